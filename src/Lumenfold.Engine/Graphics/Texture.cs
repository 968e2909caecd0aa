namespace Lumenfold.Engine.Graphics;

/// <summary>Reads red, green, blue and alpha of each pixel, top row first, for the duration of the call.</summary>
public delegate void PixelReader(ReadOnlySpan<byte> rgba);

/// <summary>A picture in sRGB with straight alpha; it also serves as the target of an off-screen camera.</summary>
public sealed class Texture : Asset
{
    public const int BytesPerPixel = 4;
    public const int LargestSide = 8192;

    // Upload, shedding and a reader on a loading thread may meet; the gate keeps the unmanaged pixels alive while read.
    private readonly Lock gate = new();

    private byte[]? pixels;

    // Pixels freshly decoded from the file, outside the managed heap, until they are first drawn or read. Most pictures
    // are uploaded once and never looked at again, and this way their pixels go back at once rather than to the collector.
    private DecodedPicture? decoded;

    // What the pixels were decoded from, for as long as they are unchanged.
    private byte[]? file;

    /// <summary>Takes over <paramref name="rgba"/>, top row first; without it the picture is transparent.</summary>
    public Texture(int width, int height, byte[]? rgba = null)
    {
        if (width is < 1 or > LargestSide || height is < 1 or > LargestSide)
            throw new ArgumentOutOfRangeException(nameof(width), $"A texture cannot be {width}x{height}.");
        if (rgba != null && rgba.Length != width * height * BytesPerPixel)
            throw new ArgumentException($"{rgba.Length} bytes are not {width}x{height} pixels.", nameof(rgba));

        Width = width;
        Height = height;
        pixels = rgba ?? new byte[width * height * BytesPerPixel];
    }

    private Texture(DecodedPicture picture, byte[] file)
    {
        Width = picture.Width;
        Height = picture.Height;
        decoded = picture;
        this.file = file;
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>How much memory the pixels take when decoded.</summary>
    public int ByteCount => Width * Height * BytesPerPixel;

    /// <summary>Whether the picture tiles beyond its edges; otherwise the edge pixels carry on.</summary>
    public bool Repeats { get; set; }

    /// <summary>Red, green, blue and alpha of each pixel, top row first.</summary>
    /// <exception cref="ObjectDisposedException">The texture has been destroyed, and its pixels with it.</exception>
    public ReadOnlySpan<byte> Pixels => Decoded();

    /// <summary>Rises with every <see cref="Edit"/>, so that copies of the pixels can tell that they are stale.</summary>
    public int Version { get; private set; }

    /// <summary>Reads a PNG, JPEG, WebP or GIF.</summary>
    /// <exception cref="InvalidDataException">It is no picture, is cut short or is too large; the message names it.</exception>
    public static Texture Decode(ReadOnlySpan<byte> file, string name)
    {
        return new Texture(ImageCodec.DecodeOutsideTheHeap(file, name), file.ToArray()) { Name = name };
    }

    public byte[] EncodePng() => ImageCodec.EncodePng(this);

    /// <summary>A new texture with this picture filtered to another size.</summary>
    public Texture Resized(int width, int height)
    {
        var resized = new Texture(width, height) { Name = Name, Repeats = Repeats };
        ImageCodec.Scale(this, resized);
        return resized;
    }

    /// <summary>The pixels, to be written at once.</summary>
    /// <exception cref="ObjectDisposedException">The texture has been destroyed.</exception>
    public Span<byte> Edit()
    {
        var edited = Decoded();
        file = null;
        Version++;
        return edited;
    }

    /// <summary>For whoever has made a copy to draw from: pixels that can be decoded again need not stay in memory.</summary>
    public void ShedPixels()
    {
        lock (gate)
        {
            if (file is null || IsDestroyed)
                return;

            pixels = null;
            decoded?.Dispose();
            decoded = null;
        }
    }

    /// <summary>
    /// Hands the pixels to a reader, such as an upload. Pixels that were shed are decoded again for that call alone, outside
    /// the managed heap, so that they are given back at once rather than left for the collector.
    /// </summary>
    /// <exception cref="ObjectDisposedException">The texture has been destroyed.</exception>
    public void Read(PixelReader reader)
    {
        lock (gate)
        {
            // Pixels are only ever missing where the file can give them again, or once the texture is destroyed.
            ThrowIfDestroyed();
            if (pixels is not null)
                reader(pixels);
            else if (decoded is not null)
                reader(decoded.Rgba);
            else
                ImageCodec.Decode(file, Name, reader);
        }
    }

    /// <summary>The pixel at a column and a row counted from the top left.</summary>
    public Color PixelAt(int x, int y)
    {
        var pixel = Pixels.Slice((y * Width + x) * BytesPerPixel, BytesPerPixel);
        return Color.FromBytes(pixel[0], pixel[1], pixel[2], pixel[3]);
    }

    /// <summary>Whoever still holds a destroyed texture holds no pixels with it.</summary>
    protected override void OnDestroy()
    {
        lock (gate)
        {
            pixels = null;
            decoded?.Dispose();
            decoded = null;
            file = null;
        }
    }

    private void ThrowIfDestroyed()
    {
        if (IsDestroyed)
            throw new ObjectDisposedException(Name, $"The texture {Name} has been destroyed, and its pixels with it.");
    }

    private byte[] Decoded()
    {
        lock (gate)
        {
            ThrowIfDestroyed();
            if (pixels is not null)
                return pixels;

            pixels = decoded?.Rgba.ToArray() ?? ImageCodec.Decode(file, Name).Rgba;
            decoded?.Dispose();
            decoded = null;
            return pixels;
        }
    }
}
