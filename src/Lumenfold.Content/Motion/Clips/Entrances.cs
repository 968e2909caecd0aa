/*
 * Holds the clips that AvatarMachine plays for its entrance, clothes, glance and slot states.
 * Those for the ground start and end in Standing and those for the air in Hovering, so that they
 * join the stances around them. FirstShow and ChangeCloth time their Hop to the keys of the leap,
 * and must be changed together with it. The spin of ChangeCloth runs from 0.4 s to 1.35 s and then
 * stays at 360 degrees, a full turn, so nothing jumps at the end.
 */
using static Lumenfold.Content.Motion.Poses;

namespace Lumenfold.Content.Motion.Clips;

/// <summary>What the avatar does on the host's cue, and the stand-ins of the two clip slots.</summary>
public static class Entrances
{
    // Short, so that the avatar is soon back in its stance when a slot's clip is withdrawn.
    private const float SlotSeconds = 0.3f;

    /// <summary>
    /// The pose is the same at every moment, so Baking keeps just the first and last key of each
    /// track.
    /// </summary>
    public static Performance GroundSlot { get; } = new("NA_act_dynamic", SlotSeconds, _ => Standing);

    public static Performance FloatSlot { get; } = new("NA_act_piao2", SlotSeconds, _ => Hovering);

    /// <summary>Springs up, lands and waves.</summary>
    public static Performance FirstShow { get; } = new Choreography(Standing)
        .To(0.35f, Coiled.Look(14).Feeling(Face.Content))
        .To(0.5f, Cheering)
        .To(0.75f, Cheering.Legs(0.1f, 0.14f, -0.08f, pitch: 50))
        .To(1.02f, Cheering)
        .To(1.2f, Coiled.Hands(0.55f, 0.8f, 0.1f).Feeling(Face.Glad), Ease.OutQuad)
        .Snap(1.7f, Standing.Shift(0.03f, 0, 0).Bend(-3, 0, 9).Look(0, 0, 8).Right(0.6f, 1.17f, 0.24f).Feeling(Face.Glad))
        .Hold(2.8f)
        .Hop(0.47f, 1.04f, 0.42f)
        .During(1.5f, 2.9f, (pose, time) => pose.Waving(time))
        .End("NA_firstshow", 3.4f);

    /// <summary>Twirls once on its toes and presents itself.</summary>
    public static Performance ChangeCloth { get; } = new Choreography(Standing)
        .To(0.35f, Standing.Crouch(0.08f).Tilt(4, -16).Bend(4, -24).Right(0.25f, 0.75f, 0.3f).Left(0.45f, 0.7f, -0.15f))
        .To(0.5f, Twirling)
        .To(1.2f, Twirling.LeftLeg(0, 0.16f, -0.1f, pitch: 50))
        .To(1.42f, Standing.Crouch(0.08f).Hands(0.55f, 0.78f, 0.1f).Feeling(Face.Joyful))
        .Snap(1.85f, Standing.Bend(-4, 0, 6).Look(0, 0, 9).Hands(0.56f, 0.72f, 0.1f).Flare(40).Feeling(Face.Glad))
        .Hold(2.1f)
        .Hop(0.45f, 1.3f, 0.1f)
        .Always((pose, time) => pose.Spin(360 * Ease.InOutSine.At(float.Clamp01((time - 0.4f) / 0.95f))))
        .End("NA_changecloth", 2.6f);

    public static Performance LookRight { get; } = Glance("NA_lookright", Standing, side: 1);

    public static Performance LookLeft { get; } = Glance("NA_lookleft", Standing, side: -1);

    public static Performance FloatLookRight { get; } = Glance("NA_float_lookright", Hovering, side: 1);

    public static Performance FloatLookLeft { get; } = Glance("NA_float_lookleft", Hovering, side: -1);

    /// <summary>
    /// Worked out at each use, because ChangeCloth above needs it while the static properties are
    /// still being set; a stored value declared down here would not be set yet.
    /// </summary>
    private static Pose Twirling => Tiptoe.Look(-6, 0, 5).Hands(0.62f, 0.88f, 0).Flare(25).Feeling(Face.Joyful);

    /// <summary>
    /// The side is 1 for right and -1 for left, and multiplies only the sideways values, so both
    /// glances nod alike: the head first goes to -5 * side, then swings to 32 * side. The rest pose
    /// is both start and end.
    /// </summary>
    private static Performance Glance(string name, Pose rest, float side)
    {
        var turned = rest.Shift(0.025f * side, -0.01f, 0).Tilt(0, 8 * side).Bend(2, 14 * side).Look(-2, 32 * side);
        return new Choreography(rest)
            .To(0.15f, rest.Look(3, -5 * side))
            .Snap(0.7f, turned.Feeling(Face.Amazed))
            .To(1.4f, turned.Look(0, 3 * side, -8 * side))
            .End(name, 2);
    }
}
