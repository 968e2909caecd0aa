using Lumenfold.Module.Core;

namespace Lumenfold.Module.Flow;

/// <summary>An empty holder for assets that outlives scene loads.</summary>
public sealed class GameAssets : Component
{
    public static GameAssets? Instance => InstanceSlot<GameAssets>.Value;

    public static void Init() => PersistentObjects.Ensure<GameAssets>();

    protected override void OnWake() => PersistentObjects.Register(this);
}
