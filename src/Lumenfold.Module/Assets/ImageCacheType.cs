namespace Lumenfold.Module.Assets;

/// <summary>The bits of the image loader's cache mode; only the two for the disk have an effect.</summary>
public static class ImageCacheType
{
    public const int None = 1;
    public const int Memory = 2;

    /// <summary>Keeps the picture as it was downloaded.</summary>
    public const int DiskOrigin = 4;

    /// <summary>Keeps the picture at the size that was asked for.</summary>
    public const int DiskResize = 8;

    internal const int Disk = DiskOrigin | DiskResize;
}
