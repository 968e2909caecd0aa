namespace Lumenfold.Engine;

/// <summary>Reads the frame's input before any update does; the UI finds its pointer events here.</summary>
public interface IInputReader
{
    void ReadInput();
}

/// <summary>Poses things once the updates are done.</summary>
public interface IAnimated
{
    void Animate(float deltaTime);
}

/// <summary>Moves things that follow the animated pose: cloth and particles.</summary>
public interface ISimulated
{
    void Simulate(float deltaTime);
}

/// <summary>The order of one frame.</summary>
internal sealed class FrameLoop(World world)
{
    public void Run(float seconds)
    {
        var time = world.Time;
        var components = world.Components;
        time.BeginFrame(seconds);
        world.Gizmos.Clear();

        world.Messages.DeliverPosted();
        world.Input.BeginFrame();
        ForEach<IInputReader>(static (reader, _) => reader.ReadInput());

        components.StartPending();
        while (time.TakeFixedStep())
            components.FixedUpdate();
        components.Update();

        world.Routines.ResumeAfterUpdate();
        world.Tweens.Advance(time.DeltaTime);
        world.MainThread.RunPosted();

        // What this frame made is started before it is first drawn.
        components.StartPending();
        ForEach<IAnimated>(static (animated, step) => animated.Animate(step));
        ForEach<ISimulated>(static (simulated, step) => simulated.Simulate(step));
        components.LateUpdate();
        components.DrawGizmos();

        world.Log.Guard(static drawn => drawn.Draw(), world);
        world.Routines.ResumeAtEndOfFrame();
        world.Scenes.DestroyDoomed();
        components.Compact();
    }

    private void ForEach<T>(Action<T, float> step) where T : class
    {
        foreach (var member in world.Active<T>())
        {
            try
            {
                step(member, world.Time.DeltaTime);
            }
            catch (Exception failure)
            {
                world.Log.Exception(failure);
            }
        }
    }
}
