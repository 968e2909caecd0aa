/*
 * Runs full-screen shaders from the resolved scene to the caller's frame buffer. Occlusion comes
 * from the scene's depth and glow from its colour, each drawn small and only when wanted. The haze
 * step then combines the two, and the finish shader reads that result with the scene to make the
 * graded picture. Each step reads what an earlier one drew, so their order matters.
 */
using Lumenfold.Rendering.Gpu;

namespace Lumenfold.Rendering.Passes;

/// <summary>Turns the drawn scene into the finished picture: occlusion, bloom, smoothed edges and grading.</summary>
internal sealed class PostPass(GL gl) : IDisposable
{
    // Spreads the bloom's taps a little wider than its texels; more would show as a grid.
    private const float BlurStride = 1.3f;

    // The glow is blurred thin, so that it takes this much to be seen at all.
    private const float BloomGain = 2f;

    private readonly ScreenShader occlusion = new(gl, "occlusion");
    private readonly ScreenShader glow = new(gl, "glow");
    private readonly ScreenShader blur = new(gl, "blur");
    private readonly ScreenShader haze = new(gl, "haze");
    private readonly ScreenShader finishSmooth = new(gl, "finish");
    private readonly ScreenShader finishJagged = new(gl, "finish", "JAGGED");
    /// <summary>
    /// A sampler object overrides a texture's own filtering on one unit only, so the scene can be
    /// read both ways at once.
    /// </summary>
    private readonly uint sharpSampler = NearestSampler(gl);

    public void Draw(PictureBuffers buffers, Camera camera, PostVolume? volume, bool glows, uint frameBuffer, Viewport area)
    {
        // Without a volume, or when the camera does not clear to the sky, the weight is 0, which
        // turns off both bloom and grading.
        var weight = volume != null && camera.ClearMode == ClearMode.Sky ? float.Clamp01(volume.Weight) : 0;
        var bloom = glows ? (volume?.Bloom ?? 0) * weight : 0;
        var occludes = camera.World.Graphics.AmbientOcclusion;
        if (occludes)
            DrawOcclusion(buffers, camera);
        if (bloom > 0)
            DrawGlow(buffers);
        // Runs even when both effects are off, since the finish shader reads the haze. A strength
        // of 0 marks an input that was not redrawn and may hold an older picture.
        DrawHaze(buffers, new Vector2(occludes ? 1 : 0, bloom * BloomGain));

        // Saturation 1, contrast 1 and no vignette. Grading moves from here by the weight: a
        // saturation of 1.4 at weight 0.5 gives 1.2.
        var neutral = new Vector3(1, 1, 0);
        var graded = volume is null ? neutral : new Vector3(volume.Saturation, volume.Contrast, volume.Vignette);
        // Without multisampling the scene's edges are still jagged, so the variant with the JAGGED
        // define is used.
        var finish = buffers.Samples is null ? finishJagged : finishSmooth;
        gl.DrawInto(frameBuffer, area);
        // The same scene colour is also bound to the Source unit by Filter, where it keeps its own
        // filtering.
        gl.Bind(TextureSlot.SharpSource, buffers.Scene.Color);
        gl.BindSampler((uint)TextureSlot.SharpSource, sharpSampler);
        gl.Bind(TextureSlot.HazeMap, buffers.Haze.Color);
        finish.Use().Set("grading", Vector3.Lerp(neutral, graded, weight));
        Filter(finish, buffers.Scene, buffers.Scene.Texel);
    }

    public void Dispose()
    {
        occlusion.Dispose();
        glow.Dispose();
        blur.Dispose();
        haze.Dispose();
        finishSmooth.Dispose();
        finishJagged.Dispose();
        gl.DeleteSampler(sharpSampler);
    }

    private static uint NearestSampler(GL gl)
    {
        var sampler = gl.GenSampler();
        gl.SamplerParameter(sampler, GLEnum.TextureMinFilter, (int)GLEnum.Nearest);
        gl.SamplerParameter(sampler, GLEnum.TextureMagFilter, (int)GLEnum.Nearest);
        gl.SamplerParameter(sampler, GLEnum.TextureWrapS, (int)GLEnum.ClampToEdge);
        gl.SamplerParameter(sampler, GLEnum.TextureWrapT, (int)GLEnum.ClampToEdge);
        return sampler;
    }

    private void DrawOcclusion(PictureBuffers buffers, Camera camera)
    {
        buffers.Occlusion.Bind();
        // This is the scene target's depth, so a multisampled scene must have been resolved first.
        gl.Bind(TextureSlot.DepthMap, buffers.Scene.Depth);
        var program = occlusion.Use();
        program.Set("clipRange", new Vector2(camera.NearClip, camera.FarClip));
        program.Set("texel", buffers.Scene.Texel);
        occlusion.Run();
    }

    private void DrawGlow(PictureBuffers buffers)
    {
        var texel = buffers.Glow.Texel;
        buffers.Glow.Bind();
        // A quarter of a glow texel: at a height of 1080 the glow is a quarter of the scene's
        // size, so this is about one scene texel.
        Filter(glow, buffers.Scene, texel / 4);
        buffers.HalfBlurredGlow.Bind();
        // Blurs across into the second target, then down and back into the first, since a texture
        // cannot be read while it is drawn into.
        Filter(blur, buffers.Glow, texel * Vector2.UnitX * BlurStride);
        buffers.Glow.Bind();
        Filter(blur, buffers.HalfBlurredGlow, texel * Vector2.UnitY * BlurStride);
    }

    private void DrawHaze(PictureBuffers buffers, Vector2 strength)
    {
        buffers.Haze.Bind();
        gl.Bind(TextureSlot.GlowMap, buffers.Glow.Color);
        haze.Use().Set("strength", strength);
        Filter(haze, buffers.Occlusion, buffers.Occlusion.Texel);
    }

    private void Filter(ScreenShader shader, RenderTarget source, Vector2 texel)
    {
        gl.Bind(TextureSlot.Source, source.Color);
        // Use comes before Set because a uniform goes to the current program; the target must
        // already be bound by the caller.
        shader.Use().Set("texel", texel);
        shader.Run();
    }
}
