/*
 * Checks how the building and effect tables are read from JSON that each test publishes before
 * Start. The faulty tables are loaded again through a callback, whose outcome is read after
 * Settle; the last test looks things up straight after Start, which must have loaded the tables by
 * itself.
 */
using Lumenfold.Module.Planet;
using Lumenfold.Module.Planet.Configuration;

namespace Lumenfold.Module.Tests.Assets;

public sealed class ConfigurationTests
{
    /// <summary>
    /// The messages say: loaded, file failed to load or is empty, and parsing failed. In the last
    /// row the scale has two numbers instead of three, which fails the load although the entry is
    /// counted: one building, yet IsLoaded is false.
    /// </summary>
    [Theory]
    [InlineData("""{"buildings":[]}""", "加载成功", 0)]
    [InlineData("", "建筑配置文件加载失败或内容为空", 0)]
    [InlineData("{}", "配置解析失败", 0)]
    [InlineData("""{"buildings":[{"id":"x"}]}""", "配置解析失败", 0)]
    [InlineData("""{"buildings":[{"id":1,"subCategory":1,"position":[0,0,0],"rotation":[0,0,0],"scale":[1,1]}]}""", "配置解析失败", 1)]
    public void A_faulty_building_table_is_reported_and_gives_no_chests(string table, string message, int count)
    {
        using var game = new PackageWorld();
        game.Publish("BuildingCfg.json", table);
        // This table is broken for every row, and the first row must succeed all the same.
        game.Publish("MushRoomBuildCfg.json", "not json");
        game.Start();
        var buildings = BuildingCfgManager.instance;
        (bool, string)? outcome = null;

        buildings.LoadBuildingCfgAsync((success, text) => outcome = (success, text));
        game.Settle();

        Assert.Equal((message == "加载成功", message), outcome);
        Assert.Equal((message == "加载成功", count), (buildings.IsLoaded, buildings.BuildingCount));
        // Index 0 must give a scale of one even when the table is empty or the entry's own scale
        // is faulty.
        Assert.Equal(Vector3.One, buildings.GetBuildingByIndex(0).GetScale());
        Assert.Empty(TreasureChestManager.instance.treasureBoxData);
    }

    /// <summary>
    /// Both entries with id 1 are counted, so the first row expects 2, but the lookup by id finds
    /// Hearts, the earlier one.
    /// </summary>
    [Theory]
    [InlineData("""{"effects":[{"id":1,"name":"Hearts"},{"id":1,"name":"Twin"}]}""", "加载成功", 2)]
    [InlineData("", "特效配置文件加载失败或内容为空", 0)]
    [InlineData("{}", "配置解析失败", 0)]
    [InlineData("""{"effects":{"id":1}}""", "配置解析失败", 0)]
    public void A_faulty_effect_table_is_reported_and_leaves_no_effects(string table, string message, int count)
    {
        using var game = new PackageWorld();
        game.Publish("EffectCfg.json", table);
        game.Start();
        var effects = EffectCfgManager.instance;
        (bool, string)? outcome = null;

        effects.LoadEffectCfgAsync((success, text) => outcome = (success, text));
        game.Settle();

        Assert.Equal((message == "加载成功", message), outcome);
        Assert.Equal((message == "加载成功", count), (effects.IsLoaded, effects.EffectCount));
        Assert.Equal(count > 0 ? "Hearts" : null, effects.GetEffectById(1, out var first) ? first.name : null);
    }

    [Fact]
    public void The_first_entry_of_an_id_wins_and_skins_keep_their_colours()
    {
        using var game = new PackageWorld();
        // The twin keeps the chest's id 7 and differs in name and category, so the lookup shows
        // which entry won.
        var twin = PackageWorld.Chest.Replace("\"Chest\"", "\"Twin\",\"category\":5");
        game.Publish("BuildingCfg.json", $$"""{"buildings":[{{twin}},{{PackageWorld.Chest}}],"defaultBids":[7]}""");
        game.Publish("MushRoomBuildCfg.json", """
            {"buildings":[{"id":7,"materialTargets":[
                {"states":[{"overrides":[{"type":0,"colorValue":{"r":1,"g":0.5,"b":0,"a":1}}]}]}]}]}
            """);
        game.Start();
        var buildings = BuildingCfgManager.instance;

        Assert.True(buildings.TryGetBuilding(7, out var found) && found.name == "Twin");
        // Categories come from both entries, in table order, though the lookup by id gives the
        // first.
        Assert.Equal([5, 0], buildings.GetAllCategories());
        Assert.Equal([7], buildings.defaultBids!);
        var skin = buildings.GetMushRoomBuildById(7)!.Value.materialTargets![0].states![0]!;
        Assert.Equal(new Color(1, 0.5f, 0), skin.overrides![0].colorValue);
    }
}
