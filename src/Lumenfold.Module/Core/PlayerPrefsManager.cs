/*
 * Keeps flags and counters in the current world's preferences, a flag being the number 1 under its
 * key. The static members use fixed keys or the caller's own, while the instance members build
 * keys from user, building or page names. Daily entries also carry the local date in the key, so
 * they need no reset: on a new day the lookup simply goes to a key not yet written. Numbers pass
 * through Save, which stores them at once.
 */
using Lumenfold.Engine.Storage;
using Lumenfold.Module.Backend;

namespace Lumenfold.Module.Core;

/// <summary>The module's stored flags and counters; a daily one starts afresh at local midnight.</summary>
public sealed class PlayerPrefsManager
{
    private const string LogFileIndexKey = "LFLogFileIndex";
    private const string ClothesNoticeKey = "ClothesNoticeSelected";
    private const string RandomLandKey = "RandomLandSelected";
    private const int MostDailyReminders = 2;

    private static Preferences Store => World.Current.Preferences;

    /// <summary>
    /// An empty key answers null here, and is ignored by the two methods below, so callers need no
    /// check.
    /// </summary>
    public static string? GetString(string? key) => key.IsEmpty() ? null : Store.GetString(key);

    public static void SetString(string? key, string val)
    {
        if (!key.IsEmpty())
            Store.SetString(key, val);
    }

    public static void DeleteKey(string? key)
    {
        if (!key.IsEmpty())
            Store.Delete(key);
    }

    public static void setFileCacheInde(int index) => Save(LogFileIndexKey, index);

    /// <summary>
    /// Starts at 1, the first log file, when nothing is stored.
    /// </summary>
    public static int getFileCacheIndes() => Store.GetInt(LogFileIndexKey, 1);

    public static void setClothesNoticeSelected() => Save(ClothesNoticeKey, 1);

    public static bool getClothesNoticeSelected() => IsSet(ClothesNoticeKey);

    public static void setRandomLandSelected() => Save(RandomLandKey, 1);

    public static bool getRandomLandSelected() => IsSet(RandomLandKey);

    public void setSendedFirstPrivateMsg(string curUid, string offsetUid) => Save(FirstMessageKey(curUid, offsetUid), 1);

    public bool isSendedFirstPrivateMsg(string curUid, string offsetUid) => IsSet(FirstMessageKey(curUid, offsetUid));

    public void setCurDayDivine() => Save(DailyKey("CurDayDivine"), 1);

    public bool getCurDayDivine() => IsSet(DailyKey("CurDayDivine"));

    public void SavePageRemind(string userId, string name) => Save(DailyKey(name + userId), 1);

    public bool GetPageRemind(string userId, string name) => IsSet(DailyKey(name + userId));

    /// <summary>
    /// The first two calls of a day store 1 and 2; later ones write nothing.
    /// </summary>
    public void AddUGCRemind(string buildingId)
    {
        if (GetUGCRemindCount(buildingId) is < MostDailyReminders and var count)
            Save(DailyKey("UGC" + buildingId), count + 1);
    }

    public int GetUGCRemindCount(string buildingId) => Store.GetInt(DailyKey("UGC" + buildingId));

    public bool ISShowUGC(string buildingId) => GetUGCRemindCount(buildingId) > 0;

    /// <summary>
    /// The order of the two matters: from A to B is "AfirstPriMsgB", which says nothing about B to
    /// A.
    /// </summary>
    private static string FirstMessageKey(string curUid, string offsetUid) => $"{curUid}firstPriMsg{offsetUid}";

    /// <summary>
    /// For sceneUid "42" and the name "CurDayDivine" the key is "42CurDayDivine" followed by the
    /// date. It is built anew at each call, so a change of user or day takes effect at once. Keys
    /// of past days are not removed here.
    /// </summary>
    private static string DailyKey(string name) => $"{SysConfig.instance.sceneUid}{name}{World.Current.LocalNow:yyyy_MM_dd}";

    private static bool IsSet(string key) => Store.GetInt(key) == 1;

    /// <summary>
    /// Saves after each write, so a flag does not wait for some later save.
    /// </summary>
    private static void Save(string key, int value)
    {
        Store.SetInt(key, value);
        Store.Save();
    }
}
