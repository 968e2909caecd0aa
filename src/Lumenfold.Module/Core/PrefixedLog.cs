using System.Runtime.CompilerServices;

namespace Lumenfold.Module.Core;

/// <summary>
/// A component's log with its prefix and its debug switch:
/// <c>private PrefixedLog log => new("[Name] ", enableDebugLogs);</c>
/// </summary>
public readonly struct PrefixedLog(string prefix, bool isDebugOn = false)
{
    public bool IsDebugOn => isDebugOn;

    public void Debug(string text)
    {
        if (isDebugOn)
            Info(text);
    }

    public void Debug([InterpolatedStringHandlerArgument("")] ref DebugText text) => Debug(text.Take());

    /// <summary>A warning that only the debug switch lets through.</summary>
    public void DebugWarning(string text)
    {
        if (isDebugOn)
            Warning(text);
    }

    public void DebugWarning([InterpolatedStringHandlerArgument("")] ref DebugText text) => DebugWarning(text.Take());

    public void Info(string text) => Log.Info(prefix + text);

    public void Warning(string text) => Log.Warning(prefix + text);

    public void Error(string text) => Log.Error(prefix + text);

    /// <summary>
    /// A text that is not even put together while the switch is off, so that a debug line costs a frame nothing.
    /// </summary>
    [InterpolatedStringHandler]
    public ref struct DebugText
    {
        private DefaultInterpolatedStringHandler text;

        public DebugText(int literalLength, int formattedCount, PrefixedLog log, out bool isWanted)
        {
            isWanted = log.IsDebugOn;
            text = isWanted ? new DefaultInterpolatedStringHandler(literalLength, formattedCount) : default;
        }

        public void AppendLiteral(string literal) => text.AppendLiteral(literal);

        public void AppendFormatted<T>(T value, string? format = null) => text.AppendFormatted(value, format);

        internal string Take() => text.ToStringAndClear();
    }
}
