using Lumenfold.Content.Avatar;
using Lumenfold.Content.Fields;
using Lumenfold.Content.Modelling;

namespace Lumenfold.Content.Wardrobe.Crafting;

/// <summary>Dresses hair as a close cap with plump locks laid over it, each swept along its own path.</summary>
internal static class HairSculpting
{
    private const float Belly = 0.55f;

    // Warm, since the world's cool shade turns brown hair grey.
    private static readonly Color Depths = Color.Hex(0xC09CA4);

    /// <summary>Covers the scalp from the hairline to the nape.</summary>
    public static Field Cap { get; } = HeadShape.Skull.Grow(0.028f).Add(Field.Sphere(new(0, 1.62f, 0), 0.33f), 0.05f)
        .Intersect(Field.HalfSpace(new(0, 1.37f, 0), new(0, -1, 0.9f)), 0.04f);

    /// <summary>The cap with locks on it, less what the cap buries.</summary>
    public static MeshDraft Combed(params IEnumerable<HairLock> locks)
    {
        var beneath = Cap.Add(HeadShape.Skull);
        return Sculpt(Cap, 200).Append(locks.Select(each => each.Sweep().Without(point => beneath.Distance(point) < -0.012f)))
            .Paint((point, _, color) => Deepened(color, float.SmoothStep(0.05f, -0.01f, beneath.Distance(point)) * 0.6f));
    }

    public static MeshDraft Sculpt(Field hair, int triangles) => hair.ToDraft(triangles, 0.013f, HeadShape.Skull.Grow(-0.015f))
        .Paint((point, normal, color) => Deepened(color, 1.2f * hair.Occlusion(point, normal, 0.06f)));

    /// <summary>Locks side by side from one turn to another.</summary>
    public static IEnumerable<HairLock> Row(int count, float from, float to, Func<float, HairLock> lockAt) =>
        Enumerable.Range(0, count).Select(index => lockAt(float.Lerp(from, to, index / (count - 1f))));

    /// <summary>A gathered, fluted bunch along a path that lies across <paramref name="side"/>.</summary>
    public static MeshDraft Bunch(float radius, float bluntness, Vector3 side, params Vector3[] points)
    {
        const int Flutes = 5;
        const int Sides = Flutes * 3;
        var bunch = Sweeps.Along(points, Sides, 7 + points.Length, _ => side, (along, corner) =>
        {
            var angle = MathF.Tau * corner / Sides;
            var reach = radius * Girth(along, 0.35f, bluntness) * (0.84f + 0.16f * MathF.Abs(MathF.Sin(angle * Flutes / 2)));
            return new Vector2(MathF.Cos(angle + along), MathF.Sin(angle + along)) * reach;
        });
        return ShadeSides(bunch, Sides, corner => corner % 3 == 0 ? 0.45f : 0);
    }

    public static AvatarPiece Hair(MeshDraft draft, Weighting? weighting = null) =>
        new(Colorway.MapHair(draft), Colorway.Default.HairFinish, weighting ?? Weightings.Head);

    /// <summary>Ribbons and clips keep their own colours under every hair texture.</summary>
    public static AvatarPiece Ornament(MeshDraft draft) =>
        new(draft.Dip(Swatch.White), Colorway.Default.HairFinish, Weightings.Head);

    /// <summary>The share of its full width that a lock has along its length; bluntness runs from 0 (a point) to 1.</summary>
    public static float Girth(float along, float root, float bluntness)
    {
        if (along < Belly)
            return float.Lerp(root, 1, MathF.Sin(along / Belly * MathF.PI / 2));
        var towardsTip = MathF.Min(1, (along - Belly) / (1 - Belly));
        return MathF.Pow(1 - MathF.Pow(towardsTip, float.Lerp(2, 6, bluntness)), float.Lerp(0.68f, 0.45f, bluntness));
    }

    /// <summary>Deepens the colour of a sweep by the corner of its cross-section.</summary>
    public static MeshDraft ShadeSides(MeshDraft sweep, int sides, Func<int, float> depthAt)
    {
        for (var vertex = 0; vertex < sweep.VertexCount; vertex++)
            sweep.Colors[vertex] = Deepened(sweep.Colors[vertex], depthAt(vertex % (sides + 1) % sides));
        return sweep;
    }

    private static Color Deepened(Color color, float amount) => Color.Lerp(color, color * Depths, amount);
}
