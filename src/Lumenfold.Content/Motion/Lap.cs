using Lumenfold.Content.Avatar;

namespace Lumenfold.Content.Motion;

/// <summary>Lays the front of a skirt on a raised leg. Clips carry this, since swinging cloth cannot shorten or gather.</summary>
internal static class Lap
{
    // A skirt at full length would stand out over the feet like a brim, so it rides up as it is lifted.
    private const float GatheredShare = 0.55f;
    private const float MostLift = 70;

    // Wide enough for turn-ups and boots.
    private const float KneeGirth = 0.11f;
    private const float ShinGirth = 0.135f;

    // Where the skirt leaves the belly, straight above the right leg.
    private static readonly Vector3 Waist = new(0.13f, 0.555f, 0.2f);
    private static readonly Vector3 Hinge = Quaternion.Euler(0, 38, 0) * Vector3.Right;

    /// <summary>The place and turn of the right lap bone, for a knee and an ankle in the space of the resting model.</summary>
    public static (Vector3 Position, Quaternion Rotation) Over(Vector3 knee, Vector3 ankle)
    {
        var cloth = Skeleton.RightLap - Waist;
        var needed = MathF.Max(Clearing(knee, KneeGirth), Clearing(Vector3.Lerp(knee, ankle, 0.6f), ShinGirth));
        var lift = Math.Clamp(needed - Slope(cloth), 0, MostLift);
        var hem = Waist + Quaternion.Euler(-lift, 0, 0) * cloth * float.Lerp(1, GatheredShare, lift / MostLift);

        // Turned about a line that runs out and back, the cloth sags between the knees.
        return (hem, Quaternion.CreateFromAxisAngle(Hinge, -float.DegreesToRadians(lift)));
    }

    // The slope of the line from the waist that passes just over a ball, as seen from the side.
    private static float Clearing(Vector3 centre, float radius)
    {
        var offset = (centre - Waist) with { X = 0 };
        return Slope(offset) + float.RadiansToDegrees(MathF.Asin(MathF.Min(radius / offset.Length(), 1)));
    }

    // In degrees, from straight down towards the front.
    private static float Slope(Vector3 way) => float.RadiansToDegrees(MathF.Atan2(way.Z, MathF.Max(-way.Y, 0)));
}
