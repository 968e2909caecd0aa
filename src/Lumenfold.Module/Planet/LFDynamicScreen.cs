using Lumenfold.Engine.Graphics;
using Lumenfold.Module.Backend;
using Lumenfold.Module.Cameras;
using Lumenfold.Module.Core;
using Lumenfold.Module.Flow;
using Lumenfold.Module.Planet.Visits;

namespace Lumenfold.Module.Planet;

/// <summary>Shows the planet owner's diary pictures: a tap brings the camera to it, and the next opens a note.</summary>
public sealed class LFDynamicScreen : LFMonoSingleton<LFDynamicScreen>
{
    private const float WalkSpeed = 3;
    private const float StaySeconds = 3;
    private const float AtScreenDistanceSquared = 1e-10f;

    public float cameraTransitionDuration = 1;

    private readonly DiaryCards cards;
    private Visit? visit;
    private int latestRequest;

    public LFDynamicScreen() => cards = new DiaryCards(this);

    /// <summary>From the tap that starts the walk until the stay ends; follow mode does not change meanwhile.</summary>
    public bool isMoveToTarget { get; set; }

    /// <summary>The camera's pose at the screen.</summary>
    private Transform? actionPos => Transform.Find("ActionPos");

    private Transform? playerPos => Transform.Find("PlayerPos");

    /// <summary>Takes the notes off the cards, and asks for those of the user whose planet is shown.</summary>
    public void RequestNotes()
    {
        cards.Clear();
        var request = ++latestRequest;
        var route = LFNetworkConstant.Fill(LFNetworkConstant.GET_DIARY_LIST, SysConfig.instance.sceneUid);
        NetworkUtility.Instance.sendGetRequest<DiaryList>(route, reply =>
        {
            // A reply to an earlier request may be another owner's, whose notes do not belong on this planet.
            if (request == latestRequest && reply is { IsResponseOK: true, Data.notes: { } notes })
                cards.Show(notes);
        }).Forget();
    }

    public void OnRayCast(SceneObject hitObj)
    {
        var note = cards.NoteOn(hitObj);
        if (note is null && hitObj != Object)
            return;

        if (actionPos is { } view && Camera.Main is { } camera)
        {
            MainController.Instance?.DisableFollowMode();
            if (Vector3.DistanceSquared(camera.Transform.Position, view.Position) >= AtScreenDistanceSquared)
            {
                GoToScreen(camera, view);
                return;
            }
        }

        if (note is not null)
            NativeMediator.Instance?.OnDiaryPullNativeClick(note.noteId);
    }

    /// <summary>The avatar's walk to the screen is over.</summary>
    public void OnPlayerEndMove()
    {
        if (visit is { IsRunning: true } && playerPos is { } stand)
            visit.Run(OnMoveToBuilding(visit, stand));
    }

    protected override void OnStart() => RequestNotes();

    protected override void OnDestroy()
    {
        cards.Clear();
        base.OnDestroy();
    }

    private void GoToScreen(Camera camera, Transform view)
    {
        // Told to keep the pose, the orbit camera does not nudge it, and the next tap finds the camera at the screen.
        void KeepPose() => camera.Get<CameraController>()?.SetAsCloseUpFinalTarget();
        CameraUtils.StartCameraTransition(view.Position, view.Rotation, cameraTransitionDuration, KeepPose);

        if (isMoveToTarget || playerPos is not { } stand)
            return;

        visit = Visit.Begin(onInterrupted: () => isMoveToTarget = false);
        isMoveToTarget = visit is not null;
        visit?.WalkTo(stand, WalkSpeed, OnPlayerEndMove);
    }

    private IEnumerable<Wait> OnMoveToBuilding(Visit running, Transform stand)
    {
        running.Avatar.StandAt(stand);
        running.Avatar.Unlock();
        yield return Wait.Seconds(StaySeconds);

        running.Avatar.Release();
        running.Finish();
        MainController.Instance?.SetEnableAutoMovement(true);
        isMoveToTarget = false;
    }

    /// <summary>The backend's list of a user's latest notes.</summary>
    public sealed class DiaryList
    {
        public List<DiaryInfo?>? notes;
    }

    /// <summary>One note: the URL of its picture, and its id as the host knows it.</summary>
    public sealed class DiaryInfo
    {
        public string? image;
        public string? noteId;
    }
}
