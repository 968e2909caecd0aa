/*
 * Checks how tracks and clips turn a time into a value, including times beyond the keys, and which
 * keys they refuse.
 */
using Lumenfold.Engine.Animation;

namespace Lumenfold.Engine.Tests.Animation;

public sealed class AnimationTrackTests
{
    [Theory]
    [InlineData(Interpolation.Step, 2.9f, 10f)]
    [InlineData(Interpolation.Linear, 1.5f, 15f)]
    [InlineData(Interpolation.Linear, 0f, 10f)]
    [InlineData(Interpolation.Linear, 9f, 30f)]
    [InlineData(Interpolation.Cubic, 2f, 21.5f)]
    [InlineData(Interpolation.Cubic, 3f, 30f)]
    public void A_track_interpolates_between_its_keys_and_holds_beyond_them(Interpolation how, float seconds, float expected)
    {
        // Cubic keys hold an incoming slope, a value and an outgoing slope, and the outer slopes
        // of 99 must have no effect. Halfway between the keys, 2 s apart, the sum is 5 + 1 + 15 +
        // 0.5 = 21.5.
        float[] values = how == Interpolation.Cubic ? [99, 10, 4, -2, 30, 99] : [10, 30];
        var value = new float[1];

        new AnimationTrack("", TrackTarget.Weights, how, [1, 3], values).Sample(seconds, value);

        Assert.Equal(expected, value[0], 3);
    }

    [Fact]
    public void A_looping_clip_poses_a_detached_tree_and_turns_the_short_way()
    {
        var root = SceneObject.Detached("root");
        var arm = root.CreateChild("arm").Transform;
        var turn = AnimationTrack.Rotation("arm", [0, 2], [Quaternion.Identity, -Quaternion.Euler(0, 90, 0)]);

        // Second 5 of a loop of 2 s is second 1, halfway. The negated key is the same rotation, so
        // the arm must stand at 45 degrees and not go the long way round.
        new AnimationClip("wave", [turn], loop: true).Sample(root.Transform, 5);

        Assert.Equal(45, arm.LocalEulerAngles.Y, 1);
    }

    [Fact]
    public void Keys_that_do_not_fit_are_refused()
    {
        Assert.Throws<ArgumentException>(() => AnimationTrack.Scale("", [0, 1], [Vector3.One]));
        Assert.Throws<ArgumentException>(() => AnimationTrack.Scale("", [1, 0], [Vector3.One, Vector3.One]));
    }
}
