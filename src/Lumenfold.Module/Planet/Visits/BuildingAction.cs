namespace Lumenfold.Module.Planet.Visits;

/// <summary>The little scene that the avatar plays at one building.</summary>
/// <param name="Props">The building's animated parts, by name; an empty name is the building itself.</param>
internal sealed record BuildingAction(string? Sound, string Clip, float Seconds, string[] Props, string Trigger = "Play")
{
    public static IReadOnlyDictionary<int, BuildingAction> ByBuildingId { get; } = new Dictionary<int, BuildingAction>
    {
        [45] = new("clip_hammock", "NA_act_diaochaung", 8.8f, [""], "Shake"),
        [43] = new("clip_campfire", "NA_act_playGuitar", 15.8f, ["act_gouhuo_dj_jita"]),
        [42] = new("clip_take_bread", "NA_act_take_bread", 4.3f, ["act_namianbao_dj_mianbao"]),
        [41] = new(null, "NA_act_take_book", 8.867f, ["act_nashu_dj_shu01"]),
        [30] = new("clip_swing", "NA_act_swing", 11.267f, [""]),
        [25] = new("clip_draw", "NA_act_draw", 10.8f, ["act_huahua_cloors", "act_huahua_brush"]),
    };
}
