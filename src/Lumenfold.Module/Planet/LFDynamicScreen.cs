using Lumenfold.Module.Core;

namespace Lumenfold.Module.Planet;

/// <summary>The diary screen.</summary>
public sealed class LFDynamicScreen : LFMonoSingleton<LFDynamicScreen>
{
    public bool isMoveToTarget { get; set; }
}
