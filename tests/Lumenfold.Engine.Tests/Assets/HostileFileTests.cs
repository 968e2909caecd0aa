/*
 * Feeds broken templates, pictures, sounds, manifests and bundles to the loaders and checks that
 * each is refused with one error that names the file and the reason. The constants are JSON
 * fragments without outer braces, which Glb wraps and turns into a model file. Lonely, Figure and
 * Garbled instead damage a well-formed file at a chosen spot. Expected reasons are mostly regular
 * expressions, so changing a loader's wording means changing the cases here.
 */
using System.Buffers.Binary;
using System.Text;
using System.Text.RegularExpressions;
using System.Text.Json.Nodes;
using Lumenfold.Engine.Assets;
using Lumenfold.Engine.Assets.Format.Gltf;
using Lumenfold.Engine.Assets.Packages;
using Lumenfold.Engine.Graphics;

namespace Lumenfold.Engine.Tests.Assets;

public sealed class HostileFileTests
{
    private const string Ours = """ "extras":{"lumenfoldAssets":[{"type":"Lumenfold.Engine.Assets.Template","root":0}]} """;
    /// <summary>
    /// Stops right after the "type" key, so whatever follows must supply the type and close the
    /// component, the list, the extras, the node and the node list.
    /// </summary>
    private const string Carrying = Ours + ""","nodes":[{"extras":{"components":[{"type":""";
    private const string Drawing = Carrying + """ "Lumenfold.Engine.Graphics.MeshRenderer","members":""";
    /// <summary>
    /// Refers to accessor 0 for positions and accessor 1 for indices; the cases decide whether and
    /// how those exist.
    /// </summary>
    private const string Meshes = """ "meshes":[{"primitives":[{"attributes":{"POSITION":0},"indices":1}]}] """;
    private const string Shown = Meshes + ""","nodes":[{"mesh":0}]""";
    /// <summary>
    /// Has no buffer view, for which glTF prescribes zeros, so a case needs no vertex data to get
    /// three corners.
    /// </summary>
    private const string Points = """{"componentType":5126,"type":"VEC3","count":3}""";
    private const string Corners = """{"componentType":5121,"type":"SCALAR","count":3,"bufferView":0}""";
    /// <summary>
    /// Speed is a float field, so the value true has the wrong kind.
    /// </summary>
    private const string Speedy = Carrying + """ "Lumenfold.Engine.Tests.Assets.Gadget","members":{"Speed":true}}]}}] """;
    /// <summary>
    /// A well-formed entry with a hash of full length, so that listing it twice is the only thing
    /// wrong.
    /// </summary>
    private const string Listed = """{"location":"a","extension":".png","size":1,"sha256":"00000000000000000000000000000000000000000000000000000000000000ff"}""";
    /// <summary>
    /// Complete but for its buffer. Each case adds one, which makes the buffer's address or content
    /// the cause of the failure.
    /// </summary>
    private const string Triangle = Shown + $$""","accessors":[{{Points}},{{Corners}}],"bufferViews":[{"byteLength":3}]""";

    /// <summary>
    /// The "too much" case declares 2,000,000,000 vectors of 12 bytes, some 24 GB, without any data
    /// behind them. The refusal has to come from the declared count, before memory is set aside.
    /// </summary>
    [Theory]
    [InlineData("no registered component", Carrying + """ "Nobody.Knows"}]}}] """)]
    [InlineData("no registered component", Carrying + """ "Lumenfold.Engine.World"}]}}] """)]
    [InlineData("no registered component", Carrying + """ "System.Object, System.Runtime"}]}}] """)]
    [InlineData("SharedMaterials lacks a value", Drawing + """{"SharedMaterials":null}}]}}]""")]
    [InlineData("SharedMaterials lacks a value", Drawing + """{"SharedMaterials":[null]}}]}}]""")]
    [InlineData("Template stands where a Mesh belongs", Drawing + """{"Mesh":{"asset":0}}}]}}]""")]
    [InlineData("loop", """ "nodes":[{"children":[1]},{"children":[0]}] """)]
    [InlineData("two parents", """ "nodes":[{"children":[2]},{"children":[2]},{}] """)]
    [InlineData("too large", """ "nodes":[{"scale":[1e99,1,1]}] """)]
    [InlineData("extension", """ "extensionsRequired":["EXT_unheard_of"] """)]
    [InlineData("too much", Shown + ""","accessors":[{"componentType":5126,"type":"VEC3","count":2000000000}]""")]
    [InlineData("outside", Triangle + ""","buffers":[{"uri":"../../etc/passwd"}]""")]
    [InlineData("vertex that it lacks", Triangle + ""","buffers":[{"uri":"data:;base64,AAEJ"}]""")]
    public void A_hostile_template_fails_with_its_name_and_the_reason(string reason, string json)
    {
        using var game = new AssetWorld();
        game.Put("Bad.glb", Glb(json));

        Assert.Null(game.Resources.Load<Template>("Bad"));
        Assert.Matches($"Bad.glb.*{reason}", Assert.Single(game.Errors));
    }

