/*
 * Lists the wardrobe's goods as shelves, one for each slot, with the items, prices and icon
 * settings of each. The private properties build the shelves, and Shelves reads each of them once
 * and keeps the result, which Entries then flattens into pairs. Ids do not repeat, and each shelf
 * keeps to a thousand of its own, such as 12001 to 12005 for tops. An item without Prices is free,
 * though it may still be for members only.
 */
using Lumenfold.Content.Avatar;
using Lumenfold.Content.Modelling;
using Lumenfold.Content.Wardrobe.Designs;
using Lumenfold.Module.Dressing;

namespace Lumenfold.Content.Wardrobe;

/// <summary>Everything that the dressing room offers, in the order shown.</summary>
public static class Catalogue
{
    /// <summary>
    /// The properties named here build a new shelf at each read, so other code should go through
    /// this list to share the same instances. A new shelf is not offered until it is added here,
    /// and its place in the list is its place on show.
    /// </summary>
    public static IReadOnlyList<Shelf> Shelves { get; } =
        [Colors, Hair, Cheeks, Eyes, Brows, Voices, Top, Bottom, Outfit, Footwear, Headwear, Scarf, Face, Accessory];

    /// <summary>
    /// The query runs again at each enumeration, but over the kept shelves, in the order of the
    /// shelves and then of their items.
    /// </summary>
    public static IEnumerable<(Shelf Shelf, Item Item)> Entries =>
        Shelves.SelectMany(shelf => shelf.Items.Select(item => (shelf, item)));

    /// <summary>
    /// Items are shown in the order written, not by id: on the hair shelf 1006 comes second.
    /// </summary>
    private static Shelf Colors => new(SlotCodes.Color, "颜色", "color",
        new ColorItem(2001, "焦糖栗子", Colorway.Default),
        new ColorItem(2002, "樱花奶昔", Colorway.Of(0xFFD3BF, 0xFF9DBB, 0xFFD3DF, 0xF2709C, 0xFF93A8, 0xFFFFFF)),
        new ColorItem(2003, "蜂蜜吐司", Colorway.Of(0xFFCCA8, 0xF5BE5E, 0xFFE5A3, 0x58B4F0, 0xFF968A, 0xBFE6FF)),
        new ColorItem(2004, "黑芝麻糊", Colorway.Of(0xF8CBA9, 0x474258, 0x6B6488, 0xA8785C, 0xFF8F94, 0xFFD3DC)),
        new ColorItem(2005, "可可布丁", Colorway.Of(0xB9805C, 0x4E342E, 0x7D5340, 0xE0A050, 0xE8645F, 0xFFE28A)),
        new ColorItem(2006, "橘子汽水", Colorway.Of(0xEFB68C, 0xF0803F, 0xFFB56B, 0x62C070, 0xFF8474, 0xC9F0D2))
            { Prices = Sold(80) },
        new ColorItem(2007, "薄荷苏打", Colorway.Of(0xFFD2B8, 0x62C9B6, 0xC2F2D8, 0x3FC0C8, 0xFF9AA2, 0xFFF6E4))
            { Prices = SoldOrLent(150) },
        new ColorItem(2008, "香芋星河", Colorway.Of(0xFFD4C2, 0xA08CEB, 0xFFBFE0, 0xA57CF5, 0xFF9BBE, 0xE4DBFF))
            { Prices = Sold(320) },
        new ColorItem(2009, "海盐月光", Colorway.Of(0xDDA67E, 0xE9ECFA, 0x9CC8FF, 0x5C9CF5, 0xF57A78, 0xA9D4FF))
            { Prices = Sold(200), IsNew = true })
    {
        // The colour, hair, eye and voice shelves are the ones that forbid taking an item off.
        // Each holds some items without a price, so such a slot can be filled at no cost.
        AllowsUnequip = false,
        IconView = new(0, 4),
    };

