using Lumenfold.Content.Motion.Clips;
using Lumenfold.Engine.Animation;

namespace Lumenfold.Sheets.Sheets;

/// <summary>
/// The avatar's clips at five moments each. The arguments are a look, such as "top001+bottom002", and then parts of the names
/// of the clips to show; with none, all are shown.
/// </summary>
internal sealed class ClipsSheet : Sheet
{
    private const int Moments = 5;

    public override int Columns => 2 * Moments;

    public override (int Width, int Height) Cell => (180, 220);

    public override void Compose(Stage stage, IReadOnlyList<string> arguments)
    {
        stage.AddFloor(1.6f);
        var avatar = stage.AddAvatar(arguments.FirstOrDefault("").Split('+', StringSplitOptions.RemoveEmptyEntries));
        var animator = avatar.Get<Animator>()!;
        var clips = animator.Machine!.States.Select(state => state.Clip!)
            .Concat(TapReactions.All.Concat(Discoveries.All).Select(act => stage.Load<AnimationClip>($"Anims/{act.Name}")))
            .Concat(StrollActs.All.Select(act => stage.Load<AnimationClip>($"Anims/MoveRandom/{act.Name}")))
            .DistinctBy(clip => clip.Name)
            .Where(clip => arguments.Count < 2 || arguments.Skip(1).Any(clip.Name.Contains));
        foreach (var clip in clips)
        {
            animator.Machine = new AnimatorMachine { States = [new() { Name = clip.Name, Clip = clip }] };
            animator.Play(clip.Name);
            stage.Step(clip.Loop ? clip.Length : 0);
            stage.Frame(Bounds.Around(new(0, 1.2f, 0), new(1.9f, 2.3f, 0.6f)), clip is { Loop: true, Length: < 1 } ? 65 : 25, 8);
            for (var moment = 0; moment < Moments; moment++)
            {
                stage.Step(clip.Length / (clip.Loop ? Moments : Moments + 1));

                // A blink would pass for an expression.
                avatar.Get<Blinker>()!.KeepOpen();
                stage.Step();
                stage.Snap(moment == 0 ? clip.Name : "");
            }
        }
    }
}
