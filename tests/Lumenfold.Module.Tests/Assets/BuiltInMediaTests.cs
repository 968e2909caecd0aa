/*
 * Checks how pictures and sounds are loaded, played and let go. Two tests start from WithFrames,
 * which puts tiny pictures into the content folder; the third plays sounds by name. Loads and
 * sequences go on with each Step, so results are read between steps.
 */
using Lumenfold.Engine.Audio;
using Lumenfold.Engine.Graphics;
using Lumenfold.Engine.Storage;
using Lumenfold.Engine.UI;
using Lumenfold.Module.Assets;

namespace Lumenfold.Module.Tests.Assets;

public sealed class BuiltInMediaTests
{
    [Fact]
    public void The_first_resource_manager_stays_and_a_batch_leaves_out_what_is_missing()
    {
        using var game = WithFrames("a", "b");
        var manager = new SceneObject("First").Add<ResourceManager>();
        var second = new SceneObject("Second").Add<ResourceManager>();
        Dictionary<string, Sprite>? batch = null;

        manager.LoadMultipleResourcesAsync<Sprite>([], empty => batch = empty);
        // The empty batch is answered within the call, before any Step; a later answer would leave
        // batch null and fail here.
        Assert.Empty(batch!);
        manager.LoadMultipleResourcesAsync<Sprite>(["SequenceFrames/a", "None", "SequenceFrames/a"], loaded => batch = loaded);
        // The file is there but holds a picture, so this must end in the logged error without a
        // call back. The missing "None" above logs nothing.
        manager.LoadResourceAsync<AudioClip>("SequenceFrames/b", _ => Assert.Fail("A picture is no sound."));
        game.Step(5);
        game.World.Scenes.Open("Next", []);

        Assert.Equal(["SequenceFrames/a"], batch!.Keys);
        Assert.Equal(["异步资源加载失败: SequenceFrames/b"], game.Errors);
        Assert.Equal((manager, false), (ResourceManager.Instance, second.IsAlive));
    }

    [Fact]
    public void A_sequence_runs_in_text_order_a_frame_at_a_time_and_the_last_player_unloads_it()
    {
        using var game = WithFrames("f2", "F3", "f10", "f3", "f1");
        var once = new SceneObject("Once").Add(new SequenceImagePlayer { frameRate = 1000, loop = false });
        var looping = new SceneObject("Looping").Add(new SequenceImagePlayer { frameRate = 1000 });
        var shown = new List<string>();
        for (var frame = 0; frame < 6; frame++, game.Step())
            shown.Add($"{once.Get<Image>()!.Sprite!.Name} {looping.Get<Image>()!.Sprite!.Name}");

        // Text order puts f10 before f2, and f3 before F3. Even at frameRate 1000 a step moves on
        // by one picture. In the sixth row the pictures have run out: the player with loop off
        // stays on F3, the other starts again at f1.
        Assert.Equal(["f1 f1", "f10 f10", "f2 f2", "f3 f3", "F3 F3", "F3 f1"], shown);

        once.Object.DestroyNow();
        // The pictures must outlive the first player, as the second still shows them.
        Assert.NotNull(looping.Get<Image>()!.Texture);
        looping.Object.DestroyNow();
        Assert.Equal(0, game.World.LiveAssets.Count<Texture>());
    }

    [Fact]
    public void An_action_sound_replaces_the_one_before_and_an_unknown_one_is_silence()
    {
        using var game = new Game();
        var sounds = LFActionAudioMgr.Instance!;
        var source = sounds.Get<AudioSource>()!;

        sounds.PlayOnce("clip_swing");
        sounds.PlayOnce("clip_draw");
        Assert.Equal(("clip_draw", true), (source.Clip?.Name, source.IsPlaying));

        // An unknown name must also stop clip_draw, not merely start nothing.
        sounds.PlayOnce("clip_unknown");
        Assert.Equal((null, false), (source.Clip, source.IsPlaying));
    }

    private static TestWorld WithFrames(params string[] names)
    {
        var png = new Texture(1, 1).EncodePng();
        var game = new TestWorld();
        foreach (var name in names)
            AtomicFile.Write(Path.Combine(game.World.ContentFolder, "SequenceFrames", name + ".png"), png);
        return game;
    }
}
