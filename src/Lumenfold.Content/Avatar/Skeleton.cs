namespace Lumenfold.Content.Avatar;

/// <summary>A joint at rest, placed in the model's space; the root has no parent.</summary>
public sealed record Bone(string Name, string? Parent, Vector3 Position);

/// <summary>
/// The avatar's bones. It faces +z with its right side towards +x and its arms 30 degrees below level. Every rest rotation
/// is the identity, so a bone's axes are the model's.
/// </summary>
public static class Skeleton
{
    /// <summary>The child of the model that holds the root bone.</summary>
    public const string Holder = "DeformationSystem";

    public const string Root = "Root_M";
    public const string Waist = "RootPart1_M";
    public const string Spine = "Spine1_M";
    public const string Ribs = "Spine1Part1_M";
    public const string Chest = "Chest_M";
    public const string Neck = "Neck_M";
    public const string Head = "Head_M";

    public const float UpperArmLength = 0.21f;
    public const float ForearmLength = 0.19f;

    /// <summary>From the wrist to the middle of the mitten.</summary>
    public const float PalmReach = 0.06f;

    public const float ThighLength = 0.19f;
    public const float ShinLength = 0.19f;
    public const float AnkleHeight = 0.1f;

    /// <summary>The way that the right arm points at rest.</summary>
    public static Vector3 ArmDirection { get; } = new(MathF.Sqrt(3) / 2, -0.5f, 0);

    public static Vector3 RightShoulder { get; } = new(0.185f, 0.95f, 0);
    public static Vector3 RightHip { get; } = new(0.13f, AnkleHeight + ShinLength + ThighLength, 0);

    /// <summary>The hem of a skirt before the right leg. Its bone moves no skin; the fronts of skirts hang on it.</summary>
    public static Vector3 RightLap { get; } = new(0.15f, 0.34f, 0.35f);

    /// <summary>Every bone, parents before their children.</summary>
    public static IReadOnlyList<Bone> Bones { get; } =
    [
        new(Root, null, new(0, 0.52f, 0)),
        new(Waist, Root, new(0, 0.6f, 0)),
        new(Spine, Waist, new(0, 0.69f, 0)),
        new(Ribs, Spine, new(0, 0.78f, 0)),
        new(Chest, Ribs, new(0, 0.88f, 0)),
        new(Neck, Chest, new(0, 1.02f, 0)),
        new(Head, Neck, new(0, 1.1f, 0)),
        .. Side("_R", 1),
        .. Side("_L", -1),
    ];

    public static Bone Find(string name) => Bones.Single(bone => bone.Name == name);

    /// <summary>Where a bone rests within its parent.</summary>
    public static Vector3 LocalPosition(string name)
    {
        var bone = Find(name);
        return bone.Parent == null ? bone.Position : bone.Position - Find(bone.Parent).Position;
    }

    /// <summary>The path of a bone below the model, as an animation track names it.</summary>
    public static string PathOf(string name) => $"{(Find(name).Parent is { } parent ? PathOf(parent) : Holder)}/{name}";

    /// <summary>The point on the resting right arm at a distance from the shoulder.</summary>
    public static Vector3 AlongArm(float distance) => RightShoulder + ArmDirection * distance;

    private static IEnumerable<Bone> Side(string suffix, float sign)
    {
        return
        [
            Joint("Scapula", Chest, new(0.07f, 0.96f, 0)),
            Joint("Shoulder", "Scapula" + suffix, RightShoulder),
            Joint("Elbow", "Shoulder" + suffix, AlongArm(UpperArmLength)),
            Joint("Wrist", "Elbow" + suffix, AlongArm(UpperArmLength + ForearmLength)),
            Joint("Hip", Root, RightHip),
            Joint("Knee", "Hip" + suffix, RightHip with { Y = AnkleHeight + ShinLength }),
            Joint("Ankle", "Knee" + suffix, RightHip with { Y = AnkleHeight }),
            Joint("Lap", Root, RightLap),
            Joint("EyeBall", Head, HeadShape.OnFace(HeadShape.EyeCentre)),
        ];

        Bone Joint(string name, string parent, Vector3 onRight) =>
            new(name + suffix, parent, onRight with { X = onRight.X * sign });
    }
}
