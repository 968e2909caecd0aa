namespace Lumenfold.Desktop.Scripting;

/// <summary>A script command is malformed or has failed, which ends the program.</summary>
internal sealed class ScriptException(string message) : Exception(message);
