/*
 * Lists the props as data: each row pairs fixed facts with a function that builds the mesh, and
 * the shape code itself lives in classes such as Trees, Stones and Wayside. Reading the table
 * builds no model, since the functions are only stored here; PropsRecipe later builds the whole
 * list in parallel. The functions must therefore share no draft that one of them changes. Some
 * helpers return a PropModel with several parts; others, such as Wayside.Bench, return a bare
 * MeshDraft, which PropModel's implicit conversion turns into a body without lights, gems or
 * seasonal part. Named fetches a single row.
 */
using Lumenfold.Content.Modelling;
using static Lumenfold.Content.Modelling.Palette;
using static Lumenfold.Content.Planet.Props.PropKind;

namespace Lumenfold.Content.Planet.Props;

/// <summary>Every prop: its name, its kind, the room that it takes and its model.</summary>
internal static class PropTable
{
    /// <summary>
    /// Read inside the row functions, so it is looked up when a model is built. It is the bottom
    /// colour of the apple tree, the berry bush and the fir.
    /// </summary>
    private static readonly Color Pine = Color.Hex(0x3A9A78);
    /// <summary>
    /// Shared by the pebbles and the cairn; Stones.Rock derives both a darker and a lighter shade
    /// from it.
    /// </summary>
    private static readonly Color Limestone = Color.Hex(0xDDD6CE);

