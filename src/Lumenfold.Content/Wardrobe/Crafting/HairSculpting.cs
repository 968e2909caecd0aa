using Lumenfold.Content.Avatar;
using Lumenfold.Content.Fields;
using Lumenfold.Content.Modelling;

namespace Lumenfold.Content.Wardrobe.Crafting;

/// <summary>Sculpts hair as a close cap with flattened, tapering locks laid over it. Angles are those of the scalp's map.</summary>
internal static class HairSculpting
{
    // A lock is this many times as wide as it is thick.
    private const float Flatness = 1.35f;
    private const float RestingLift = 0.02f;
    private const float CrownLift = 0.105f;
    private const float Groove = 0.014f;

    /// <summary>Covers the scalp from the hairline to the nape.</summary>
    public static Field Cap { get; } = HeadShape.Skull.Grow(0.03f).Add(Field.Sphere(new(0, 1.62f, 0), 0.34f), 0.05f)
        .Intersect(Field.HalfSpace(new(0, 1.37f, 0), new(0, -1, 0.9f)), 0.04f);

    /// <summary>A lock from near the crown to its tip, bowed sideways by <paramref name="bow"/> degrees on the way.</summary>
    public static Field Lock(float from, float to, float tipHeight, float width, float bow = 0, float flare = 0, float tip = 0.022f)
    {
        const float Crown = 84;
        var path = Enumerable.Range(0, 5).Select(index => index / 4f).Select(t => HeadShape.OnScalp(
            float.Lerp(from, to, t) + bow * MathF.Sin(t * MathF.PI),
            float.Lerp(Crown, tipHeight, t),
            RestingLift + CrownLift * (1 - t) * (1 - t) + flare * Flatness * MathF.Sin(t * t * 2)));
        return Field.Strand([.. path], t => Swell(t, width * 0.4f, width, tip), 3);
    }

    /// <summary>Locks side by side from one turn to another.</summary>
    public static IEnumerable<Field> Row(int count, float from, float to, Func<float, Field> lockAt) =>
        Enumerable.Range(0, count).Select(index => lockAt(float.Lerp(from, to, index / (count - 1f))));

    public static Field Combed(params IEnumerable<Field> locks) =>
        Cap.Add(Field.Union(Groove, locks).Warp(AwayFromScalp, 0.02f, Flatness), 0.02f);

    /// <summary>A free-hanging bunch of three twisted strands.</summary>
    public static Field Tail(float radius, params Vector3[] path) => Field.Union(Groove, Enumerable.Range(0, 3).Select(strand =>
        Field.Strand([.. path.Select((point, index) => point + Twist(strand, index / (path.Length - 1f)) * radius * 0.42f)],
            t => Swell(t, radius * 0.4f, radius * 0.72f, 0.02f), 4)));

    public static Piece Mesh(Field hair, int triangles, Weighting? weighting = null)
    {
        var neighbours = hair.Add(HeadShape.Skull);
        var draft = hair.ToDraft(triangles, 0.0115f, HeadShape.Skull.Grow(-0.015f));
        var rounded = draft.Paint((point, normal, color) =>
            color.Shaded(0.9f * Noise.Step(0.25f, 0.9f, neighbours.Occlusion(point, normal, 0.07f))));
        return new Piece(Colorway.MapHair(rounded), Colorway.Default.HairFinish, weighting ?? Weightings.Head);
    }

    /// <summary>Ribbons and clips keep their own colours under every hair texture.</summary>
    public static Piece Ornament(MeshDraft draft) => new(draft.Dip(Swatch.White), Colorway.Default.HairFinish, Weightings.Head);

    /// <summary>The radius along a lock: widest a little past the middle, and rounding off to its tip.</summary>
    public static float Swell(float along, float root, float widest, float tip)
    {
        const float Belly = 0.55f;
        return along < Belly
            ? float.Lerp(root, widest, MathF.Sin(along / Belly * MathF.PI / 2))
            : float.Lerp(tip, widest, MathF.Cos((along - Belly) / (1 - Belly) * MathF.PI / 2));
    }

    private static Vector3 Twist(int strand, float along)
    {
        var angle = strand * MathF.Tau / 3 + along * 1.6f;
        return new Vector3(MathF.Cos(angle), 0, MathF.Sin(angle)) * MathF.Sin(MathF.PI * (0.08f + 0.8f * along));
    }

    private static Vector3 AwayFromScalp(Vector3 point)
    {
        var offset = point - HeadShape.Centre;
        var height = MathF.Max((offset / (HeadShape.Radii + new Vector3(RestingLift))).Length(), 1e-3f);
        return HeadShape.Centre + offset * MathF.Max(0, 1 + (height - 1) * Flatness) / height;
    }
}
