
namespace Lumenfold.Content.Avatar;

/// <summary>How the body follows its bones. It depends on place alone, so garments bend like the skin.</summary>
public static class Weightings
{
    // The bands over which a limb bends: by distance from the shoulder, and by height.
    private static readonly (float From, float To) Shoulder = (-0.1f, 0.08f);
    private static readonly (float From, float To) Elbow = (0.13f, 0.29f);
    private static readonly (float From, float To) Knee = (0.37f, 0.24f);
    private static readonly (float From, float To) Ankle = (0.17f, 0.11f);

    private static readonly (string Bone, float At)[] AlongSpine =
        [(Skeleton.Root, 0.55f), (Skeleton.Spine, 0.73f), (Skeleton.Chest, 0.92f)];

    public static Weighting Head { get; } = Rigid(Skeleton.Head);

    public static Weighting Torso { get; } = point => Along(AlongSpine, point.Y);

    /// <summary>Torso and legs.</summary>
    public static Weighting Trunk { get; } = Blend(Torso, Legs, LegShare);

    /// <summary>For a sleeve, which is a mesh of its own, so that its underside need not cling to the belly.</summary>
    public static Weighting Sleeve { get; } = Blend(Torso, Arm, ArmShare);

    /// <summary>How many joints of an arm lie before a point, counting those that it is within by their share.</summary>
    public static float ArmJoints(Vector3 point) => ArmShare(point) + float.SmoothStep(Elbow.From, Elbow.To, DownArm(point));

    /// <summary>The same count for a leg.</summary>
    public static float LegJoints(Vector3 point) =>
        LegShare(point) + float.SmoothStep(Knee.From, Knee.To, point.Y) + float.SmoothStep(Ankle.From, Ankle.To, point.Y);

    public static Weighting Rigid(string bone) => _ => [(bone, 1)];

    public static Weighting Blend(Weighting first, Weighting second, Func<Vector3, float> secondShare) => point =>
    {
        var share = secondShare(point);
        return [.. Scaled(first(point), 1 - share), .. Scaled(second(point), share)];
    };

    /// <summary>Passes from each bone to the next between their marks, which must ascend.</summary>
    public static IEnumerable<(string Bone, float Share)> Along(IReadOnlyList<(string Bone, float At)> marks, float place)
    {
        var next = 1;
        while (next < marks.Count - 1 && place > marks[next].At)
            next++;
        var share = float.SmoothStep(marks[next - 1].At, marks[next].At, place);
        return [(marks[next - 1].Bone, 1 - share), (marks[next].Bone, share)];
    }

    public static IEnumerable<(string Bone, float Share)> Scaled(IEnumerable<(string Bone, float Share)> weights, float factor) =>
        weights.Select(weight => (weight.Bone, weight.Share * factor));

    private static IEnumerable<(string Bone, float Share)> Legs(Vector3 point)
    {
        // The crotch is shared between the legs; lower down each keeps to itself.
        var shared = float.Lerp(0.004f, 0.07f, float.SmoothStep(0.36f, 0.46f, point.Y));
        var right = float.SmoothStep(-shared, shared, point.X);
        return [.. Scaled(Leg("_R"), right), .. Scaled(Leg("_L"), 1 - right)];

        IEnumerable<(string, float)> Leg(string side) => Along(
            [("Ankle" + side, Ankle.To), ("Knee" + side, Ankle.From), ("Knee" + side, Knee.To), ("Hip" + side, Knee.From)],
            point.Y);
    }

    private static IEnumerable<(string Bone, float Share)> Arm(Vector3 point)
    {
        var side = point.X > 0 ? "_R" : "_L";
        return Along(
            [("Shoulder" + side, Elbow.From), ("Elbow" + side, Elbow.To), ("Elbow" + side, 0.36f), ("Wrist" + side, 0.45f)],
            DownArm(point));
    }

    // The belly overhangs the thighs and stays with the torso; following them, it would fold in on itself.
    private static float LegShare(Vector3 point) =>
        float.SmoothStep(0.57f, 0.38f, point.Y + float.SmoothStep(0.36f, 0.44f, point.Y) * MathF.Max(point.Z - 0.11f, 0));

    private static float ArmShare(Vector3 point) => float.SmoothStep(Shoulder.From, Shoulder.To, DownArm(point));

    private static float DownArm(Vector3 point) =>
        Vector3.Dot(point with { X = MathF.Abs(point.X) } - Skeleton.RightShoulder, Skeleton.ArmDirection);
}
