namespace Lumenfold.Journeys.Harness;

/// <summary>A test that needs Linux's display system, and is skipped elsewhere.</summary>
public sealed class LinuxFactAttribute : FactAttribute
{
    public LinuxFactAttribute() => Skip = OperatingSystem.IsLinux() ? null : "It needs an X server.";
}