    // The dressing room falls back on 1006 when a look has no hair, so it must stay free.
    private static Shelf Hair => new(SlotCodes.Hair, "发型", "hair",
        new ModelItem(1001, "清爽短发", Hairdos.Tousled),
        new ModelItem(1006, "蘑菇波波头", Hairdos.Bob),
        new ModelItem(1002, "元气双马尾", Hairdos.TwinTails),
        new ModelItem(1003, "温柔长发", Hairdos.Long) { Prices = SoldOrLent(260) },
        new ModelItem(1004, "绵羊卷", Hairdos.Curls) { Prices = Sold(180), IsNew = true },
        new ModelItem(1005, "团子头", Hairdos.Buns) { Prices = Sold(160) },
        new ModelItem(1007, "蝴蝶结马尾", Hairdos.Ponytail) { Prices = Sold(340), IconTurn = -58 })
    {
        // Stand is given the item being drawn. Hair ignores it and names its own slot, so that a
        // hairdo is not shown over another one.
        AllowsUnequip = false,
        IconView = new(-24, 4) { Stand = _ => Mannequin.Without(SlotCodes.Hair) },
    };

    private static Shelf Cheeks => new(SlotCodes.Cheeks, "脸颊", "cheek",
        new ModelItem(3001, "蜜桃腮红", FaceParts.Blush),
        new ModelItem(3002, "害羞红晕", FaceParts.ShyLines),
        new ModelItem(3003, "小雀斑", FaceParts.Freckles),
        new ModelItem(3004, "爱心腮红", FaceParts.Hearts) { Prices = Sold(90) },
        new ModelItem(3005, "猫咪胡须", FaceParts.Whiskers) { Prices = SoldOrLent(120), IsNew = true })
    {
        IconView = new(-20, -6)
        {
            Stand = _ => Mannequin.Without(SlotCodes.Cheeks),
            CloseUp = (new(0.14f, 1.31f, 0.38f), 0.31f),
        },
    };

    private static Shelf Eyes => new(SlotCodes.Eyes, "眼睛", "eye",
        new EyeItem(4001, "圆圆眼", EyeForm.Neutral),
        new EyeItem(4002, "洋娃娃眼", EyeForm.Lashes, 1.06f),
        new EyeItem(4003, "弯弯笑眼", EyeForm.Smiling),
        new EyeItem(4004, "瞌睡眼", EyeForm.Sleepy),
        new EyeItem(4005, "猫猫眼", EyeForm.Feline) { Prices = Sold(120) },
        new EyeItem(4006, "星星眼", EyeForm.Starry, 1.12f) { Prices = SoldOrLent(240), IsNew = true })
    {
        AllowsUnequip = false,
        IconView = new(0, 0) { Stand = _ => Mannequin.Without(SlotCodes.Eyes), CloseUp = (new(0, 1.39f, 0.4f), 0.37f) },
    };

    // Numbered from 101, because the avatar's own brows are renamed after its colour and must not pass for an item.
    private static Shelf Brows => new(SlotCodes.Brow, "眉毛", "brow",
        new ModelItem(6101, "小弯眉", FaceParts.SoftBrows),
        new ModelItem(6102, "豆豆眉", FaceParts.DotBrows),
        new ModelItem(6103, "英气眉", FaceParts.BoldBrows),
        new ModelItem(6104, "八字眉", FaceParts.WorriedBrows) { Prices = Sold(80) },
        new ModelItem(6105, "月牙眉", FaceParts.CrescentBrows) { Prices = Sold(80) })
    {
        // Hair is named along with the brows, so that it cannot hang over the small shapes on
        // show.
        IconView = new(0, 4)
        {
            Stand = _ => Mannequin.Without(SlotCodes.Brow, SlotCodes.Hair),
            CloseUp = (new(0, 1.44f, 0.4f), 0.34f),
        },
    };

