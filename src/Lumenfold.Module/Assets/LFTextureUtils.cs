using Lumenfold.Engine.Graphics;

namespace Lumenfold.Module.Assets;

/// <summary>
/// Shrinks a texture to fit a box, keeping its shape. One that fits, or a box with a side of 0, gives the source itself.
/// </summary>
public static class LFTextureUtils
{
    public static Texture ResizeAndCompressTexture(Texture source, int targetWidth, int targetHeight) =>
        FittedSize(source, targetWidth, targetHeight) is var (width, height) ? source.Resized(width, height) : source;

    public static IEnumerable<Wait> ResizeAndCompressTextureCoroutine(
        Texture? source, int targetWidth, int targetHeight, Action<Texture?>? callback)
    {
        var resizing = source is null
            ? Task.FromResult(source)
            : ResizeAndCompressTextureAsync(source, targetWidth, targetHeight);
        while (!resizing.IsCompleted)
            yield return Wait.NextFrame;
        callback?.Invoke(resizing.GetAwaiter().GetResult());
    }

    /// <summary>The filtering is done off the main thread.</summary>
    public static async Task<Texture?> ResizeAndCompressTextureAsync(Texture? source, int targetWidth, int targetHeight)
    {
        if (source is null)
        {
            Log.Error("Source texture is null!");
            return null;
        }

        return FittedSize(source, targetWidth, targetHeight) is var (width, height)
            ? await World.Current.Background.Run(() => source.Resized(width, height))
            : source;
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
