namespace Lumenfold.Module.Assets;

/// <summary>
/// Orders names as a reader would: letters compare alike in either case, and case only settles a tie, small letters
/// first ("f1, f10, f2, f3, F3").
/// </summary>
/// <remarks>The program runs with invariant globalisation, under which the culture's own order is that of the codes.</remarks>
internal sealed class ReadersOrder : IComparer<string>
{
    public static readonly ReadersOrder Instance = new();

    public int Compare(string? x, string? y)
    {
        if (x is null || y is null)
            return (x is null ? 0 : 1) - (y is null ? 0 : 1);

        int byLetters = string.CompareOrdinal(x.ToLowerInvariant(), y.ToLowerInvariant());
        if (byLetters != 0)
            return byLetters;

        int first = Enumerable.Range(0, x.Length).FirstOrDefault(index => x[index] != y[index], -1);
        return first < 0 ? 0 : char.IsLower(x[first]) ? -1 : 1;
    }
}
