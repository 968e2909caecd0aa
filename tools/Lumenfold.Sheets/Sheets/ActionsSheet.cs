using Lumenfold.Content.Activities;
using Lumenfold.Engine.Animation;
using Lumenfold.Engine.Assets;
using Lumenfold.Module.Avatar;

namespace Lumenfold.Sheets.Sheets;

/// <summary>
/// Each action building on the planet, from its own camera, at five moments of its scene. The arguments are a look, such as
/// "top001+bottom002", and then parts of the names of the buildings to show; with none, all are shown.
/// </summary>
internal sealed class ActionsSheet : Sheet
{
    private static readonly float[] Moments = [0.06f, 0.22f, 0.45f, 0.66f, 0.88f];

    public override int Columns => Moments.Length;

    public override (int Width, int Height) Cell => (306, 544);

    public override void Compose(Stage stage, IReadOnlyList<string> arguments)
    {
        var buildings = FurnishedPlanet.Add(stage, "day");
        var avatar = stage.AddAvatar(arguments.FirstOrDefault("").Split('+', StringSplitOptions.RemoveEmptyEntries));
        var chosen = Activity.All.Where(each => arguments.Count < 2 || arguments.Skip(1).Any(each.Site.Location.Contains));
        foreach (var activity in chosen)
        {
            var building = buildings[activity.Site.Id];
            var mark = building.Find("ActionPos")!.Transform;
            avatar.Transform.SetPose(mark.Position, mark.Rotation);
            stage.LookFrom(building, "ActionCameraPos");
            stage.Step(1);

            var clip = stage.World.Resources.Load<AnimationClip>($"Anims/{activity.Scene.Name}")!;
            avatar.Get<CharacterAnimatorController>()!.PlayDynamicClip(clip);
            foreach (var prop in building.SelfAndDescendants().Select(part => part.Get<Animator>()).OfType<Animator>())
                prop.Play(prop.Machine!.States[^1].Name);

            foreach (var (before, moment) in Moments.Prepend(0).Zip(Moments))
            {
                stage.Step((moment - before) * clip.Length);
                stage.Snap($"{activity.Site.Location} {moment * clip.Length:F1} s");
            }
        }
    }
}
