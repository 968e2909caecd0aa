/*
 * Maps events that would open a screen of the phone app to a notice that says so in its place.
 */
using Lumenfold.Module.Flow;

namespace Lumenfold.Desktop.Host;

/// <summary>What the phone app would open for the events by which the scene hands its user over to it.</summary>
internal static class Handovers
{
    private static readonly Dictionary<NativeActionID, string> Openings = new()
    {
        [NativeActionID.OnAvatarClick] = "The app would open the profile here.",
        [NativeActionID.OnSeeDiaryDetailClick] = "The app would open this diary note here.",
        [NativeActionID.OnLoveAiChatList] = "The app would open the chat with your partner here.",
        [NativeActionID.OnBuddyChatList] = "The app would open this chat here.",
        [NativeActionID.OnMoneyClick] = "The app would open your coins and how to get more here.",
        [NativeActionID.OnShareClick] = "The app would open its share sheet here.",
        [NativeActionID.OnSearchClick] = "The app would open its search for other planets here.",
    };

    /// <summary>
    /// Null for an event without an opening makes the last case in DesktopHost.Answer fail to
    /// match, so no notice is set. That case comes after the others, so an event already handled
    /// there does not get this far.
    /// </summary>
    public static Notice? Of(NativeActionID code) => Openings.TryGetValue(code, out var text) ? new Notice(text) : null;
}
