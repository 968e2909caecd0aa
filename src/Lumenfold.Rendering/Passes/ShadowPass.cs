using Lumenfold.Rendering.Gpu;
using Lumenfold.Rendering.Visibility;

namespace Lumenfold.Rendering.Passes;

/// <summary>Draws the key light's shadow map, fitted to where shadows can fall within the camera's view.</summary>
internal sealed class ShadowPass : IDisposable
{
    private const int Resolution = 1024;

    // The map's side grows in steps and moves by whole texels, so that shadows do not crawl as things move.
    private const float StepsPerDoubling = 4;

    // Finer texels than this side gives would make the edges too hard for clay.
    private const float SmallestSide = 19f;

    // Leaves the outermost texels clear, since the map is clamped to them.
    private const float Padding = 1.02f;

    private readonly GL gl;
    private readonly RenderTarget map;
    private Matrix4x4 worldToClip;

    public ShadowPass(GL gl)
    {
        this.gl = gl;
        map = new RenderTarget(gl, Resolution, Resolution, hasColor: false, hasDepth: true);
        gl.Bind(TextureSlot.ShadowMap, map.Depth);
        gl.SetSampling(GLEnum.Linear, GLEnum.ClampToEdge);
        gl.TexParameter(GLEnum.Texture2D, GLEnum.TextureCompareMode, (int)GLEnum.CompareRefToTexture);
    }

    /// <summary>Queues the casters that matter and tells the shaders where the map lies.</summary>
    public void Plan(in CameraView view, Light? light, VisibleSet visible, ref ViewUniforms uniforms)
    {
        var reach = view.Camera.World.Graphics.ShadowDistance;
        if (light is not { Shadows: ShadowMode.Soft } || reach <= 0)
            return;

        // Counted from the nearest ground, so that a planet keeps its shadows from however far it is seen.
        if (view.Globe is { } globe)
            reach += Math.Max(Vector3.Distance(globe.Center, view.Position) - globe.Radius, 0);

        var worldToLight = Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(light.Transform.Rotation));
        var seen = SeenFromLight(view, reach, worldToLight);
        Bounds? shading = null;
        foreach (ref readonly var caster in visible.Casters)
        {
            var box = Bounds.Around(Vector3.Transform(caster.Ball.Center, worldToLight), new Vector3(2 * caster.Ball.Radius));
            if (box.Max.X < seen.Min.X || box.Max.Y < seen.Min.Y || Vector3.Min(box.Min, seen.Max) != box.Min)
                continue;

            var queued = visible.Shading.Count;
            visible.QueueShadow(caster);
            if (visible.Shading.Count > queued)
                shading = shading?.Including(box) ?? box;
        }

        if (shading is not { } casters)
            return;

        var min = Vector3.Max(casters.Min, seen.Min).AsVector2();
        var max = Vector3.Min(casters.Max, seen.Max).AsVector2();
        var needed = Math.Max(Math.Max(max.X - min.X, max.Y - min.Y) * Padding, SmallestSide);
        var side = MathF.Pow(2, MathF.Ceiling(MathF.Log2(needed) * StepsPerDoubling) / StepsPerDoubling);
        var texel = side / Resolution;
        var centre = new Vector3(Vector2.Round((min + max) / 2 / texel) * texel, casters.Center.Z);
        worldToClip = worldToLight * Matrix4x4.CreateTranslation(-centre)
            * Matrix4x4.CreateScale(2 / side, 2 / side, 2 / (casters.Size.Z * Padding));
        uniforms.WorldToShadow = worldToClip * Matrix4x4.CreateScale(0.5f) * Matrix4x4.CreateTranslation(new Vector3(0.5f));
        uniforms.ShadowShape = new Vector4(reach, texel, 1f / Resolution, 0);
    }

    public void Draw(SurfacePass surfaces, DrawQueue casters, ViewUniforms uniforms, uint uniformBuffer)
    {
        uniforms.WorldToClip = worldToClip;
        uniforms.Upload(gl, uniformBuffer);
        map.Bind();
        gl.Clear(ClearBufferMask.DepthBufferBit);
        gl.Enable(EnableCap.ScissorTest);
        gl.Scissor(1, 1, Resolution - 2, Resolution - 2);
        surfaces.Draw(casters, depthOnly: true);
        gl.Disable(EnableCap.ScissorTest);
    }

    public void BindMap() => gl.Bind(TextureSlot.ShadowMap, map.Depth);

    public void Dispose() => map.Dispose();

    // The box, in the light's space, around the part of the frustum in which shadows are drawn.
    private static Bounds SeenFromLight(in CameraView view, float reach, in Matrix4x4 worldToLight)
    {
        // Past the globe's centre no ground is seen.
        var far = view.Globe is { } globe ? Math.Min(reach, Vector3.Distance(globe.Center, view.Position)) : reach;
        Span<Vector3> corners = stackalloc Vector3[8];
        for (var corner = 0; corner < corners.Length; corner++)
        {
            var depth = corner < 4 ? view.Camera.NearClip : far;
            var across = view.HalfSizeAt(depth) * new Vector2((corner & 1) * 2 - 1, (corner & 2) - 1);
            var point = view.Position + view.Forward * depth + view.Right * across.X + view.Up * across.Y;
            corners[corner] = Vector3.Transform(point, worldToLight);
        }

        return Bounds.Of(corners);
    }
}
