/*
 * Builds three views of the user whose uid is asked for, joining the fixed profile and layout from
 * the seed with coins, look and buildings from the database. Nothing is written, and an unknown
 * uid ends in a NotFound refusal. Picture paths go through call.Url on their way out.
 */
using System.Text.Json.Nodes;
using Lumenfold.Server.Seeds;
using Lumenfold.Server.Storage;
using Lumenfold.Server.Wire;

namespace Lumenfold.Server.Routes;

/// <summary>What anyone who is signed in may read of a user: the card, the planet and the diary.</summary>
internal sealed class UserRoutes(Seed seed, Database database)
{
    public object Info(Call call)
    {
        var user = seed.UserWithUid(call.Number("uid"));
        return new
        {
            uid = $"{user.Uid}",
            nickname = user.Profile.Nickname,
            avatar = call.Url(user.Profile.Picture),
            level = $"{user.Profile.Level}",
            avatarFrameUrl = call.Url(user.Profile.Frame),
            goldCoinNum = database.Accounts.Coins(user),
            agentId = $"{user.Login.AgentId}",
            agentName = user.Profile.AgentName,
            agentImage = call.Url(database.Closets.LookOf(user).Portrait),
            isMember = user.Profile.IsMember,
        };
    }

    public object Planet(Call call)
    {
        var user = seed.UserWithUid(call.Number("uid"));
        // Union lists a building once even when the layout and the rewards both hold it.
        return new
        {
            planetItems = user.Layout.Items.Union(database.Rewards.Buildings(user)),
            planetHouse = WithUrls(user.Layout.Houses, call),
            planetSceneId = user.Layout.SceneId,
        };
    }

    public object Notes(Call call)
    {
        var user = seed.UserWithUid(call.Number("ownerUid"));
        // The start counts notes, not pages: of twelve notes, start 10 with 5 records gives the
        // last two, and a start past the end gives none.
        var page = user.Profile.Notes.Skip(call.Number("startIndex")).Take(call.Number("recordNum"));
        var notes = page.Select(note => new { image = call.Url(Profile.NotePicture(note)), noteId = Profile.NoteId(note) });
        return new { notes };
    }

    /// <summary>
    /// Copies the tree instead of editing it, because the layout is shared between requests and a
    /// JsonNode can have just one parent. String values at any depth become URLs, while property
    /// names, numbers and nulls stay as they are.
    /// </summary>
    private static JsonNode? WithUrls(JsonNode? node, Call call) => node switch
    {
        JsonArray list => new JsonArray([.. list.Select(entry => WithUrls(entry, call))]),
        JsonObject record => new JsonObject(record.Select(field => KeyValuePair.Create(field.Key, WithUrls(field.Value, call)))),
        JsonValue value when value.TryGetValue(out string? text) => call.Url(text),
        _ => node?.DeepClone(),
    };
}
