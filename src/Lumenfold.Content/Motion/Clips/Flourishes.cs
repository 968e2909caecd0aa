/*
 * Overlays worked out from just the pose they are handed and a time in seconds, with no state, so
 * a choreography can lay them over whatever its keys yield.
 */
using static Lumenfold.Content.Motion.Poses;

namespace Lumenfold.Content.Motion.Clips;

/// <summary>Small repeated movements that several clips lay over their keys; each is told the seconds since it began.</summary>
public static class Flourishes
{
    extension(Pose pose)
    {
        public Pose Waving(float time) => pose with
        {
            RightHand = pose.RightHand.Moved(0.07f * Wave(2.6f * time), -0.05f * Wave(2.6f * time), 0)
                .Turned(0, 24 * Wave(2.6f * time - 0.15f), 0),
        };

        public Pose Clapping(float time)
        {
            // The hands meet where the wave crosses zero, twice a period, so 1.7 periods a second
            // make 3.4 claps, the first at time 0.
            var apart = MathF.Abs(Wave(1.7f * time));
            return pose.Hands(0.06f + 0.3f * apart, 0.9f, 0.38f - 0.05f * apart).Flare(20 * apart)
                .Crouch(0.015f * (1 - apart)).Look(0, 0, 6 * Wave(0.85f * time));
        }

        public Pose ShakingHead(float time) => pose.Look(0, 27 * Wave(1.7f * time)).Bend(0, -6 * Wave(1.7f * time + 0.1f));

        public Pose Giggling(float time) => pose.Bend(3 * Wave(5 * time)).Crouch(0.014f * Pulse(5 * time));
    }
}
