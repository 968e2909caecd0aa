/*
 * Computes a CRC-32 with one table lookup per byte, from a table of 256 remainders that Divide
 * works out once.
 */
using System.Runtime.CompilerServices;

namespace Lumenfold.Engine.Assets;

/// <summary>The checksum of a zip entry, which the class library reads but does not check.</summary>
internal static class Crc32
{
    private const uint Polynomial = 0xEDB88320;

    private static readonly uint[] Table = [.. Enumerable.Range(0, 256).Select(value => Divide((uint)value))];

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static uint Of(ReadOnlySpan<byte> bytes)
    {
        var table = Table;
        // Starting from all ones makes leading zero bytes count; the result is inverted at the
        // end.
        var remainder = uint.MaxValue;
        foreach (var value in bytes)
            remainder = table[(byte)(remainder ^ value)] ^ (remainder >> 8);
        return ~remainder;
    }

    private static uint Divide(uint remainder)
    {
        // The product is the polynomial when a 1 falls out and 0 otherwise, which spares a branch.
        for (var bit = 0; bit < 8; bit++)
            remainder = (remainder >> 1) ^ ((remainder & 1) * Polynomial);
        return remainder;
    }
}
