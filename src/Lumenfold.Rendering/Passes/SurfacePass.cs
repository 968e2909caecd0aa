using System.Runtime.InteropServices;
using Lumenfold.Rendering.Gpu;
using Lumenfold.Rendering.Visibility;
using static Lumenfold.Engine.Graphics.ShaderProperty;

namespace Lumenfold.Rendering.Passes;

/// <summary>Draws a queue with its materials, each run of like items in one instanced call.</summary>
internal sealed class SurfacePass(GL gl) : IDisposable
{
    // Fainter emission only lifts the shade, and does not bloom; as in clay.glsl.
    private const float GlowStart = 0.25f;

    // A software renderer places vertices on this thread, and its other threads idle until they are handed pixels to fill.
    private const int TrianglesPerFlush = 14_000;

    private readonly SurfacePrograms programs = new(gl);
    private readonly SkinUniforms skin = new(gl);
    private readonly uint instanceBuffer = gl.GenBuffer();
    private readonly List<Placement> placements = [];

    // One for all meshes. Mesa lays a vertex array out anew once it has changed a few times, and then compiles the shader
    // again; with one for each mesh, that would stall frames long after the warm-up.
    private readonly uint vertexArray = gl.GenVertexArray();
    private float night;

    public RenderStatistics Statistics { get; private set; }

    /// <summary>Whether anything in this picture may bloom.</summary>
    public bool DrewGlow { get; private set; }

    public void BeginPicture(Ambience ambience) => (night, Statistics, DrewGlow) = (ambience.Night, default, false);

    public void Draw(DrawQueue queue, bool depthOnly = false)
    {
        gl.BindVertexArray(vertexArray);
        queue.Sort();
        placements.Clear();
        for (var place = 0; place < queue.Count; place++)
            placements.Add(queue[place].Placement);
        gl.Fill<Placement>(GLEnum.ArrayBuffer, instanceBuffer, CollectionsMarshal.AsSpan(placements));

        for (var first = 0; first < queue.Count;)
        {
            ref readonly var item = ref queue[first];
            var count = 1;
            while (first + count < queue.Count && item.BatchesWith(queue[first + count]))
                count++;

            if (first == 0 || !item.IsShadedLike(queue[first - 1]))
                Prepare(item, depthOnly);
            item.Geometry.Bind();
            Placement.Describe(gl, instanceBuffer, first);
            var triangles = item.Geometry.Draw(item.Part, count);
            Count(triangles);
            first += count;
        }
    }

    public void Dispose()
    {
        programs.Dispose();
        skin.Dispose();
        gl.DeleteVertexArray(vertexArray);
        gl.DeleteBuffer(instanceBuffer);
    }

    private void Count(int triangles)
    {
        if ((Statistics.Triangles + triangles) / TrianglesPerFlush > Statistics.Triangles / TrianglesPerFlush)
            gl.Flush();
        Statistics = new RenderStatistics(Statistics.DrawCalls + 1, Statistics.Triangles + triangles);
    }

    private static float Brightest(Vector4 light) => Math.Max(light.X, Math.Max(light.Y, light.Z));

    private void Prepare(in DrawItem item, bool depthOnly)
    {
        var program = programs.For(item, depthOnly);
        program.Use();
        if (item is { Skin: { } renderer, Geometry: GpuMesh mesh })
            skin.Apply(program, renderer, renderer.Mesh!, mesh);
        if (item.Map != 0)
            gl.Bind(TextureSlot.BaseMap, item.Map);

        // In a left-handed space the front of a triangle runs clockwise. A halo is drawn on its sphere's far side.
        var isHalo = item.Material.Shader == ShaderKind.Atmosphere;
        gl.FrontFace(item.Placement.IsMirrored == isHalo ? GLEnum.CW : GLEnum.Ccw);
        gl.Switch(EnableCap.CullFace, isHalo || !(item.Material.DoubleSided || item.Geometry is QuadStream));
        program.Set("cutoff", item.NumberOf(Cutoff, 0.5f));
        if (!depthOnly)
            SetProperties(program, item);
        if (item.IsThinned && !depthOnly)
            program.Set("coverage", item.Coverage);
    }

    private void SetProperties(ShaderProgram program, in DrawItem item)
    {
        var white = Color.White;
        var color = item.ColorOf(BaseColor, white);
        switch (item.Material.Shader)
        {
            case ShaderKind.Lit:
                var emission = item.ColorOf(EmissionColor, Color.Black).ToLinear();
                emission += item.ColorOf(NightGlow, Color.Black).ToLinear() * night;
                DrewGlow |= Brightest(emission) > GlowStart;
                program.Set("emission", emission);
                program.Set("twoSided", item.Material.DoubleSided ? 1f : 0f);
                program.Set("gloss", item.NumberOf(Gloss, 0));
                program.Set("rim", item.NumberOf(Rim, 1));
                break;
            case ShaderKind.Unlit:
                color *= item.ColorOf(TintColor, white);
                DrewGlow |= Brightest(color.ToVector()) > 1;
                break;
            case ShaderKind.Water:
                program.Set("shoreColor", item.ColorOf(ShoreColor, color));
                break;
            case ShaderKind.Atmosphere:
                color = item.ColorOf(HaloColor, white) * item.ColorOf(TintColor, white);
                program.Set("haloStart", item.NumberOf(HaloStart, 0.75f));
                break;
        }

        program.Set("baseColor", color);
        program.Set("topColor", item.ColorOf(TopColor, white));
        program.Set("bottomColor", item.ColorOf(BottomColor, white));
        program.Set("sway", item.NumberOf(Sway, 0));
        program.Set("blending", new Vector2(item.IsSeeThrough ? 1 : 0, item.Material.Blend == BlendMode.Additive ? 1 : 0));
    }
}
