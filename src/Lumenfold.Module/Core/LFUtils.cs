/*
 * Gathers helpers for colours, query strings and distances, and short ways to the current world's
 * screen, options, preferences and data folder. The helpers keep no state of their own. What must
 * last between calls, the drag switch and the time of the last accepted click, sits in one
 * SharedState that is fetched from the current world at each use, so another world has its own
 * values.
 */
using System.Globalization;

namespace Lumenfold.Module.Core;

/// <summary>Small operations used across the module: time, colours, templates, labels and the device.</summary>
public static partial class LFUtils
{
    /// <summary>The card carousel drags only while this is on.</summary>
    public static bool isDragEnabled
    {
        get => State.IsDragEnabled;
        set => State.IsDragEnabled = value;
    }

    public static string appPersistentPath => World.Current.DataFolder;

    private static SharedState State => World.Current.State<SharedState>();

    /// <exception cref="FormatException">The text holds no six hexadecimal digits.</exception>
    public static Color hexToColor(string hex)
    {
        var digits = hex.AsSpan(hex.StartsWith('#') ? 1 : 0);
        // The length is tested before the slice, which would throw another exception on a short
        // text. Digits after the sixth are ignored: "#FF8000CC" reads as FF8000.
        return digits.Length >= 6 && uint.TryParse(digits[..6], NumberStyles.AllowHexSpecifier, null, out uint rgb)
            ? Color.Hex(rgb)
            : throw new FormatException($"\"{hex}\" is no colour.");
    }

    /// <summary>Like <see cref="hexToColor"/>, but checks only the length: other letters give some colour.</summary>
    public static Color Str2Color(string hex)
    {
        // The text needs six characters after an optional '#'; a shorter one ends in an index
        // exception.
        int start = hex[0] == '#' ? 1 : 0;
        return Color.FromBytes(Channel(start), Channel(start + 2), Channel(start + 4));

        byte Channel(int index) => (byte)(Nibble(hex[index]) * 16 + Nibble(hex[index + 1]));

        // Relies on digits, capitals and small letters following each other in character order:
        // '7' gives 7, 'C' and 'c' both give 12.
        static int Nibble(char digit) => digit <= '9' ? digit - '0' : digit <= 'F' ? digit - 'A' + 10 : digit - 'a' + 10;
    }

    public static Dictionary<string, string> ParseQueryParams(string? url)
    {
        var parameters = new Dictionary<string, string>();
        // Cut at the first '?' only, so a later one stays part of the query; without any, the map
        // is empty.
        if (url?.Split('?', 2) is not [_, var query])
            return parameters;

        foreach (string item in query.Split('&'))
        {
            // "a=1&b=&=2&c" yields a as "1" and b as empty text; "=2" has no key and "c" no '=',
            // so both are dropped. For a repeated key the last value wins.
            if (item.Split('=') is [{ Length: > 0 } key, var value])
                parameters[Uri.UnescapeDataString(key)] = Uri.UnescapeDataString(value);
        }

        return parameters;
    }

    public static string ArrayStr<T>(T[]? a) => $"[{string.Join(',', a ?? [])}]";

    public static float DistanceXZ(Vector3 a, Vector3 b) => float.Hypot(a.X - b.X, a.Z - b.Z);

    /// <summary>
    /// A square screen counts as portrait.
    /// </summary>
    public static bool IsScreenPortrait() => World.Current.Screen.Aspect <= 1;

    public static bool IsHuaweiDevice() =>
        World.Current.Options.DeviceModel.Contains("huawei", StringComparison.OrdinalIgnoreCase);

    public static Task<string> GetPlayerPrefsString(string key) => Task.FromResult(World.Current.Preferences.GetString(key));

    public static void SetPlayerPrefsString(string key, string content) => World.Current.Preferences.SetString(key, content);

    private sealed class SharedState
    {
        public bool IsDragEnabled = true;
        public long lastClickTime;
    }
}
