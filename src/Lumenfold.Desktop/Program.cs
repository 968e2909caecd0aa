/*
 * Runs the command line with the launcher and the server as its actions, and turns expected
 * failures into a message on standard error and an exit code.
 */
using Lumenfold.Desktop;
using Lumenfold.Desktop.Launch;
using Lumenfold.Desktop.Scripting;
using Lumenfold.Desktop.Windowing;

try
{
    return (int)new CommandLine(Console.Error).Run(args, GameLauncher.Play, BuiltInServer.Serve);
}
catch (Exception failure) when (failure is DisplayException or ScriptException or IOException or InvalidDataException
    or UnauthorizedAccessException)
{
    Console.Error.WriteLine(failure.Message);
    return (int)(failure is DisplayException ? ExitCode.NoDisplay : ExitCode.Failure);
}
