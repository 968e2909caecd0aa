using System.Buffers.Binary;
using NLayer;

namespace Lumenfold.Engine.Audio;

/// <summary>
/// The note on the whole file that an encoder may write in place of the first frame's sound, and the samples that it
/// tells the reader to cut from the decoded sound before and after what was encoded.
/// </summary>
internal static class Mp3Note
{
    // Places in the note: its word and flags, a third kind's word, and the samples added before and after.
    private const int NoteHeaderSize = 8;
    private const int VbriPlace = 32;
    private const int EncoderPartSize = 24;
    private const int TrimPlace = 21;

    // The decoder's filters put so many samples before the sound; the encoder counted them in its padding after it.
    private const int DecoderDelay = 529;

    /// <summary>What to cut, when the frame is such a note: a Layer III frame that carries the word of one.</summary>
    public static (int Before, int After)? On(Mp3Frame frame, ReadOnlySpan<byte> file)
    {
        if (frame.Layer != MpegLayer.LayerIII)
            return null;

        var body = file.Slice(frame.Offset, frame.Length);
        if (body.IndexOf("VBRI"u8) == Mp3Frame.HeaderSize + VbriPlace)
            return (0, 0);

        // Past the side information, where encoders put it whether or not a checksum comes first.
        var isMono = frame.Channels == 1;
        var note = Mp3Frame.HeaderSize + (frame.Version == MpegVersion.Version1 ? (isMono ? 17 : 32) : (isMono ? 9 : 17));
        if (note + NoteHeaderSize > body.Length || !(body[note..].StartsWith("Xing"u8) || body[note..].StartsWith("Info"u8)))
            return null;

        // The counts that the note holds are flagged; the encoder's own part, if any, follows them.
        var flags = BinaryPrimitives.ReadUInt32BigEndian(body[(note + 4)..]);
        var encoder = note + NoteHeaderSize + ((flags & 1) != 0 ? 4 : 0) + ((flags & 2) != 0 ? 4 : 0)
            + ((flags & 4) != 0 ? 100 : 0) + ((flags & 8) != 0 ? 4 : 0);
        if (encoder + EncoderPartSize > body.Length || !IsTrimmingEncoder(body[encoder..]))
            return (0, 0);

        var trim = body.Slice(encoder + TrimPlace, 3);
        var (delay, padding) = ((trim[0] << 4) | (trim[1] >> 4), ((trim[1] & 15) << 8) | trim[2]);
        return (delay + DecoderDelay, Math.Max(padding - DecoderDelay, 0));
    }

    // lame signs its part with its name; ffmpeg, which drives lame, writes the same part under its libraries' names.
    private static bool IsTrimmingEncoder(ReadOnlySpan<byte> part) =>
        part.StartsWith("LAME"u8) || part.StartsWith("Lavf"u8) || part.StartsWith("Lavc"u8);
}