    /// <summary>
    /// After name and kind come two sizes, the room that the prop takes, and then the model
    /// function. Rows that name the argument dice pass it on, so their shape can depend on its
    /// draws; rows that write _ ignore it. Ornaments such as Trees.Fruit(0.15f, Red) are made
    /// inside the function, so each build gets a draft of its own. Glow lies outside the function
    /// and is therefore worked out when the table is initialised; rows without it keep Prop's
    /// default. A name may occur only once, or Named throws for it.
    /// </summary>
    public static IReadOnlyList<Prop> All { get; } =
    [
        new("round", Tree, 0.5f, 1.35f, dice => Trees.Round(dice, DeepGreen, Lime)),
        new("apple", Tree, 0.5f, 1.35f, dice => Trees.Round(dice, Pine, Green, Trees.Fruit(0.15f, Red))),
        new("blossom", Tree, 0.5f, 1.35f, dice => Trees.Round(dice, Rose, Pink.Lighter(0.35f), Trees.Blossom(Color.White))),
        new("lilac", Tree, 0.5f, 1.35f, dice => Trees.Round(dice, Color.Hex(0xA27FE8), Lilac.Lighter(0.3f))),
        new("golden", Tree, 0.5f, 1.35f, dice => Trees.Round(dice, Orange, Butter)),
        new("poplar", Tree, 0.45f, 0.95f, _ => Trees.Tall(DeepGreen, Color.Hex(0xA4E070), Trees.Leaves(Lime))),
        new("candy", Tree, 0.45f, 0.95f, _ => Trees.Tall(Rose, Pink.Lighter(0.3f), Trees.Leaves(Cream))),
        new("fir", Tree, 0.6f, 1, _ => Trees.Fir(Pine, Color.Hex(0x7FD68A))),
        new("blue_fir", Tree, 0.6f, 1, _ => Trees.Fir(Color.Hex(0x5F8FB0), Color.Hex(0xB4DCD8))),
        new("sage", Tree, 0.5f, 1.35f, _ => Trees.Sage(Violet, Lilac.Lighter(0.35f))),
        new("palm", Tree, 0.4f, 1.2f, _ => Trees.Palm(DeepGreen, Color.Hex(0xA4E070))),
        new("bush", Tree, 0.8f, 0, dice => Trees.Bush(dice, DeepGreen, Color.Hex(0xA4E070))),
        new("berry_bush", Tree, 0.8f, 0, dice => Trees.Bush(dice, Pine, Green, Trees.Fruit(0.09f, Coral))),
        new("teal_bush", Tree, 0.8f, 0, dice => Trees.Bush(dice, Color.Hex(0x3BA5A8), Teal.Lighter(0.35f))),

        new("daisy_white", Flower, 0.75f, 0, dice => Flowers.Daisies(dice, Color.White, Gold)),
        new("daisy_pink", Flower, 0.75f, 0, dice => Flowers.Daisies(dice, Rose, Butter)),
        new("daisy_butter", Flower, 0.75f, 0, dice => Flowers.Daisies(dice, Butter, Orange)),
        new("tulip", Flower, 0.65f, 0, dice => Flowers.Tulips(dice, Coral, Rose, Gold)),
        new("lavender", Flower, 0.62f, 0, dice => Flowers.Lavender(dice, Color.Hex(0xB389F5))),
        new("sunflower", Flower, 0.7f, 0.6f, dice => Flowers.Sunflowers(dice)),
        new("cushion_pink", Flower, 0.66f, 0, dice => Flowers.Cushion(dice, Rose.Lighter(0.2f))),
        new("cushion_blue", Flower, 0.66f, 0, dice => Flowers.Cushion(dice, Sky)),
        new("glowbell", Flower, 0.58f, 0, dice => Flowers.Glowbells(dice, Color.Hex(0x9FD8FF))),
        new("posy_white", Flower, 0.32f, 0, dice => Flowers.Posy(dice, Color.White)),
        new("posy_pink", Flower, 0.32f, 0, dice => Flowers.Posy(dice, Rose)),
        new("lotus", Flower, 0.62f, 0, dice => Flowers.LilyPads(dice, inBloom: true)),

        new("lily_pad", Grass, 0.62f, 0, dice => Flowers.LilyPads(dice, inBloom: false)),
        new("grass", Grass, 0.58f, 0, dice => Grasses.Tufts(dice, 0.62f, DeepGreen, Lime)),
        new("sprig", Grass, 0.24f, 0, dice => Greenery.Tuft(dice, 4, 0.42f, DeepGreen.Lighter(0.1f), Lime)),
        new("tall_grass", Grass, 0.66f, 0, dice => Grasses.Tufts(dice, 1.1f, DeepGreen, Color.Hex(0xD2EA80))),
        new("dry_grass", Grass, 0.55f, 0, dice => Grasses.Tufts(dice, 0.55f, Color.Hex(0x93AD9C), Cream)),
        new("wheat", Grass, 0.55f, 0, dice => Grasses.Stalks(dice, Straw, Gold)),
        new("reed", Grass, 0.45f, 0, dice => Grasses.Stalks(dice, Color.Hex(0x6CC26A), Bark)),
        new("clover", Grass, 0.68f, 0, dice => Grasses.Clover(dice)),
        new("succulent", Grass, 0.58f, 0, _ => Grasses.Succulent(Color.Hex(0x3BA5A8), Lilac.Lighter(0.3f))),

        new("boulder", Stone, 0.8f, 0, _ => Stones.Boulder(Grey)),
        new("pebbles", Stone, 0.5f, 0, _ => Stones.Pebbles(Limestone)),
        new("cairn", Stone, 0.6f, 0, _ => Stones.Cairn(Limestone)),
        new("menhir", Stone, 0.75f, 0.7f, _ => Stones.Menhir(Grey)),
        new("stone_arch", Stone, 1.3f, 1.4f, _ => Stones.Arch(Grey)),

        new("toadstool", Thing, 0.58f, 0, _ => Grasses.Toadstools(Red, glowing: false)),
        new("glowcap", Thing, 0.58f, 0, _ => Grasses.Toadstools(Violet, glowing: true)),
        new("crystal_violet", Thing, 0.65f, 0.6f, dice => Stones.Crystals(dice, Color.Hex(0xB08CFA))) { Glow = Violet },
        new("crystal_teal", Thing, 0.65f, 0.6f, dice => Stones.Crystals(dice, Color.Hex(0x6FDCEC))) { Glow = Teal * 0.7f },
        new("book_stack", Thing, 0.9f, 0, dice => Books.Stack(dice, Violet, Coral, Gold)),
        new("book_row", Thing, 1, 0.9f, _ => Books.Row()),
        new("book_open", Thing, 1, 0.7f, _ => Books.Open(Coral)),
        new("pencils", Thing, 0.55f, 0.5f, _ => Books.Pencils()),
        new("lantern", Thing, 0.25f, 0.4f, _ => Wayside.Lantern(Violet.Lighter(0.1f), Lamplight)) { Glow = Orange },
        new("path_light", Thing, 0.24f, 0, _ => Wayside.PathLight()) { Glow = Orange * 0.8f },
        new("bench", Thing, 0.75f, 0, _ => Wayside.Bench(Wood)),
        new("fence", Thing, 0.8f, 0, _ => Wayside.Fence(Cream)),
        new("signpost", Thing, 0.35f, 0.5f, _ => Wayside.Signpost()),
        new("hay_bale", Thing, 0.65f, 0, _ => Wayside.HayBale()),
        new("stump", Thing, 0.55f, 0, _ => Wayside.Stump()),
        new("beehive", Thing, 0.5f, 0, _ => Wayside.Beehive()),
        new("sheep", Thing, 0.8f, 0, _ => Animals.Sheep()),
        new("rabbit", Thing, 0.45f, 0, _ => Animals.Rabbit()),
        new("duck", Thing, 0.5f, 0, _ => Animals.Duck()),
        new("sailboat", Thing, 0.95f, 0, _ => Lakeside.Sailboat()),
        new("parasol", Thing, 0.7f, 1, _ => Lakeside.Parasol()),
        new("sandcastle", Thing, 0.5f, 0, _ => Lakeside.Sandcastle()),

        new("snowman", Thing, 0.48f, 0.5f, _ => Festive.Snowman()),
        new("gifts", Thing, 0.48f, 0, _ => Festive.Gifts()),
        new("red_lantern", Thing, 0.3f, 0.5f, _ => Festive.RedLantern()),
    ];

    /// <summary>
    /// Walks the list and compares names exactly, case included. Single throws
    /// InvalidOperationException when no row matches and also when two do, so a misspelt name fails
    /// at the call and never comes back as null.
    /// </summary>
    public static Prop Named(string name) => All.Single(prop => prop.Name == name);
}
