using Lumenfold.Engine.Animation;
using Lumenfold.Engine.Assets;
using Lumenfold.Engine.Audio;
using Lumenfold.Module.Assets;

namespace Lumenfold.Module.Planet.Visits;

/// <summary>Walks the avatar to a tapped action building and plays that building's scene.</summary>
internal sealed class BuildingActions(Action onEndMove)
{
    private const float WalkSpeed = 5;
    private const float SettleSeconds = 0.2f;
    private const float LingerSeconds = 1;
    private const string PropIdleState = "Idle";

    private readonly Dictionary<int, SceneObject> actionBuilding = [];
    private (Visit Visit, BuildingAction Action, Transform actionPos)? current;
    private bool hasArrived;

    // A stop that came while the avatar was still on its way: the scene is not played on arrival.
    private bool isStopAction;

    public bool IsPendingOrPlaying => current is { Visit.IsRunning: true };

    public bool IsPlaying => IsPendingOrPlaying && hasArrived;

    private static BuiltInResources Resources => World.Current.Resources;

    public void Offer(int bid, SceneObject building)
    {
        if (BuildingAction.ByBuildingId.ContainsKey(bid) && !actionBuilding.GetValueOrDefault(bid).IsAlive)
            actionBuilding[bid] = building;
    }

    /// <summary>False when the object is no action building.</summary>
    public bool TakeTap(SceneObject tapped)
    {
        var (bid, building) = actionBuilding.FirstOrDefault(entry => entry.Value == tapped);
        Begin(bid, building);
        return building is not null;
    }

    public void Begin(int bid, SceneObject? building)
    {
        if (IsPendingOrPlaying || !BuildingAction.ByBuildingId.TryGetValue(bid, out var action))
            return;

        var actionPos = building.IfAlive?.Transform.Find("ActionPos");
        if (actionPos is null || Visit.Begin(OnInterrupted) is not { } visit)
            return;

        current = (visit, action, actionPos);
        hasArrived = false;
        isStopAction = false;
        visit.WalkTo(actionPos, WalkSpeed, onEndMove);

        // Decoded during the walk, so that the scene begins without a hitch.
        Resources.LoadAsync<AnimationClip>($"Anims/{action.Clip}").Forget();
        if (action.Sound is not null)
            Resources.LoadAsync<AudioClip>($"Audio/{action.Sound}").Forget();
    }

    public void Arrive()
    {
        if (current is not ({ IsRunning: true } visit, var action, var actionPos) || hasArrived)
            return;

        hasArrived = true;
        if (actionPos.IsAlive && !isStopAction)
            visit.Run(Play(visit, action, actionPos));
        else
            visit.Interrupt();
    }

    /// <summary>
    /// Ends a scene that plays, and answers whether there was one; an avatar on its way walks on, and plays nothing when it
    /// arrives.
    /// </summary>
    public bool Stop()
    {
        if (!IsPendingOrPlaying)
            return false;

        isStopAction = true;
        if (!hasArrived)
            return false;

        ClearBuildingAction();
        return true;
    }

    /// <summary>Ends the action at once; an avatar on its way walks on, free, to where it was sent.</summary>
    public void ClearBuildingAction()
    {
        LFActionAudioMgr.Instance?.StopPlay();
        if (current is not ({ IsRunning: true } visit, _, _))
            return;

        if (hasArrived)
            visit.Interrupt();
        else
            visit.LetGo();
    }

    private static void OnClipEnded(AnimationClip? clip, bool isCompleted)
    {
        LfResManager.UnloadUnusedAssets();
        Log.Info($"动画 {clip?.Name} 完成，正常结束: {isCompleted}");
    }

    private static Animator? FindProp(SceneObject building, string name) =>
        (name is "" ? building : building.Find(name))?.Get<Animator>();

    private IEnumerable<Wait> Play(Visit visit, BuildingAction action, Transform actionPos)
    {
        var building = actionPos.Parent!;
        VisitCamera.CutTo(building.Find("ActionCameraPos") ?? building.Find("CameraPos"));
        visit.Avatar.PinTo(actionPos);
        yield return Wait.Seconds(SettleSeconds);

        if (action.Sound is not null)
            LFActionAudioMgr.Instance?.PlayOnce(action.Sound);

        if (Resources.Load<AnimationClip>($"Anims/{action.Clip}") is { } clip)
            visit.Avatar.Animator?.PlayDynamicClip(clip, OnClipEnded);

        foreach (var prop in action.Props.Select(name => FindProp(building.Object, name)).OfType<Animator>())
        {
            prop.Play(PropIdleState);
            prop.SetTrigger(action.Trigger);
        }

        yield return Wait.Seconds(action.Seconds);

        visit.Avatar.Release();
        yield return Wait.Seconds(LingerSeconds);

        visit.FinishInFollowMode();
    }

    private void OnInterrupted()
    {
        LFActionAudioMgr.Instance?.StopPlay();
        isStopAction = false;
    }
}
