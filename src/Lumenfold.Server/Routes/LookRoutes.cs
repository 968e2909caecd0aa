using System.Text.Json;
using Lumenfold.Server.Files;
using Lumenfold.Server.Seeds;
using Lumenfold.Server.Storage;
using Lumenfold.Server.Wire;

namespace Lumenfold.Server.Routes;

/// <summary>The saved look and its portrait.</summary>
internal sealed class LookRoutes(Seed seed, Database database, PortraitStore portraits)
{
    public object Read(Call call) => Describe(seed.UserWithAgent(call.Number("agentId")), call);

    public object Save(Call call)
    {
        var form = call.Body<LookForm>();
        var user = seed.UserWithAgent(form.AgentId);
        call.RequireOwner(user);
        string config = form.Config ?? throw new Refusal(Status.BadRequest);

        // Only what is added is checked: an item whose time ran out while it was worn must not block every save.
        var old = database.Closets.LookOf(user);
        var window = new ShopWindow(call, database);
        foreach (var item in WornIn(config).Except(WornIn(old.Config)).Select(seed.ItemWithId))
        {
            if (window.IsLocked(item))
                throw new Refusal(Status.MembersOnly);
            if (window.NeedsBuying(item))
                throw new Refusal(Status.ItemNotOwned);
        }

        string portrait = string.IsNullOrEmpty(form.Image) ? old.Portrait : call.WithoutOrigin(form.Image);
        database.Closets.Save(user, new SavedLook(config, portrait));
        return Describe(user, call);
    }

    public object UploadPortrait(Call call)
    {
        call.RequireOwner(seed.UserWithUid(call.Number("uid")));
        return new { url = call.Url(portraits.Add(call.Image)) };
    }

    /// <summary>The item ids in a look record: every key but its three maps is a slot.</summary>
    private static List<int> WornIn(string config)
    {
        try
        {
            // Walked rather than looked up, and read as leniently as the game reads, so that no spelling slips an item past.
            using var look = JsonDocument.Parse(config);
            var slots = look.RootElement.EnumerateObject()
                .Where(field => field.Name is not ("hiden" or "exclusion" or "hiddenbody"));
            return [.. slots.Select(slot => slot.Value.Deserialize<int?>(Json.Options) ?? 0).Where(id => id > 0)];
        }
        catch (Exception error) when (error is JsonException or InvalidOperationException)
        {
            throw new Refusal(Status.BadRequest);
        }
    }

    private object Describe(User user, Call call)
    {
        var look = database.Closets.LookOf(user);
        return new { agentId = user.Login.AgentId, ownerUid = user.Uid, image = call.Url(look.Portrait), config = look.Config };
    }

    private sealed record LookForm(int AgentId, string? Image, string? Config);
}
