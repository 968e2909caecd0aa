using Lumenfold.Content.Fields;

namespace Lumenfold.Content.Avatar;

/// <summary>The body below the head, as the solids that both the skin and the garments are grown from.</summary>
public static class BodyShape
{
    public const float ArmLength = Skeleton.UpperArmLength + Skeleton.ForearmLength;
    public const float ShoulderRadius = 0.08f;
    public const float WristRadius = 0.067f;

    /// <summary>The pear.</summary>
    public static Field Torso { get; } = Field.Capsule(new(0, 0.655f, 0.012f), new(0, 0.91f, 0), 0.25f, 0.168f)
        .Scale(new Vector3(1, 1, 0.9f));

    public static Field Legs { get; } =
        Field.Capsule(Skeleton.RightHip, Skeleton.RightHip with { Y = Skeleton.AnkleHeight }, 0.108f, 0.083f).Mirror();

    public static Field Feet { get; } = Field.Ellipsoid(new(0.135f, 0.058f, 0.035f), new(0.09f, 0.072f, 0.13f)).Mirror();

    public static Field Arms { get; } =
        Field.Capsule(Skeleton.RightShoulder, Skeleton.AlongArm(ArmLength), ShoulderRadius, WristRadius).Mirror();

    public static Field Hands { get; } = Field.Ellipsoid(default, new(0.094f, 0.074f, 0.084f))
        .Add(Field.Capsule(new(-0.025f, -0.005f, 0.04f), new(0, -0.012f, 0.096f), 0.037f, 0.032f), 0.02f)
        .Turn(0, 0, -30).Move(Skeleton.AlongArm(ArmLength + Skeleton.PalmReach)).Mirror();

    /// <summary>Torso and legs as one.</summary>
    public static Field Trunk { get; } = Torso.Add(Legs, 0.075f);

    /// <summary>The trunk on its feet.</summary>
    public static Field Lower { get; } = Trunk.Add(Feet, 0.04f).Intersect(Field.Above(0.012f), 0.02f);
}
