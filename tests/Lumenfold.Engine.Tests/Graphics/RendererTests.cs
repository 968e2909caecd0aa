/*
 * Covers two duties of renderers: owning the private copy of a material, and bounding a skinned
 * mesh as its bones move. Both tests watch what happens when something is destroyed, be it a
 * material's renderer or a bone.
 */
using Lumenfold.Engine.Graphics;

namespace Lumenfold.Engine.Tests.Graphics;

public sealed class RendererTests
{
    [Fact]
    public void An_own_material_leaves_the_shared_one_alone_and_goes_when_replaced_or_with_its_renderer()
    {
        using var world = new TestWorld();
        Material[] shared = [new Material { Color = Color.Red }];
        var renderer = new SceneObject("Tree").Add(new MeshRenderer { SharedMaterials = shared });

        // Reading Material gives the renderer a copy of its own, and later reads return that same
        // copy, so colouring it leaves the shared material red.
        var own = renderer.Material!;
        own.Color = Color.Blue;
        Assert.Same(own, renderer.Material);
        Assert.Equal(Color.Red, shared[0].Color);

        // The copy is made before the assignment destroys the old material. The renderer then owns
        // the replacement too, and takes it along when its object is destroyed.
        var replacement = renderer.Material = new Material(own);
        Assert.False(own.IsAlive);
        Assert.Equal(Color.Blue, replacement.Color);

        renderer.Object.DestroyNow();
        Assert.False(replacement.IsAlive);
        Assert.True(shared[0].IsAlive);
    }

    [Fact]
    public void Skinned_bounds_follow_the_bones_and_rest_on_the_object_when_a_bone_is_gone()
    {
        using var world = new TestWorld();
        var (foot, head) = (new SceneObject("Foot").Transform, new SceneObject("Head").Transform);
        var figure = new SceneObject("Figure").Add(new SkinnedMeshRenderer { Bones = [foot, head] });
        // The second vertex follows the head, whose bind pose moves it from (0, 2, 0) to the
        // bone's origin; the other two follow the foot.
        figure.Mesh = new Mesh
        {
            Positions = [new(0, 0, 0), new(0, 2, 0), new(1, 0, 0)],
            SubMeshes = [[0, 1, 2]],
            Skin = [BoneWeights.Rigid(0), BoneWeights.Rigid(1), BoneWeights.Rigid(0)],
            BindPoses = [Matrix4x4.Identity, Matrix4x4.CreateTranslation(0, -2, 0)],
        };

        head.Position = new Vector3(0, 5, 3);
        // With the head at (0, 5, 3) the second vertex lies there too, so the box runs from the
        // origin to (1, 5, 3).
        Assert.Equal(new Bounds(Vector3.Zero, new Vector3(1, 5, 3)), figure.Bounds);

        head.Object.DestroyNow();
        // With a bone gone the mesh's own bounds serve instead; they need no shifting, as the
        // figure stands at the origin.
        Assert.Equal(figure.Mesh.Bounds, figure.Bounds);
    }
}
