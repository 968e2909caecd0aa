using Lumenfold.Content.Building;

namespace Lumenfold.Content.Activities;

/// <summary>Builds the six action buildings and the avatar's clip for each.</summary>
public sealed class ActivitiesRecipe : Recipe
{
    public override void Build(ContentOutput output) => Parallel.ForEach(Activity.All, activity =>
    {
        output.Package.Add(activity.Site.Location, activity.Build());
        output.Resources.Add($"Anims/{activity.Scene.Name}", activity.BakeClip());
    });
}
