using Lumenfold.Module.Core;

namespace Lumenfold.Module.Flow;

/// <summary>An empty holder for entities that outlives scene loads.</summary>
public sealed class EntityMgr : Component
{
    public static EntityMgr? Instance => InstanceSlot<EntityMgr>.Value;

    public static void Init() => PersistentObjects.Ensure<EntityMgr>();

    protected override void OnWake() => PersistentObjects.Register(this);
}
