/*
 * Loads the catalogue and planet layouts and joins them with the configured logins into two users,
 * of whom just the player gets cards. Lookups turn a miss into a NotFound refusal, so handlers
 * need no null checks. The objects are shared between requests and should be treated as read-only.
 */
using Lumenfold.Server.Wire;

namespace Lumenfold.Server.Seeds;

/// <summary>The catalogue and the users as they start out, read anew at every start.</summary>
internal sealed class Seed
{
    public Seed(string folder, ServerSettings settings)
    {
        Wardrobe = Load<WardrobeSeed>(Path.Combine(folder, "wardrobe.json"));
        var planets = Load<PlanetSeed>(Path.Combine(folder, "planets.json"));
        var cards = SampleCards.For(planets, settings.Neighbour);
        Users =
        [
            new User(settings.Player, Profile.Player, Wardrobe.Player, planets.Player, cards),
            new User(settings.Neighbour, Profile.Neighbour, Wardrobe.Neighbour, planets.Neighbour, []),
        ];
    }

    public WardrobeSeed Wardrobe { get; }

    public List<User> Users { get; }

    public User UserWithUid(int uid) => Users.Find(user => user.Uid == uid) ?? throw new Refusal(Status.NotFound);

    public User UserWithAgent(int agentId) =>
        Users.Find(user => user.Login.AgentId == agentId) ?? throw new Refusal(Status.NotFound);

    public Item ItemWithId(int id) => Array.Find(Wardrobe.Items, item => item.Id == id) ?? throw new Refusal(Status.NotFound);

    /// <summary>
    /// A missing file yields an empty catalogue or layout instead of an error, so the seed can load
    /// without content.
    /// </summary>
    private static T Load<T>(string path)
        where T : new() => File.Exists(path) ? Json.Load<T>(path) : new T();
}
