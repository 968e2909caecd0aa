/*
 * Builds a small source tree in a temporary folder, edits one file, and checks whether the stamp
 * of the Sample recipe changes. A second test compares the digest recorded for a compiled source
 * with that of the file in the checkout.
 */
using Lumenfold.Content.Building;
using Lumenfold.Engine.Storage;

namespace Lumenfold.Content.Tests.Building;

public sealed class SourceTreeTests
{
    /// <summary>
    /// Files count through the recipe's own folder, an enclosing one, an import, a name used by
    /// imported code, or the recipe's Uses. Importing Building does not make ContentBuilder.cs
    /// count, nor does the mention of Planet.Radius bring in Unrelated.cs.
    /// </summary>
    [Theory]
    [InlineData("Lumenfold.Content/Tests/Building/Own.cs", true)]
    [InlineData("Lumenfold.Content/Tests/Building/Data/font.ttf", true)]
    [InlineData("Lumenfold.Content/Tests/Enclosing.cs", true)]
    [InlineData("Lumenfold.Content/Kit/Imported.cs", true)]
    [InlineData("Lumenfold.Content/Noise/Perlin.cs", true)]
    [InlineData("Lumenfold.Engine/Assets/Format/Values/Codec.cs", true)]
    [InlineData("Lumenfold.Engine/Maths/Declared.cs", true)]
    [InlineData("Lumenfold.Content/Planet/Unrelated.cs", false)]
    [InlineData("Lumenfold.Content/Building/ContentBuilder.cs", false)]
    [InlineData("Lumenfold.Module/Flow/Controller.cs", false)]
    public void A_recipes_stamp_follows_the_folders_that_its_code_names(string file, bool matters)
    {
        using var source = new TempFolder();
        Write("Lumenfold.Content/Tests/Building/Own.cs", "using Lumenfold.Content.Building; using Lumenfold.Content.Kit;");
        // Write appends, so this adds to the line above; with empty text it creates a missing file
        // and leaves an existing one as it was.
        Write("Lumenfold.Content/Tests/Building/Own.cs", "Planet.Radius");
        Write("Lumenfold.Content/Kit/Imported.cs", "Noise.Perlin.At(1)");
        Write("Lumenfold.Engine/Assets/Format/Writer.cs", "");
        Write("Lumenfold.Engine/Maths/Color.cs", "");
        Array.ForEach(SourceTree.PipelineFiles, name => Write($"Lumenfold.Content/Building/{name}", ""));
        Write(file, "");
        var before = Stamp([]);
        // Must be taken before the edit, as it stands for the source that was compiled.
        var compiled = new Dictionary<string, string> { [file] = Digest.Of(File.ReadAllBytes(source[file])) };

        Write(file, "// edited");

        Assert.Equal(matters, Stamp([]) != before);
        // A digest that is handed in takes the place of the file's present text, so the edit does
        // not show.
        Assert.Equal(before, Stamp(compiled));

        void Write(string path, string text) =>
            AtomicFile.WriteText(source[path], (File.Exists(source[path]) ? File.ReadAllText(source[path]) : "") + text);

        string Stamp(Dictionary<string, string> digests) => new SourceTree(source.Path, digests).Stamp(new Sample());
    }

    [Fact]
    public void The_digests_of_compiled_sources_are_those_of_the_checkout()
    {
        var root = Path.Combine(Repository.Root, "src");
        const string file = "Lumenfold.Content/Building/Recipe.cs";

        Assert.Equal(Digest.Of(File.ReadAllBytes(Path.Combine(root, file))), CompiledSources.Read(root)[file]);
    }

    private sealed class Sample : Recipe
    {
        public override IEnumerable<string> Uses => ["Lumenfold.Engine/Maths"];

        public override void Build(ContentOutput output)
        {
        }
    }
}
