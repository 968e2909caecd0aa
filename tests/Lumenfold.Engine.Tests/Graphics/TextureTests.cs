/*
 * Follows a texture's pixels through encoding, decoding, shedding, editing and destruction. A
 * decoded texture can drop its pixels and decode them again from its file when next read, while an
 * edited one has to keep them. Several tests count the bytes allocated on the current thread to
 * prove that no managed copy of the pixels was made. The last ones cover resizing and the refusal
 * of bad files.
 */
using System.Runtime.CompilerServices;
using Lumenfold.Engine.Graphics;

namespace Lumenfold.Engine.Tests.Graphics;

public sealed class TextureTests
{
    [Fact]
    public void A_PNG_keeps_every_pixel_with_its_straight_alpha()
    {
        // Alpha 3 exposes any detour through premultiplied colour: 200 · 3 / 255 rounds to 2,
        // which would come back as 170.
        var texture = new Texture(1, 2, [255, 10, 20, 255, 200, 100, 50, 3]);

        var decoded = Texture.Decode(texture.EncodePng(), "a.png");

        Assert.Equal((1, 2), (decoded.Width, decoded.Height));
        Assert.Equal(texture.Pixels, decoded.Pixels);
    }

    [Fact]
    public void Shed_pixels_come_back_and_an_edit_is_never_shed()
    {
        var texture = Texture.Decode(new Texture(1, 1, [10, 20, 30, 255]).EncodePng(), "a.png");

        texture.ShedPixels();
        // Editing must first bring the shed pixels back, or the other three bytes would be lost.
        // The second shedding must then do nothing, as the file doesn't hold the 99.
        texture.Edit()[0] = 99;
        texture.ShedPixels();

        Assert.Equal([99, 20, 30, 255], texture.Pixels.ToArray());
    }

    [Fact]
    public void Shed_pixels_are_read_from_the_file_again_without_a_managed_copy()
    {
        const int Side = 256;
        var noise = new byte[Side * Side * Texture.BytesPerPixel];
        new Random(1).NextBytes(noise);
        var texture = Texture.Decode(new Texture(Side, Side, noise).EncodePng(), "a.png");
        texture.ShedPixels();

        var isSame = false;
        var before = GC.GetAllocatedBytesForCurrentThread();
        // The comparison runs inside the callback and only its result is kept, so the assertion
        // adds nothing to the count.
        texture.Read(rgba => isSame = rgba.SequenceEqual(noise));
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.True(isSame);
        // The pixels take 262,144 bytes and the limit is 16,384, so even one managed copy would
        // fail.
        Assert.InRange(allocated, 0, noise.Length / 16);
    }

    [Fact]
    public void A_decoded_picture_reaches_its_reader_without_a_managed_copy_of_its_pixels()
    {
        const int Side = 256;
        byte[] gradient = [.. Enumerable.Range(0, Side * Side).SelectMany(i => new[] { (byte)(i % Side), (byte)(i / Side), (byte)0, (byte)255 })];
        var png = new Texture(Side, Side, gradient).EncodePng();

        var (isWhole, isWholeAgain) = (false, false);
        var before = GC.GetAllocatedBytesForCurrentThread();
        var texture = Texture.Decode(png, "a.png");
        texture.Read(rgba => isWhole = rgba.SequenceEqual(gradient));
        texture.ShedPixels();
        texture.Read(rgba => isWholeAgain = rgba.SequenceEqual(gradient));
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.True(isWhole && isWholeAgain);
        Assert.Equal(gradient, texture.Pixels);
        // The allowance leaves room for one copy of the PNG, but not for one of the pixels. The
        // read of Pixels above comes after the count, so it may copy.
        Assert.InRange(allocated, 0, png.Length + gradient.Length / 16);
    }

    [Fact]
    public void A_destroyed_texture_lets_its_pixels_go_while_something_still_holds_it()
    {
        var (texture, pixels) = Held(512);

        texture.Destroy();
        // The second collection picks up what finalizers released after the first.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();

        Assert.False(pixels.IsAlive);
        Assert.Equal(512, texture.Width);

        // Without inlining, the array's local variable ends with this call and can't keep the
        // pixels alive in the test's own frame.
        [MethodImpl(MethodImplOptions.NoInlining)]
        static (Texture Texture, WeakReference Pixels) Held(int side)
        {
            var rgba = new byte[side * side * Texture.BytesPerPixel];
            return (new Texture(side, side, rgba), new WeakReference(rgba));
        }
    }

    /// <summary>
    /// The ways a texture can hold its pixels when destroyed: given in memory, decoded but unread,
    /// decoded and read, or dropped after decoding.
    /// </summary>
    public static TheoryData<string> Holdings => ["made", "decoded", "decoded and read", "shed"];

    [Theory]
    [MemberData(nameof(Holdings))]
    public void Reading_a_destroyed_texture_fails_by_its_name_however_it_held_its_pixels(string holding)
    {
        var png = new Texture(2, 2, [.. Enumerable.Repeat((byte)200, 16)]).EncodePng();
        var texture = holding == "made" ? new Texture(2, 2) { Name = "Face" } : Texture.Decode(png, "Face");
        if (holding == "decoded and read")
            _ = texture.Pixels;
        if (holding == "shed")
            texture.ShedPixels();

        texture.Destroy();
        // Shedding after destruction must pass quietly and leave the reads below failing in the
        // same way.
        texture.ShedPixels();

        Action[] reads =
        [
            () => _ = texture.Pixels.Length, () => texture.PixelAt(0, 0), () => texture.Read(_ => { }), () => texture.Edit(),
            () => texture.EncodePng(), () => texture.Resized(1, 1),
        ];
        Assert.All(reads, read => Assert.Contains("Face", Assert.Throws<ObjectDisposedException>(read).Message));
    }

    [Fact]
    public void Shrinking_averages_fine_detail_and_keeps_the_picture_upright()
    {
        // The first 32 rows alternate white and black columns, and the rest are black.
        byte[] stripesOverBlack = [.. Enumerable.Range(0, 64 * 64).SelectMany(i => Grey(i < 64 * 32 && i % 2 == 0 ? 255 : 0))];

        var small = new Texture(64, 64, stripesOverBlack).Resized(5, 5);

        // Each small pixel covers 12.8 by 12.8 old ones. The top row must average the stripes to
        // about half, where picking single pixels would give 0 or 1; the bottom row stays black,
        // which a flipped picture would not.
        Assert.InRange(small.PixelAt(2, 0).R, 0.45f, 0.55f);
        Assert.Equal(Color.Black, small.PixelAt(2, 4));

        static byte[] Grey(int level) => [(byte)level, (byte)level, (byte)level, 255];
    }

    [Fact]
    public void A_bad_file_is_refused_by_name()
    {
        var noise = new byte[32 * 32 * 4];
        new Random(1).NextBytes(noise);
        var png = new Texture(32, 32, noise).EncodePng();
        // A GIF of 26 bytes that declares 32,767 by 32,767 pixels, about 4.3 GB once decoded to
        // four bytes each.
        byte[] hugeGif = [.. "GIF89a"u8, 255, 127, 255, 127, 0, 0, 0, 0x2C, 0, 0, 0, 0, 255, 127, 255, 127, 0, 2, 0, 0x3B];
        byte[][] files = [[], [.. "<html>"u8], png[..(png.Length / 2)], hugeGif];

        // Each file must fail with the same exception type, whatever went wrong inside, and name
        // the file.
        Assert.All(files, file =>
            Assert.Contains("bad.png", Assert.Throws<InvalidDataException>(() => Texture.Decode(file, "bad.png")).Message));
    }
}
