using System.Text.Json;
using Lumenfold.Server.Seeds;
using Microsoft.AspNetCore.Http;

namespace Lumenfold.Server.Wire;

/// <summary>A backend request whose signature and token have been checked.</summary>
internal sealed class Call(HttpRequest request, string body, User caller, DateTimeOffset now)
{
    public User Caller => caller;

    public DateTimeOffset Now => now;

    /// <summary>The picture of an upload; empty for every other request.</summary>
    public byte[] Image { get; init; } = [];

    private string Origin => $"{request.Scheme}://{request.Host}";

    /// <summary>A whole number from the route or the query.</summary>
    public int Number(string name)
    {
        string? text = request.RouteValues[name] as string ?? request.Query[name];
        return int.TryParse(text, out int number) ? number : throw new Refusal(Status.BadRequest);
    }

    public T Body<T>()
    {
        try
        {
            return Json.Read<T>(body);
        }
        catch (JsonException)
        {
            throw new Refusal(Status.BadRequest);
        }
    }

    /// <summary>Puts the origin that this request came to before one of our own paths; anything else stays as it is.</summary>
    public string? Url(string? path) => path is ['/', ..] ? Origin + path : path;

    /// <summary>The reverse of <see cref="Url"/>: what is stored must hold when the origin changes.</summary>
    public string WithoutOrigin(string url) =>
        url.StartsWith(Origin + '/', StringComparison.Ordinal) ? url[Origin.Length..] : url;

    public void RequireOwner(User owner)
    {
        if (owner != caller)
            throw new Refusal(Status.NotOwner);
    }
}
