namespace Lumenfold.Server.Seeds;

/// <summary>A local user, with all that they start out with.</summary>
internal sealed record User(Login Login, Profile Profile, ClosetSeed Closet, LayoutSeed Layout, Card[] Cards)
{
    public int Uid => Login.Uid;
}
