/*
 * Runs ContentBuilder with two scripted recipes whose output, source stamp and count of runs are
 * in the tests' hands. Each test has a temporary folder in which "a", "b" and "c" stand for
 * checkouts and "cache" is shared between them. Build runs both recipes for one checkout and tells
 * whether that succeeded, while the messages gather in the report.
 */
using Lumenfold.Content.Building;
using Lumenfold.Engine.Assets;
using Lumenfold.Engine.Graphics;

namespace Lumenfold.Content.Tests.Building;

public sealed class BuilderTests : IDisposable
{
    private readonly TempFolder folder = new();
    private readonly StringWriter report = new();
    private readonly Scripted trees = new Trees();
    private readonly Scripted rocks = new Rocks();

    public void Dispose() => folder.Dispose();

    [Fact]
    public async Task A_recipe_runs_again_only_when_its_sources_change_and_what_it_no_longer_makes_goes()
    {
        trees.Make = output => output.Package.AddText("Oak.json", "1");
        rocks.Make = output => output.ServerFile("rock.txt", [1]);
        await Build("a");
        var hash = File.ReadAllText(folder[$"a/{PackageIndex.Folder}DefaultPackage_1_4.hash"]);

        trees.Make = output => output.Package.AddText("Elm.json", "2");
        // The stamp is made from Sources alone, so the new Make would go unnoticed without this
        // edit.
        trees.Sources = "edited";
        await Build("a");

        Assert.Equal((2, 1), (trees.Runs, rocks.Runs));
        // An exact count shows that the second build did not leave the first package's files lying
        // beside its own.
        Assert.Equal(3, Directory.GetFiles(folder["a/" + PackageIndex.Folder]).Length);
        Assert.NotEqual(hash, File.ReadAllText(folder[$"a/{PackageIndex.Folder}DefaultPackage_1_4.hash"]));

        // Rocks is no longer among the recipes, so the file that it made earlier must be deleted.
        await Builder("a").BuildAsync([trees]);
        Assert.False(File.Exists(folder["a/server/files/rock.txt"]));
    }

    [Fact]
    public async Task Checkouts_that_build_at_once_share_one_run_and_a_spoilt_output_or_cache_is_mended()
    {
        trees.Make = output => output.Bundle("oak.assetbundle").Add("Oak", Prop("Oak"));
        await Task.WhenAll(Build("a"), Build("b"), Build("c"));
        var bundle = File.ReadAllBytes(folder["a/server/files/oak.assetbundle"]);
        Assert.Equal(1, trees.Runs);

        File.WriteAllText(folder["b/server/files/oak.assetbundle"], "spoilt");
        // Cutting nine bytes off each cached zip spoils its end, so checkout "b" cannot be mended
        // from the cache and the recipe must run a second time. That run must give the same bytes
        // as the first.
        foreach (var entry in Directory.GetFiles(folder["cache"], "*.zip"))
            File.WriteAllBytes(entry, File.ReadAllBytes(entry)[..^9]);
        await Build("b");

        Assert.Equal(2, trees.Runs);
        Assert.Equal(bundle, File.ReadAllBytes(folder["b/server/files/oak.assetbundle"]));
    }

    [Fact]
    public async Task A_result_is_stale_once_a_type_that_it_stored_has_other_members()
    {
        trees.Make = output => output.Resources.Add("Oak", Prop("Oak"));
        await Build("a");
        var record = new OutputTree(folder["a"]).Records.Values.Single(record => record.Files.Count > 0);
        var renderer = typeof(MeshRenderer).AssemblyQualifiedName!;
        Assert.True(record.IsCurrent(record.Stamp));

        // Claims that the renderer was stored with the members of Material. The stamp passed in is
        // still the record's own, so only the changed shape can make the result stale.
        record.Shapes[renderer] = record.Shapes[typeof(Material).AssemblyQualifiedName!];
        Assert.False(record.IsCurrent(record.Stamp));
    }

    [Fact]
    public async Task An_asset_that_recipes_share_is_one_object_in_the_game()
    {
        trees.Make = output => output.Resources.Add("Oak", Prop("Oak"));
        // Oak holds the material that is shared as "Clay", while Rock only links to that name. One
        // distinct object after loading proves that the link was resolved to the same material,
        // not to a copy.
        rocks.Make = output => output.Resources.Add("Rock", Prop("Rock", Link.To<Material>("Clay")));
        Assert.True(await Build("a"), report.ToString());

        using var game = new TestWorld(options => options with { ContentFolder = folder["a/resources"] });
        var materials = game.World.Resources.LoadAll<Template>("Oak").Append(game.World.Resources.Load<Template>("Rock")!)
            .Select(template => template.Root.Get<Renderer>()!.SharedMaterial);
        Assert.Equal(Color.Red, Assert.Single(materials.Distinct())!.Color);
    }

    /// <summary>
    /// In the first row both recipes write the same path with different bytes; in the second the
    /// path climbs out of the folder and Rocks itself fails. The file from Trees must be there
    /// either way.
    /// </summary>
    [Theory]
    [InlineData("a.txt", "'server/files/a.txt' differs between")]
    [InlineData("../a.txt", "Rocks failed")]
    public async Task A_clash_or_a_failing_recipe_fails_the_build_but_not_the_other_recipes(string path, string message)
    {
        trees.Make = output => output.ServerFile("a.txt", [1]);
        rocks.Make = output => output.ServerFile(path, [2]);

        Assert.False(await Build("a"));
        Assert.Contains(message, report.ToString());
        Assert.True(File.Exists(folder["a/server/files/a.txt"]));
    }

    [Fact]
    public async Task The_cache_drops_its_oldest_results_beyond_its_limit()
    {
        trees.Make = output => output.ServerFile("big", new byte[100_000]);
        for (var edit = 0; edit < 5; edit++)
        {
            trees.Sources = $"{edit}";
            await Builder("a", cacheLimit: 250_000).BuildAsync([trees]);
        }

        // Two results of 100,000 bytes fit within 250,000 and a third does not, so two of the five
        // remain.
        Assert.Equal(2, Directory.GetFiles(folder["cache"], "*.zip").Length);
    }

    private static SceneObject Prop(string name, Material? material = null) =>
        SceneObject.Detached(name)
            .Add(new MeshRenderer { SharedMaterial = material ?? new Material { Color = Color.Red }.SharedAs("Clay") }).Object;

    private Task<bool> Build(string checkout) => Builder(checkout).BuildAsync([trees, rocks]);

    /// <summary>
    /// The report is synchronized because several builders may write to it at once.
    /// </summary>
    private ContentBuilder Builder(string checkout, long cacheLimit = long.MaxValue) => new(
        folder[checkout],
        recipe => Digest.OfSet([((Scripted)recipe).Sources]),
        new RecipeCache(folder["cache"], cacheLimit),
        TextWriter.Synchronized(report));

    private abstract class Scripted : Recipe
    {
        public Action<ContentOutput> Make = _ => { };
        public string Sources = "";
        public int Runs;

        public override void Build(ContentOutput output)
        {
            // Builds of several checkouts run together, so a plain increment could lose a run.
            Interlocked.Increment(ref Runs);
            Make(output);
        }
    }

    private sealed class Trees : Scripted;

    /// <summary>
    /// The name of the type matters: a failing case expects "Rocks failed" in the report.
    /// </summary>
    private sealed class Rocks : Scripted;
}
