using Lumenfold.Content.Avatar;
using Lumenfold.Content.Modelling;

namespace Lumenfold.Content.Wardrobe.Crafting;

/// <summary>A lock that runs from the crown to its tip; turns and the tip's height are degrees on the scalp's map.</summary>
internal sealed record HairLock(float RootTurn, float TipTurn, float TipHeight, float HalfWidth)
{
    private const int Stations = 6;
    private const float HalfThickness = 0.072f;
    private const float RestingLift = 0.024f;
    private const float CrownLift = 0.07f;

    // A wide lock curves round the head as if that were a ball of this radius.
    private const float HeadRadius = 0.6f;

    // Nearly all corners are spent on the side that shows.
    private static readonly Vector2[] Section =
        [new(1, 0), new(0.8f, 0.62f), new(0.3f, 0.97f), new(-0.3f, 0.97f), new(-0.8f, 0.62f), new(-1, 0), new(0, -1)];

    /// <summary>How many degrees it swings aside on the way.</summary>
    public float Bow { get; init; }

    /// <summary>How far its lower half stands off the head.</summary>
    public float Flare { get; init; }

    /// <summary>From 0, a pointed tip, to 1, a cut one.</summary>
    public float Bluntness { get; init; }

    /// <summary>How far it falls on after leaving the scalp.</summary>
    public float Drop { get; init; }

    public HairLock Mirrored => this with { RootTurn = -RootTurn, TipTurn = -TipTurn, Bow = -Bow };

    /// <summary>The lock as a mesh, darker along its edges so that it stands out from its neighbours.</summary>
    public MeshDraft Sweep()
    {
        var draft = Sweeps.Along([.. Path()], Section.Length, Drop > 0 ? 14 : 12, Outward, (along, corner) =>
        {
            var girth = HairSculpting.Girth(along, 0.3f, Bluntness);
            var across = Section[corner].X * HalfWidth * girth;
            return new Vector2(
                across, Section[corner].Y * HalfThickness * MathF.Pow(girth, 0.7f) - across * across / (2 * HeadRadius));
        });
        return HairSculpting.ShadeSides(draft, Section.Length, corner => 0.75f * float.SmoothStep(1, -0.1f, Section[corner].Y));
    }

    private static Vector3 Outward(Vector3 point) => point - Vector3.UnitY * MathF.Min(point.Y, HeadShape.Centre.Y);

    private List<Vector3> Path()
    {
        var path = Enumerable.Range(0, Stations).Select(index => index / (Stations - 1f)).Select(t => HeadShape.OnScalp(
            float.Lerp(RootTurn, TipTurn, t) + Bow * float.SinPi(t),
            float.Lerp(91, TipHeight, t),
            RestingLift + CrownLift * float.SmoothStep(0.6f, 0, t) + Flare * MathF.Sin(t * t * 2.1f))).ToList();
        if (Drop > 0)
        {
            // It narrows behind the neck and flicks out at the end.
            (float Share, float Spread)[] fall = [(0.36f, 0.93f), (0.7f, 0.9f), (1, 1.02f)];
            var last = path[^1];
            path.AddRange(
                fall.Select(at => last * new Vector3(at.Spread, 1, at.Spread) - new Vector3(0, Drop, 0.05f) * at.Share));
        }
        return path;
    }
}