    /// <summary>
    /// VoicesRecipe writes one sample for each of these voices, so a voice added here needs one
    /// there too.
    /// </summary>
    private static Shelf Voices => new(SlotCodes.Voice, "音色", "voice",
        new VoiceItem(5001, "元气", Palette.Orange, 0.2f, 0.42f, 0.12f, 0.36f, 0.18f),
        new VoiceItem(5002, "温柔", Palette.Rose, 0.06f, 0.2f, 0.32f, 0.2f, 0.06f),
        new VoiceItem(5003, "慵懒", Palette.Violet, 0.03f, 0.05f, 0.09f, 0.16f, 0.24f) { Prices = Sold(100) })
    {
        AllowsUnequip = false,
    };

    /// <summary>
    /// Neither AllowsUnequip nor IconView is set, so this shelf keeps the defaults of Shelf for
    /// both.
    /// </summary>
    private static Shelf Top => new(SlotCodes.Top, "上衣", "top",
        new ModelItem(12001, "条纹小T恤", Tops.StripedTee),
        new ModelItem(12002, "奶黄卫衣", Tops.Hoodie) { Prices = Sold(220) },
        new ModelItem(12003, "水手服", Tops.SailorBlouse) { Prices = SoldOrLent(300) },
        new ModelItem(12004, "香芋开衫", Tops.Cardigan) { Prices = SoldOrLent(260) },
        new ModelItem(12005, "泡芙羽绒服", Tops.Puffer) { Prices = SoldOrLent(380), IsNew = true });

    private static Shelf Bottom => new(SlotCodes.Bottom, "下装", "bottom",
        new ModelItem(13001, "牛仔短裤", Bottoms.Shorts),
        new ModelItem(13002, "格子百褶裙", Bottoms.PleatedSkirt),
        new ModelItem(13003, "爱心牛仔裤", Bottoms.Jeans) { Prices = Sold(160) },
        new ModelItem(13004, "南瓜裤", Bottoms.Bloomers) { Prices = SoldOrLent(200), IsNew = true },
        new ModelItem(13005, "波点蓬蓬裙", Bottoms.DottedSkirt) { Prices = SoldOrLent(240) })
    {
        IconView = new(-16, 12),
    };

    /// <summary>
    /// OnePiece has already set Excludes and HidesBody, and `with` copies the item and changes just
    /// the members it names, so both survive. Naming Excludes here would replace the top and bottom
    /// slots rather than add to them. The spacesuit is for members only and has no price, while the
    /// wings among the accessories have both.
    /// </summary>
    private static Shelf Outfit => new(SlotCodes.Outfit, "套装", "outfit",
        OnePiece(14001, "牛仔背带裤", Outfits.Dungarees),
        OnePiece(14002, "草莓连衣裙", Outfits.StrawberryDress) with { Prices = SoldOrLent(420), IsNew = true },
        OnePiece(14003, "小恐龙连体衣", Outfits.Dinosaur) with { Prices = SoldOrLent(450), IconTurn = -55 },
        OnePiece(14004, "星际宇航服", Outfits.Spacesuit) with { MemberOnly = true })
    {
        IconView = new(-30, 6),
    };

    private static Shelf Footwear => new(SlotCodes.Shoes, "鞋子", "shoes",
        new ModelItem(16001, "红色帆布鞋", Shoes.Sneakers),
        new ModelItem(16002, "小黄雨靴", Shoes.RainBoots) { Prices = Sold(140) },
        new ModelItem(16003, "蝴蝶结皮鞋", Shoes.MaryJanes) { Prices = SoldOrLent(180) },
        new ModelItem(16004, "兔兔拖鞋", Shoes.BunnySlippers) { Prices = Sold(160), IsNew = true })
    {
        IconView = new(-28, 20),
    };

