namespace Lumenfold.Desktop.Launch;

/// <summary>What the command line asks of a game.</summary>
internal sealed record PlayOptions
{
    public required string DataFolder { get; init; }

    public required string SettingsFile { get; init; }

    /// <summary>The origin of a backend and content server to use in place of the built-in one.</summary>
    public required string? Server { get; init; }

    public required (int Width, int Height) SceneSize { get; init; }

    /// <summary>The local time at which the world's clock starts.</summary>
    public required DateTime? Now { get; init; }

    public required int? Seed { get; init; }

    /// <summary>A file of commands, or "-" for standard input.</summary>
    public required string? Script { get; init; }

    public required bool NoHost { get; init; }

    public required bool LoadTest { get; init; }

    public required bool Verbose { get; init; }
}
