namespace Lumenfold.Engine.Audio;

/// <summary>Where each frame of an MP3 file begins, as the frame headers tell, so that decoding can go on at any.</summary>
internal static class Mp3Frames
{
    private const int TagHeaderSize = 10;

    /// <summary>Every whole frame; a stretch that no header explains is passed over to the next frame found.</summary>
    public static List<Mp3Frame> Find(ReadOnlySpan<byte> file)
    {
        var frames = new List<Mp3Frame>();
        var at = TagLength(file);
        var (isFound, freeLength) = (false, 0);
        while (at + Mp3Frame.HeaderSize <= file.Length)
        {
            // A header right after a frame is trusted; one met by searching must have another after it, or end the file.
            var frame = Mp3Frame.At(file, at, freeLength);
            var end = at + frame?.Length;
            isFound = end <= file.Length && (isFound || FollowsOn(file, end.Value, frame!.Value.FreeLength));
            if (isFound)
                frames.Add(frame!.Value);

            // Once found, a frame of free format tells the length of the rest, which need not be searched for.
            freeLength = isFound ? frame!.Value.FreeLength : freeLength;
            at = isFound ? end!.Value : at + 1;
        }

        return frames;
    }

    // An ID3v2 tag before the first frame gives its size in seven bits a byte.
    private static int TagLength(ReadOnlySpan<byte> file)
    {
        if (file.Length < TagHeaderSize || !file.StartsWith("ID3"u8))
            return 0;

        var size = 0;
        foreach (var part in file[6..TagHeaderSize])
            size = (size << 7) | (part & 0x7F);
        var hasFooter = (file[5] & 0x10) != 0;
        return TagHeaderSize + size + (hasFooter ? TagHeaderSize : 0);
    }

    private static bool FollowsOn(ReadOnlySpan<byte> file, int next, int freeLength) =>
        next + Mp3Frame.HeaderSize > file.Length || Mp3Frame.At(file, next, freeLength) is not null;
}
