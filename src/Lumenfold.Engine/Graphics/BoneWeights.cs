namespace Lumenfold.Engine.Graphics;

/// <summary>The four bones that move a vertex, as indices into the bind poses, and their shares, which add up to 1.</summary>
public readonly record struct BoneWeights(int A, int B, int C, int D, Vector4 Weights)
{
    /// <summary>A vertex that follows a single bone.</summary>
    public static BoneWeights Rigid(int bone) => new(bone, 0, 0, 0, Vector4.UnitX);

    internal bool Follows(int bone) =>
        (A == bone && Weights.X > 0) || (B == bone && Weights.Y > 0)
        || (C == bone && Weights.Z > 0) || (D == bone && Weights.W > 0);
}
