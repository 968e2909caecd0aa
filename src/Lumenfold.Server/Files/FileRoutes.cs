/*
 * Serves files from two folders over GET. Both routes end in one sender, which resolves the name
 * under its folder and answers 404 unless an existing file lies there.
 */
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Routing;

namespace Lumenfold.Server.Files;

/// <summary>The content server: the built files and the uploaded portraits, and nothing beside them.</summary>
internal sealed class FileRoutes(string builtFolder, PortraitStore portraits)
{
    public PortraitStore Portraits => portraits;

    public void Map(IEndpointRouteBuilder routes)
    {
        routes.MapGet(PortraitStore.UrlFolder + "{name}", context => SendAsync(context, portraits.Folder));
        // Catches paths of any depth; the portrait route is more specific, so routing prefers it
        // whatever the order here.
        routes.MapGet("/{**name}", context => SendAsync(context, builtFolder));
    }

    private static Task SendAsync(HttpContext context, string folder)
    {
        // The closing separator keeps a sibling such as "files2" from matching the prefix "files".
        string root = Path.GetFullPath(folder) + Path.DirectorySeparatorChar;
        // Join keeps the root even before a rooted name, and FullName has any ".." resolved before
        // the comparison.
        var file = new FileInfo(Path.Join(root, (string?)context.GetRouteValue("name")));
        if (!file.FullName.StartsWith(root, StringComparison.Ordinal) || !file.Exists)
        {
            context.Response.StatusCode = StatusCodes.Status404NotFound;
            return Task.CompletedTask;
        }

        context.Response.ContentLength = file.Length;
        context.Response.ContentType = file.Extension switch
        {
            ".png" => "image/png",
            ".jpg" => "image/jpeg",
            ".mp3" => "audio/mpeg",
            ".json" => "application/json",
            ".hash" => "text/plain",
            _ => "application/octet-stream",
        };
        return context.Response.SendFileAsync(file.FullName, context.RequestAborted);
    }
}
