/*
 * Fills a visible set with one triangle in many shading variants, so that drawing it compiles
 * their shaders ahead of real use. The constructor sets up a detached rig with a camera, a post
 * volume and an ambience; Queue then adds the draw items. The mesh, texture and materials belong
 * to the instance and must outlive the drawing of what was queued, so Dispose comes last.
 */
using Lumenfold.Rendering.Gpu;
using Lumenfold.Rendering.Visibility;

namespace Lumenfold.Rendering.Passes;

/// <summary>One triangle in each common kind of shading. Drivers finish compiling a shader only when it first draws.</summary>
internal sealed class Specimens : IDisposable
{
    // Enough to settle the layout of the surface pass's vertex array before the other shaders are compiled for it.
    private const int SettlingDraws = 8;

    private readonly SceneObject rig = SceneObject.Detached("Specimens");
    private readonly Texture texture = new(2, 2);
    private readonly List<Material> materials = [];
    /// <summary>
    /// Three zero offsets, one for each vertex, give the skinned items a blend shape that moves
    /// nothing.
    /// </summary>
    private readonly Mesh mesh = new()
    {
        Positions = [new(0, 0, 1), new(0, 1, 1), new(1, 0, 1)],
        SubMeshes = [[0, 1, 2]],
        BlendShapes = [new BlendShape("Still", new Vector3[3], [])],
    };

    public Specimens()
    {
        Camera = rig.Add<Camera>();
        Volume = rig.Add<PostVolume>();
        Night = rig.Add<Ambience>();
        Night.Night = 1;
    }

    public Camera Camera { get; }

    public PostVolume Volume { get; }

    public Ambience Night { get; }

    public void Queue(GpuAssets assets, VisibleSet visible)
    {
        var skin = rig.Add<SkinnedMeshRenderer>();
        skin.Mesh = mesh;
        var map = assets.Of(texture).Handle;
        var clay = Of(ShaderKind.Lit, BlendMode.Opaque);
        var glass = Of(ShaderKind.Lit, BlendMode.Transparent);
        var spark = Of(ShaderKind.Unlit, BlendMode.Transparent);
        // These differ in what SurfacePrograms.For reads to pick a variant: a nonzero map, or
        // small triangles. The skinned copies below turn the three into six.
        DrawItem[] clays = [clay, clay with { Map = map }, clay with { HasSmallTriangles = true }];
        DrawItem[] items =
        [
            .. clays, .. clays.Select(item => item with { Skin = skin }), glass, spark, spark with { Map = map },
            Of(ShaderKind.Unlit, BlendMode.Opaque),
            Of(ShaderKind.Water, BlendMode.Transparent),
            Of(ShaderKind.Atmosphere, BlendMode.Transparent),
        ];
        for (var draw = 0; draw < SettlingDraws; draw++)
            visible.Shading.Add(Of(ShaderKind.Lit, BlendMode.Opaque), -1);

        foreach (var item in items)
        {
            (item.IsBlended ? visible.Blended : visible.Opaque).Add(item, 0);
            if (item.IsPlainClay)
                visible.Shading.Add(item, 0);
        }

        DrawItem Of(ShaderKind shader, BlendMode blend)
        {
            // Each call makes a new material, 14 in one Queue, and the list keeps them so that
            // Dispose can destroy them.
            materials.Add(new Material(shader) { Blend = blend });
            return new DrawItem(assets.Of(mesh), 0, materials[^1], Placement.Identity);
        }
    }

    public void Dispose()
    {
        mesh.Destroy();
        texture.Destroy();
        materials.ForEach(material => material.Destroy());
    }
}
