/*
 * Plays the opening of a chest and then the reveal of the windmill, switching on each effect by
 * hand at a set time. The stage's clock runs on from one picture to the next, so a changed wait
 * shifts what follows it. There are seven pictures of the chest and three of the reveal, which
 * fill two rows of five.
 */
using Lumenfold.Content.Planet.Geography;
using Lumenfold.Engine.Animation;
using Lumenfold.Module.Avatar;

namespace Lumenfold.Sheets.Sheets;

/// <summary>The chest from its fall on, then the reveal of a building; the argument is day, night or festive.</summary>
internal sealed class ChestSheet : Sheet
{
    public override int Columns => 5;

    public override (int Width, int Height) Cell => (360, 640);

    public override void Compose(Stage stage, IReadOnlyList<string> arguments)
    {
        var buildings = FurnishedPlanet.Add(stage, arguments.FirstOrDefault("day"));
        SnapChest(stage, Sites.Chests[0]);

        var windmill = buildings[Sites.Windmill.Id];
        stage.LookFrom(windmill, "CameraPos");
        stage.Add("vfx_jianzhu_baifang", windmill.Transform);
        // The waits add up: these pictures come 0.2, 0.8 and 2 seconds after the effect is added.
        SnapAfter(stage, 0.2f, "reveal");
        SnapAfter(stage, 0.6f, "clearing");
        SnapAfter(stage, 1.2f, "confetti");
    }

    private static void SnapChest(Stage stage, Site site)
    {
        var chest = stage.Add(site.Location);
        chest.Transform.SetPose(site.Position, site.Spot.Rotation);
        stage.LookFrom(chest, "CameraPos");
        var avatar = stage.StandAvatarAt(chest);
        // Found before the action starts, as the glow is hung on it later; an avatar without this
        // bone throws here.
        var wrist = avatar.SelfAndDescendants().First(bone => bone.Name == "Wrist_R");
        var animator = chest.Get<Animator>()!;

        animator.SetTrigger("Fall");
        SnapAfter(stage, 0.3f, "falling");
        // The chest carries this effect and two others as parts of its own, each switched on when
        // its moment comes.
        chest.Find("vfx_bx_yanwu")!.SetActive(true);
        SnapAfter(stage, 0.35f, "landed");
        stage.Step(0.35f);
        // Starts one second after the fall was set off: 0.3 + 0.35 + 0.35.
        avatar.Get<CharacterAnimatorController>()!.PlayResouerceDynamicClip("NA_act_openbox");
        SnapAfter(stage, 0.8f, "closed");
        // The lid is told to open 0.8 seconds into the avatar's clip; the two are timed by these
        // steps alone.
        animator.SetBool("Open", true);
        SnapAfter(stage, 0.42f, "opening");
        stage.Step(0.38f);
        // Comes 0.42 + 0.38 = 0.8 seconds after the chest was told to open.
        chest.Find("vfx_bx_dk")!.SetActive(true);
        SnapAfter(stage, 0.3f, "bursting");
        chest.Find("vfx_bx_xunhuan")!.SetActive(true);
        stage.Step(0.3f);
        // Hung on the wrist, so that it moves with the hand through the last two pictures.
        stage.Add("vfx_bx_qiu", wrist.Transform);
        SnapAfter(stage, 0.7f, "holding");
        SnapAfter(stage, 1.2f, "raising");
    }

    private static void SnapAfter(Stage stage, float seconds, string label)
    {
        stage.Step(seconds);
        stage.Snap(label);
    }
}
