using Lumenfold.Content.Avatar;
using Lumenfold.Content.Modelling;

namespace Lumenfold.Content.Wardrobe.Crafting;

/// <summary>A bell that hugs the hips as far as the hem of a top and flares below it, on chains of its own.</summary>
internal sealed record Skirt(string Name, float Hem, float Flare, int Folds, float FoldDepth)
{
    private const float Hips = Tailoring.TopHem - 0.005f;

    public float Ease { get; init; } = Tailoring.BottomEase;

    public IReadOnlyList<Chain> Chains => [Front(30), Front(-30), Hanging(100), Hanging(180), Hanging(-100)];

    private int Columns => Folds * 4;

    /// <summary>The point so many degrees round, from 0 at the hips to 1 at the hem.</summary>
    public Vector3 At(float turn, float fall)
    {
        var fold = FoldDepth * fall * float.CosPi(turn / 180 * Folds);
        var reach = Flare * MathF.Sin(fall * 1.25f) / MathF.Sin(1.25f) + fold;
        return Snug(turn, Hips) with { Y = float.Lerp(Hips, Hem, fall) } + Tailoring.Towards(turn) * reach;
    }

    /// <summary>The cloth from the waist to the hem, and its lining back to the legs.</summary>
    public MeshDraft Bell() => Rings(
        turn => Snug(turn, Hips - 0.08f) * new Vector3(0.5f, 1, 0.5f),
        turn => Vector3.Lerp(At(turn, 1), new Vector3(0, Hem, 0), 0.08f),
        turn => At(turn, 0.97f),
        turn => At(turn, 0.62f),
        turn => At(turn, 0.28f),
        turn => At(turn, 0),
        turn => Snug(turn, Tailoring.Waistline));

    /// <summary>A scalloped frill that peeps out below the hem.</summary>
    public MeshDraft Frill() => Rings(
        turn => At(turn, 0.8f) - Tailoring.Towards(turn) * 0.05f,
        turn => At(turn, 1.16f + 0.05f * float.CosPi(turn / 90 * Folds)) + Tailoring.Towards(turn) * 0.012f,
        turn => At(turn, 0.88f) + Tailoring.Towards(turn) * 0.004f);

    public Piece Hang(MeshDraft draft) => new(draft, Finish.Cloth, Chain.Hanging(Weightings.Trunk, Chains));

    private Chain Hanging(int turn) => new($"{Name}{turn + 180}_", Skeleton.Root, At(turn, 0), At(turn, 0.55f), At(turn, 1))
    {
        Avoids = null,
        MaxAngle = 16,
        IsStarched = true,
    };

    // The ball lies behind the thigh and nearly reaches its front, so a raised thigh lifts the cloth from below onto the lap.
    private Chain Front(int turn) => Hanging(turn) with
    {
        Avoids = new Obstacle(turn > 0 ? "Hip_R" : "Hip_L", new(MathF.CopySign(0.13f, turn), 0.27f, -0.28f), 0.388f),
        MaxAngle = 55,
    };

    private Vector3 Snug(float turn, float height) =>
        Tailoring.Leaving(BodyShape.Trunk, new(0, height, 0), Tailoring.Towards(turn)) + Tailoring.Towards(turn) * Ease;

    private MeshDraft Rings(params Func<float, Vector3>[] upwards) =>
        Shapes.Grid(Columns, upwards.Length - 1, (column, ring) => upwards[ring](-360f * (column % Columns) / Columns));
}
