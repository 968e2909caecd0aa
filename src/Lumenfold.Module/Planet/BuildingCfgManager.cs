/*
 * Keeps a loaded flag that other classes can read but not set.
 */
using Lumenfold.Module.Core;

namespace Lumenfold.Module.Planet;

/// <summary>Holds the building table.</summary>
public sealed class BuildingCfgManager : Singleton<BuildingCfgManager>
{
    public bool IsLoaded { get; private set; }
}
