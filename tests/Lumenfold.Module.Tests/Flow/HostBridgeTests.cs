/*
 * Checks what passes between the host and the module: user data coming in as JSON text, and
 * numbered events going out. The nested Bridge is both the test world and the host, and writes
 * callbacks, bus events and host events into one list, so a test can compare their order as well
 * as their content. The login itself is read from the shared SysConfig.instance.
 */
using Lumenfold.Module.Backend;
using Lumenfold.Module.Core;
using Lumenfold.Module.Flow;

namespace Lumenfold.Module.Tests.Flow;

public sealed class HostBridgeTests
{
    [Fact]
    public void A_user_is_written_to_the_login_with_defaults_for_what_is_missing()
    {
        using var bridge = new Bridge();

        // The upper-case key is accepted and the unknown one skipped. With no scene user given,
        // sceneUid takes the login's "7", and the missing agent becomes "0".
        bridge.Mediator.updateUserInfo("""{"UID":"7","token":"t","serverType":1,"unknown":[1]}""");

        var config = SysConfig.instance;
        Assert.Equal(("7", "7", "t", "0"), (config.loginUid, config.sceneUid, config.accessToken, config.agentId));
        Assert.True(config.isSelf);
        Assert.Equal(SysConfig.NetworkType.Local, SysConfig.NetType);
        Assert.Equal(["updated 0", "bus"], bridge.Heard);
    }

    /// <summary>
    /// An empty text is still announced, with code -1, while a text that yields no user is not
    /// announced at all. The fourth row has a usable uid, yet its agentId is no number, and then
    /// nothing of the text is taken over.
    /// </summary>
    [Theory]
    [InlineData("", "updated -1,bus")]
    [InlineData("null", "")]
    [InlineData("[1]", "")]
    [InlineData("""{"uid":"8","agentId":"many"}""", "")]
    [InlineData("""{"uid":"8",""", "")]
    public void A_text_that_is_no_user_leaves_the_login_alone(string text, string heard)
    {
        using var bridge = new Bridge();
        SysConfig.instance.sceneUid = "7";

        bridge.Mediator.updateUserInfo(text);

        Assert.Equal("7", SysConfig.instance.sceneUid);
        Assert.Equal(heard, string.Join(',', bridge.Heard));
    }

    [Theory]
    [InlineData("""{"uid":"7","token":"secret"}""")]
    [InlineData("""{uid:'7', 'To\u006ben' : 'secret'}""")]
    [InlineData("""{"uid":"7","token":"secret""")]
    [InlineData("""{"token":{"value":"secret"}}""")]
    [InlineData("\"{\\\"token\\\":\\\"secret\\\"}\"")]
    public void The_token_never_reaches_the_log(string text)
    {
        using var bridge = new Bridge();

        bridge.Mediator.updateUserInfo(text);
        bridge.Mediator.refreshUserInfo(text);
        bridge.Step(3);

        // This proves that the refresh did write its line; without it, the next check would also
        // pass on a log that stayed silent.
        Assert.Contains(bridge.Entries, entry => entry.Text.StartsWith("vub LateRefreshView json"));
        Assert.DoesNotContain(bridge.Entries, entry => entry.ToString().Contains("secret"));
    }

    /// <summary>
    /// The uid is compared with regard to case, and a changed isSelf also counts as another user.
    /// Unlike an update, a refresh raises no "bus" event.
    /// </summary>
    [Theory]
    [InlineData("""{"uid":"a"}""", "")]
    [InlineData("""{"uid":"A"}""", "updated 0")]
    [InlineData("""{"uid":"a","isSelf":false}""", "updated 0")]
    [InlineData("", "updated -1")]
    public void A_refresh_comes_a_frame_later_and_only_for_another_user(string text, string heard)
    {
        using var bridge = new Bridge();
        bridge.Mediator.updateUserInfo("""{"uid":"a"}""");
        bridge.Heard.Clear();

        bridge.Mediator.refreshUserInfo(text);
        Assert.Empty(bridge.Heard);
        bridge.Step(2);

        Assert.Equal(heard, string.Join(',', bridge.Heard));
        Assert.Empty(bridge.Errors);
    }

    [Fact]
    public void Events_reach_the_host_on_the_main_thread_but_for_a_visitors_diary_and_the_test_mode()
    {
        using var bridge = new Bridge();

        bridge.Mediator.OnChatBuddyHuatiId("chat", "hello");
        Assert.Equal(["1011 chat hello"], bridge.Heard);

        // The call comes from a background thread, and settling afterwards lets the event arrive
        // on the main thread, where OnEventCalled insists on it.
        bridge.Await(bridge.World.Background.Run(() => bridge.Mediator.OnHotUpdateFinish(false)));
        bridge.Settle();
        SysConfig.instance.isSelf = false;
        bridge.Mediator.OnDiaryPullNativeClick("note");
        PerformanceManager.isPerformanceTestMode = true;
        bridge.Mediator.OnShareClick();

        Assert.Equal(["1011 chat hello", "1009 1"], bridge.Heard);
        Assert.Empty(bridge.Errors);
    }

    private sealed class Bridge : TestWorld, IHost
    {
        public Bridge()
        {
            // The host is provided before the root is added, so events raised while the root
            // starts have a receiver. The mediator is looked up only after that.
            World.Provide<IHost>(this);
            new SceneObject("Root").Add<GameRoot>();
            Mediator.onUserInfoUpdate += code => Heard.Add($"updated {code}");
            EventManager.instance.AddListener(EventManager.EventEnum.GET_UINFO_FINISH, (_, _) => Heard.Add("bus"));
        }

        public NativeMediator Mediator => NativeMediator.Instance!;

        public List<string> Heard { get; } = [];

        public void OnEventCalled(NativeActionID code, string?[] texts)
        {
            Assert.True(GameRoot.isInMainThread);
            // The number comes first and the texts follow, as in "1011 chat hello"; an event
            // without texts is the number alone.
            Heard.Add(string.Join(' ', [$"{(int)code}", .. texts]));
        }
    }
}
