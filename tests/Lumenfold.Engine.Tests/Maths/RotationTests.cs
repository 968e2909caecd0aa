/*
 * Checks rotation and interpolation maths mostly by its effect on directions or by the angle
 * between two rotations. A quaternion and its negative turn a vector alike, so comparing their
 * components could fail for equal rotations. The tests use no world and share no state.
 */
namespace Lumenfold.Engine.Tests.Maths;

public sealed class RotationTests
{
    [Fact]
    public void Euler_angles_apply_roll_then_pitch_then_yaw_in_a_left_handed_space()
    {
        Near.Equal(Vector3.Right, Quaternion.Euler(0, 90, 0) * Vector3.Forward);
        Near.Equal(Vector3.Down, Quaternion.Euler(90, 0, 0) * Vector3.Forward);
        // Roll takes right to up, pitch takes up to forward and yaw takes forward to right. In the
        // reverse order the result would be left.
        Near.Equal(Vector3.Right, Quaternion.Euler(90, 90, 90) * Vector3.Right);
    }

    [Theory]
    [InlineData(-44.982f, 48.179f, 12.282f)]
    [InlineData(10, 190, 350)]
    [InlineData(90, 30, 20)]
    [InlineData(-90, 200, 0)]
    public void A_rotation_survives_the_way_through_euler_angles_and_through_its_axes(float x, float y, float z)
    {
        var rotation = Quaternion.Euler(x, y, z);
        // At a pitch of 90 or -90 yaw and roll turn about the same axis, so other angles may come
        // back for the same rotation.
        Assert.True(Quaternion.Angle(rotation, Quaternion.Euler(rotation.EulerAngles)) < 0.05f);
        Assert.True(
            Quaternion.Angle(rotation, Quaternion.LookRotation(rotation * Vector3.Forward, rotation * Vector3.Up)) < 0.05f);
    }

    [Fact]
    public void Opposite_parallel_and_zero_directions_give_sound_results()
    {
        Near.Equal(Vector3.Down, Quaternion.FromTo(Vector3.Up, Vector3.Down) * Vector3.Up);
        Near.Equal(Vector3.Up, Quaternion.LookRotation(Vector3.Up, Vector3.Up) * Vector3.Forward);
        Assert.Equal(Quaternion.Identity, Quaternion.LookRotation(Vector3.Zero));

        // The lengths 1 and 3 meet at 2. Between opposite directions any perpendicular is a valid
        // halfway, so just Y is checked.
        var halfway = Vector3.Slerp(Vector3.Up, Vector3.Down * 3, 0.5f);
        Assert.Equal(2, halfway.Length(), 1e-4f);
        Assert.Equal(0, halfway.Y, 1e-4f);
    }

    [Fact]
    public void Smooth_damping_never_passes_its_target_whatever_the_step()
    {
        foreach (float step in new[] { 0, 0.016f, 5 })
        {
            // The speed is far too high for a target of 1. A NaN from the zero step would fail the
            // range check too.
            float velocity = 1000;
            Assert.InRange(float.SmoothDamp(0, 1, ref velocity, 0.1f, step), 0, 1);
        }
    }
}
