/*
 * Builds the test wardrobe in memory: a catalogue, a bundle or sound file for its items, and an
 * avatar to wear them. One table, Items, feeds both the catalogue and the files, so that numbers,
 * names and slots agree between them. WriteTo goes through that table and has Bundle pack a
 * colour's textures or a model made by Model, while Avatar builds the figure in the scene. Model
 * and Avatar share Skin, so all their meshes have the same simple shape.
 */
using Lumenfold.Engine.Assets;
using Lumenfold.Engine.Assets.Format;
using Lumenfold.Engine.Effects;
using Lumenfold.Engine.Graphics;
using Lumenfold.Engine.Storage;
using Lumenfold.Module.Avatar;
using Lumenfold.Module.Dressing;
using Newtonsoft.Json;

namespace Lumenfold.Module.Tests.Dressing;

/// <summary>A stick figure and a few items for it, one for each thing that dressing has to cope with.</summary>
public static class SmallWardrobe
{
    /// <summary>
    /// Color10 comes before Color1 here and in Items, as Top10 does before Top1. A lookup that took
    /// the first name starting with "color1" would therefore return 1 instead of 2.
    /// </summary>
    public const int Color10 = 1;
    public const int Color1 = 2;
    public const int DefaultHair = 3;
    public const int Ponytail = 4;
    public const int Braid = 5;
    public const int BigEyes = 6;
    public const int Brow1 = 7;
    public const int Top10 = 8;
    public const int Top1 = 9;
    public const int Outfit = 10;
    public const int Hood = 11;
    public const int Boots = 12;
    public const int Sandals = 13;
    /// <summary>
    /// Listed in the catalogue, but WriteTo makes no file for it, so its download has nothing to
    /// find.
    /// </summary>
    public const int MissingTop = 14;
    public const int Voice = 15;
    public const int OtherVoice = 16;
    public const int Color20 = 17;
    public const int Eyebrow = 18;

    private static readonly Item[] Items =
    [
        new(Color10, SlotCodes.Color, "color10"),
        new(Color1, SlotCodes.Color, "color1"),
        new(DefaultHair, SlotCodes.Hair, "hair001"),
        new(Ponytail, SlotCodes.Hair, "hair002"),
        new(Braid, SlotCodes.Hair, "hair003"),
        new(BigEyes, SlotCodes.Eyes, "eye002"),
        new(Brow1, SlotCodes.Brow, "brow1"),
        new(Top10, SlotCodes.Top, "top10", IsMarked: true),
        new(Top1, SlotCodes.Top, "top1"),
        new(Outfit, SlotCodes.Outfit, "outfit001", [SlotCodes.Top, SlotCodes.Bottom], HidesBody: true),
        new(Hood, SlotCodes.Head, "hat001", [SlotCodes.Hair]),
        new(Boots, SlotCodes.Shoes, "shoes001", HidesBody: true),
        new(Sandals, SlotCodes.Shoes, "shoes002"),
        new(MissingTop, SlotCodes.Top, "top404"),
        new(Voice, SlotCodes.Voice, "voice001"),
        new(OtherVoice, SlotCodes.Voice, "voice002"),
        new(Color20, SlotCodes.Color, "color20"),
        new(Eyebrow, SlotCodes.Brow, "eyebrow002"),
    ];

    public static void WriteTo(string contentFolder)
    {
        // Marked items carry "_a" in their URL, the others do not, though every bundle is stored
        // with it. So top10 is listed as top10_a.assetbundle, while top1 is listed as
        // top1.assetbundle and stored as top1_a.assetbundle.
        var listed = Items.Select(item => new
        {
            id = item.Id,
            name = item.Name,
            category = item.Slot,
            bundle = item.Slot == SlotCodes.Voice ? null : $"/agent/{item.Name}{(item.IsMarked ? "_a" : "")}.assetbundle",
            audio = item.Slot == SlotCodes.Voice ? $"/agent/{item.Name}.wav" : null,
            exclusion = item.Excludes ?? [],
            hidesBody = item.HidesBody,
        });
        AtomicFile.WriteText($"{contentFolder}/seed/wardrobe.json", JsonConvert.SerializeObject(new { items = listed }));
        foreach (var item in Items.Where(item => item.Id != MissingTop))
        {
            if (item.Slot == SlotCodes.Voice)
                AtomicFile.Write($"{contentFolder}/files/agent/{item.Name}.wav", Wave());
            else
                AtomicFile.Write($"{contentFolder}/files/agent/{item.Name}_a.assetbundle", Bundle(item));
        }
    }