    /// <summary>
    /// Each row holds the file name, a pattern for the reason and the bytes. The extension matters,
    /// since it picks the loader that has to refuse the content.
    /// </summary>
    public static TheoryData<string, string, byte[]> DamagedFiles => new()
    {
        { "Bad.glb", "node 0.*mesh.*text where a whole number belongs", Glb(Meshes + ""","nodes":[{"mesh":"0"}]""") },
        { "Bad.glb", "mesh 0.*lacks.*attributes", Glb(""" "meshes":[{"primitives":[{}]}],"nodes":[{"mesh":0}] """) },
        { "Bad.glb", "scene lists node 5", Glb(""" "scenes":[{"nodes":[5]}],"nodes":[{}] """) },
        { "Bad.glb", "node 0.*Gadget.Speed.*true or false", Glb(Speedy) },
        { "Bad.glb", "node 0.*name.*no valid Unicode", Lonely(Glb(""" "nodes":[{"name":"Lonely"}] """)) },
        { "Bad.glb", "asset 0.*type.*no valid Unicode", Lonely(Glb(""" "extras":{"lumenfoldAssets":[{"type":"Lonely"}]} """)) },
        { "Bad.glb", "extensionsRequired.*no valid Unicode", Lonely(Glb(""" "extensionsRequired":["Lonely"] """)) },
        { "Bad.glb", "node 0.*name that is no valid Unicode", Lonely(Glb(""" "nodes":[{"Lonely":0}] """)) },
        { "Bad.glb", "mesh 0.*primitives holds an object", Glb(""" "meshes":[{"primitives":{}}],"nodes":[{},{"mesh":0}] """) },
        { "Bad.glb", "loaded: it holds no node", Glb(""" "asset":{"version":"2.0"} """) },
        { "Bad.glb", "loaded: its scene holds no node", Glb(""" "scenes":[{"nodes":[]}],"nodes":[{}] """) },
        { "Bad.glb", "asset 2: PropertyBlock.textures holds a list that cannot be read as a list of key and value pairs",
            Figure(properties => properties["textures"] = new JsonArray(1)) },
        { "Bad.glb", "asset 2: PropertyBlock.textures holds a list that cannot be read as a list of key and value pairs",
            Figure(properties => properties["textures"] = JsonNode.Parse("""[["_BaseMap"]]""")) },
        { "Bad.glb", "asset 2: PropertyBlock.floats holds a list that cannot be read as a list of key and value pairs",
            Figure(properties => properties["floats"] = JsonNode.Parse("""[["_Gloss","much"]]""")) },
        { "Bad.png", "damaged picture: its pixels are garbled", Garbled(new Texture(32, 32, new byte[32 * 32 * 4]).EncodePng()) },
        { "Bad.mp3", "neither WAV nor a whole MP3", [0xFF, 0xFB, 0x90, 0x00, 0x01] },
    };

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void A_damaged_file_is_refused_in_plain_words_that_say_where(string name, string reason, byte[] bytes)
    {
        using var game = new AssetWorld();
        game.Put(name, bytes);

        // Asks for the base type, as the rows mix models, pictures and sounds.
        Assert.Null(game.Resources.Load<Asset>(Path.GetFileNameWithoutExtension(name)));
        var error = Assert.Single(game.Errors);
        Assert.Matches($"{name}.*{reason}", error);
        // These are scraps of .NET exception messages and type names, which would show that a raw
        // exception reached the log in place of a worded reason.
        Assert.DoesNotMatch("Parameter|element of type|Specified argument|Index was|given key|hold together|ErrorIn|`", error);
    }

