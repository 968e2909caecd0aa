using SDL;
using static SDL.SDL3;

namespace Lumenfold.Desktop.Windowing;

/// <summary>Leaves out of SDL's own choice of video driver a Wayland display that could never be reached.</summary>
internal static class VideoDrivers
{
    private const string Wayland = "wayland";

    private static readonly string[] Unseen = ["offscreen", "dummy", "evdev"];

    /// <summary>Whether the driver draws where nobody sees it.</summary>
    public static bool ShowsNothing(string? driver) => Unseen.Contains(driver);

    /// <summary>
    /// Where nobody named a driver, leaves Wayland out of SDL's tries when the environment gives it no socket to
    /// look for: its client library would only complain on standard error on its way to failing.
    /// </summary>
    public static void SkipUnreachableWayland()
    {
        if (!string.IsNullOrEmpty(SDL_GetHint(SDL_HINT_VIDEO_DRIVER)) || CanReachWayland())
            return;

        // Named in the list, an unseen driver would be taken where there is no display, which then looks like a hang.
        var others = Compiled().Where(name => name != Wayland && !ShowsNothing(name)).ToList();
        if (others.Count > 0)
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, string.Join(',', others));
    }

    /// <summary>
    /// Whether a Wayland client could find its display: by a socket handed over, by the display's full path, or by a
    /// name under the runtime folder, which must itself be a full path.
    /// </summary>
    private static bool CanReachWayland()
    {
        static string? Variable(string name) => Environment.GetEnvironmentVariable(name);

        return !string.IsNullOrEmpty(Variable("WAYLAND_SOCKET"))
            || Variable("WAYLAND_DISPLAY") is ['/', ..]
            || Variable("XDG_RUNTIME_DIR") is ['/', ..];
    }

    private static IEnumerable<string> Compiled()
    {
        var count = SDL_GetNumVideoDrivers();
        for (var index = 0; index < count; index++)
        {
            if (SDL_GetVideoDriver(index) is { } name)
                yield return name;
        }
    }
}
