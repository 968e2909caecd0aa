using System.Buffers;

namespace Lumenfold.Engine.Storage;

/// <summary>Turns names that came from outside into paths that stay inside a folder.</summary>
public static class SafePath
{
    // What any of the desktop file systems refuses, so that a name is judged alike everywhere.
    private static readonly SearchValues<char> Refused =
        SearchValues.Create([.. "<>:\"/\\|?*", .. Enumerable.Range(0, 32).Select(code => (char)code)]);

    public static bool IsAllowedInName(char character) => !Refused.Contains(character);

    /// <summary>True for a plain file or folder name, which cannot lead anywhere else.</summary>
    public static bool IsName(string name) => name.Trim('.', ' ').Length > 0 && !name.AsSpan().ContainsAny(Refused);

    /// <summary>The path of a "/"-separated relative name inside a folder, or null when any step is not a plain name.</summary>
    public static string? Inside(string folder, string relativePath)
    {
        string[] steps = relativePath.Split('/');
        return steps.All(IsName) ? Path.Combine([folder, .. steps]) : null;
    }
}