    [Fact]
    public void A_template_cut_or_scrambled_anywhere_loads_or_fails_cleanly()
    {
        using var game = new AssetWorld();
        var sound = AssetWorld.Encode(AssetWorld.Figure());
        // The fixed seed makes a run repeatable, so a failing attempt can be replayed.
        var dice = new Random(1);
        for (var attempt = 0; attempt < 400; attempt++)
        {
            // Every eighth attempt cuts the file, 50 of the 400; the other 350 overwrite one byte.
            var isCut = attempt % 8 == 0;
            // Next excludes its upper bound, so a cut file is always at least one byte short. The
            // range copies the array, which leaves the sound bytes intact for later attempts.
            var bytes = sound[..(isCut ? dice.Next(sound.Length) : sound.Length)];
            // The new byte is a digit. Where it replaces another digit in the JSON, the text still
            // parses but a number or index has changed, which takes the damage past the parser. It
            // may also hit the same digit and change nothing, so loading is a valid outcome.
            if (!isCut)
                bytes[dice.Next(bytes.Length)] = (byte)dice.Next('0', '9' + 1);
            var bundle = game.Await(game.World.Bundles.LoadAsync("b", AssetWorld.Zip(("Figure.glb", bytes))))!;
            // Taken before the load, as the world is shared by all attempts. A failure must add
            // exactly one error and leave no half-loaded asset alive.
            var (assets, errors) = (game.World.LiveAssets.Count<Asset>(), game.Errors.Count);

            if (bundle.Load<Asset>("Figure") is Template template)
            {
                // A scrambled file may still load, but a cut one never may.
                Assert.False(isCut);
                template.Instantiate().DestroyNow();
            }
            else
            {
                Assert.Contains("b/Figure.glb", Assert.Single(game.Errors.Skip(errors)));
                Assert.Equal(assets, game.World.LiveAssets.Count<Asset>());
            }
        }
    }

    [Theory]
    [InlineData("[]", "JSON is a list where a manifest is an object")]
    [InlineData("""{"package":"P","version":"1"}""", "lacks its assets")]
    [InlineData("""{"package":"P","version":"1","assets":{}}""", "assets holds an object where a list belongs")]
    [InlineData("""{"package":"P","version":"1","assets":[{}]}""", "asset 0: it lacks its location")]
    [InlineData("""{"package":"P","version":"1","assets":[{"location":"a","extension":".png","size":"1"}]}""",
        "asset 0: its size holds text where a whole number belongs")]
    [InlineData("""{"package":"P","version":"1","assets":[1]}""", "asset 0: it lacks its location")]
    [InlineData("""{"package":3,"version":"1"}""", "its package holds a number where text belongs")]
    [InlineData("""{"package":"P","version":"1","assets":[{"location":"a","extension":".png","size":1,"sha256":"x"}]}""",
        "asset 0: the entry 'a' is malformed")]
    [InlineData("{", "its JSON is broken")]
    [InlineData($$"""{"package":"P","version":"1","assets":[{{Listed}},{{Listed}}]}""", "it lists 'a' twice")]
    [InlineData("""{"package":"P","version":"1","assets":[],"\uDFAA\uDFAA":0}""", "it holds a name that is no valid Unicode")]
    [InlineData("""{"package":"P","version":"1","assets":[{"\uDFAA\uDFAA":0}]}""",
        "asset 0: it holds a name that is no valid Unicode")]
    public void A_damaged_manifest_is_refused_in_plain_words_that_say_where(string json, string reason)
    {
        // The package name and version passed here yield the "P_1.json" of the message; they do
        // not come from the JSON.
        var failure = Assert.Throws<InvalidDataException>(() => PackageManifest.Decode("P", "1", Encoding.UTF8.GetBytes(json)));

        Assert.Matches($"P_1.json cannot be read: .*{reason}", failure.Message);
    }

    // Half of a character pair, which JSON's escapes can spell though no string may hold it, in place of "Lonely".
    private static byte[] Lonely(byte[] glb)
    {
        // The word and the escape are both six bytes long, so the swap leaves the chunk and file
        // lengths valid. Only the first occurrence is replaced.
        var at = glb.AsSpan().IndexOf("Lonely"u8);
        "\\ud800"u8.CopyTo(glb.AsSpan(at));
        return glb;
    }

