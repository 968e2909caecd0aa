/*
 * Stages the buildings that a card gives as one show: they stay hidden until their effects are
 * loaded, then the avatar walks up and admires them. Place counts the placer's answers, and the
 * last one either starts a visit through TryReveal or just shows the buildings. LoadBuildingEffect
 * leaves its data in walking before the avatar sets off, and Arrive, due when that walk ends,
 * hands it to OnMoveToBuilding. A visit broken off goes through Abandon instead, so the buildings
 * are shown and the card is reported on both ways out.
 */
using Lumenfold.Module.Assets;
using Lumenfold.Module.Cards;
using Lumenfold.Module.Planet.Placement;

namespace Lumenfold.Module.Planet.Visits;

/// <summary>
/// Places what a card gives and presents it. The card's button is reported when a show ends; a call that shows nothing
/// leaves its report waiting for the next show, or for the next call with buildings, which replaces it.
/// </summary>
internal sealed class BuildingReveal(BuildingPlacer placer, Action onEndMove)
{
    private const string EffectLocation = "vfx_jianzhu_baifang";
    private const string AvatarClip = "NA_act_findbuilding";
    private const float WalkSpeed = 3;
    private const float SettleSeconds = 0.2f;
    private const float AdmireSeconds = 4;
    private const float LingerSeconds = 2;

    private readonly List<SceneObject> effects = [];
    private (Visit Visit, Gift Gift, Transform playerPos)? walking;
    private int round;

    /// <summary>The card button's report that the next show to end sends.</summary>
    public RewardBtnRequestModel? curModel { get; set; }

    /// <summary>The buildings of one call are revealed together, at the last of them.</summary>
    public void Place(IReadOnlyList<int> ids, bool isShowEffect)
    {
        var gift = new Gift([]);
        // The count is taken before the first request, so an answer that comes at once cannot pass
        // for the last. With no ids Settle never runs, and nothing is shown or reported.
        var (unsettled, askedInRound) = (ids.Count, round);
        foreach (var id in ids)
            placer.Place(id, Settle);

        void Settle(SceneObject? building)
        {
            // Without the effect the gift stays empty, so TryReveal finds no stage and the
            // building remains as the placer left it.
            if (building is not null && isShowEffect)
            {
                building.SetActive(false);
                gift.Buildings.Add(building);
            }

            // A failed building counts too, or the rest would stay hidden: with three ids and one
            // failure, unsettled goes 2, 1, 0 and the third answer reveals the other two. A
            // changed round skips TryReveal, so no visit is begun.
            if (--unsettled == 0 && (askedInRound != round || !TryReveal(gift)))
                Unveil(gift);
        }
    }

    /// <summary>What is still loading will simply appear.</summary>
    public void CallOffWaiting() => round++;

    public void Arrive()
    {
        if (walking is ({ IsRunning: true } visit, var gift, var playerPos))
            visit.Run(OnMoveToBuilding(visit, gift, playerPos));

        walking = null;
    }

    private static void Unveil(Gift gift) => gift.Buildings.ForEach(building => building.IfAlive?.SetActive(true));

    private void Report()
    {
        LfLoadRequest.instance.PostRewardCardClickAction(curModel);
        curModel = null;
    }

    private static bool CanBeRevealed(SceneObject building) =>
        building.IsAlive && building.Find("PlayerPos") is not null && building.Find("CameraPos") is not null;

    private bool TryReveal(Gift gift)
    {
        // The stage is sought first because Visit.Begin interrupts the visit in progress, which
        // must not happen for a gift that cannot be shown.
        if (gift.Buildings.FindLast(CanBeRevealed) is not { } stage || Visit.Begin(Abandon) is not { } visit)
            return false;

        visit.Run(LoadBuildingEffect(visit, gift, stage.Transform));
        return true;

        // Runs after the visit has stopped its routine, possibly before the buildings were made
        // visible, hence the Unveil.
        void Abandon()
        {
            RemoveEffects();
            Unveil(gift);
            Report();
        }
    }

    private IEnumerable<Wait> LoadBuildingEffect(Visit visit, Gift gift, Transform stage)
    {
        var playerPos = stage.Find("PlayerPos")!;
        VisitCamera.CutTo(stage.Find("CameraPos"));
        foreach (var building in gift.Buildings)
            yield return Wait.For(PackageObjects.Awaited(EffectLocation, building.Transform, AddEffect));

        // Each effect hangs below its building, so the buildings are switched on before the
        // particles start.
        gift.Buildings.ForEach(building => building.IfAlive?.SetActive(true));
        effects.ForEach(VisitEffects.PlayParticleSystem);
        walking = (visit, gift, playerPos);
        visit.WalkTo(playerPos, WalkSpeed, onEndMove);
    }

    private IEnumerable<Wait> OnMoveToBuilding(Visit visit, Gift gift, Transform playerPos)
    {
        visit.Avatar.StandAt(playerPos, VisitingAvatar.UsualSpeed);
        yield return Wait.Seconds(SettleSeconds);

        visit.Avatar.Animator?.PlayResouerceDynamicClip(AvatarClip);
        yield return Wait.Seconds(AdmireSeconds);

        RemoveEffects();
        visit.Avatar.Release();
        yield return Wait.Seconds(LingerSeconds);

        // Finishing stops this very routine and does not call Abandon, so the last two calls are
        // made here, with no further wait before them.
        visit.FinishInFollowMode();
        Unveil(gift);
        Report();
    }

    private void AddEffect(SceneObject effect)
    {
        effect.Name = EffectLocation;
        effect.Transform.LocalPosition = Vector3.Zero;
        effect.Transform.LocalRotation = Quaternion.Identity;
        effects.Add(effect);
    }

    private void RemoveEffects()
    {
        effects.ForEach(effect => effect.IfAlive?.Destroy());
        effects.Clear();
        LfResManager.instance.ReleaseAsset(EffectLocation);
    }

    private sealed record Gift(List<SceneObject> Buildings);
}
