using Lumenfold.Module.Flow;

namespace Lumenfold.Module.Planet.Visits;

/// <summary>
/// One loan of the avatar to a building action, a reveal, a chest or the diary. There is one at a time, and however it
/// ends the avatar is free afterwards.
/// </summary>
internal sealed class Visit
{
    private readonly MainController main;
    private readonly Action onInterrupted;
    private Routine? routine;
    private Action? onEndMove;

    private Visit(MainController main, VisitingAvatar avatar, Action onInterrupted)
    {
        this.main = main;
        this.onInterrupted = onInterrupted;
        Avatar = avatar;
    }

    public VisitingAvatar Avatar { get; }

    public bool IsRunning => Current == this;

    /// <summary>No visit has the avatar.</summary>
    public static bool IsAvatarFree => Current is null;

    private static Visit? Current
    {
        get => World.Current.State<Slot>().Visit;
        set => World.Current.State<Slot>().Visit = value;
    }

    /// <summary>Interrupts the visit before it. Null when there is no avatar, or the dressing room has it.</summary>
    public static Visit? Begin(Action onInterrupted)
    {
        if (MainController.Instance is not { IsEnteringOrInDressingRoom: false } main || VisitingAvatar.Find() is not { } avatar)
            return null;

        InterruptCurrent();
        VisitCamera.LeaveCloseUp();
        return Current = new Visit(main, avatar, onInterrupted);
    }

    /// <summary>The camera stays with the owner that it has: during a visit that is the orbit or the chase camera.</summary>
    public static void InterruptCurrent() => Current?.Interrupt();

    /// <summary>Runs these steps in place of the ones before.</summary>
    public void Run(IEnumerable<Wait> steps)
    {
        routine?.Stop();
        routine = main.StartRoutine(steps);
    }

    /// <summary>
    /// Sends the avatar off from where it is, deaf to taps, at that speed or else at its own. Unless a tap or a wander had
    /// it walking, the main controller ends the walk in the next frame, wherever it is.
    /// </summary>
    public void WalkTo(Transform anchor, float? speed, Action onArrived)
    {
        Avatar.WalkTo(anchor.Position, speed);
        onEndMove = onArrived;
        main.onPlayerEndMove += OnEndMove;
    }

    public void Finish()
    {
        main.onPlayerEndMove -= OnEndMove;
        routine?.Stop();
        Current = null;
    }

    public void FinishInFollowMode()
    {
        Finish();
        main.EnableFollowMode();
    }

    public void Interrupt()
    {
        if (!IsRunning)
            return;

        Finish();
        Avatar.Dismiss();
        onInterrupted();
    }

    /// <summary>Like <see cref="Interrupt"/>, but the avatar walks on, free, to where it was sent.</summary>
    public void LetGo()
    {
        if (!IsRunning)
            return;

        Finish();
        Avatar.LetGo();
        onInterrupted();
    }

    private void OnEndMove()
    {
        main.onPlayerEndMove -= OnEndMove;
        onEndMove?.Invoke();
    }

    private sealed class Slot
    {
        public Visit? Visit;
    }
}
