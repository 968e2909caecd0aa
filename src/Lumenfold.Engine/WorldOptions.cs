using System.Reflection;

namespace Lumenfold.Engine;

/// <summary>What a world is made from.</summary>
public sealed record WorldOptions
{
    /// <summary>The persistent data folder.</summary>
    public required string DataFolder { get; init; }

    /// <summary>The folder of the built-in resources.</summary>
    public required string ContentFolder { get; init; }

    /// <summary>The assemblies, beside the engine's own, whose component types a template may name.</summary>
    public IReadOnlyList<Assembly> ComponentAssemblies { get; init; } = [];

    public TimeProvider Clock { get; init; } = TimeProvider.System;
    public int? Seed { get; init; }
    public int ScreenWidth { get; init; } = 540;
    public int ScreenHeight { get; init; } = 960;
    public string DeviceModel { get; init; } = "Desktop";

    /// <summary>The user's language as a tag, such as "zh-CN".</summary>
    public string SystemLanguage { get; init; } = "en";

    /// <summary>Hears the log from the very first entry.</summary>
    public Action<LogEntry>? LogListener { get; init; }
}
