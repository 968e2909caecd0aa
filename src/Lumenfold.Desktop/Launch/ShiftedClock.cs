namespace Lumenfold.Desktop.Launch;

/// <summary>A clock that runs in real time from a chosen local time.</summary>
internal sealed class ShiftedClock(DateTime localStart) : TimeProvider
{
    private readonly TimeSpan shift = new DateTimeOffset(localStart) - System.GetUtcNow();

    public override DateTimeOffset GetUtcNow() => base.GetUtcNow() + shift;
}