    private static Shelf Headwear => new(SlotCodes.Head, "头饰", "hat",
        new ModelItem(17001, "画家贝雷帽", Hats.Beret),
        new ModelItem(17002, "雏菊草帽", Hats.StrawHat) { Prices = Sold(200) },
        new ModelItem(17003, "青蛙头套", Hats.FrogHood) { Prices = SoldOrLent(320), Excludes = [SlotCodes.Hair] },
        new ModelItem(17004, "蘑菇帽", Hats.Mushroom) { Prices = SoldOrLent(280), IsNew = true },
        new ModelItem(17005, "兔耳发箍", Hats.BunnyEars) { MemberOnly = true },
        new ModelItem(17006, "星球小王冠", Hats.Crown) { Prices = Sold(8888) })
    {
        // The stand follows the hat: the frog hood excludes hair, so it is drawn on a mannequin
        // without hair, as it would be worn. A hat that excludes another slot needs no change
        // here.
        IconView = new(-14, 10) { Stand = hat => Mannequin.Without([.. hat.Excludes]) },
    };

    private static Shelf Scarf => new(SlotCodes.Scarf, "围巾", "scarf",
        new ModelItem(15001, "波点小方巾", Scarves.Neckerchief),
        new ModelItem(15002, "暖暖毛线围巾", Scarves.Woolly) { Prices = SoldOrLent(180) },
        new ModelItem(15003, "铃铛项圈", Scarves.Bell) { Prices = Sold(120) },
        new ModelItem(15004, "夏日花环", Scarves.Garland) { Prices = Sold(150), IsNew = true })
    {
        IconView = new(-8, 24),
    };

    private static Shelf Face => new(SlotCodes.Face, "面饰", "face",
        new ModelItem(18001, "圆框眼镜", FaceWear.RoundGlasses),
        new ModelItem(18002, "爱心墨镜", FaceWear.HeartShades) { Prices = SoldOrLent(160) },
        new ModelItem(18003, "绅士小胡子", FaceWear.Moustache) { Prices = Sold(90) },
        new ModelItem(18004, "淘气创可贴", FaceWear.Plaster) { Prices = Sold(80) })
    {
        // Without is called with no slots, so nothing is left out for glasses and the like.
        IconView = new(8, 0) { Stand = _ => Mannequin.Without(), CloseUp = (new(0, 1.43f, 0.4f), 0.41f) },
    };

    private static Shelf Accessory => new(SlotCodes.Accessories, "配饰", "accessory",
        new ModelItem(11001, "小熊背包", Accessories.BearBackpack),
        new ModelItem(11002, "小黄鸭泳圈", Accessories.DuckRing) { Prices = SoldOrLent(260), IconTurn = -35 },
        new ModelItem(11003, "狐狸尾巴", Accessories.FoxTail) { Prices = Sold(300), IsNew = true, IconTurn = 100 },
        new ModelItem(11004, "云朵翅膀", Accessories.Wings) { Prices = Sold(450), MemberOnly = true })
    {
        // The first number is 176, where the other shelves stay between -30 and 8, because a
        // backpack, a tail and wings sit behind the body. The duck ring and the fox tail set an
        // IconTurn of their own.
        IconView = new(176, 10),
    };

    /// <summary>
    /// A single price with no second argument is a purchase for good.
    /// </summary>
    private static Price[] Sold(int coins) => [new(coins)];

    /// <summary>
    /// The full price comes first, then two loans at about a half and a fifth of it. Dividing
    /// before multiplying rounds each loan down to a multiple of ten: 150 coins give 150 / 20 * 10
    /// = 70 and 150 / 50 * 10 = 30, where the other order would give 75 for the first. Below 50
    /// coins the last loan would cost 0, and below 20 both would; the lowest price passed in is
    /// 120.
    /// </summary>
    private static Price[] SoldOrLent(int coins) => [new(coins), new(coins / 20 * 10, 30), new(coins / 50 * 10, 7)];

    /// <summary>
    /// An outfit takes the place of both a top and a bottom, so it excludes those two slots. Making
    /// outfits through this method keeps that rule the same for the whole shelf.
    /// </summary>
    private static ModelItem OnePiece(int id, string name, Func<Design> designer) =>
        new(id, name, designer) { Excludes = [SlotCodes.Top, SlotCodes.Bottom], HidesBody = true };
}
