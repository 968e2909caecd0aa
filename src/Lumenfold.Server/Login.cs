namespace Lumenfold.Server;

/// <summary>Who a local user is, and the access token that proves it.</summary>
public sealed record Login(int Uid, int AgentId, string Token)
{
    // A record would print its token.
    public override string ToString() => $"user {Uid}";
}
