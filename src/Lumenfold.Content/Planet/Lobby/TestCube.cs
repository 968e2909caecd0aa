/*
 * Builds a rounded cube with dripping icing and a smiling face on its -z side, then stands four
 * small props on top. Body makes the mesh in the cube's own space, where the props are placed too,
 * so the tilt and the bobbing of the "Cube" child carry them all together.
 */
using Lumenfold.Content.Fields;
using Lumenfold.Content.Modelling;
using Lumenfold.Content.Planet.Props;
using Lumenfold.Content.Planet.Scenery;
using Lumenfold.Module.Flow;

namespace Lumenfold.Content.Planet.Lobby;

/// <summary>The personality test's companion: a smiling cake of a cube, with a garden on its icing.</summary>
internal static class TestCube
{
    private const float Side = 2.2f;
    /// <summary>
    /// The top of the icing, 1.2 above the cube's middle. The 0.1 must match the amount by which
    /// Body grows the block, or the garden sinks in or floats.
    /// </summary>
    private const float Icing = Side / 2 + 0.1f;

    private static readonly (string Prop, float X, float Z, float Scale)[] Garden =
    [
        ("apple", 0.3f, 0.3f, 0.5f),
        ("toadstool", -0.55f, 0.35f, 0.65f),
        ("daisy_white", 0.55f, -0.5f, 0.5f),
        ("rabbit", -0.4f, -0.5f, 0.7f),
    ];

    public static SceneObject Build()
    {
        var root = SceneObject.Detached("TestCube");
        var cube = root.CreateChild("Cube");
        cube.Transform.LocalPosition = new Vector3(0, -0.45f, 0);
        cube.Transform.LocalEulerAngles = new Vector3(-16, -20, 4);
        cube.Show(Body());
        var bobbing = cube.Add<FloatingRotation>();
        bobbing.enableRotation = false;
        bobbing.floatHeight = 0.1f;
        bobbing.floatSpeed = 1.4f;

        foreach (var (name, x, z, scale) in Garden)
        {
            var prop = PropTable.Named(name).Dress(cube.CreateChild(name)).Transform;
            prop.LocalPosition = new Vector3(x, Icing, z);
            // Animals are modelled looking along +z, so half a turn makes the rabbit look the same
            // way as the cube's face.
            prop.LocalEulerAngles = new Vector3(0, 180, 0);
            prop.LocalScale = new Vector3(scale);
        }

        return root;
    }

    private static MeshDraft Body()
    {
        var block = Field.Box(Vector3.Zero, new Vector3(Side), 0.45f);
        // Keeps the icing above a wavy edge that swings between 0.52 and 0.72, with twelve drips
        // round the cube.
        var drips = Field.Region(point => 0.62f + 0.1f * MathF.Cos(12 * MathF.Atan2(point.Z, point.X)) - point.Y);
        // Flattens a face made for a ball of radius 1 onto the cube's front at z = -1.1. What
        // stood out from the ball still stands out: a point at length 1.05 ends at z = -1.15.
        var face = Heavens.Face()
            .Deform(point => new Vector3(point.X * 1.2f, point.Y * 1.2f - 0.1f, -Side / 2 - (point.Length() - 1)));
        return MeshDraft.Join(
            block.ToDraft(2000).Gradient(Palette.Butter.Lighter(0.3f), Palette.Cream),
            block.Grow(0.1f).Intersect(drips, 0.08f).ToDraft(2600).Gradient(Palette.Rose.Lighter(0.2f), Palette.Pink),
            face);
    }
}
