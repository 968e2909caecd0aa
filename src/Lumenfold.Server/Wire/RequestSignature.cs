using System.Security.Cryptography;
using System.Text;

namespace Lumenfold.Server.Wire;

/// <summary>Works out the "sign" parameter that a request must carry.</summary>
public static class RequestSignature
{
    /// <param name="target">The route and its query as they were sent, without the server base.</param>
    /// <param name="body">The body before encryption; empty when there is none, and for an upload.</param>
    /// <param name="key">The environment's signing key.</param>
    public static string Of(string target, string body, string key)
    {
        string[] pieces = target.Split('?');
        var entries = new SortedDictionary<string, string>(StringComparer.Ordinal) { ["path"] = Encode(pieces[0]) };
        foreach (string pair in pieces.Length > 1 ? pieces[1].Split('&') : [])
        {
            if (pair.Split('=', 2) is [{ Length: > 0 } name, var value] && name is not ("sign" or "signType" or "proxyVerify"))
                entries.TryAdd(name, IsSignedPlain(name) ? Uri.UnescapeDataString(value) : Encode(value));
        }

        if (body.Length > 0)
            entries["jsonData"] = Encode(body);

        var signed = entries.Where(entry => entry.Value.Length > 0).Select(entry => $"{entry.Key}={entry.Value}");
        return Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(string.Join('&', signed) + key)));
    }

    private static bool IsSignedPlain(string name) => name is "appId" or "timestamp" or "accessToken" or "ver";

    // Clients encode each UTF-16 unit alone, so both halves of a surrogate pair come out as the replacement character.
    private static string Encode(string text)
    {
        var encoded = new StringBuilder();
        foreach (char unit in text)
        {
            if (char.IsAsciiLetterOrDigit(unit) || "-_.!*() ".Contains(unit))
            {
                encoded.Append(unit);
                continue;
            }

            foreach (byte part in Encoding.UTF8.GetBytes([unit]))
                encoded.Append($"%{part:X2}");
        }

        return encoded.ToString();
    }
}
