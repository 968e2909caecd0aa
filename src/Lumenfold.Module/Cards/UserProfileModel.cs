namespace Lumenfold.Module.Cards;

/// <summary>A user's profile, as the app's backend writes it.</summary>
public sealed class UserProfileModel
{
    public string? uid;
    public string? avatar;
    public string? nickname;
    public string? gender;
    public string? levelUrl;
    public string? showid;
    public string? money;
}
