namespace Lumenfold.Content.Motion;

/// <summary>
/// How the avatar holds itself at one moment. Angles are in degrees: x tips forwards, y turns to its right and z leans to its
/// left. In a hand or a foot, x points away from the body, so that the same numbers serve both sides.
/// </summary>
public sealed record Pose
{
    /// <summary>Carries the whole figure, feet and all.</summary>
    public Placement Place { get; init; }

    /// <summary>Moves the pelvis from its rest, while the feet stay where they are.</summary>
    public Placement Hips { get; init; }

    public Vector3 Spine { get; init; }
    public Vector3 Head { get; init; }

    /// <summary>Where the palm would be if the chest were at rest, and the bend of the wrist.</summary>
    public Placement RightHand { get; init; }

    public Placement LeftHand { get; init; }

    /// <summary>The ankle's offset from its rest, and the turn of the sole.</summary>
    public Placement RightFoot { get; init; }

    public Placement LeftFoot { get; init; }
    public Face Face { get; init; }

    public static Pose Mix(Pose from, Pose to, float share) => new()
    {
        Place = Placement.Mix(from.Place, to.Place, share),
        Hips = Placement.Mix(from.Hips, to.Hips, share),
        Spine = Vector3.Lerp(from.Spine, to.Spine, share),
        Head = Vector3.Lerp(from.Head, to.Head, share),
        RightHand = Placement.Mix(from.RightHand, to.RightHand, share),
        LeftHand = Placement.Mix(from.LeftHand, to.LeftHand, share),
        RightFoot = Placement.Mix(from.RightFoot, to.RightFoot, share),
        LeftFoot = Placement.Mix(from.LeftFoot, to.LeftFoot, share),
        Face = Face.Mix(from.Face, to.Face, share),
    };

    public Pose Mirrored() => new()
    {
        Place = Place.Mirrored(),
        Hips = Hips.Mirrored(),
        Spine = Spine * Placement.MirroredAngles,
        Head = Head * Placement.MirroredAngles,
        RightHand = LeftHand,
        LeftHand = RightHand,
        RightFoot = LeftFoot,
        LeftFoot = RightFoot,
        Face = Face,
    };
}
