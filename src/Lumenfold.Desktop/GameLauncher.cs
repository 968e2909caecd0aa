using Lumenfold.Desktop.Host;
using Lumenfold.Desktop.Launch;
using Lumenfold.Desktop.Scripting;
using Lumenfold.Desktop.Windowing;
using Lumenfold.Engine.Assets;
using Lumenfold.Engine.Audio;
using Lumenfold.Module.Backend;
using Lumenfold.Module.Flow;
using Lumenfold.Rendering;

namespace Lumenfold.Desktop;

/// <summary>Puts a game together from the command line's options: server, window, world and host.</summary>
internal static class GameLauncher
{
    public static ExitCode Play(PlayOptions options)
    {
        NativeHeap.KeepFreedMemory();
        var script = options.Script is { } source ? new ScriptLines(source) : null;
        var dataFolder = DataFolder.Prepare(options.DataFolder);
        var clock = options.Now is { } now ? new ShiftedClock(now) : TimeProvider.System;

        // The server and the window each take a good part of a second to start, so they do it side by side.
        using var backend = new BackendConnection(options, dataFolder, clock);
        var layout = WindowLayout.Around(options.SceneSize.Width, options.SceneSize.Height);
        using var window = GlWindow.Open(layout.Width, layout.Height);
        using var world = CreateWorld(options, dataFolder, clock);
        Preloader.Begin(world);
        using var sound = new SoundOutput(world.State<Mixer>());
        using var renderer = new SceneRenderer(window.Gl, world);
        renderer.WarmUp();
        PerformanceManager.isPerformanceTestMode = options.LoadTest;
        if (world.Resources.LoadScene(GameRoot.MainSceneName) is null)
            throw new InvalidDataException($"There is no built content in {Installation.Resources}.");

        var host = new DesktopHost(world, world.Provide(backend.WaitForSettings()), startsGame: !options.NoHost);
        world.Provide<IHost>(host);
        if (backend.HasLostSaves)
            host.TellOfLostSaves();

        // The scene fetches its content as it starts, which is before the host can name the environment with the user.
        SysConfig.NetType = SysConfig.NetworkType.Local;
        if (!backend.IsBuiltIn)
            ServerWatch.WarnUntilReachable(world, host, SysConfig.serverUrl).Forget();
        if (options.LoadTest)
            host.ShowPlanetOnceLoaded().Forget();

        using var loop = new GameLoop(window, layout, renderer, world, host, script);
        loop.Run();
        return ExitCode.Success;
    }

    private static World CreateWorld(PlayOptions options, string dataFolder, TimeProvider clock) => new(new WorldOptions
    {
        DataFolder = dataFolder,
        ContentFolder = Installation.Resources,
        ComponentAssemblies = [typeof(GameRoot).Assembly],
        Clock = clock,
        Seed = options.Seed,
        SystemLanguage = UserLanguage.Read(),
        ScreenWidth = options.SceneSize.Width,
        ScreenHeight = options.SceneSize.Height,
        LogListener = new ConsoleLog(options.Verbose).Write,
    });
}
