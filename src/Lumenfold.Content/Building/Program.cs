/*
 * Finds the checkout by walking up from the program's own folder, then hands every recipe in this
 * assembly to a ContentBuilder that writes to artifacts/content. The exit code is 0 when the build
 * succeeds, and 1 when it fails or no checkout is found.
 */
namespace Lumenfold.Content.Building;

/// <summary>Builds the content of the checkout that it lies in: <c>Lumenfold.Content [--force] [RECIPE...]</c>.</summary>
internal static class Program
{
    private const string ForceFlag = "--force";

    private static async Task<int> Main(string[] arguments)
    {
        var checkout = new DirectoryInfo(AppContext.BaseDirectory);
        // Ends at the folder that holds Lumenfold.slnx, or with null once the drive's root has
        // been passed.
        while (checkout is not null && !File.Exists(Path.Combine(checkout.FullName, "Lumenfold.slnx")))
            checkout = checkout.Parent;

        if (checkout is null)
        {
            Console.Error.WriteLine("content: error: the builder must run from inside a checkout");
            return 1;
        }

        var sourceRoot = Path.Combine(checkout.FullName, "src");
        var sources = new SourceTree(sourceRoot, CompiledSources.Read(sourceRoot));
        var output = Path.Combine(checkout.FullName, "artifacts", "content");
        var builder = new ContentBuilder(output, sources.Stamp, new RecipeCache(RecipeCache.DefaultFolder), Console.Error)
        {
            Filter = [.. arguments.Where(argument => argument != ForceFlag)],
            Force = arguments.Contains(ForceFlag),
        };
        return await builder.BuildAsync(FindRecipes()) ? 0 : 1;
    }

    /// <summary>
    /// Each concrete recipe needs a public constructor without parameters, or CreateInstance
    /// throws.
    /// </summary>
    private static List<Recipe> FindRecipes() =>
    [
        .. typeof(Recipe).Assembly.GetTypes()
            .Where(type => type.IsSubclassOf(typeof(Recipe)) && !type.IsAbstract)
            .Select(type => (Recipe)Activator.CreateInstance(type)!),
    ];
}
