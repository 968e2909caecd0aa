/*
 * Maps the name of a tapped avatar part to a sound and an animation clip. Hair, head and legs
 * react at once, while body taps are counted first, with a routine on the host delaying the
 * single-tap reaction until no further tap has come. Other names are ignored.
 */
using Lumenfold.Module.Assets;
using Lumenfold.Module.Avatar;

namespace Lumenfold.Module.Cameras;

/// <summary>What the avatar says and does when a part of it is tapped in the close view.</summary>
internal sealed class AvatarTapReactions(Component host)
{
    private const float tripleClickTimeWindow = 1;
    private const float singleClickDelay = 0.3f;

    private static readonly Reaction Poked = new(null, "NA_act_peng_du_pi");
    private static readonly Reaction Tickled = new("clip_act_shamelessly", "NA_act_shua_lai");

    private static readonly Dictionary<string, Reaction> ByPart = new()
    {
        ["Hair"] = new("clip_back", "NA_act_hou_tui"),
        ["Head"] = new("clip_touch_face", "NA_act_mo_lian"),
        ["LeftLeg"] = new("clip_touch_left_leg", "NA_act_mo_you_jiao_02"),
        ["RightLeg"] = new("clip_touch_right_leg", "NA_act_mo_zuo_jiao_01"),
    };

    private int bodyClickCount;
    private double lastBodyClickTime;
    private Routine? pendingPoke;

    public void React(string part)
    {
        if (part == "Body")
            HandleBodyClick();
        else if (ByPart.TryGetValue(part, out var reaction))
            Play(reaction);
    }

    // One tap pokes, two do nothing, three tickle.
    private void HandleBodyClick()
    {
        double now = host.World.Time.Elapsed;
        // The window runs from the previous tap, not the first. Taps at 0, 0.2 and 1.0 seconds
        // count 1, 2, 3 and tickle; with the second at 0.5, the poke has already played at 0.3 and
        // reset the count.
        bodyClickCount = now - lastBodyClickTime > tripleClickTimeWindow ? 1 : bodyClickCount + 1;
        lastBodyClickTime = now;
        // A second tap cancels the waiting poke here.
        pendingPoke?.Stop();
        if (bodyClickCount == 1)
            pendingPoke = host.StartRoutine(PokeUnlessTappedAgain());
        else if (bodyClickCount == 3)
            EndSeries(Tickled);
    }

    private IEnumerable<Wait> PokeUnlessTappedAgain()
    {
        yield return Wait.Seconds(singleClickDelay);
        EndSeries(Poked);
    }

    private void EndSeries(Reaction reaction)
    {
        // Without the reset, a fourth quick tap would count as 4 and do nothing.
        bodyClickCount = 0;
        Play(reaction);
    }

    private void Play(Reaction reaction)
    {
        if (reaction.Sound is not null)
            LFActionAudioMgr.Instance?.PlayOnce(reaction.Sound);
        PlayDynamicAnim(reaction.Clip);
    }

    private void PlayDynamicAnim(string animName)
    {
        // A missing controller gives null, which is not true, so the device vibrates only when the
        // clip was accepted.
        if (CharacterAnimatorController.Instance?.PlayResouerceDynamicClip(animName) == true)
            host.World.Input.Vibrate();
    }

    private sealed record Reaction(string? Sound, string Clip);
}
