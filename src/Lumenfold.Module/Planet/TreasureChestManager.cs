using Lumenfold.Module.Cards;
using Lumenfold.Module.Core;
using Lumenfold.Module.Flow;
using Lumenfold.Module.Planet.Configuration;
using Lumenfold.Module.Planet.Visits;

namespace Lumenfold.Module.Planet;

/// <summary>Drops a card's treasure box near the avatar, one at a time, and reports the card when that ends.</summary>
public sealed class TreasureChestManager : Singleton<TreasureChestManager>
{
    public const string Wrist_R = "DefaultCharacter/DeformationSystem/Root_M/RootPart1_M/Spine1_M/Spine1Part1_M/Chest_M/"
        + "Scapula_R/Shoulder_R/Elbow_R/Wrist_R";

    private const float LingerSeconds = 2;

    /// <summary>The spots where a box can land.</summary>
    public List<BuildingData> treasureBoxData = [];

    private RewardBtnRequestModel? curModel;
    private object? awaitedBox;
    private TreasureChest? chest;
    private Visit? visit;

    /// <summary>True when the box is on its way, and false after a toast that says why not.</summary>
    public bool ShowTreasureChest(RewardBtnRequestModel? model)
    {
        var scene = SceneLoadingController.Instance;
        if (treasureBoxData.Count == 0)
            return Refuse("宝箱数据未初始化！");

        if (scene?.currentLoadingType != SceneLoadingType.PlanetExploration)
            return Refuse("星球探索模式下才可以打开宝箱哦！");

        if (scene is not { currentPlanet: { } planet, currentPlayer: { } player })
            return Refuse("当前星球或玩家对象未初始化！");

        if (awaitedBox is not null || visit is { IsRunning: true })
            return Refuse("请先等这个宝箱打开哦！");

        curModel = model;
        var spot = treasureBoxData.MinBy(box => Vector3.Distance(box.GetPosition(), player.Transform.Position));
        var ticket = awaitedBox = new object();
        PackageObjects.Instantiate(spot.prefabPath, planet.Transform, box =>
        {
            if (awaitedBox == ticket)
                PlaceBox(box, spot);
            else
                box?.DestroyNow();
        });
        return true;
    }

    /// <summary>
    /// Stops the sequence wherever it is, reports its card, and frees the avatar; one that another visit has stays with it.
    /// </summary>
    public void ClearBuildingAction()
    {
        awaitedBox = null;
        visit?.Interrupt();
        ReportCard();
        if (Visit.IsAvatarFree)
            VisitingAvatar.Find()?.LetGo();
    }

    /// <summary>The avatar's walk to the box is over.</summary>
    public void OnPlayerEndMove()
    {
        if (visit is { IsRunning: true } && chest is not null)
            visit.Run(OnMoveToBox(visit, chest));
    }

    private static bool Refuse(string reason)
    {
        MainController.Instance?.ShowMiddleToastTip(reason);
        return false;
    }

    private void PlaceBox(SceneObject? box, BuildingData spot)
    {
        // A box that failed to come leaves its card for the next stop to report.
        awaitedBox = null;
        if (box is null)
            return;

        visit = Visit.Begin(Abandon);
        if (visit is null)
        {
            // Unreported, the card can be used again.
            curModel = null;
            box.DestroyNow();
            return;
        }

        box.Name = spot.name ?? box.Name;
        box.Transform.SetPose(spot.GetPosition(), Quaternion.Euler(spot.GetRotation()));
        box.Transform.LocalScale = spot.GetScale();
        chest = new TreasureChest(box, spot.prefabPath!);
        visit.Run(chest.GoToBox(visit, OnPlayerEndMove));
    }

    private IEnumerable<Wait> OnMoveToBox(Visit running, TreasureChest opening)
    {
        yield return Wait.For(opening.Open(running.Avatar));

        chest = null;
        running.Avatar.Release();
        ReportCard();
        yield return Wait.Seconds(LingerSeconds);

        running.FinishInFollowMode();
    }

    private void Abandon()
    {
        chest?.Remove();
        chest = null;
        ReportCard();
    }

    private void ReportCard()
    {
        if (curModel is not { } pending)
            return;

        curModel = null;
        LfLoadRequest.instance.PostRewardCardClickAction(pending);
    }
}
