namespace Lumenfold.Module.Backend;

/// <summary>The app's shared actions, by their backend ids.</summary>
public enum IslandAction
{
    unknown = -1,
    backup = 2,
    dig = 11,
    giftMachine = 14,
    bombBattle = 15,
    basketballMachine = 16,
    vrFloating = 17,
    criket = 31,
    dancingInSun = 54,
    divination = 66,
    hugBear = 67,
    sit = 68,
    layingOnChair = 69,
    robSex = 1001,
    robbing = 1002,
    hugLeg = 1003,
    kite = 1004,
    stamp = 1005,
    teamJoin = 1006,
    askCareTeamInvite = 1007,
    shoulderShake = 1008,
    pricenssHug = 1010,
    marryMe = 1011,
    sendDrink = 1012,
    FingerHeartTogether = 1013,
}

/// <summary>Writes an action as the backend wants it.</summary>
public static class SysConfigEx
{
    public static string ActionId(this IslandAction t) => $"{(int)t}";
}
