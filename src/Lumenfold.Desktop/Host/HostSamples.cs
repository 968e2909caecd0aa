/*
 * Makes the sample data that HouseEditor and HostMenu pass into the scene, as JSON texts or as
 * URLs under contentBase. House and effect texts depend on nothing but constants and arguments,
 * while companions and cards each advance a counter, so repeated calls on one instance give
 * different results.
 */
using System.Text.Json;

namespace Lumenfold.Desktop.Host;

/// <summary>What the app's own screens would supply: a house to place, a companion, avatar frames and a pushed card.</summary>
internal sealed class HostSamples(string contentBase)
{
    /// <summary>
    /// HouseEditor.Place selects this id right after it sends NewHouse, so the id in that text must
    /// stay the same one.
    /// </summary>
    public const int NewHouseId = 900;

    private const int TallMushroomId = 1002;
    private const int FirstPushedCardId = 100;
    private const int NoticeCardType = 5;
    private const int WideButtonLayout = 2;

    private static readonly (string Name, string Portrait)[] Companions = [("团团", "bunny"), ("蜜糖熊", "bear"), ("小狐狸", "fox")];

    private int companionsNamed;
    private int cardsPushed;

    /// <summary>It stands on a plot that is free on the player's planet.</summary>
    public static string NewHouse => JsonSerializer.Serialize(new
    {
        runtimeId = NewHouseId,
        buildingId = TallMushroomId,
        skinId = 0,
        position = new[] { -5.286, -10.33, -8.46 },
        rotation = new[] { 316.835, 225.773, 170.481 },
    });

    public static string Effect(int effectId) => JsonSerializer.Serialize(new { effectId });

    public string AvatarFrame(string name) => $"{contentBase}/pictures/frames/{name}.json";

    public string NextCompanion(int runtimeId)
    {
        // The remainder walks round the list: the first three calls give bunny, bear and fox, and
        // the fourth gives bunny again.
        var (nameStr, portrait) = Companions[companionsNamed++ % Companions.Length];
        var avatarUrl = $"{contentBase}/pictures/portraits/{portrait}.png";
        return JsonSerializer.Serialize(new { runtimeId, nameStr, avatarUrl, id = portrait });
    }

    /// <summary>
    /// Ids run 100, 101, 102 and on, so cards from one instance do not share an id.
    /// </summary>
    public string NextCard(DateTimeOffset now) => JsonSerializer.Serialize(new
    {
        id = FirstPushedCardId + cardsPushed++,
        cardType = NoticeCardType,
        backgroundImageKey = $"{contentBase}/pictures/cards/gift.png",
        title = "新消息",
        mainTitle = "邻居来信",
        mainDescription = "今天的风很温柔，记得来我的星球坐坐呀。",
        createTimestamp = now.ToUnixTimeMilliseconds(),
        buttonLayoutType = WideButtonLayout,
        buttonList = new[] { new { id = 1, color = 1, text = "收到啦", action = "" } },
    });
}
