/*
 * Checks that the notice of a damaged save outlasts the events of the start and goes away only
 * once it is answered.
 */
using Lumenfold.Desktop.Host;
using Lumenfold.Module.Backend;
using Lumenfold.Module.Flow;

namespace Lumenfold.Desktop.Tests.Host;

public sealed class DesktopHostTests
{
    [Fact]
    public void The_word_of_lost_saves_stays_through_the_start_until_the_player_answers_it()
    {
        using var test = new TestWorld();
        var host = new DesktopHost(test.World, DeploymentSettings.Load(Repository.SettingsFile), startsGame: true);

        // Told before both start events, so a handler that cleared or replaced the notice on
        // either would be caught.
        host.TellOfLostSaves();
        host.OnEventCalled(NativeActionID.OnSceneStart, []);
        host.OnEventCalled(NativeActionID.OnHotUpdateReady, ["0"]);

        Assert.Equal("Your saved game was damaged, so your coins and look start anew.", Shown(host)?.Text);
        Shown(host)!.Answer!();
        Assert.Null(Shown(host));
    }

    // As the panel shows them.
    private static Notice? Shown(DesktopHost host) => host.Notice ?? host.Warning;
}
