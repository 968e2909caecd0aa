using Lumenfold.Module.Core;

namespace Lumenfold.Module.Flow;

/// <summary>A scene singleton for render settings; it has no behaviour.</summary>
public sealed class RenderOptimizationManager : LFMonoSingleton<RenderOptimizationManager>;
