/*
 * Composes two clips for the avatar on the ground, each starting from Standing and brought back to
 * it by End. Keys shape the body, while Hop and During lay jumps and swaying over them. Those
 * layers have times of their own, so when a key is moved, the layer that belongs to it must move
 * too.
 */
using static Lumenfold.Content.Motion.Poses;

namespace Lumenfold.Content.Motion.Clips;

/// <summary>The avatar receives what a reward card brought: a new building, or a chest.</summary>
public static class Discoveries
{
    public static IReadOnlyList<Performance> All { get; } = [FindBuilding(), OpenChest()];

    /// <summary>
    /// Each jump stretches, tucks the legs and stretches again, with the tucked key at the top of
    /// its Hop: the first peaks halfway between 1.72 s and 2.17 s, at 1.945 s, beside the key at
    /// 1.95 s. OutQuad starts fast, so the knees give at once on landing.
    /// </summary>
    private static Performance FindBuilding()
    {
        var agape = Standing.Bend(-8).Look(-14).Hands(0.26f, 1, 0.34f).Feeling(Face.Amazed);
        var airborne = Cheering.Legs(0.08f, 0.15f, -0.08f, pitch: 50);
        return new Choreography(Standing)
            .To(0.3f, Standing.Crouch(0.03f).Bend(8).Look(-6))
            .Snap(0.8f, agape)
            .To(1.3f, agape.Look(-3, 0, 8))
            .To(1.6f, Coiled.Feeling(Face.Glad))
            .To(1.75f, Cheering).To(1.95f, airborne).To(2.15f, Cheering)
            .To(2.32f, Coiled.Hands(0.5f, 0.85f, 0.1f).Feeling(Face.Joyful), Ease.OutQuad)
            .To(2.47f, Cheering).To(2.65f, airborne).To(2.83f, Cheering)
            .To(3, Coiled.Hands(0.5f, 0.85f, 0.1f).Feeling(Face.Joyful), Ease.OutQuad)
            .Snap(3.45f, Standing.Look(0, 0, 8).Hands(0.56f, 0.78f, 0.2f).Flare(30).Feeling(Face.Glad))
            .Hop(1.72f, 2.17f, 0.3f).Hop(2.44f, 2.85f, 0.24f)
            .End("NA_act_findbuilding", 3.9f);
    }

    // The lid flies up at 0.8 s and the burst follows at 1.6 s; the light is in the right hand from 2.2 s to 4.9 s.
    private static Performance OpenChest()
    {
        // Used for the keys at 0.55 s, 0.75 s and 2.15 s, so a change here alters both the opening
        // of the lid and the reach for the light.
        var stooping = Standing.Shift(0, -0.1f, -0.04f).Tilt(16).Bend(8).Look(-8);
        var holding = Standing.Bend(-3, -6).Look(6, 18, -5).Right(0.4f, 0.9f, 0.44f).Feeling(Face.Amazed);
        // Follows a dip at 3.3 s, which gives the rise onto the toes its swing.
        var raising = Tiptoe.Bend(-5, 0, 10).Look(-14, 20, 6).Right(0.66f, 1.26f, 0.22f).Left(0.33f, 0.68f, 0.05f);
        return new Choreography(Standing)
            .To(0.55f, stooping.Hands(0.26f, 0.76f, 0.44f).Feeling(Face.Intent))
            .To(0.75f, stooping.Crouch(0.03f).Hands(0.26f, 0.72f, 0.44f).Feeling(Face.Intent))
            .Snap(1.2f, Standing.Bend(-10).Look(8).Hands(0.48f, 1.08f, 0.3f).Feeling(Face.Amazed))
            .To(1.6f, Standing.Bend(-4).Look(10).Hands(0.26f, 0.96f, 0.32f).Feeling(Face.Glad))
            .To(2.15f, stooping.Bend(0, -16).Right(0.26f, 0.86f, 0.52f).Left(0.45f, 0.7f, -0.15f).Feeling(Face.Glad))
            .To(2.8f, holding)
            .To(3.3f, holding.Crouch(0.07f).Feeling(Face.Glad))
            .Snap(3.8f, raising.Feeling(Face.Joyful))
            .Hold(4.4f)
            .To(4.9f, Standing.Look(10).Hands(0.1f, 0.86f, 0.3f).Feeling(Face.Content))
            .Hold(5.8f)
            .During(4.9f, 5.9f, (pose, time) => pose.Tilt(0, 12 * Wave(1.5f * time)).Look(0, 0, 6 * Wave(1.5f * time)))
            .End("NA_act_openbox", 6.4f);
    }
}
