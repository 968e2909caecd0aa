/*
 * Keeps one entry per card in the current world's preferences and saves after every change.
 * CardView passes a card's SeenKey as the id, so card 11 created at 500 is stored under
 * RewardTask_NewState_11_500. Only a stored "0" counts as seen.
 */
using Lumenfold.Engine.Storage;

namespace Lumenfold.Module.Core;

/// <summary>Remembers which reward cards the user has seen.</summary>
public static class BasePlayerPrefs
{
    private const string KeyPrefix = "RewardTask_NewState_";
    private const string New = "1";
    private const string Seen = "0";

    private static Preferences Store => World.Current.Preferences;

    public static void SaveNewState(string taskId, bool isNew)
    {
        Store.SetString(KeyPrefix + taskId, isNew ? New : Seen);
        Store.Save();
    }

    /// <summary>True when the card has been seen, whatever the name suggests.</summary>
    public static bool LoadNewState(string taskId) => Store.GetString(KeyPrefix + taskId) == Seen;

    public static void ClearNewState(string taskId)
    {
        Store.Delete(KeyPrefix + taskId);
        Store.Save();
    }

    public static void ClearAllNewStates()
    {
        // The prefix keeps other preferences out of the deletion, and one save after the loop
        // covers it.
        foreach (string key in Store.Keys.Where(key => key.StartsWith(KeyPrefix, StringComparison.Ordinal)))
            Store.Delete(key);
        Store.Save();
    }
}
