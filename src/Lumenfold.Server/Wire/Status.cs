namespace Lumenfold.Server.Wire;

/// <summary>The status code of a reply's envelope.</summary>
public enum Status
{
    Success = 0,
    BadSignature = -20040001,
    BadToken = -20040002,
    BadRequest = -20040003,
    NotFound = -20040004,
    NotOwner = -20040005,
    ItemNotOwned = -20048005,
    MembersOnly = -20048006,
    TooFewCoins = -20048007,
}
