/*
 * Checks that the renderer spends no more than it has to, on GPU memory, draw calls, managed
 * memory and triangles. Most cases set up a Studio, draw, and compare the renderer's own counters
 * before and after. The last one needs no GL context: it measures the geometry of the coarser
 * levels directly.
 */
using Lumenfold.Engine.Effects;
using Lumenfold.Rendering.Detail;
using static Lumenfold.Rendering.Tests.Studio;

namespace Lumenfold.Rendering.Tests;

public sealed class EconomyTests
{
    [Fact]
    public void What_is_destroyed_leaves_the_GPU_and_the_picture()
    {
        using var studio = new Studio();
        studio.Renderer.WarmUp();
        // One picture is taken before counting, so that whatever an empty scene uploads is already
        // in the number.
        studio.Shoot();
        var before = studio.Renderer.UploadedCount;
        var (mesh, texture) = (Square(), new Texture(1, 1, [255, 0, 0, 255]));
        studio.Show(mesh, Flat(Color.White).Set(ShaderProperty.BaseMap, texture));
        studio.Shoot();
        // One upload is the mesh and the other the texture.
        Assert.Equal(before + 2, studio.Renderer.UploadedCount);

        texture.Destroy();
        // Without its texture the square is still drawn, in the plain white of its material. Only
        // the loss of the mesh empties the picture.
        AssertNear(Color.White, At(studio.Shoot(), 0, 0));
        mesh.Destroy();
        AssertNear(Color.Black, At(studio.Shoot(), 0, 0));

        Assert.Equal(before, studio.Renderer.UploadedCount);
    }

    [Theory]
    [InlineData(0, -6, true)]
    [InlineData(6.2f, 6, true)]
    [InlineData(0, 6, false)]
    [InlineData(3, 6, false)]
    [InlineData(40, 0, false)]
    [InlineData(0, -25, false)]
    public void Only_what_is_in_view_and_not_behind_the_globe_is_drawn(float x, float z, bool isDrawn)
    {
        using var studio = new Studio();
        studio.Camera.Orthographic = false;
        new SceneObject("Planet").Add<Globe>().SolidRadius = 5;
        // The camera is at z = -20. At z = 6 the globe hides a disc of radius 26 * tan(asin(5 /
        // 20)) = 6.71. The square at x = 6.2 has its centre inside that disc, but its corner at
        // (6.7, 0.5) lies 6.72 out, so it must be drawn.
        studio.Show(Square(), Flat(Color.Red), x, 0, z, scale: 0.5f);

        studio.Shoot();

        Assert.Equal(isDrawn ? 1 : 0, studio.Renderer.Statistics.DrawCalls);
    }

    [Fact]
    public void A_frame_allocates_nothing_while_the_camera_moves()
    {
        using var studio = new Studio();
        var (ball, clay) = (Ball(), new Material());
        new SceneObject("Sun").Add<Light>();
        new SceneObject("Sparks").Add<ParticleSystem>().Material = new(ShaderKind.Unlit) { Blend = BlendMode.Additive };
        var figure = new SceneObject("Figure").Add<SkinnedMeshRenderer>();
        (figure.Mesh, figure.SharedMaterial) = (Square([.. Enumerable.Repeat(BoneWeights.Rigid(0), 4)]), clay);
        for (var i = -3; i <= 3; i++)
            studio.Show(ball, clay, x: i, scale: 0.4f);
        // A few frames with time passing between them let sparks appear and buffers grow to their
        // size before the count starts.
        for (var frame = 0; frame < 3; frame++)
        {
            studio.Shoot();
            studio.Run(0.2f);
        }

        studio.Shoot();
        // The counter covers this thread alone, so work on other threads does not disturb it.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var frame = 0; frame < 5; frame++)
        {
            // Moving the camera keeps the renderer from passing the test by reusing the work of a
            // still view.
            studio.Camera.Transform.Position += Vector3.UnitX * 0.01f;
            // Shoot would hand back a new picture each time, so the measured frames call Draw
            // directly.
            studio.Renderer.Draw(new Viewport(0, 0, Side, Side));
        }

        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
        // Seven balls at full detail have 7 * 4608 = 32256 triangles. The figure and the sparks
        // get no allowance on top.
        Assert.InRange(studio.Renderer.Statistics.Triangles, 1, 7 * ball.TriangleCount);
    }

    [Fact]
    public void Coarser_levels_stay_closed_outward_and_near_the_surface()
    {
        var ball = Ball();

        var levels = DetailLevel.AllOf(ball, radius: 1);

        // The ball has 13824 indices, so the coarsest level must keep fewer than 1382.
        Assert.True(levels[^1].SubMeshes[0].Length < ball.SubMeshes[0].Length / 10);
        foreach (var level in levels.Skip(1))
        {
            // The levels index into the positions of the full ball, so they bring no vertices of
            // their own.
            var triangles = level.SubMeshes[0].Select(index => ball.Positions[index]).Chunk(3).ToList();
            var faces = triangles.ConvertAll(corners => Vector3.Cross(corners[1] - corners[0], corners[2] - corners[0]));
            Assert.True(faces.Aggregate(Vector3.Add).Length() < 1e-3f, "The faces of a closed surface cancel out.");
            // Each face spans a tetrahedron with the origin, whose signed volume is positive when
            // the face looks outward. Faces turned inward would lower the sum.
            var volume = triangles.Zip(faces, (corners, face) => Vector3.Dot(corners[0], face) / 6).Sum();
            // The volume is turned back into the radius of a ball of that size. Flat faces between
            // points on the unit sphere stay inside it, hence at most 1. A tolerance of 0.01
            // allows down to 0.995 - 0.015 = 0.98.
            Assert.InRange(MathF.Cbrt(volume * 3 / (4 * MathF.PI)), 0.995f - 1.5f * level.Tolerance, 1);
        }
    }
}
