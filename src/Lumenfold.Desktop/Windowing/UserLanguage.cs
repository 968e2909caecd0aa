using System.Runtime.InteropServices;
using static SDL.SDL3;

namespace Lumenfold.Desktop.Windowing;

/// <summary>Asks the system which language its user prefers.</summary>
internal static class UserLanguage
{
    /// <summary>A tag such as "zh-CN", or empty when the system names none.</summary>
    public static unsafe string Read()
    {
        int count;
        var locales = SDL_GetPreferredLocales(&count);
        var tag = locales is null || count == 0 ? "" : $"{Text(locales[0]->language)}-{Text(locales[0]->country)}".TrimEnd('-');
        SDL_free(locales);
        return tag;

        static string? Text(byte* letters) => Marshal.PtrToStringUTF8((nint)letters);
    }
}
