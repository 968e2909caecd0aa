using Lumenfold.Engine.Graphics;

namespace Lumenfold.Module.Assets;

/// <summary>
/// Shrinks a texture to fit a box, keeping its shape. One that fits, or a box with a side of 0, gives the source itself.
/// </summary>
public static class LFTextureUtils
{
    public static Texture ResizeAndCompressTexture(Texture source, int targetWidth, int targetHeight) =>
        FittedSize(source, targetWidth, targetHeight) is var (width, height) ? source.Resized(width, height) : source;

    /// <summary>A texture that needs shrinking is handed back at the end of the calling frame, any other at once.</summary>
    public static IEnumerable<Wait> ResizeAndCompressTextureCoroutine(
        Texture? source, int targetWidth, int targetHeight, Action<Texture?>? callback)
    {
        if (source is null || FittedSize(source, targetWidth, targetHeight) is not var (width, height))
        {
            callback?.Invoke(source);
            yield break;
        }

        var resized = source.Resized(width, height);
        yield return Wait.EndOfFrame;
        callback?.Invoke(resized);
    }

    /// <summary>A texture that needs shrinking is answered at the end of the calling frame, any other at once.</summary>
    public static async Task<Texture?> ResizeAndCompressTextureAsync(Texture? source, int targetWidth, int targetHeight)
    {
        if (source is null)
        {
            Log.Error("Source texture is null!");
            return null;
        }

        if (FittedSize(source, targetWidth, targetHeight) is not var (width, height))
            return source;

        var resized = source.Resized(width, height);
        await World.Current.Time.EndOfFrame();
        return resized;
    }

    private static (int Width, int Height)? FittedSize(Texture source, int targetWidth, int targetHeight)
    {
        if (targetWidth <= 0 || targetHeight <= 0 || (targetWidth >= source.Width && targetHeight >= source.Height))
            return null;

        var scale = MathF.Min((float)targetWidth / source.Width, (float)targetHeight / source.Height);
        return (Scaled(source.Width), Scaled(source.Height));

        // A very thin picture would otherwise round to nothing.
        int Scaled(int side) => Math.Max((int)MathF.Round(scale * side, MidpointRounding.ToEven), 1);
    }
}
