/*
 * Updates an output folder from a set of recipes. BuildAsync locks the folder, forgets recipes
 * that no longer exist and runs UpdateAsync for the chosen ones in parallel. Each of these keeps
 * the files already there, takes a cached result or calls Run, and then enters its record in the
 * tree they share. Once all have ended, the records are checked against each other, and the
 * package index is written and the tree committed from them.
 */
using System.Diagnostics;
using Lumenfold.Engine.Assets;

namespace Lumenfold.Content.Building;

/// <summary>Brings the output folder up to date, running only the recipes whose result is nowhere to be had.</summary>
internal sealed class ContentBuilder(string outputFolder, Func<Recipe, string> stampOf, RecipeCache cache, TextWriter report)
{
    /// <summary>When not empty, only recipes whose full class name holds one of these texts are looked at.</summary>
    public IReadOnlyList<string> Filter { get; init; } = [];

    /// <summary>Runs recipes even when their result is at hand.</summary>
    public bool Force { get; init; }

    /// <summary>Answers whether all went well; one recipe's failure does not stop the others.</summary>
    public async Task<bool> BuildAsync(IReadOnlyList<Recipe> recipes)
    {
        var chosen = recipes.Where(IsChosen).ToList();
        // An empty list of recipes is an error only under a filter, where it most likely means a
        // mistyped name.
        if (chosen.Count == 0 && Filter.Count > 0)
            return Fail($"no such recipe; there are {string.Join(", ", recipes.Select(recipe => recipe.Name))}");

        using var exclusive = await OutputTree.LockAsync(outputFolder);
        var tree = new OutputTree(outputFolder);
        // Compares with all recipes, not just the chosen, so a filtered build keeps the records of
        // those it leaves out.
        foreach (var gone in tree.Records.Keys.Except(recipes.Select(KeyOf)))
            tree.Records.TryRemove(gone, out _);

        var outcomes = await Task.WhenAll(chosen.Select(recipe => Task.Run(() => UpdateAsync(recipe, tree))));
        var succeeded = outcomes.All(outcome => outcome);

        // Recipes that were left out or failed may be stale, so they cannot be held against the others.
        var consistent = Filter.Count > 0 || !succeeded || CheckAcrossRecipes(tree.Records);
        // Recipes may share a packaged entry, so each location is indexed once. A failed recipe
        // still counts here with its earlier record, if it has one.
        var packaged = tree.Records.Values.SelectMany(record => record.Packaged);
        var index = PackageIndex.Files(packaged.DistinctBy(entry => entry.Location));
        tree.Write(index);
        tree.Commit(tree.Records.Values.SelectMany(record => record.Files.Keys).Concat(index.Keys));
        return succeeded && consistent;
    }

    private async Task<bool> UpdateAsync(Recipe recipe, OutputTree tree)
    {
        try
        {
            var stamp = stampOf(recipe);
            // Work is skipped only if the stamp still matches and the tree still holds the
            // recorded files; a matching stamp alone is not enough.
            if (!Force && tree.Records.TryGetValue(KeyOf(recipe), out var last) && last.IsCurrent(stamp) && tree.Holds(last))
                return true;

            var watch = Stopwatch.StartNew();
            // Claimed before the cache is searched and held until the end of the try block, so
            // looking up, building and storing all happen under one claim.
            using var claim = await cache.ClaimAsync(KeyOf(recipe), stamp);
            var cached = Force ? null : cache.Find(KeyOf(recipe), stamp);
            var result = cached ?? Run(recipe, stamp);
            // Files go first: if writing throws, the earlier record stays and the recipe counts as
            // failed.
            tree.Write(result.Files);
            tree.Records[KeyOf(recipe)] = result.Record;

            var size = $"{result.Files.Count,4} files {result.Files.Values.Sum(bytes => bytes.LongLength) / 1024,7} KB";
            var source = cached is null ? "built" : "cached";
            report.WriteLine($"content: {recipe.Name,-32} {source,-6} {watch.Elapsed.TotalSeconds,6:0.00} s {size}");
            return true;
        }
        catch (Exception error)
        {
            return Fail($"{recipe.Name} failed: {error}");
        }
    }

    private RecipeResult Run(Recipe recipe, string stamp)
    {
        var output = new ContentOutput();
        recipe.Build(output);
        var result = output.Finish(stamp);
        // Stored even under Force, which skips only the lookup, so a later build can use the fresh
        // result.
        cache.Store(KeyOf(recipe), result);
        return result;
    }

    private bool CheckAcrossRecipes(IReadOnlyDictionary<string, RecipeRecord> records)
    {
        // Plain files and packaged entries are pooled by name. Two recipes may make the same name
        // if the digests agree; two different digests fail the build.
        var claims = records.SelectMany(record => record.Value.Files
            .Select(file => (Name: file.Key, Digest: file.Value, Recipe: record.Key))
            .Concat(record.Value.Packaged.Select(entry => (Name: entry.Location, Digest: entry.Sha256, Recipe: record.Key))));

        var consistent = true;
        var clashes = claims.GroupBy(claim => claim.Name).Where(same => same.DistinctBy(claim => claim.Digest).Count() > 1);
        foreach (var same in clashes)
            consistent = Fail($"'{same.Key}' differs between {string.Join(" and ", same.Select(claim => claim.Recipe))}");

        // Links carry no extension, so the made names lose theirs before the two are compared. A
        // missing target only warns and leaves the result as it was.
        var made = records.Values.SelectMany(record => record.Files.Keys).Select(AssetName.WithoutExtension).ToHashSet();
        foreach (var (recipe, record) in records)
        {
            foreach (var link in record.Links.Where(link => !made.Contains(ContentOutput.ResourcesFolder + link)))
                report.WriteLine($"content: warning: {recipe} links to '{link}', which no recipe makes");
        }

        return consistent;
    }

    private bool IsChosen(Recipe recipe) =>
        Filter.Count == 0 || Filter.Any(text => KeyOf(recipe).Contains(text, StringComparison.OrdinalIgnoreCase));

    private bool Fail(string message)
    {
        report.WriteLine($"content: error: {message}");
        return false;
    }

    /// <summary>
    /// The key serves the records, the cache and the filter alike, so renaming or moving a recipe
    /// class makes it count as a new recipe.
    /// </summary>
    private static string KeyOf(Recipe recipe) => recipe.GetType().FullName!.Replace("Lumenfold.Content.", "");
}
