using Lumenfold.Engine.UI;
using Lumenfold.Module.Cards;
using Lumenfold.Module.Cards.Views;
using Newtonsoft.Json;

namespace Lumenfold.Module.Tests.Cards;

/// <summary>What a player and a host do with the cards.</summary>
internal static class CardPlay
{
    public const string ListRoute = "/dt/lumenfold/cards/";
    public const string ReportRequest = "POST /v2/dt/lumenfold/card/opt";

    public static LumenRewardManager Panel => LumenRewardManager.Instance!;

    public static IEnumerable<int> ListedIds => LfLoadRequest.instance.rewardTaskList.Select(card => card.id);

    public static RewardTaskModel Card(int id, int type = 5, string? link = null, string? ext = null) => new()
    {
        id = id,
        cardType = type,
        ext = ext,
        mainDescription = "hello",
        buttonLayoutType = 2,
        buttonList = [new BtnActionModel { id = 1, action = link is null ? null : $"lumenfold://feature/{link}" }],
    };

    extension(Game game)
    {
        public LumenCardsMove Carousel => game.World.Scenes.FindComponent<LumenCardsMove>()!;

        public CardView MiddleCard => game.Find(game.Carousel.currentSelectName).Get<CardView>()!;

        public int Reports => game.Server.Requests.Count(request => request == ReportRequest);

        public void Push(RewardTaskModel card) =>
            game.Send(nameof(LumenLoadManger), nameof(LumenLoadManger.PushNewRewardToTaskListByJson),
                JsonConvert.SerializeObject(card));

        /// <summary>Opens the panel by its button, on these cards or else on the server's own.</summary>
        public void OpenCards(params RewardTaskModel[] cards)
        {
            game.TapCardsButton(cards);
            game.Until(() => game.Shows("FullScreenBackground"));
        }

        /// <summary>Taps the panel's button once the planet has settled, and lets the server answer with these cards.</summary>
        public void TapCardsButton(params RewardTaskModel[] cards)
        {
            game.Run(1.5f);
            if (cards.Length > 0)
                game.ListCards(cards);
            game.Tap("btnTopReward");
        }

        /// <summary>Lets the server answer every later list request with these cards.</summary>
        public void ListCards(params RewardTaskModel[] cards) => game.Server.Answer(ListRoute,
            JsonConvert.SerializeObject(new { status = new { statuscode = 0 }, data = new { entities = cards } }));

        public void Swipe(float x, float y = 0)
        {
            game.Drag(new Vector2(270, 600), new Vector2(270 + x, 600 + y));
            game.Run(0.5f);
        }

        /// <summary>Where a card stands across the panel.</summary>
        public float XOf(string card) => game.Find(card).RectTransform.AnchoredPosition.X;

        public void PressMiddleCard() =>
            game.Tap(game.MiddleCard.Object.GetInChildren<Module.Core.BigButtonAntiMisclick>()!.Object);
    }
}
