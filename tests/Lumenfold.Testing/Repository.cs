namespace Lumenfold.Testing;

/// <summary>The checkout that the running tests were built from.</summary>
public static class Repository
{
    public static string Root { get; } = FindRoot(AppContext.BaseDirectory);

    public static string SettingsFile => Path.Combine(Root, "settings.json");

    /// <summary>The built content; it is up to date in a test project that sets NeedsContent.</summary>
    public static string Content => Path.Combine(Root, "artifacts", "content");

    private static string FindRoot(string folder) =>
        File.Exists(Path.Combine(folder, "Lumenfold.slnx")) ? folder : FindRoot(Path.GetDirectoryName(folder)!);
}
