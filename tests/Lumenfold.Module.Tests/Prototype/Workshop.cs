/*
 * Builds the scene that the prototype tests share. The constructor writes a doll and some clothes
 * as template files into the world's content folder, then adds the managers that read them and
 * steps once so that they can start. Tests dress the doll through Character or Appearance and read
 * the outcome from Shown.
 */
using Lumenfold.Engine.Assets;
using Lumenfold.Engine.Assets.Format;
using Lumenfold.Engine.Graphics;
using Lumenfold.Engine.Storage;
using Lumenfold.Module.Prototype;

namespace Lumenfold.Module.Tests.Prototype;

/// <summary>A small scene with the prototype's components, a doll, a few clothes and a loopback server.</summary>
internal sealed class Workshop : TestWorld
{
    public Workshop()
    {
        // A lambda, so that the world reads the server's current value whenever it asks.
        HeldJobs = () => Server.Held;
        var doll = SceneObject.Detached("doll");
        var spine = doll.CreateChild("Spine").Transform;
        foreach (string part in new[] { "Body", "Hair" })
            Skin(doll.CreateChild(part), spine);
        // The files have to be written before the step below, in which the character is loaded.
        AtomicFile.Write($"{World.ContentFolder}/Characters/default_character.glb", FileOf(doll));
        foreach (string path in new[] { "Clothing/Shirt", "Clothing/Jeans", "Clothing/Suit", "Clothing/Ring", "Clothing/Cap",
            "Styles/Bald" })
            AtomicFile.Write($"{World.ContentFolder}/{path}.glb", Piece());

        Stage = new SceneObject("Stage");
        Character = Stage.Add<CharacterManager>();
        Appearance = Stage.Add<CharacterAppearanceManager>();
        Step();
    }

    public FaultyServer Server { get; } = new();
    public SceneObject Stage { get; }
    public CharacterManager Character { get; }
    public CharacterAppearanceManager Appearance { get; }

    /// <summary>The names of the doll's visible parts and of what it wears.</summary>
    public string Shown => string.Join(' ', Character.currentCharacter!.GetAllInChildren<Renderer>().Select(part => part.Name));

    /// <summary>
    /// The piece brings a bone of its own, named differently from the doll's Spine, so a test can
    /// tell whether it was bound to the doll.
    /// </summary>
    public static byte[] Piece()
    {
        var piece = SceneObject.Detached("piece");
        Skin(piece, piece.CreateChild("OwnSpine").Transform);
        return FileOf(piece);
    }

    /// <summary>
    /// Single throws when the mock outfit has no item of this name or more than one.
    /// </summary>
    public ItemData Mock(string name) =>
        Character.mockDataManager!.GetMockData().data!.outfit!.Single(item => item!.name == name)!;

    public override void Dispose()
    {
        // The world goes first, while the server that its requests may still wait for exists.
        base.Dispose();
        Server.Dispose();
    }

    private static byte[] FileOf(SceneObject root) => TemplateWriter.Write(new Template(root)).Bytes;

    /// <summary>
    /// One triangle whose three corners follow bone 0 with full weight. Mesh and material are new
    /// on each call, so tinting one part cannot colour another.
    /// </summary>
    private static void Skin(SceneObject part, Transform bone) => part.Add(new SkinnedMeshRenderer
    {
        Mesh = new Mesh
        {
            Positions = [Vector3.Zero, Vector3.Up, Vector3.Right],
            SubMeshes = [[0, 1, 2]],
            Skin = [.. Enumerable.Repeat(new BoneWeights(0, 0, 0, 0, Vector4.UnitX), 3)],
            BindPoses = [Matrix4x4.Identity],
        },
        SharedMaterial = new Material { Color = Color.Grey },
        Bones = [bone],
        RootBone = bone,
    });
}
