/*
 * Gives the asset tests a world with a content folder to fill, and builders for the files that go
 * there. Figure makes a detached object tree, Encode turns such a tree into template bytes, and
 * Zip packs named byte arrays into an archive. RoundTrip chains Encode, Put and a load by path
 * without extension, so a test gets back what survived the format.
 */
using System.IO.Compression;
using Lumenfold.Engine.Assets;
using Lumenfold.Engine.Assets.Format;
using Lumenfold.Engine.Graphics;
using Lumenfold.Engine.Storage;

namespace Lumenfold.Engine.Tests.Assets;

/// <summary>A world whose built-in resources the test writes, and that knows the tests' own component types.</summary>
internal sealed class AssetWorld() : TestWorld(options => options with { ComponentAssemblies = [typeof(AssetWorld).Assembly] })
{
    public BuiltInResources Resources => World.Resources;

    public static byte[] Encode(SceneObject root) => TemplateWriter.Write(new Template(root)).Bytes;

    /// <summary>Two bones, a bent and morphing quad with an empty middle slot, and a textured material.</summary>
    public static SceneObject Figure()
    {
        var root = SceneObject.Detached("Figure");
        var hip = root.CreateChild("Hip").Transform;
        var knee = hip.Object.CreateChild("Knee").Transform;
        knee.LocalPosition = new Vector3(0.5f, 1, 2);
        knee.LocalEulerAngles = new Vector3(10, 20, 30);
        var skin = new Material { Name = "Skin", Blend = BlendMode.Cutout }
            .Set(ShaderProperty.BaseMap, new Texture(1, 2, [1, 2, 3, 255, 4, 5, 6, 128]) { Repeats = true })
            .Set(ShaderProperty.Gloss, 0.25f);
        // Vertex 2 is the one that bends, following the hip by 0.25 and the knee by 0.75. The bind
        // poses are read after the knee was moved and turned, so that placement is the rest pose.
        var mesh = new Mesh
        {
            Name = "Body",
            Positions = [new(1, 0, 0), new(2, 1, 0), new(3, 0, 0), new(4, 1, 0)],
            Normals = [.. Enumerable.Repeat(new Vector3(0.6f, 0, -0.8f), 4)],
            Uvs = [new(0, 0), new(0, 1), new(1, 0), new(1, 1)],
            Colors = [Color.Red, Color.Grey, Color.Clear, new(2, 1, 0)],
            SubMeshes = [[0, 1, 2], [], [2, 1, 3]],
            Skin = [BoneWeights.Rigid(0), BoneWeights.Rigid(1), new(0, 1, 0, 0, new(0.25f, 0.75f, 0, 0)), BoneWeights.Rigid(1)],
            BindPoses = [hip.WorldToLocal, knee.WorldToLocal],
            BlendShapes = [new("Smile", [Vector3.UnitX, default, default, default], [])],
        };
        root.CreateChild("Body").Add(
            new SkinnedMeshRenderer { Mesh = mesh, Bones = [hip, knee], SharedMaterials = [skin, skin, skin] });
        return root;
    }

    public static byte[] Zip(params (string Name, byte[] Bytes)[] entries)
    {
        using var bytes = new MemoryStream();
        // The archive writes its central directory when disposed, so this block must end before
        // the bytes are taken.
        using (var archive = new ZipArchive(bytes, ZipArchiveMode.Create))
        {
            foreach (var (name, content) in entries)
            {
                // Create mode allows one open entry at a time. Uncompressed content stays findable
                // by its text, which the scrambled bundle test needs.
                using var entry = archive.CreateEntry(name, CompressionLevel.NoCompression).Open();
                entry.Write(content);
            }
        }

        return bytes.ToArray();
    }

    /// <summary>Writes a built-in resource and answers its full path.</summary>
    public string Put(string fileName, byte[] bytes)
    {
        var path = Path.Combine(World.ContentFolder, fileName);
        AtomicFile.Write(path, bytes);
        return path;
    }

    public Template RoundTrip(SceneObject root)
    {
        // The root's name becomes the file name and the load path. Earlier errors in this world
        // fail the check below too.
        Put(root.Name + ".glb", Encode(root));
        var template = Resources.Load<Template>(root.Name);
        Assert.Empty(Errors);
        return template!;
    }
}
