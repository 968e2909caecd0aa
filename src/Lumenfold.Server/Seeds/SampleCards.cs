/*
 * Builds the player's cards when the seed is loaded. The building and plant cards follow the
 * planet data, the partner card follows the neighbour's login, and the others are fixed. Spent
 * cards are stored by user and card id, so ids must be distinct and keep their meaning between
 * runs.
 */
namespace Lumenfold.Server.Seeds;

/// <summary>The player's cards: one of every kind, and one for every feature link.</summary>
internal static class SampleCards
{
    /// <summary>
    /// Building cards count up from here, so fixed cards need ids below 21.
    /// </summary>
    private const int FirstBuildingCard = 21;

    public static Card[] For(PlanetSeed planets, Login neighbour)
    {
        var buildings = planets.CardBuildings.Select(Building).ToArray();
        // Without plant ids there is no card, rather than one that brings nothing.
        Card[] plants = planets.CardPlants.Length > 0 ? [Plants(planets.CardPlants)] : [];
        Card[] everyday = [Chest, Wardrobe, Diary, Partner(neighbour), Chat];
        // The first building card leads and the rest follow the everyday ones; Take and Skip also
        // cope with an empty list.
        return [.. buildings.Take(1), .. everyday, .. buildings.Skip(1), .. plants, Gift, Tip];
    }

    private static Card Chest => new(
        Card.ChestId, CardKind.Tip, "每日惊喜", "流星宝箱", "昨晚的流星留下了一个宝箱，快去看看里面藏着什么。",
        [new("打开宝箱", Link("placinglootbox"))])
    {
        Picture = Picture("chest"),
        Age = TimeSpan.FromMinutes(12),
        Coins = 300,
    };

    private static Card Wardrobe => new(
        12, CardKind.Task, "今日任务", "换一身新衣服", "衣橱里来了新装扮，挑一套喜欢的去散步吧。",
        [new("去换装", Link("changeclothes"))])
    {
        Picture = Picture("wardrobe"),
        Age = TimeSpan.FromMinutes(40),
        Stays = true,
    };

    /// <summary>
    /// The subject must be an id that the diary lists, so note 1 has to stay in the player's Notes.
    /// </summary>
    private static Card Diary => new(
        15, CardKind.Diary, "日记", "花海里的下午",
        "今天在樱花树下坐了很久。风一吹，花瓣就落满了肩头，我偷偷留了一片最好看的，想等你来的时候送给你。",
        [new("看日记", Link("diary"))])
    {
        Picture = Picture("diary"),
        Age = TimeSpan.FromHours(2),
        Subject = Profile.NoteId(1),
        Stays = true,
    };

    /// <summary>
    /// The one card without a picture, so Picture stays null.
    /// </summary>
    private static Card Chat => new(
        16, CardKind.Companion, "", $"{Profile.Player.AgentName}想和你聊聊", "如果可以在星球上种一样东西，你最想种什么呀？",
        [new("聊一聊", Link("chat"))])
    {
        Age = TimeSpan.FromHours(5),
        Subject = "topic-garden",
    };

    private static Card Tip => new(
        17, CardKind.Tip, "小贴士", "到处点点看", "点一点秋千、画架或篝火，你的小伙伴就会过去玩。",
        [new("知道了")])
    {
        Picture = Picture("tip"),
        Age = TimeSpan.FromDays(2),
    };

    /// <summary>
    /// The text names the sum of 50, so it must change together with Coins.
    /// </summary>
    private static Card Gift => new(
        18, CardKind.Notice, "见面礼", "欢迎来到小星球", "邻居们凑了 50 金币给你，愿你在这里住得开心。",
        [new("收下")])
    {
        Picture = Picture("gift"),
        Age = TimeSpan.FromDays(1),
        Coins = 50,
    };

    /// <summary>
    /// The index sets both id and age: the gifts get ids 21, 22 and 23, and ages of 3, 153 and 303
    /// minutes.
    /// </summary>
    private static Card Building(BuildingGift gift, int index) => new(
        FirstBuildingCard + index, CardKind.Reward, "星球奖励", $"获得{gift.Name}", $"{gift.Name}已经送到啦，把它放到星球上吧。",
        [new("立即放置", Link("placingbuildings"))])
    {
        Picture = Picture(gift.Picture),
        Age = TimeSpan.FromMinutes(3 + 150 * index),
        Buildings = gift.Ids,
    };

    /// <summary>
    /// Plant ids travel in Buildings, so one report brings them all in the way that buildings come.
    /// </summary>
    private static Card Plants(int[] ids) => new(
        13, CardKind.Task, "园艺时间", "一包神秘的种子", "现在种下，下次回到星球时它们就长好啦。",
        [new("种下", Link("placingplants")), new("不用了", IsCancel: true)])
    {
        Picture = Picture("plants"),
        Age = TimeSpan.FromHours(9),
        Buildings = ids,
    };

    /// <summary>
    /// The subject is the neighbour's agent id as text, read from the settings so that it follows a
    /// changed login.
    /// </summary>
    private static Card Partner(Login neighbour) => new(
        14, CardKind.Partner, "星球伙伴", $"{Profile.Neighbour.AgentName}在想你", "我们这里下雪啦！要不要一起堆个雪人？",
        [new("打个招呼", Link("partner"))])
    {
        Picture = Picture("partner"),
        Age = TimeSpan.FromHours(4),
        Subject = $"{neighbour.AgentId}",
        Stays = true,
    };

    private static string Link(string feature) => $"lumenfold://feature/{feature}";

    private static string Picture(string name) => $"/pictures/cards/{name}.png";
}
