using Lumenfold.Content.Avatar;
using Lumenfold.Content.Motion;

namespace Lumenfold.Content.Activities;

/// <summary>What the scenes share in moving props and the avatar together.</summary>
internal static class Staging
{
    // How far above its feet a seated avatar's bottom is.
    private const float SeatHeight = 0.385f;

    // At a scale of nothing a matrix would lose its rotation.
    private const float Vanished = 0.002f;

    /// <summary>Sits on something whose top is at a point, with the feet dangling.</summary>
    public static Pose SeatedOn(Vector3 seat) => Poses.Standing.Carry(seat.X, seat.Y - SeatHeight, seat.Z)
        .Tilt(-12).Bend(14).Look(-2).Legs(0.03f, 0.215f, 0.315f, pitch: -28, toeOut: 14).Hands(0.3f, 0.64f, 0.22f);

    /// <summary>1 between two times and 0 outside them, easing over the given seconds just within each.</summary>
    public static float Between(float from, float to, float time, float fade) =>
        float.SmoothStep(from, from + fade, time) * float.SmoothStep(to, to - fade, time);

    public static Matrix4x4 Sized(float size) => Matrix4x4.CreateScale(MathF.Max(size, Vanished));

    /// <summary>Where a thing is that has a fixed place before the avatar's chest.</summary>
    public static Matrix4x4 HeldBy(this Placement held, Pose pose) => held.Matrix * new Posture(pose).Carrying(Skeleton.Chest);

    /// <summary>A thing part of the way from where it lay to where it is held, lifted clear on the way.</summary>
    public static Matrix4x4 Taken(this Placement resting, Matrix4x4 held, float share) =>
        Matrix4x4.CreateFromQuaternion(Quaternion.Slerp(resting.Rotation, Quaternion.CreateFromRotationMatrix(held), share))
        * Matrix4x4.CreateTranslation(
            Vector3.Lerp(resting.Position, held.Translation, share) + Vector3.Up * 0.1f * float.SinPi(share));

    /// <summary>Leaps from the pose so far into another, which is reached at the second time.</summary>
    public static Choreography Leap(this Choreography scene, float from, float to, Pose landing, float height) =>
        scene.To(to, landing, Ease.Linear).Hop(from, to, height);
}
