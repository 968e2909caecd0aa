using Lumenfold.Engine.Assets;
using Lumenfold.Engine.Input;
using Lumenfold.Module.Core;

namespace Lumenfold.Module.Flow;

/// <summary>The module's root: it outlives scene loads and makes the host bridge and the other persistent objects.</summary>
public sealed class GameRoot : Component
{
    public const string MainSceneName = "SceneMain";
    public const string NAME_CANVAS = "Canvas";

    private const float ReloadWaitSeconds = 1.5f;

    public static GameRoot? Instance => InstanceSlot<GameRoot>.Value;

    public static bool isInMainThread => Instance is not null && World.Current.MainThread.IsCurrent;

    public Scene CurrScene => World.Scenes.Active;

    public string CurrSceneName => CurrScene.Name;

    /// <summary>Awaiting the result goes on at once on the main thread, and else in the next update step.</summary>
    public static MainThread SwitchToMainThread() => World.Current.MainThread;

    /// <summary>Loads a scene in place of the current one, after a short wait.</summary>
    public void LoadScene(string? name)
    {
        if (!string.IsNullOrEmpty(name))
            StartRoutine(Reload(name));
    }

    public void InitUIMgr() => CurrScene.Roots.FirstOrDefault(root => root.Name == NAME_CANVAS)?.GetOrAdd<UIMgr>().Init();

    protected override void OnWake()
    {
        if (!PersistentObjects.Register(this))
            return;

        World.Scenes.ActiveChanged += InitUIMgr;
        NativeMediator.Init();
        GameAssets.Init();
        EntityMgr.Init();
    }

    protected override void OnUpdate()
    {
        if (World.Input.WasReleased(Key.G))
            LoadScene(MainSceneName);
    }

    protected override void OnDestroy() => World.Scenes.ActiveChanged -= InitUIMgr;

    private IEnumerable<Wait> Reload(string name)
    {
        yield return Wait.Seconds(ReloadWaitSeconds);

        // The scene controller outlives the load, and would carry the old planet's follow mode and close view to the next.
        SceneLoadingController.Instance?.Cleanup3DObjects();
        World.Resources.LoadScene(name);
        yield return Wait.Seconds(ReloadWaitSeconds);
    }
}
