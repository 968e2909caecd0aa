using System.Runtime.InteropServices;
using Lumenfold.Rendering.Gpu;

namespace Lumenfold.Rendering.Visibility;

/// <summary>Finds the renderers that a camera sees and those that may shade them, and queues their parts.</summary>
internal sealed class VisibleSet(GpuAssets assets)
{
    // Blend shapes and sway move vertices a little out of the bounds.
    private const float DeformationMargin = 0.1f;

    // What is just past the horizon can still throw its shadow over it.
    private const float ShadowOverreach = 1f;

    // A shadow or a prop smaller than this radius in pixels cannot be made out.
    private const float SmallestCaster = 2.5f;
    private const float SmallestSeen = 0.4f;

    // How many pixels a coarser level of detail may stray from the true surface; soft shadows forgive more. A far prop
    // is a few pixels across, lit by its corners and smoothed with its neighbours, so a pixel and a bit goes unseen there;
    // it is one level coarser than 0.8 would give, and from orbit the vertices of the props are most of a frame.
    private const float NearTolerance = 0.35f;
    private const float FarTolerance = 1.3f;
    private const float ShadowTolerance = 3.2f;

    // From afar, triangles up to this many pixels across look the same whether lit by the corner or by the pixel.
    private const float SmallFacet = 14f;
    private const float FarPixelsPerUnit = 55f;

    // A shadow's edge is blurred by at least this much, in the world.
    private const float ShadowBlur = 0.008f;

    // Halos lie behind everything else that is blended, and lakes behind all that floats over them.
    private const float HaloDepth = 2e6f;
    private const float WaterDepth = 1e6f;

    private readonly List<Caster> casters = [];

    public DrawQueue Opaque { get; } = new();

    public DrawQueue Blended { get; } = new();

    public DrawQueue Shading { get; } = new();

    public ReadOnlySpan<Caster> Casters => CollectionsMarshal.AsSpan(casters);

    public void Gather(in CameraView view)
    {
        foreach (var renderer in view.Camera.World.Active<Renderer>())
        {
            if (renderer.Mesh is not { IsAlive: true } mesh || !view.Camera.CullingMask.Contains(renderer.Object.Layer))
                continue;

            var ball = BallAround(renderer, mesh);
            var pixels = view.PixelRadius(ball);
            // A renderer with no coverage left adds nothing to the picture, though it keeps its shadow.
            if (pixels > SmallestSeen && renderer.Coverage > 0 && view.Frames(ball) && !view.IsBehindGlobe(ball))
                QueueSeen(view, renderer, ball, pixels);
            if (renderer.CastsShadows && pixels > SmallestCaster && MayShade(view, ball))
                casters.Add(new Caster(renderer, ball, ShadowTolerance / pixels));
        }
    }

    public void QueueShadow(in Caster caster)
    {
        var tolerance = Math.Max(caster.Tolerance, ShadowBlur / caster.Ball.Radius);
        for (var slot = 0; slot < SlotCount(caster.Renderer); slot++)
        {
            if (ItemOf(caster.Renderer, slot, tolerance) is { IsBlended: false } item)
                Shading.Add(item, item.BatchOrder);
        }
    }

    /// <summary>Lets go of the scene, so that what is destroyed can be collected.</summary>
    public void Clear()
    {
        casters.Clear();
        Opaque.Clear();
        Blended.Clear();
        Shading.Clear();
    }

    private static int SlotCount(Renderer renderer) => Math.Min(renderer.Mesh!.SubMeshes.Length, renderer.SharedMaterials.Length);

    // The ground and the sky's shells. They keep all detail, since things stand on them and shores are cut by them,
    // and they cast no shadow, since their own shading is softer and free.
    private static bool IsScenery(in CameraView view, Sphere ball) => ball.Radius > view.Globe?.Radius;

    private static bool MayShade(in CameraView view, Sphere ball) =>
        !IsScenery(view, ball) && !view.IsBehindGlobe(ball.Grown(ShadowOverreach));

    private Sphere BallAround(Renderer renderer, Mesh mesh)
    {
        var ball = renderer is SkinnedMeshRenderer
            ? Sphere.Around(renderer.Bounds)
            : assets.Of(mesh).Ball.Transformed(renderer.Transform.LocalToWorld);
        return ball.Grown(DeformationMargin);
    }

    private void QueueSeen(in CameraView view, Renderer renderer, Sphere ball, float pixels)
    {
        var isScenery = IsScenery(view, ball);
        var isFar = !isScenery && pixels < ball.Radius * FarPixelsPerUnit;
        var tolerance = isScenery ? 0 : (isFar ? FarTolerance : NearTolerance) / pixels;
        var isSmall = isFar && assets.Of(renderer.Mesh!).FacetSize * pixels < SmallFacet;
        for (var slot = 0; slot < SlotCount(renderer); slot++)
        {
            if (ItemOf(renderer, slot, tolerance) is not { } item)
                continue;

            item = item with { HasSmallTriangles = isSmall, Coverage = renderer.Coverage };

            // The ground comes first: its many pixels are then shaded while the props' many vertices are still being placed.
            if (!item.IsSeeThrough)
                Opaque.Add(item, isScenery ? long.MinValue : item.BatchOrder);
            else if (item.Material.Shader == ShaderKind.Atmosphere)
                Blended.AddByDepth(item, HaloDepth + ball.Radius);
            else
                Blended.AddByDepth(item, item.Material.Shader == ShaderKind.Water ? WaterDepth : view.DepthOf(ball.Center));
        }
    }

    private DrawItem? ItemOf(Renderer renderer, int slot, float tolerance)
    {
        if (renderer.SharedMaterials[slot] is not { } material)
            return null;

        var mesh = renderer.Mesh!;
        var overrides = renderer.GetPropertyBlock(slot);
        var texture = overrides?.GetTexture(ShaderProperty.BaseMap) ?? material.Texture;
        var copy = assets.Of(mesh);
        var part = copy.FirstPart(mesh, tolerance) + slot;
        return new DrawItem(copy, part, material, Placement.From(renderer.Transform.LocalToWorld))
        {
            Overrides = overrides,
            Map = texture.IsAlive ? assets.Of(texture).Handle : 0,
            Skin = mesh.Skin.Length + mesh.BlendShapes.Length > 0 ? renderer as SkinnedMeshRenderer : null,
        };
    }

    /// <summary>A renderer whose shadow may be seen.</summary>
    public readonly record struct Caster(Renderer Renderer, Sphere Ball, float Tolerance);
}
