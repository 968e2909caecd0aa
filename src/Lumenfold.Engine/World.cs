using System.Collections.Concurrent;
using Lumenfold.Engine.Input;
using Lumenfold.Engine.Storage;

namespace Lumenfold.Engine;

/// <summary>Owns all state of one running game, so that several can run side by side in a process.</summary>
public sealed class World : IDisposable
{
    private static readonly AsyncLocal<World?> Ambient = new();

    private readonly ConcurrentDictionary<Type, object> states = new();
    private readonly Lock stateCreation = new();
    private readonly CancellationTokenSource lifetime = new();
    private readonly SynchronizationContext? outerContext = SynchronizationContext.Current;
    private readonly FrameLoop loop;

    /// <summary>Makes a world and enters it: from here on, awaits on this thread resume only when a frame is stepped.</summary>
    public World(WorldOptions options)
    {
        Options = options;
        Lifetime = lifetime.Token;
        Random = options.Seed is { } seed ? new Random(seed) : new Random();
        Screen = new Screen { Width = options.ScreenWidth, Height = options.ScreenHeight };
        MainThread = new MainThread(Log);
        Background = new BackgroundWork(MainThread);
        Routines = new RoutineRunner(this);
        Time = new GameTime(Routines);
        Tweens = new Tweens(Log);
        Scenes = new SceneList(this);
        Messages = new HostMessages(this);
        Components = new ComponentLists(Log);
        loop = new FrameLoop(this);
        if (options.LogListener is { } listener)
            Log.Written += listener;
        AtomicFile.DeleteLeftovers(DataFolder);
        Preferences = new Preferences(Path.Combine(DataFolder, "preferences.json"), Log);
        Enter();
    }

    /// <summary>Raised in every frame after the late updates; the window draws here.</summary>
    public event Action? Drawing;

    /// <summary>The world of the running code; it follows awaits and background work.</summary>
    public static World Current => Ambient.Value ?? throw new InvalidOperationException("No world is current.");

    /// <summary>The current world, or null in code that runs without one, such as the content builder.</summary>
    public static World? CurrentOrNone => Ambient.Value;

    public WorldOptions Options { get; }
    public string DataFolder => Options.DataFolder;
    public string ContentFolder => Options.ContentFolder;

    /// <summary>The wall clock, for dates and time-outs.</summary>
    public TimeProvider Clock => Options.Clock;

    public DateTime LocalNow => Clock.GetLocalNow().DateTime;

    /// <summary>Cancelled when the world ends.</summary>
    public CancellationToken Lifetime { get; }

    public GameTime Time { get; }
    public Tweens Tweens { get; }
    public Random Random { get; }
    public Screen Screen { get; }
    public SceneList Scenes { get; }
    public HostMessages Messages { get; }
    public MainThread MainThread { get; }
    public BackgroundWork Background { get; }
    public Preferences Preferences { get; }
    public InputState Input { get; } = new();
    public LogSink Log { get; } = new();
    public AssetCensus LiveAssets { get; } = new();
    public Gizmos Gizmos { get; } = new();

    internal RoutineRunner Routines { get; }
    internal ComponentLists Components { get; }

    /// <summary>Makes this the current world and the calling thread its main thread.</summary>
    public void Enter()
    {
        if (Ambient.Value != this)
            Ambient.Value = this;
        SynchronizationContext.SetSynchronizationContext(MainThread);
    }

    /// <summary>Runs one frame, <paramref name="seconds"/> of real time after the last.</summary>
    public void Step(float seconds)
    {
        Enter();
        loop.Run(seconds);
    }

    /// <summary>This world's one <typeparamref name="T"/>, made on first use and disposed with the world. Thread-safe.</summary>
    public T State<T>() where T : class, new()
    {
        if (Service<T>() is { } known)
            return known;

        lock (stateCreation)
            return Service<T>() ?? Provide(new T());
    }

    /// <summary>Hands the world a service of the platform or the host; a disposable one is disposed with the world.</summary>
    public T Provide<T>(T service) where T : class
    {
        states[typeof(T)] = service;
        return service;
    }

    /// <summary>What was provided as <typeparamref name="T"/>, if anything.</summary>
    public T? Service<T>() where T : class => states.TryGetValue(typeof(T), out var service) ? (T)service : null;

    /// <summary>The enabled components of a class or an interface on active objects, in the order they were enabled.</summary>
    public ActiveSet<T> Active<T>() where T : class => Components.Of<T>();

    public void Dispose()
    {
        if (lifetime.IsCancellationRequested)
            return;

        Enter();
        Scenes.UnloadAll();
        lifetime.Cancel();
        LiveAssets.DestroyAll();
        foreach (var state in states.Values.OfType<IDisposable>().Distinct())
            Log.Guard(state.Dispose);
        Preferences.Save();
        SynchronizationContext.SetSynchronizationContext(outerContext is MainThread ? null : outerContext);
    }

    internal void Draw() => Drawing?.Invoke();
}
