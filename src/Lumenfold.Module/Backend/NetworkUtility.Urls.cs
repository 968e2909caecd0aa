using System.Diagnostics.CodeAnalysis;
using System.Text;
using System.Web;
using Lumenfold.Module.Core;

namespace Lumenfold.Module.Backend;

public sealed partial class NetworkUtility
{
    /// <summary>The final, signed URL of a route. It holds the access token: never log it.</summary>
    public static string HandleURLWithParams(string url, string? paramsStr) => SignedUrl.For(url, paramsStr);

    /// <summary>
    /// Form-encodes a text. With <paramref name="cap"/> it does so as the backend's signature wants it:
    /// each UTF-16 unit on its own, escapes in upper case, and a space left as it is.
    /// </summary>
    public static string UrlEncode(string text, Encoding encod, bool cap)
    {
        if (!cap)
            return HttpUtility.UrlEncode(text, encod);

        var encoded = new StringBuilder(text.Length);
        foreach (char unit in text)
        {
            if (char.IsAsciiLetterOrDigit(unit) || " -_.!*()".Contains(unit))
                encoded.Append(unit);
            else
                encoded.AppendJoin("", encod.GetBytes([unit]).Select(part => $"%{part:X2}"));
        }

        return encoded.ToString();
    }

    public static string JointParam(string url, string param) => $"{url}{(url.Contains('?') ? '&' : '?')}{param}=";

    public static bool IsIgnoredSignKey(string key) => key is "sign" or "signType" or "proxyVerify";

    /// <summary>Fills named placeholders with escaped values; those without a value stay.</summary>
    [return: NotNullIfNotNull(nameof(url))]
    public static string? ReplaceParamsInUrl(string? url, IReadOnlyDictionary<string, object?>? map)
    {
        if (url.IsEmpty() || map is null)
            return url;

        return map
            .Where(entry => !entry.Key.IsEmpty() && entry.Value is not null)
            .Aggregate(url, (filled, entry) => filled.Replace($"{{{entry.Key}}}", LFNetworkConstant.Escape(entry.Value)));
    }
}