    // The figure's template with its material's properties changed; its binary chunk stays as it was.
    private static byte[] Figure(Action<JsonNode> change)
    {
        // A 12-byte file header comes first, then the JSON chunk: its length at 12, its type at 16
        // and its text from 20.
        const int ChunkStart = 12;
        var glb = AssetWorld.Encode(AssetWorld.Figure());
        var length = BinaryPrimitives.ReadInt32LittleEndian(glb.AsSpan(ChunkStart));
        var json = JsonNode.Parse(glb.AsSpan(ChunkStart + 8, length))!;
        // The material has to be asset 2 in the figure's file, which is also the number that the
        // expected errors name. Changing what Figure contains can move it.
        change(json["extras"]!["lumenfoldAssets"]![2]!["members"]!["Properties"]!);
        // Adding three spaces and then cutting to a multiple of four pads without losing text: 101
        // bytes become 104, and 100 become 103 and then 100 again.
        var text = Encoding.UTF8.GetBytes(json.ToJsonString()).Concat(Enumerable.Repeat((byte)' ', 3)).ToArray();
        text = text[..(text.Length & ~3)];

        // The eight zero bytes hold the place of the chunk header. The lines below fill in the
        // file length at 8, the new chunk length at 12 and the old chunk type at 16.
        byte[] file = [.. glb[..ChunkStart], .. new byte[8], .. text, .. glb[(ChunkStart + 8 + length)..]];
        BinaryPrimitives.WriteInt32LittleEndian(file.AsSpan(8), file.Length);
        BinaryPrimitives.WriteInt32LittleEndian(file.AsSpan(ChunkStart), text.Length);
        glb.AsSpan(ChunkStart + 4, 4).CopyTo(file.AsSpan(ChunkStart + 4));
        return file;
    }

    private static byte[] Garbled(byte[] png)
    {
        // The first four bytes skip the chunk's type and the next four the start of its data, so
        // the damage lands inside the compressed pixels while the chunk layout stays whole. The
        // given array itself is changed.
        var pixels = png.AsSpan().IndexOf("IDAT"u8) + 8;
        png.AsSpan(pixels, 4).Fill(0xFF);
        return png;
    }

    private static byte[] Glb(string json)
    {
        var file = new GlbBuilder();
        // Assigning by name replaces an entry that the builder already has, and each value is
        // cloned because a JSON node can have one parent only.
        foreach (var (name, value) in JsonNode.Parse($"{{{json}}}")!.AsObject())
            file.Json[name] = value!.DeepClone();
        return file.Finish();
    }

    [Theory]
    [InlineData("climbing", "the entry '../a.txt' leads outside it")]
    [InlineData("rooted", "the entry '/a.txt' leads outside it")]
    [InlineData("huge", "it declares too much data")]
    [InlineData("cut", "it is no zip archive, or one cut short")]
    [InlineData("scrambled", "the entry 'a.txt' is damaged")]
    [InlineData("no zip", "it is no zip archive, or one cut short")]
    [InlineData("packed oddly", "the entry 'a.txt' cannot be unpacked")]
    public void A_hostile_bundle_fails_with_its_name_and_the_reason(string fault, string reason)
    {
        using var game = new AssetWorld();
        var entry = fault switch { "climbing" => "../a.txt", "rooted" => "/a.txt", _ => "a.txt" };
        var bytes = AssetWorld.Zip((entry, "some content"u8.ToArray()));
        // Finds the header of the only entry in the archive's central directory. Sizes and methods
        // are patched relative to it.
        var central = bytes.AsSpan().IndexOf("PK\x01\x02"u8);
        // Offset 24 of that header is the uncompressed size, so a few bytes of content claim to be
        // about 2 GB.
        if (fault == "huge")
            BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(central + 24), int.MaxValue);
        // Changes one stored letter, after which the content no longer matches the checksum in the
        // archive.
        if (fault == "scrambled")
            bytes[bytes.AsSpan().IndexOf("content"u8)]++;
        // The method stands in the local header at offset 8 and in the central one at offset 10.
        // Both are changed so that they agree, and the unknown method is the only fault.
        if (fault == "packed oddly")
        {
            const short UnheardOfMethod = 99;
            BinaryPrimitives.WriteInt16LittleEndian(bytes.AsSpan(8), UnheardOfMethod);
            BinaryPrimitives.WriteInt16LittleEndian(bytes.AsSpan(central + 10), UnheardOfMethod);
        }

        // The closing record of a zip without a comment takes 22 bytes, so losing 30 removes it
        // and part of the directory.
        bytes = fault switch { "cut" => bytes[..^30], "no zip" => "<html>"u8.ToArray(), _ => bytes };

        Assert.Null(game.World.Bundles.Load(game.Put("bad.assetbundle", bytes)));
        // Here the reason is literal text, hence the escaping, and the final anchor allows nothing
        // after it.
        Assert.Matches($"bad.assetbundle cannot be loaded: {Regex.Escape(reason)}$", Assert.Single(game.Errors));
        Assert.Empty(game.World.Bundles.Loaded);
    }
}
