namespace Lumenfold.Desktop.Windowing;

/// <summary>This machine cannot show the game; the message says why in one line.</summary>
public sealed class DisplayException(string message) : Exception(message);
