/*
 * Checks the built avatar and player against what other code relies on: names of parts, blend
 * shapes of the eyes, and colliders that a tap can meet. The test class holds one world, which
 * xUnit creates anew for each case and disposes afterwards, so changes to the player do not carry
 * over.
 */
using Lumenfold.Engine.Graphics;
using Lumenfold.Engine.Physics;
using Lumenfold.Module.Avatar;

namespace Lumenfold.Content.Tests;

public sealed class AvatarTests : IDisposable
{
    private readonly BuiltWardrobe built = new();

    public void Dispose() => built.Dispose();

    [Fact]
    public void The_model_has_the_parts_that_the_game_looks_up_by_name()
    {
        var avatar = built.Avatar();
        var points = avatar.GetAllInChildren<Renderer>().SelectMany(renderer => renderer.Mesh!.Positions).ToList();

        // Only the first two children are compared, so more may follow them; the parts under "geo"
        // must match in full and in order.
        Assert.Equal(["DeformationSystem", "Geometry"], avatar.Transform.Children.ToArray().Select(child => child.Name).Take(2));
        Assert.Equal(
            ["body1", "head001", "hair001", "cheek001", "brow001", "eye001"],
            avatar.Find("Geometry/geo")!.Transform.Children.ToArray().Select(child => child.Name));
        Assert.NotNull(avatar.Find(
            "DeformationSystem/Root_M/RootPart1_M/Spine1_M/Spine1Part1_M/Chest_M/Scapula_R/Shoulder_R/Elbow_R/Wrist_R"));
        Assert.All(avatar.SelfAndDescendants(), part => Assert.Equal(Layers.Player, part.Layer));
        Assert.InRange(points.Min(point => point.Y), 0, 0.02f);
        Assert.InRange(points.Max(point => point.Y), 1.95f, 2.05f);
    }

    [Fact]
    public void Blend_shape_1_closes_both_eyes_to_a_line()
    {
        var eyes = built.Avatar().Get<EyeController>()!;

        Assert.All([eyes.eyeBall_left, eyes.eyeBall_right, eyes.eyeBallBone_left, eyes.eyeBallBone_right], Assert.NotNull);
        foreach (var mesh in new[] { eyes.eye_left, eyes.eye_right }.Select(eye => eye!.Object.Get<Renderer>()!.Mesh!))
        {
            // Adds the whole offset of shape 1 to each vertex, which is the shape at full weight.
            var closed = mesh.Positions.Zip(mesh.BlendShapes[1].Offsets, Vector3.Add).ToArray();
            Assert.True(mesh.BlendShapes.Length >= 4);
            Assert.True(Height(closed) < Height(mesh.Positions) / 2);
        }

        static float Height(Vector3[] points) => points.Max(point => point.Y) - points.Min(point => point.Y);
    }

    [Theory]
    [InlineData(0, 1.8f, "Hair")]
    [InlineData(0.2f, 1.3f, "Head")]
    [InlineData(0, 0.7f, "Body")]
    [InlineData(-0.13f, 0.2f, "LeftLeg")]
    [InlineData(0.13f, 0.2f, "RightLeg")]
    public void A_tap_from_the_front_meets_the_target_of_that_place(float right, float up, string target)
    {
        var player = built.Resource("Prefabs/Player");
        player.Get<PlayerController>()!.Enabled = false;

        // The ray starts at z = -3 and runs towards positive Z, so the row (0, 1.8) passes through
        // (0, 1.8, 0) and must meet "Hair". A miss gives null, which fails the comparison too.
        var hit = built.World.Physics.Cast(new Ray(new(right, up, -3), Vector3.UnitZ), 10, LayerMask.All);

        Assert.Equal(target, hit?.Collider.Name);
    }
}
