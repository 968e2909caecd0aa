namespace Lumenfold.Desktop.Host;

/// <summary>A word from the host to its user, with a way onward when one is needed.</summary>
internal sealed record Notice(string Text, string ButtonLabel = "OK", Action? Answer = null);
