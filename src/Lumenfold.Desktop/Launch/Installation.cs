/*
 * Finds the installation's root once, by climbing from the program's own folder, and joins the
 * other paths to it. It does not check that those paths exist.
 */
namespace Lumenfold.Desktop.Launch;

/// <summary>Where the program's settings and built content lie: in the nearest folder above it that has settings.</summary>
internal static class Installation
{
    private const string SettingsName = "settings.json";

    private static readonly string Root = FindRoot();

    public static string SettingsFile => Path.Combine(Root, SettingsName);

    public static string DataFolder => Path.Combine(Root, "data");

    public static string Resources => Path.Combine(Root, "artifacts", "content", "resources");

    public static string ServerContent => Path.Combine(Root, "artifacts", "content", "server");

    private static string FindRoot()
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (folder is not null && !File.Exists(Path.Combine(folder.FullName, SettingsName)))
            folder = folder.Parent;
        // The folder is null when the climb passed the top of the file system without finding
        // settings; the program's own folder then stands in.
        return folder?.FullName ?? AppContext.BaseDirectory;
    }
}
