using Lumenfold.Content.Building;
using Lumenfold.Content.Landmarks.Effects;
using Lumenfold.Content.Modelling;
using Lumenfold.Content.Planet.Geography;
using Lumenfold.Engine.Animation;
using Lumenfold.Engine.Audio;

namespace Lumenfold.Content.Landmarks.Chest;

/// <summary>Makes the treasure chest, with its motion, its effects and the places of the avatar and the camera.</summary>
internal sealed class ChestRecipe : Recipe
{
    // Half way between the avatar and the camera, so that both see into it.
    private const float Heading = 38;

    // The game starts the dust this long after the fall.
    private const float DustStartsAt = 0.3f;

    public override void Build(ContentOutput output)
    {
        var root = SceneObject.Detached(Sites.ChestLocation);
        root.Add<Animator>().Machine = ChestMotion.Machine();
        root.Add<AudioSource>();

        var chest = root.CreateChild(ChestMotion.Body).CreateChild("Chest");
        chest.Transform.LocalEulerAngles = new Vector3(0, Heading, 0);
        chest.Show((ChestShape.Box(), Finishes.Lamplit), (ChestShape.BoxFittings().Append(ChestShape.Hoard()), Finishes.Gem));
        chest.CreateChild(ChestMotion.Lid).MovedTo(ChestShape.Hinge)
            .Show((ChestShape.Lid(), Finishes.Lamplit), (ChestShape.LidFittings(), Finishes.Gem));

        Celebrations.AddDust(Effect("vfx_bx_yanwu", 0.22f), delay: ChestMotion.LandsAt - DustStartsAt);
        Celebrations.AddOpening(Effect("vfx_bx_dk", ChestShape.Height + 0.2f));
        Celebrations.AddRadiance(Effect(ChestMotion.Radiance, ChestShape.Height + 0.1f));

        // From this side the avatar's right hand, which takes the ball, is the one nearer the camera.
        root.AddAnchor("PlayerPos", new Vector3(1.24f, 0, -0.36f), Vector3.Zero);
        root.AddAnchor("CameraPos", new Vector3(-0.9f, 2.7f, 5.3f), new Vector3(0.45f, 1.15f, 0));
        output.Package.Add(root.Name, root);

        SceneObject Effect(string name, float height)
        {
            var effect = root.ChildAbove(name, height);
            effect.SetActive(false);
            return effect;
        }
    }
}
