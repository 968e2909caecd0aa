namespace Lumenfold.Engine.Timing;

/// <summary>Runs a world's tweens.</summary>
public sealed class Tweens(LogSink log)
{
    private readonly List<Tween> running = [];

    /// <summary>
    /// Calls <paramref name="apply"/> in every frame with the eased progress from 0 to 1; out-quad unless told otherwise.
    /// </summary>
    public Tween Run(EngineObject target, float duration, Action<float> apply)
    {
        var tween = new Tween(target, duration, apply);
        running.Add(tween);
        return tween;
    }

    /// <summary>Moves a vector from the value it has when the tween starts.</summary>
    public Tween To(EngineObject target, Func<Vector3> read, Action<Vector3> write, Vector3 end, float duration)
    {
        Vector3 start = default;
        return Run(target, duration, t => write(Vector3.Lerp(start, end, t))).OnStart(() => start = read());
    }

    public void Kill(EngineObject target)
    {
        foreach (var tween in running)
        {
            if (tween.Target == target)
                tween.Kill();
        }
    }

    internal void Advance(float deltaTime)
    {
        for (int index = 0, end = running.Count; index < end; index++)
        {
            try
            {
                running[index].Advance(deltaTime);
            }
            catch (Exception failure)
            {
                running[index].Kill();
                log.Exception(failure);
            }
        }

        running.RemoveAll(static tween => !tween.IsRunning);
    }
}
