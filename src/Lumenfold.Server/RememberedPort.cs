using System.Net;
using System.Net.Sockets;
using System.Text;
using Lumenfold.Server.Files;
using Microsoft.AspNetCore.Builder;

namespace Lumenfold.Server;

/// <summary>Keeps the server on one port from run to run, because the game's picture caches are keyed by URL.</summary>
internal static class RememberedPort
{
    private const int AnyFreePort = IPEndPoint.MinPort;

    public static async Task<WebApplication> ListenAsync(string folder, Func<int, Task<WebApplication>> listen)
    {
        string file = Path.Combine(folder, "port");
        if (File.Exists(file) && ushort.TryParse(File.ReadAllText(file), out ushort last))
        {
            try
            {
                return await listen(last);
            }
            catch (Exception error) when (error is IOException or SocketException)
            {
                // Another program has taken it since.
            }
        }

        var application = await listen(AnyFreePort);
        try
        {
            WholeFile.Write(file, Encoding.ASCII.GetBytes($"{new Uri(application.Urls.Single()).Port}"));
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // The next run then fetches its pictures again, which is no reason to stop this one.
        }

        return application;
    }
}
