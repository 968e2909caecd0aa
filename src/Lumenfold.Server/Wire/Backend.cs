/*
 * Maps routes onto answer functions and puts each request through one path: ServeAsync admits it,
 * runs the answer in a database transaction, then encrypts the envelope. AdmitAsync checks the
 * signature first, then the token, and reads an uploaded form only after both. A Refusal thrown
 * while admitting or answering becomes the envelope's status, and data stays null because it is
 * assigned only once the answer has returned.
 */
using System.Security.Cryptography;
using System.Text;
using Lumenfold.Server.Seeds;
using Lumenfold.Server.Storage;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Http.Features;
using Microsoft.AspNetCore.Routing;

namespace Lumenfold.Server.Wire;

/// <summary>Checks each backend request, runs its route in one transaction, and sends the encrypted envelope.</summary>
internal sealed class Backend(IEndpointRouteBuilder routes, ServerOptions options, List<User> users, Database database)
{
    private const string Base = "/v2";

    private readonly BodyCipher cipher = new(options.Settings.DesKey);

    public void Get(string route, Func<Call, object> answer) =>
        routes.MapGet(Base + route, context => ServeAsync(context, answer));

    public void Post(string route, Func<Call, object> answer) =>
        routes.MapPost(Base + route, context => ServeAsync(context, answer));

    private async Task ServeAsync(HttpContext context, Func<Call, object> answer)
    {
        object? data = null;
        var status = new { statuscode = Status.Success, message = "success" };
        try
        {
            var call = await AdmitAsync(context.Request);
            database.Transact(() => data = answer(call));
        }
        catch (Refusal refusal)
        {
            status = new { statuscode = refusal.Status, message = refusal.Message };
        }

        string reply = cipher.Encrypt(Json.Write(new { status, data }));
        context.Response.ContentType = "text/plain";
        // The reply is hex, so its count of characters is also its count of bytes.
        context.Response.ContentLength = reply.Length;
        await context.Response.WriteAsync(reply);
    }

    private async Task<Call> AdmitAsync(HttpRequest request)
    {
        string body = request.HasFormContentType ? "" : await ReadBodyAsync(request);
        // The signature covers the target as it was sent, so the undecoded form is needed;
        // "/v2/items?page=1" is signed as "/items?page=1".
        string target = request.HttpContext.Features.GetRequiredFeature<IHttpRequestFeature>().RawTarget[Base.Length..];
        if (!Matches(request.Query["sign"], RequestSignature.Of(target, body, options.Settings.SignKey)))
            throw new Refusal(Status.BadSignature);

        var caller = users.Find(user => Matches(request.Query["accessToken"], user.Login.Token))
            ?? throw new Refusal(Status.BadToken);
        byte[] image = request.HasFormContentType ? await ReadImageAsync(request) : [];
        return new Call(request, body, caller, options.Clock.GetUtcNow()) { Image = image };
    }

    private async Task<string> ReadBodyAsync(HttpRequest request)
    {
        using var reader = new StreamReader(request.Body);
        string hex = await reader.ReadToEndAsync();
        // An empty body skips decryption and is signed as empty; text that does not decrypt is
        // refused before any signature is compared.
        return hex.Length == 0 ? "" : cipher.Decrypt(hex) ?? throw new Refusal(Status.BadRequest);
    }

    private static async Task<byte[]> ReadImageAsync(HttpRequest request)
    {
        try
        {
            // The high threshold keeps the upload in memory instead of buffering it to a temporary
            // file.
            var form = await request.ReadFormAsync(new FormOptions { MemoryBufferThreshold = int.MaxValue });
            var file = form.Files["image"] ?? throw new Refusal(Status.BadRequest);
            using var image = new MemoryStream();
            await file.CopyToAsync(image);
            return image.ToArray();
        }
        catch (Exception error) when (error is InvalidDataException or IOException)
        {
            throw new Refusal(Status.BadRequest);
        }
    }

    /// <summary>
    /// The time taken does not tell where two texts of equal length differ; a missing parameter is
    /// compared as empty text.
    /// </summary>
    private static bool Matches(string? sent, string secret) =>
        CryptographicOperations.FixedTimeEquals(Encoding.UTF8.GetBytes(sent ?? ""), Encoding.UTF8.GetBytes(secret));
}
