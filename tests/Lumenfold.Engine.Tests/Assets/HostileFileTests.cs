using System.Buffers.Binary;
using System.Text.Json.Nodes;
using Lumenfold.Engine.Assets;
using Lumenfold.Engine.Assets.Format.Gltf;

namespace Lumenfold.Engine.Tests.Assets;

public sealed class HostileFileTests
{
    private const string Ours = """ "extras":{"lumenfoldAssets":[{"type":"Lumenfold.Engine.Assets.Template","root":0}]} """;
    private const string Carrying = Ours + ""","nodes":[{"extras":{"components":[{"type":""";
    private const string Drawing = Carrying + """ "Lumenfold.Engine.Graphics.MeshRenderer","members":""";
    private const string Meshes = """ "meshes":[{"primitives":[{"attributes":{"POSITION":0},"indices":1}]}] """;
    private const string Shown = Meshes + ""","nodes":[{"mesh":0}]""";
    private const string Points = """{"componentType":5126,"type":"VEC3","count":3}""";
    private const string Corners = """{"componentType":5121,"type":"SCALAR","count":3,"bufferView":0}""";
    private const string Speedy = Carrying + """ "Lumenfold.Engine.Tests.Assets.Gadget","members":{"Speed":true}}]}}] """;
    private const string Triangle = Shown + $$""","accessors":[{{Points}},{{Corners}}],"bufferViews":[{"byteLength":3}]""";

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

    public static TheoryData<string, string, byte[]> DamagedFiles => new()
    {
        { "Bad.glb", "node 0.*mesh.*text where a whole number belongs", Glb(Meshes + ""","nodes":[{"mesh":"0"}]""") },
        { "Bad.glb", "mesh 0.*lacks.*attributes", Glb(""" "meshes":[{"primitives":[{}]}],"nodes":[{"mesh":0}] """) },
        { "Bad.glb", "scene lists node 5", Glb(""" "scenes":[{"nodes":[5]}],"nodes":[{}] """) },
        { "Bad.glb", "node 0.*Gadget.Speed.*true or false", Glb(Speedy) },
        { "Bad.mp3", "neither WAV nor a whole MP3", [0xFF, 0xFB, 0x90, 0x00, 0x01] },
    };

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void A_damaged_file_is_refused_in_plain_words_that_say_where(string name, string reason, byte[] bytes)
    {
        using var game = new AssetWorld();
        game.Put(name, bytes);

        Assert.Null(game.Resources.Load<Asset>(Path.GetFileNameWithoutExtension(name)));
        var error = Assert.Single(game.Errors);
        Assert.Matches($"{name}.*{reason}", error);
        Assert.DoesNotMatch("Parameter|element of type|Specified argument|Index was|given key", error);
    }

    [Fact]
    public void A_template_cut_or_scrambled_anywhere_loads_or_fails_cleanly()
    {
        using var game = new AssetWorld();
        var sound = AssetWorld.Encode(AssetWorld.Figure());
        var dice = new Random(1);
        for (var attempt = 0; attempt < 400; attempt++)
        {
            var isCut = attempt % 8 == 0;
            var bytes = sound[..(isCut ? dice.Next(sound.Length) : sound.Length)];
            if (!isCut)
                bytes[dice.Next(bytes.Length)] = (byte)dice.Next('0', '9' + 1);
            var bundle = game.Await(game.World.Bundles.LoadAsync("b", AssetWorld.Zip(("Figure.glb", bytes))))!;
            var (assets, errors) = (game.World.LiveAssets.Count<Asset>(), game.Errors.Count);

            if (bundle.Load<Asset>("Figure") is Template template)
            {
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

    private static byte[] Glb(string json)
    {
        var file = new GlbBuilder();
        foreach (var (name, value) in JsonNode.Parse($"{{{json}}}")!.AsObject())
            file.Json[name] = value!.DeepClone();
        return file.Finish();
    }

    [Theory]
    [InlineData("climbing")]
    [InlineData("rooted")]
    [InlineData("huge")]
    [InlineData("cut")]
    [InlineData("scrambled")]
    [InlineData("no zip")]
    public void A_hostile_bundle_fails_with_its_name(string fault)
    {
        using var game = new AssetWorld();
        var entry = fault switch { "climbing" => "../a.txt", "rooted" => "/a.txt", _ => "a.txt" };
        var bytes = AssetWorld.Zip((entry, "some content"u8.ToArray()));
        var declaredSize = bytes.AsSpan(bytes.AsSpan().IndexOf("PK\x01\x02"u8) + 24);
        if (fault == "huge")
            BinaryPrimitives.WriteInt32LittleEndian(declaredSize, int.MaxValue);
        if (fault == "scrambled")
            bytes[bytes.AsSpan().IndexOf("content"u8)]++;
        bytes = fault switch { "cut" => bytes[..^30], "no zip" => "<html>"u8.ToArray(), _ => bytes };

        Assert.Null(game.World.Bundles.Load(game.Put("bad.assetbundle", bytes)));
        Assert.Contains("bad.assetbundle", Assert.Single(game.Errors));
        Assert.Empty(game.World.Bundles.Loaded);
    }
}
