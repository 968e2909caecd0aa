using Lumenfold.Content.Avatar;
using Lumenfold.Content.Modelling;

namespace Lumenfold.Content.Wardrobe.Crafting;

/// <summary>A bell that hugs the hips as far as the hem of a top and flares below it, on chains of its own.</summary>
internal sealed record Skirt(string Name, float Hem, float Flare, int Folds, float FoldDepth)
{
    private const float Hips = Tailoring.TopHem - 0.005f;

    public float Ease { get; init; } = Tailoring.BottomEase;

    public IReadOnlyList<Chain> Chains =>
    [
        Hanging(25, "Lap_R"), Hanging(-25, "Lap_L"),
        Hanging(105, Skeleton.Root), Hanging(180, Skeleton.Root), Hanging(-105, Skeleton.Root),
    ];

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
        turn => At(turn, 0.95f) + Tailoring.Towards(turn) * 0.004f);

    /// <summary>Held at the hips and freer towards the hem, so that a lifted front gathers evenly.</summary>
    public AvatarPiece Hang(MeshDraft draft) => new(draft, Finish.Cloth, Weightings.Blend(
        Weightings.Trunk, Chain.Hanging(Weightings.Trunk, Chains), point => Math.Clamp((Hips - point.Y) / (Hips - Hem), 0, 1)));

    private Chain Hanging(int turn, string bone) => new($"{Name}{turn + 180}_", bone, At(turn, 0), At(turn, 0.3f), At(turn, 1))
    {
        Avoids = null,
        MaxAngle = 12,
        IsStarched = true,
    };

    private Vector3 Snug(float turn, float height) =>
        Tailoring.Leaving(BodyShape.Trunk, new(0, height, 0), Tailoring.Towards(turn)) + Tailoring.Towards(turn) * Ease;

    private MeshDraft Rings(params Func<float, Vector3>[] upwards) =>
        Shapes.Grid(Columns, upwards.Length - 1, (column, ring) => upwards[ring](-360f * (column % Columns) / Columns));
}
