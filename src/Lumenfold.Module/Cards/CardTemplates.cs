using Lumenfold.Engine.Assets;

namespace Lumenfold.Module.Cards;

/// <summary>The built-in template of each kind of card.</summary>
public static class CardTemplates
{
    public const string Plain = Folder + "RewarditemCell";
    public const string Tip = Folder + "RewarditemTipCell";
    public const string Box = Folder + "RewarditemBoxCell";
    public const string Partner = Folder + "RewarditeAiLoveCell";
    public const string Diary = Folder + "RewarditemDiaryCell";
    public const string Companion = Folder + "RewarditemBuddyCell";

    private const string Folder = "Prefabs/RewardAndTaskPre/";

    internal static string For(RewardTaskModel card) => card.cardType switch
    {
        CardKinds.Tip => card.id == RewardTaskModel.BoxId ? Box : Tip,
        CardKinds.Partner => Partner,
        CardKinds.Diary => Diary,
        CardKinds.Companion => Companion,
        _ => Plain,
    };

    /// <summary>Reads the cards' templates in the background, so that building the panel costs a frame little.</summary>
    internal static Task Preload(World world, IEnumerable<RewardTaskModel> cards) =>
        Task.WhenAll(cards.Select(For).Distinct().Select(world.Resources.LoadAsync<Template>));
}
