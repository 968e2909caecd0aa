using Lumenfold.Content.Modelling;

namespace Lumenfold.Content.Fields;

/// <summary>Turns fields into meshes, the same in every build.</summary>
public static class FieldMeshing
{
    // Meshing this much finer than the budget leaves the simplifier enough vertices to choose from.
    private const int Oversampling = 10;
    private const int FewestTriangles = 2500;
    private const int SurveyCells = 24;
    private const float LargestSize = 1000;

    /// <summary>The surface in at most about so many triangles, with the field's own normals and colours.</summary>
    /// <param name="cell">The grid's spacing, below the thinnest feature; when 0, it follows from the budget.</param>
    /// <param name="hiddenBy">Faces that lie inside this solid (the ground, a head) are left out.</param>
    /// <param name="joints">A number that changes by one across each joint, where a skinned mesh needs vertices.</param>
    public static MeshDraft ToDraft(
        this Field field, int triangles, float cell = 0, Field? hiddenBy = null, Func<Vector3, float>? joints = null)
    {
        var size = (field.Max - field.Min).Length();
        if (size > LargestSize)
            throw new ArgumentException("An unbounded field has no mesh; intersect it with a solid first.", nameof(field));

        cell = cell > 0 ? cell : CellFor(field, triangles, size);
        var surface = SurfaceNet.Build(field, cell);
        surface.Joints = joints;
        if (hiddenBy != null)
        {
            var buried = surface.Positions.ConvertAll(point => hiddenBy.Distance(point) < 0);
            surface.RemoveTriangles((a, b, c) => buried[a] && buried[b] && buried[c]);
        }
        Simplifier.Reduce(surface, triangles, size);
        return Collect(surface);
    }

    /// <summary>Darkens a draft where a solid (its own, or a neighbour) stands within <paramref name="reach"/> of it.</summary>
    public static MeshDraft ShadeNear(this MeshDraft draft, Field solid, float reach, float strength = 1) =>
        draft.Paint((point, normal, color) => color.Shaded(strength * Occlusion(solid, point, normal, reach)));

    /// <summary>From 0 in the open to 1 deep in a crease.</summary>
    public static float Occlusion(this Field solid, Vector3 point, Vector3 normal, float reach)
    {
        const int Probes = 3;
        var hidden = 0f;
        for (var probe = 1; probe <= Probes; probe++)
        {
            var height = reach * probe / Probes;
            hidden += Math.Clamp(1 - solid.Distance(point + normal * height) / height, 0, 1);
        }
        return hidden / Probes;
    }

    private static float CellFor(Field field, int triangles, float size)
    {
        var coarse = size / SurveyCells;
        var found = SurfaceNet.Build(field, coarse).Indices.Count / 3f;
        var wanted = Math.Max(triangles * Oversampling, FewestTriangles);
        return coarse * MathF.Sqrt(MathF.Max(found, 100) / wanted);
    }

    private static MeshDraft Collect(RawSurface surface)
    {
        var draft = new MeshDraft();
        var places = new Dictionary<int, int>();
        foreach (var vertex in surface.Indices)
        {
            if (!places.TryGetValue(vertex, out var place))
            {
                place = draft.AddVertex(surface.Positions[vertex], surface.Normals[vertex], surface.Colors[vertex]);
                places[vertex] = place;
            }
            draft.Indices.Add(place);
        }
        return draft;
    }
}
