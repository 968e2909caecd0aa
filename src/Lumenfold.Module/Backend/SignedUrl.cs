/*
 * Builds a request's URL from its route and body. The constructor collects the route's own
 * parameters for signing, Sign appends the common ones and then an MD5 signature over the
 * collected pairs, and For puts the server base before a relative route. An instance serves one
 * call, as Sign changes both the URL and the collected set.
 */
using System.Text;
using Lumenfold.Module.Core;

namespace Lumenfold.Module.Backend;

/// <summary>Turns one route into its final URL: the common parameters, their signature and the server base.</summary>
internal sealed class SignedUrl
{
    private readonly SortedDictionary<string, string?> signed = new(StringComparer.Ordinal);
    private readonly HashSet<string> namesInRoute = [];
    private string url;

    private SignedUrl(string route)
    {
        url = route;
        string[] pieces = route.Split('?');
        signed["path"] = Encode(pieces[0]);
        foreach (string pair in pieces.ElementAtOrDefault(1)?.Split('&') ?? [])
        {
            // Pairs without "=" or a name stay in the URL unsigned. Of "x=1&x=2" the URL keeps
            // both, but the signature takes x=1.
            if (pair.Split('=', 2) is not [{ Length: > 0 } name, var value])
                continue;

            namesInRoute.Add(name);
            signed.TryAdd(name, Encode(value));
        }
    }

    public static string For(string route, string? body)
    {
        bool isAbsolute = route.StartsWith("http://", StringComparison.OrdinalIgnoreCase)
            || route.StartsWith("https://", StringComparison.OrdinalIgnoreCase);
        string serverBase = isAbsolute ? "" : SysConfig.serverUrl;
        return serverBase + new SignedUrl(route).Sign(body);
    }

    private static string Encode(string text) => NetworkUtility.UrlEncode(text, Encoding.UTF8, cap: true);

    private string Sign(string? body)
    {
        var (token, version) = (SysConfig.instance.accessToken, SysConfig.instance.version);
        AddUnlessInRoute("appId", SysConfig.appid);
        AddUnlessInRoute("timestamp", $"{LFUtils.GetTimeNowLong()}");
        if (token != "")
            Add("accessToken", token);
        if (version != "")
            Add("ver", $"{SysConfig.versiongFlag}_{version}");
        // The body counts towards the signature without entering the URL.
        if (!body.IsEmpty())
            signed["jsonData"] = Encode(body);

        // The ordinal order of names fixes the signed text; the query is lazy, and the join reads
        // it before the new sign enters the set.
        var pairs = signed
            .Where(pair => !NetworkUtility.IsIgnoredSignKey(pair.Key) && !pair.Value.IsEmpty())
            .Select(pair => $"{pair.Key}={pair.Value}");
        AddUnlessInRoute("sign", MD5Utility.MD5Encrypt32(string.Join('&', pairs) + SysConfig.signEncryptionKey));
        return url;
    }

    private void AddUnlessInRoute(string name, string value)
    {
        if (!namesInRoute.Contains(name))
            Add(name, value);
    }

    /// <summary>
    /// Signs the value as given but escapes it for the URL: "a+b" is sent as "a%2Bb". An
    /// accessToken or ver already in the route throws.
    /// </summary>
    private void Add(string name, string? value)
    {
        if (!signed.TryAdd(name, value))
            throw new ArgumentException($"The route already holds the parameter {name}.");

        url = NetworkUtility.JointParam(url, name) + Uri.EscapeDataString(value ?? "");
    }
}
