using Lumenfold.Engine;

namespace Lumenfold.Module.Tests.Fixtures;

/// <summary>
/// Throws once from the log, at the first entry that holds a text: a fault that nothing foresaw, at the very point where
/// that line is written.
/// </summary>
internal sealed class LogFault : IDisposable
{
    private readonly World world;
    private readonly string text;
    private int isArmed = 1;

    public LogFault(World world, string text)
    {
        // A log that kept a subscriber's fault to itself would leave the code under test untouched, and every test that
        // strikes through it hollow.
        // The line struck at may be written at any level, so each level must let the fault through.
        var probe = new LogSink();
        probe.Written += _ => throw new InvalidOperationException("probe");
        Assert.Throws<InvalidOperationException>(() => probe.Info(text));
        Assert.Throws<InvalidOperationException>(() => probe.Warning(text));
        Assert.Throws<InvalidOperationException>(() => probe.Error(text));
        Assert.Throws<InvalidOperationException>(() => probe.Exception(new InvalidOperationException(text)));

        this.world = world;
        this.text = text;
        world.Log.Written += Strike;
    }

    /// <summary>The fault was thrown into the code that wrote the line.</summary>
    public bool HasStruck => Volatile.Read(ref isArmed) == 0;

    public void Dispose() => world.Log.Written -= Strike;

    private void Strike(LogEntry entry)
    {
        if (entry.Text.Contains(text, StringComparison.Ordinal) && Interlocked.Exchange(ref isArmed, 0) == 1)
            throw new InvalidOperationException($"A fault at \"{entry.Text}\"");
    }
}
