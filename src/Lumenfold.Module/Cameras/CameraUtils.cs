using Lumenfold.Engine.Graphics;
using Lumenfold.Module.Core;
using Lumenfold.Module.Flow;

namespace Lumenfold.Module.Cameras;

/// <summary>Timed camera moves, one at a time; the orbit camera pauses for each and goes on from where it ends.</summary>
public static class CameraUtils
{
    private static PrefixedLog log => new("[CameraUtils] ");
    private static Running State => World.Current.State<Running>();

    /// <summary>Moves the main camera.</summary>
    public static void StartCameraTransition(
        Vector3 targetPosition, Quaternion targetRotation, float duration, Action? onComplete = null)
    {
        if (Camera.Main is { } camera)
            StartCameraTransition(camera.Transform, targetPosition, targetRotation, duration, onComplete);
        else
            Refuse("未找到主相机", onComplete);
    }

    /// <summary>Replaces a running move, whose callback is then never called.</summary>
    public static void StartCameraTransition(
        Transform? cameraTransform, Vector3 targetPosition, Quaternion targetRotation, float duration, Action? onComplete = null)
    {
        if (!cameraTransform.IsAlive)
        {
            Refuse("相机Transform无效", onComplete);
            return;
        }

        if (MainController.Instance is not { } host)
        {
            Refuse("MainController未初始化", onComplete);
            return;
        }

        // What the replaced move paused is resumed first, for this one to find it as it was before either.
        if (State.currentTransition is { IsRunning: true })
            State.pausedOrbit.IfAlive?.Enabled = true;
        StopCurrentTransition();

        var end = new CameraPose(targetPosition, targetRotation);
        var routine = host.StartRoutine(Transition(cameraTransform, end, duration, onComplete));
        if (routine.IsRunning)
            State.currentTransition = routine;
    }

    /// <summary>Leaves the camera where it is and the orbit camera paused: the caller owns the camera from here.</summary>
    public static void StopCurrentTransition()
    {
        State.currentTransition?.Stop();
        State.currentTransition = null;
    }

    /// <summary>How far along a timed camera move is; all of them ease in and out alike.</summary>
    internal static float EvaluateInOutCubic(float elapsedTime, float duration) =>
        elapsedTime >= duration ? 1 : Ease.InOutCubic.At(elapsedTime / duration);

    private static void Refuse(string reason, Action? onComplete)
    {
        log.Warning(reason);
        onComplete?.Invoke();
    }

    private static IEnumerable<Wait> Transition(Transform camera, CameraPose end, float duration, Action? onComplete)
    {
        var start = CameraPose.Of(camera);
        var orbit = camera.Object.Get<CameraController>();
        State.pausedOrbit = orbit is { Enabled: true } ? orbit : null;
        orbit?.Enabled = false;

        for (float elapsedTime = 0; elapsedTime < duration;)
        {
            elapsedTime += World.Current.Time.DeltaTime;
            start.Towards(end, EvaluateInOutCubic(elapsedTime, duration)).ApplyTo(camera);
            yield return Wait.NextFrame;
        }

        end.ApplyTo(camera);
        orbit?.SyncStateAfterExternalMove(end.Position);
        State.pausedOrbit?.Enabled = true;
        State.currentTransition = null;
        onComplete?.Invoke();
    }

    private sealed class Running
    {
        public Routine? currentTransition;
        public CameraController? pausedOrbit;
    }
}
