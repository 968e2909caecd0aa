using Lumenfold.Engine.Graphics;

namespace Lumenfold.Engine.Physics;

/// <summary>The front faces of a mesh's triangles.</summary>
public sealed class MeshCollider : Collider
{
    public Mesh? Mesh;

    private Mesh? indexed;
    private TriangleTree? tree;

    // Built while the scene loads rather than at the first tap.
    protected override void OnWake() => Index();

    private protected override SurfaceEntry? Enter(LocalRay ray, float reach) => Index()?.Enter(ray, reach);

    private TriangleTree? Index()
    {
        if (indexed != Mesh)
        {
            indexed = Mesh;
            tree = Mesh is null ? null : new TriangleTree(Mesh.Positions, [.. Mesh.SubMeshes.SelectMany(indices => indices)]);
        }

        return tree;
    }
}
