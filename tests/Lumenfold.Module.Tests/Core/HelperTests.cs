/*
 * Checks the small helpers for numbers, times, colours, queries, occlusion and scene objects. The
 * plain text helpers are called directly, while those that need a clock or a scene get a test
 * world or a game first. Time cases are built from the helper's own current time, in milliseconds,
 * so that the distance is exact whatever the clock says.
 */
using Lumenfold.Engine.Graphics;
using Lumenfold.Module.Core;

namespace Lumenfold.Module.Tests.Core;

public sealed class HelperTests
{
    /// <summary>
    /// The money form cuts and the thousands form rounds: 50789 is 5.0789万 and becomes 5.07万, while
    /// 100.5 million becomes 101百万. Decimals that are both zero are left out, so 1.005亿 gives 1亿,
    /// but 1.20亿 keeps its zero.
    /// </summary>
    [Theory]
    [InlineData("9999", "9999", "9,999")]
    [InlineData("10000", "1万", "10,000")]
    [InlineData("50789", "5.07万", "50,789")]
    [InlineData("9999999", "999.99万", "10,000千")]
    [InlineData("120000000", "1.20亿", "120百万")]
    [InlineData("100500000", "1亿", "101百万")]
    public void Large_numbers_are_written_short(string number, string money, string thousands) =>
        Assert.Equal((money, thousands), (StringUtils.FormateMoney(number), StringUtils.Numdispose(number)));

    /// <summary>
    /// The text ignores the direction, so 90 seconds ahead also reads as a minute ago, and parts of
    /// a unit are cut, so 47 hours is one day. The countdown keeps its sign: two hours ahead gives
    /// 3600, while 47 hours past gives the full -169200.
    /// </summary>
    [Theory]
    [InlineData(-9.9, "刚刚", -9)]
    [InlineData(-59, "59秒前", -59)]
    [InlineData(90, "1分钟前", 90)]
    [InlineData(7200, "2小时前", 3600)]
    [InlineData(-47 * 3600, "1天前", -47 * 3600)]
    public void A_time_reads_as_its_distance_from_now(double secondsAhead, string text, int countdown)
    {
        using var test = new TestWorld();
        double time = LFUtils.GetTimeNowLong() + secondsAhead * 1000;
        Assert.Equal((text, countdown), (LFUtils.GetTimeDifferenceString(time), LFUtils.CalculateTimeDifference(time)));
    }

    // Half an hour before the clocks go forward and ten minutes after, and ten minutes before they go back and half an
    // hour after: what is told is the time that passes, not the difference that the clock shows.
    [Theory]
    [InlineData("2026-10-25T00:50:00Z", 40 * 60)]
    [InlineData("2027-03-28T01:10:00Z", -40 * 60)]
    public void A_time_across_a_change_of_the_clocks_reads_as_the_time_between(string now, int secondsAhead)
    {
        using var test = new TestWorld();
        // Week 5 means the last Sunday of the month. In the first case the local clock goes from
        // 02:50 to 02:30, and in the second from 03:10 back to 01:30, so subtracting clock times
        // would give 20 or 100 minutes instead of 40.
        var summer = TimeZoneInfo.AdjustmentRule.CreateAdjustmentRule(
            DateTime.MinValue.Date,
            DateTime.MaxValue.Date,
            TimeSpan.FromHours(1),
            TimeZoneInfo.TransitionTime.CreateFloatingDateRule(new DateTime(1, 1, 1, 2, 0, 0), 3, 5, DayOfWeek.Sunday),
            TimeZoneInfo.TransitionTime.CreateFloatingDateRule(new DateTime(1, 1, 1, 3, 0, 0), 10, 5, DayOfWeek.Sunday));
        test.Clock.SetLocalTimeZone(
            TimeZoneInfo.CreateCustomTimeZone("Central", TimeSpan.FromHours(1), "Central", "Central", "Summer", [summer]));
        test.Clock.SetUtcNow(DateTimeOffset.Parse(now, System.Globalization.CultureInfo.InvariantCulture));
        double time = LFUtils.GetTimeNowLong() + secondsAhead * 1000.0;

        Assert.Equal(
            ("40分钟前", secondsAhead), (LFUtils.GetTimeDifferenceString(time), LFUtils.CalculateTimeDifference(time)));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_occlusion_switch_passes_on_a_change_only(bool state)
    {
        using var test = new TestWorld();
        new SceneObject("camera") { Tag = Camera.MainTag }.Add<Camera>();
        // For false the switch must first have taken that state. For true nothing is sent, so the
        // case relies on the switch starting out as on.
        if (!state)
            SSAOUtils.SetSSAOEnabled(false);

        // Flipped behind the switch's back: asking again for the state it took last must not flip it back.
        test.World.Graphics.AmbientOcclusion = !state;
        SSAOUtils.SetSSAOEnabled(state);

        Assert.Equal(!state, test.World.Graphics.AmbientOcclusion);
    }

    [Fact]
    public void Colours_and_queries_are_read_from_text()
    {
        Assert.Equal(Color.FromBytes(255, 128, 0), LFUtils.Str2Color("#fF8000"));
        Assert.Equal(Color.FromBytes(255, 128, 0), LFUtils.hexToColor("ff8000"));
        Assert.Throws<FormatException>(() => LFUtils.hexToColor("#ff80zz"));
        // The last value of a repeated name wins, an empty part is skipped, %20 is decoded while
        // the plus sign stays, and a part with two equals signs is dropped.
        Assert.Equal(new() { ["a"] = "1", ["b"] = " x+" }, LFUtils.ParseQueryParams("x?a=0&a=1&&b=%20x+&c=1=2"));
    }

    [Fact]
    public void The_new_instance_is_posed_and_returned_beside_an_older_namesake()
    {
        using var game = new Game();
        var parent = new SceneObject("parent");
        // The older child has the same name, so a lookup by name after creation could return it;
        // its unchanged position shows that it was not the one posed.
        var older = parent.CreateChild("TestCube");

        var made = LFUtils.CreatePrefabs(parent.Transform, "Prefabs/TestCube", localPosition: Vector3.One)!;

        Assert.Equal(
            (older.Name, Vector3.One, Vector3.One), (made.Name, made.Transform.LocalPosition, made.Transform.LocalScale));
        Assert.Equal(Vector3.Zero, older.Transform.LocalPosition);
    }

    [Fact]
    public void A_child_is_reported_with_the_area_and_kind_of_its_groups()
    {
        using var test = new TestWorld();
        var group = new SceneObject("AREA_3(XINHU)").CreateChild("Stones");
        group.CreateChild("pebble");
        var tool = group.Add<SimpleChildInfo>();
        // One frame must pass before the tool's text is read.
        test.Step();

        Assert.Contains("分类: Area3_Xinhu (3)\n子类型: Stone (3)\n", tool.info);
        // The total is 1 because the child is counted and the group carrying the tool is not.
        Assert.EndsWith("层级路径: AREA_3(XINHU)/Stones/pebble\n---\n=== 统计信息 ===\n总子物体数: 1\n", tool.info);
    }
}
