/*
 * Holds the fixed display data of the two users, which Seed joins with their logins, closets and
 * layouts. StartingCoins counts when an account is first opened, so a change does not reach
 * existing accounts. Notes stores bare numbers, from which NoteId and NotePicture derive the rest.
 */
namespace Lumenfold.Server.Seeds;

/// <summary>What a user's card and diary show.</summary>
internal sealed record Profile(string Nickname, string AgentName, int Level, bool IsMember, int StartingCoins)
{
    public static readonly Profile Player = new("小星星", "团团", Level: 7, IsMember: false, StartingCoins: 1200)
    {
        Picture = "/pictures/portraits/player.png",
        Frame = "/pictures/frames/blossom.json",
        Notes = [1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12],
    };

    public static readonly Profile Neighbour = new("隔壁的雪球", "糯米", Level: 23, IsMember: true, StartingCoins: 56789)
    {
        Picture = "/pictures/portraits/neighbour.png",
        Frame = "/pictures/frames/stars.json",
        Notes = [12, 7, 10, 3, 9, 5, 11, 2, 8, 4, 6, 1],
    };

    public required string Picture { get; init; }

    public required string Frame { get; init; }

    /// <summary>The numbers of the sample notes in the diary, newest first.</summary>
    public required int[] Notes { get; init; }

    /// <summary>
    /// Number 1 gives "note-01", which the diary card also uses as its subject.
    /// </summary>
    public static string NoteId(int number) => $"note-{number:D2}";

    public static string NotePicture(int number) => $"/pictures/diary/{number:D2}.png";
}
