/*
 * Holds routines in starting order, each stepped once on being added and then by the two resume
 * passes. Ended routines stay in the list until the end-of-frame pass is over, so the index loops
 * remain valid while routines stop or start others.
 */
namespace Lumenfold.Engine.Timing;

/// <summary>Steps a world's routines and delayed calls in the order they began.</summary>
internal sealed class RoutineRunner(World world)
{
    private readonly List<Routine> routines = [];

    public Routine Start(IEnumerable<Wait> steps, Component host)
    {
        var routine = new Routine(world, steps, host);
        if (host.IsAlive && host.Object.IsActiveInHierarchy)
            return Begin(routine);

        world.Log.Warning($"A routine cannot start on {host}, which is not active");
        // Nothing has been stepped yet, so none of the steps run and the caller gets a routine
        // that has already ended.
        routine.Stop();
        return routine;
    }

    public Routine CallAfter(Wait wait, Action callback, EngineObject? host)
    {
        // The first step only reaches the wait, so even after 0 seconds the callback runs in a
        // later frame, not inside this call.
        return Begin(new Routine(world, Steps(), host) { IsDelayedCall = true });

        IEnumerable<Wait> Steps()
        {
            yield return wait;
            callback();
        }
    }

    public void StopAllOf(Component host)
    {
        for (int index = 0, end = routines.Count; index < end; index++)
        {
            if (routines[index] is { IsDelayedCall: false } routine && routine.Host == host)
                routine.Stop();
        }
    }

    public void ResumeAfterUpdate() => Resume(isEndOfFrame: false);

    public void ResumeAtEndOfFrame()
    {
        Resume(isEndOfFrame: true);
        routines.RemoveAll(static routine => !routine.IsRunning);
    }

    private Routine Begin(Routine routine)
    {
        // Added before its first step, so that StopAllOf called from that step finds it.
        routines.Add(routine);
        routine.Step(force: true);
        return routine;
    }

    private void Resume(bool isEndOfFrame)
    {
        // The end is fixed beforehand: a routine started during the pass has already taken its
        // first step and is not stepped again here.
        for (int index = 0, end = routines.Count; index < end; index++)
            routines[index].ResumeIfDue(isEndOfFrame);
    }
}
