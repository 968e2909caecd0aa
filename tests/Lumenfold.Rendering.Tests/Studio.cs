/*
 * Gives the rendering tests a world that can be photographed. Show puts a mesh into the scene,
 * Shoot draws it through the studio's camera into a texture, and At and AssertNear read and
 * compare its pixels. The renderer and the camera are made when first asked for, and Dispose takes
 * everything down in the order the GL context requires.
 */
using Lumenfold.Desktop.Windowing;
using Silk.NET.OpenGL;
using Texture = Lumenfold.Engine.Graphics.Texture;

namespace Lumenfold.Rendering.Tests;

/// <summary>A world with a real, unseen GL context, and a camera that sees x and y from -4 to 4 against black.</summary>
internal sealed class Studio() : TestWorld(options => options with { ScreenWidth = Side, ScreenHeight = Side })
{
    public const int Side = 128;

    private const float HalfView = 4;

    // Field initialisers run before the base constructor, so the context is open before the world
    // is made.
    private readonly GlWindow window = GlWindow.OpenOffscreen(Side, Side);

    // Made on first use because it needs the World, which does not exist yet when initialisers
    // run.
    public SceneRenderer Renderer => field ??= new SceneRenderer(window.Gl, World);

    public Camera Camera => field ??= MakeCamera();

    /// <summary>A square of side 2 on the plane z = 0 that faces the camera.</summary>
    public static Mesh Square(BoneWeights[]? skin = null, params BlendShape[] shapes) => new()
    {
        Positions = [new(-1, -1, 0), new(-1, 1, 0), new(1, 1, 0), new(1, -1, 0)],
        Uvs = [new(0, 1), new(0, 0), new(1, 0), new(1, 1)],
        SubMeshes = [[0, 1, 2, 0, 2, 3]],
        Skin = skin ?? [],
        BindPoses = skin is null ? [] : [Matrix4x4.Identity, Matrix4x4.Identity],
        BlendShapes = shapes,
    };

    /// <summary>A ball of radius 1, with a texture seam down one side.</summary>
    public static Mesh Ball(int sides = 48)
    {
        var grid = Enumerable.Range(0, (sides + 1) * (sides + 1)).Select(i => (Row: i / (sides + 1), Column: i % (sides + 1)));
        // The modulo puts the last column at exactly the angle of the first. The seam has two sets
        // of vertices but no gap.
        var turns = grid.Select(at => Quaternion.Euler(180f * at.Row / sides, 360f * (at.Column % sides) / sides, 0));
        Vector3[] points = [.. turns.Select(turn => turn * Vector3.UnitY)];
        // These are the first corners of the cells. The last row and column start none, which
        // leaves 48 * 48 cells of two triangles, 4608 in all.
        var corners = grid.Where(at => at.Row < sides && at.Column < sides).Select(at => at.Row * (sides + 1) + at.Column);
        return new Mesh
        {
            Positions = points,
            Normals = points,
            SubMeshes = [[.. corners.SelectMany(i => new[] { i, i + sides + 1, i + sides + 2, i, i + sides + 2, i + 1 })]],
        };
    }

    public static Material Flat(Color color) => new(ShaderKind.Unlit) { Color = color };

    // Pixel rows count downward, so y is flipped: (-2.5, 2.5) becomes pixel (24, 24) of 128. An x
    // of 4 would give 128, one past the last column.
    public static Color At(Texture picture, float x, float y) =>
        picture.PixelAt((int)((HalfView + x) / HalfView * Side / 2), (int)((HalfView - y) / HalfView * Side / 2));

    // The distance is taken over all four channels together, alpha included.
    public static void AssertNear(Color expected, Color actual) =>
        Assert.True(Vector4.Distance(expected.ToVector(), actual.ToVector()) < 0.03f, $"Expected {expected}, saw {actual}.");

    public MeshRenderer Show(Mesh mesh, Material material, float x = 0, float y = 0, float z = 0, float scale = 1)
    {
        var renderer = new SceneObject("Subject").Add<MeshRenderer>();
        (renderer.Mesh, renderer.SharedMaterial) = (mesh, material);
        renderer.Transform.Position = new Vector3(x, y, z);
        renderer.Transform.LocalScale = new Vector3(scale);
        return renderer;
    }

    public Texture Shoot()
    {
        // Reading Camera also creates it, so a test that never mentions the camera still has one
        // to draw with.
        Assert.True(Camera.IsAlive);
        var picture = Renderer.Capture(Side, Side);
        // Asking for the error after each picture ties a GL mistake to the shot that made it.
        Assert.Equal(GLEnum.NoError, window.Gl.GetError());
        return picture;
    }

    public override void Dispose()
    {
        // The renderer must go while its context still exists, so the window is closed last.
        Renderer.Dispose();
        base.Dispose();
        window.Dispose();
    }

    private static Camera MakeCamera()
    {
        var camera = new SceneObject("Camera").Add<Camera>();
        (camera.Orthographic, camera.OrthographicSize) = (true, HalfView);
        (camera.ClearMode, camera.BackgroundColor) = (ClearMode.SolidColor, Color.Black);
        camera.Transform.Position = new Vector3(0, 0, -20);
        return camera;
    }
}