    public static SceneObject Avatar()
    {
        var avatar = SceneObject.Detached("DefaultCharacter");
        var geo = avatar.CreateChild("Geometry").CreateChild("geo");
        var head = avatar.CreateChild("Root_M").CreateChild("Head_M");
        foreach (var part in new[] { "body1", "head001", "brow001", "cheek001", "hair001" })
            Skin(geo.CreateChild(part), head.Transform);
        // The eye sits one level deeper than the other parts, as the controller needs a transform
        // for the eye itself.
        var eye = geo.CreateChild("eye001").CreateChild("eye_left");
        Skin(eye, head.Transform);
        avatar.Add(new EyeController { eye_left = eye.Transform, eyeBallBone_left = head.CreateChild("EyeBall_L").Transform });
        // The avatar is built detached and joins the scene only here, when its parts and eye
        // controller are complete. This needs an open world.
        avatar.Transform.SetParent(new SceneObject("Player").Transform);
        return avatar;
    }

    private static SceneObject Model(Item item)
    {
        var model = SceneObject.Detached(item.Name);
        // An eye item has no mesh. Its values are written in the names of three nested objects, so
        // the spelling of those names is data.
        if (item.Slot == SlotCodes.Eyes)
        {
            model.CreateChild("Scale[1.1, 1.1, 1.2]").CreateChild("WeightIndex[2,1,7]").CreateChild("WeightValue[100]");
            return model;
        }

        var bone = model.CreateChild("Group").CreateChild("Root_M").CreateChild("Head_M");
        // These two hairs hang from a Tail bone that the avatar's skeleton lacks, with cloth
        // rooted there and a collider on the head. The offset is the item's number, 4 or 5, so the
        // two tails differ in length.
        if (item.Id is Ponytail or Braid)
        {
            var collider = bone.CreateChild("Skull").Add<ClothCollider>();
            bone = bone.CreateChild("Tail");
            bone.Transform.LocalPosition = Vector3.Back * item.Id;
            model.Add(new BoneCloth { Roots = [bone.Transform], Colliders = [collider.Transform] });
        }

        Skin(model.CreateChild("mesh"), bone.Transform);
        return model;
    }

    /// <summary>
    /// Makes one triangle whose three vertices follow bone 0 with full weight. The counts must
    /// agree: three skin entries and three deltas per blend shape for three positions, and one bind
    /// pose for the one bone. The bone needs a parent to serve as root.
    /// </summary>
    private static void Skin(SceneObject part, Transform bone) => part.Add(new SkinnedMeshRenderer
    {
        Mesh = new Mesh
        {
            Positions = [Vector3.Zero, Vector3.Up, Vector3.Right],
            SubMeshes = [[0, 1, 2]],
            Skin = [.. Enumerable.Repeat(new BoneWeights(0, 0, 0, 0, Vector4.UnitX), 3)],
            BindPoses = [Matrix4x4.Identity],
            BlendShapes = [.. Enumerable.Range(0, 3).Select(shape => new BlendShape($"{shape}", new Vector3[3], new Vector3[3]))],
        },
        SharedMaterial = new Material(),
        Bones = [bone],
        RootBone = bone.Parent,
    });

    /// <summary>A bundle of the three textures of a colour, named as its item is.</summary>
    public static byte[] ColorBundle(string colorName) => Zip.Of(new[] { "body", "hair", "head" }.Select(kind =>
        ($"textures/buddy{ItemNames.ExtractColorSuffixFromBundleName(colorName)}_{kind}_color.png",
            new Texture(1, 1).EncodePng())));

    /// <summary>
    /// Voices do not come here, as WriteTo gives them a sound file instead. Other than colours,
    /// each item becomes a single .glb named after it.
    /// </summary>
    private static byte[] Bundle(Item item) => item.Slot == SlotCodes.Color
        ? ColorBundle(item.Name)
        : Zip.Of(($"{item.Name}.glb", TemplateWriter.Write(new Template(Model(item))).Bytes));

    // One second of silence: 8000 mono samples of 16 bits.
    private static byte[] Wave() =>
    [
        .. Convert.FromHexString("52494646A43E000057415645666D74201000000001000100401F0000803E00000200100064617461803E0000"),
        .. new byte[16000],
    ];

    /// <param name="IsMarked">The catalogue's URL names the platform's build.</param>
    private sealed record Item(int Id, int Slot, string Name, int[]? Excludes = null, bool HidesBody = false, bool IsMarked = false);
}
