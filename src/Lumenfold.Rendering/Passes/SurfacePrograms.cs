/*
 * Picks the shader program for a draw item and caches it. For reduces the item to a Variant, looks
 * that up, and has Compile build a program on a miss. The cache owns the programs until Dispose,
 * so callers must not dispose what For returns.
 */
using Lumenfold.Rendering.Gpu;
using Lumenfold.Rendering.Visibility;

namespace Lumenfold.Rendering.Passes;

/// <summary>The variants of the surface shaders, each compiled when it is first asked for.</summary>
internal sealed class SurfacePrograms(GL gl) : IDisposable
{
    private readonly Dictionary<Variant, ShaderProgram> programs = [];

    public ShaderProgram For(in DrawItem item, bool depthOnly)
    {
        var material = item.Material;
        var isCutout = material.Blend == BlendMode.Cutout;
        // A depth pass needs the map only for a cutout. Dropping the other differences lets an
        // opaque Lit and an opaque Unlit item, both unskinned, share one depth program.
        var isTextured = item.Map != 0 && material.TakesTexture && (isCutout || !depthOnly);
        var variant = new Variant(depthOnly ? null : material.Shader, item.Skin != null, isTextured, isCutout)
        {
            IsSmall = item.HasSmallTriangles && !depthOnly && !isTextured && item.IsPlainClay && !item.IsThinned,
            IsThinned = item.IsThinned && !depthOnly,
        };
        if (!programs.TryGetValue(variant, out var program))
            programs[variant] = program = Compile(variant);
        return program;
    }

    public void Dispose()
    {
        foreach (var program in programs.Values)
            program.Dispose();
    }

    private ShaderProgram Compile(Variant variant)
    {
        // A null shader stands for depth only: it gives the define DEPTH and depth.frag, while Lit
        // gives LIT and lit.frag.
        var name = variant.Shader?.ToString().ToLowerInvariant() ?? "depth";
        List<string> defines = [name.ToUpperInvariant()];
        if (variant.IsSkinned)
            defines.Add("SKINNED");
        if (variant.IsTextured)
            defines.Add("TEXTURED");
        if (variant.IsCutout)
            defines.Add("CUTOUT");
        if (variant.IsSmall)
            defines.Add("SMALL");
        if (variant.IsThinned)
            defines.Add("THINNED");

        string[] lighting = ["shadow", "clay"];
        return new ShaderProgram(gl, [.. lighting, "surface.vert"], [.. lighting, "surface", $"{name}.frag"], defines);
    }

    private readonly record struct Variant(ShaderKind? Shader, bool IsSkinned, bool IsTextured, bool IsCutout)
    {
        /// <summary>
        /// Part of the dictionary key as well, since a record struct's equality covers init
        /// properties.
        /// </summary>
        public bool IsSmall { get; init; }

        public bool IsThinned { get; init; }
    }
}
