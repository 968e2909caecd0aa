namespace Lumenfold.Desktop.Launch;

/// <summary>How the program ended.</summary>
internal enum ExitCode
{
    Success = 0,
    Failure = 1,
    NoDisplay = 2,
}
