namespace Lumenfold.Engine.Graphics;

/// <summary>Shows a mesh bent by bones and blend shapes. With bones, they alone place it, not its own transform.</summary>
public sealed class SkinnedMeshRenderer : Renderer
{
    /// <summary>One for each of the mesh's bind poses. Vertices of a missing bone stay at rest on this object.</summary>
    [Authored]
    public Transform?[] Bones { get; set; } = [];

    [Authored]
    public Transform? RootBone { get; set; }

    /// <summary>From 0 to 100 for each blend shape; those past the end are at 0.</summary>
    [Authored]
    public float[] BlendShapeWeights { get; set; } = [];

    public int BlendShapeCount => Mesh?.BlendShapes.Length ?? 0;

    /// <summary>The box around the mesh as its bones now pose it.</summary>
    public override Bounds BoundsIn(in Matrix4x4 space)
    {
        if (Mesh is not { Skin.Length: > 0 } mesh)
            return base.BoundsIn(space);

        Bounds? whole = null;
        for (var bone = 0; bone < mesh.BindPoses.Length; bone++)
        {
            if (mesh.BoneBounds[bone]?.Transformed(SkinMatrix(bone) * space) is { } posed)
                whole = whole?.Including(posed) ?? posed;
        }

        return whole ?? base.BoundsIn(space);
    }

    public float GetBlendShapeWeight(int shape) => shape >= 0 && shape < BlendShapeWeights.Length ? BlendShapeWeights[shape] : 0;

    /// <summary>Sets a weight from 0 to 100; a shape that the mesh lacks is ignored.</summary>
    public void SetBlendShapeWeight(int shape, float weight)
    {
        if (shape < 0 || shape >= BlendShapeCount)
            return;

        if (shape >= BlendShapeWeights.Length)
            BlendShapeWeights = [.. BlendShapeWeights, .. new float[BlendShapeCount - BlendShapeWeights.Length]];
        BlendShapeWeights[shape] = weight;
    }

    /// <summary>The matrix that takes the vertices of one bone from the mesh's space into the world.</summary>
    public Matrix4x4 SkinMatrix(int bone) =>
        Mesh != null && bone < Bones.Length && Bones[bone] is { IsAlive: true } joint
            ? Mesh.BindPoses[bone] * joint.LocalToWorld
            : Transform.LocalToWorld;
}
