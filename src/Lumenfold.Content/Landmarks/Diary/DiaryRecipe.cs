using Lumenfold.Content.Building;
using Lumenfold.Content.Modelling;
using Lumenfold.Content.Planet.Geography;
using Lumenfold.Engine.Physics;

namespace Lumenfold.Content.Landmarks.Diary;

/// <summary>Makes the diary screen, which shows the pictures of the owner's latest notes.</summary>
internal sealed class DiaryRecipe : Recipe
{
    public override void Build(ContentOutput output)
    {
        var root = SceneObject.Detached(Sites.DiaryScreen.Location);
        root.Layer = Layers.Building;

        // No deeper than the page, so that the cards stand out of it and are tapped first.
        root.Add(new BoxCollider
        {
            IsTrigger = true,
            Center = new Vector3(0, DiaryStand.Height / 2, 0),
            Size = new Vector3(2 * DiaryStand.PencilOffset + 0.5f, DiaryStand.Height, 2 * DiaryStand.PageFront),
        });
        root.CreateChild("Stand").Show(
            (DiaryStand.Body(), Finishes.Lamplit),
            (DiaryStand.Gilding(), Finishes.Gem),
            (DiaryStand.Lights(), Finishes.Lamp));

        var page = root.CreateChild("GameObject");
        page.Transform.LocalPosition = new Vector3(0, DiaryStand.PageMiddle - 0.08f, DiaryStand.PageFront + 0.03f);
        DiaryCards.Fill(page);

        // Far enough forward for the camera to see the lowest cards over the avatar's head.
        root.AddAnchor("PlayerPos", new Vector3(-0.8f, -0.1f, 2.95f), new Vector3(1.2f, 0.9f, 8.8f));
        root.AddAnchor("ActionPos", new Vector3(0, 4.5f, 8.8f), new Vector3(0, 2.35f, 0));
        output.Package.Add(root.Name, root);
    }
}
