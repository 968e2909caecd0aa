using Lumenfold.Engine.Animation;
using Lumenfold.Module.Avatar;

namespace Lumenfold.Sheets.Sheets;

/// <summary>
/// The avatar's going at each of its paces, through one cycle of its stride, as it travels over the floor: a row from the
/// side, and for the faster paces another from ahead. The arguments are a look, such as "top001+bottom002".
/// </summary>
internal sealed class RunSheet : Sheet
{
    private const int Moments = 6;
    private const float Lead = 1.5f;

    // One step of the stage.
    private const float FrameTime = 1f / 60;

    // The ground speeds at which the avatar strolls, goes to the diary and goes to a building.
    private static readonly (float Speed, string Name)[] Paces = [(1, "walk"), (3, "jog"), (5, "run")];

    public override int Columns => Moments;

    public override (int Width, int Height) Cell => (240, 280);

    public override void Compose(Stage stage, IReadOnlyList<string> arguments)
    {
        stage.AddFloor(6, Color.Hex(0xE9D58A));
        foreach (var (speed, name) in Paces)
        {
            Row(stage, arguments, speed, $"{name} {speed:0}/s", yaw: 90);
            if (speed > 1)
                Row(stage, arguments, speed, $"{name}, ahead", yaw: 25);
        }
    }

    private static void Row(Stage stage, IReadOnlyList<string> arguments, float speed, string label, float yaw)
    {
        var avatar = stage.AddAvatar(arguments.FirstOrDefault("").Split('+', StringSplitOptions.RemoveEmptyEntries));
        var animator = avatar.Get<Animator>()!;
        animator.SetBool(CharacterAnimatorController.IsWalk, true);
        animator.GroundSpeed = speed;
        var walk = animator.Machine!.Find("Walk")!;
        var cycle = walk.Faster.LastOrDefault(stride => stride.GroundSpeed <= speed)?.Clip?.Length ?? walk.Clip!.Length;

        // Comes up to the moments from well behind, so that the state and its cloth have settled into the pace.
        var distance = -Lead - speed * cycle / 2;
        for (var time = 0f; time < Lead / speed; time += FrameTime)
            Travel(stage, avatar, ref distance, speed);
        for (var moment = 0; moment < Moments; moment++)
        {
            for (var time = 0f; time < cycle / Moments - 0.001f; time += FrameTime)
                Travel(stage, avatar, ref distance, speed);

            avatar.Get<Blinker>()!.KeepOpen();
            stage.Frame(Bounds.Around(avatar.Transform.Position + new Vector3(0, 1.15f, 0), new(1.3f, 2.3f, 1.3f)), yaw, 4);
            stage.Snap(moment == 0 ? label : "");
        }

        avatar.DestroyNow();
    }

    private static void Travel(Stage stage, SceneObject avatar, ref float distance, float speed)
    {
        distance += speed * FrameTime;
        avatar.Transform.Position = Vector3.UnitZ * distance;
        stage.Step();
    }
}
