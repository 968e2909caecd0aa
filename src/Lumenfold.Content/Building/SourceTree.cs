using System.Collections.Concurrent;
using System.Text.RegularExpressions;

namespace Lumenfold.Content.Building;

/// <summary>Works out which source folders a recipe is made from, and stamps them.</summary>
/// <param name="root">The folder that holds the projects.</param>
/// <param name="compiled">The digest that each source file had when it was compiled, by its path below the root.</param>
internal sealed partial class SourceTree(string root, IReadOnlyDictionary<string, string> compiled)
{
    private const string Project = "Lumenfold.Content";
    private const string Pipeline = Project + "/Building";
    private const string TemplateFormat = "Lumenfold.Engine/Assets/Format";

    // Of the pipeline itself, only what shapes a recipe's files.
    internal static readonly string[] PipelineFiles = ["ContentOutput.cs", "AssetFolder.cs", "ContentJson.cs", "Zip.cs"];

    private readonly ConcurrentDictionary<string, string[]> namedFolders = new();

    /// <summary>A digest that changes when any of the recipe's sources, or the template format, does.</summary>
    public string Stamp(Recipe recipe)
    {
        var folders = new HashSet<string>();
        Follow(recipe.GetType().Namespace!.Replace('.', '/').Replace("Lumenfold/Content", Project), folders);

        var files = folders.SelectMany(OwnFiles)
            .Concat(recipe.Uses.Append(TemplateFormat).SelectMany(AllFiles))
            .Concat(PipelineFiles.Select(name => $"{Pipeline}/{name}"));
        return Digest.OfSet(files.Distinct().Select(file => $"{file} {DigestOf(file)}"));
    }

    private void Follow(string folder, HashSet<string> seen)
    {
        if (folder == Pipeline || !Directory.Exists(Full(folder)) || !seen.Add(folder))
            return;

        foreach (var named in namedFolders.GetOrAdd(folder, FindNamedFolders))
            Follow(named, seen);
    }

    // Namespaces follow folders, so a dotted name leads to a folder, from the project or from any enclosing folder.
    private string[] FindNamedFolders(string folder)
    {
        var enclosing = new List<string>();
        for (var scope = folder; scope.Contains('/'); scope = scope[..scope.LastIndexOf('/')])
            enclosing.Add(scope);

        var named = new HashSet<string>(enclosing);
        enclosing.Add(Project);
        var names = Directory.GetFiles(Full(folder), "*.cs").SelectMany(file => DottedName().Matches(File.ReadAllText(file)));
        foreach (var name in names.Select(match => match.Value).Distinct())
        {
            var isFull = name.StartsWith(Project + ".", StringComparison.Ordinal);
            var steps = (isFull ? name[(Project.Length + 1)..] : name).Split('.');
            foreach (var scope in isFull ? [Project] : enclosing)
            {
                if (FolderOf(scope, steps) is { } found)
                    named.Add(found);
            }
        }

        return [.. named];
    }

    private string? FolderOf(string scope, string[] steps)
    {
        var folder = scope;
        foreach (var step in steps)
        {
            if (!Directory.Exists(Full($"{folder}/{step}")))
                return folder != scope && File.Exists(Full($"{folder}/{step}.cs")) ? folder : null;

            folder += "/" + step;
        }

        return folder;
    }

    // A folder's own files, with those of subfolders that hold only data.
    private IEnumerable<string> OwnFiles(string folder)
    {
        var data = Directory.GetDirectories(Full(folder))
            .Where(child => Directory.GetFiles(child, "*.cs", SearchOption.AllDirectories).Length == 0);
        return Directory.GetFiles(Full(folder)).Select(Relative).Concat(data.Select(Relative).SelectMany(AllFiles));
    }

    private IEnumerable<string> AllFiles(string folder) =>
        Directory.GetFiles(Full(folder), "*", SearchOption.AllDirectories).Select(Relative);

    // A file edited since the compilation must not lend its new digest to the old code's result.
    private string DigestOf(string file) => compiled.GetValueOrDefault(file) ?? Digest.Of(File.ReadAllBytes(Full(file)));

    private string Full(string relative) => Path.Combine(root, relative);

    private string Relative(string full) => Path.GetRelativePath(root, full).Replace('\\', '/');

    [GeneratedRegex(@"(?<![\w.])[A-Z]\w*(\.[A-Z]\w*)+")]
    private static partial Regex DottedName();
}
