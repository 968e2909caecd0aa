/*
 * Checks a finished mesh and returns the first fault as the end of a sentence, or null if no check
 * fails; MeshReader puts it into its exception.
 */
using System.Runtime.CompilerServices;
using Lumenfold.Engine.Graphics;

namespace Lumenfold.Engine.Assets.Format.Gltf;

/// <summary>Finds what would make drawing a mesh read past the end of one of its arrays.</summary>
internal static class MeshFaults
{
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static string? Find(Mesh mesh)
    {
        var count = mesh.Positions.Length;
        int[] lengths = [mesh.Normals.Length, mesh.Uvs.Length, mesh.Colors.Length, mesh.Skin.Length];
        var optional = lengths.Concat(mesh.BlendShapes.Select(shape => shape.NormalOffsets.Length));
        // Optional arrays may be empty, but a blend shape's position offsets must always match the
        // vertex count.
        if (optional.Any(length => length != 0 && length != count)
            || mesh.BlendShapes.Any(shape => shape.Offsets.Length != count))
            return "its vertex arrays differ in length";

        foreach (var indices in mesh.SubMeshes)
        {
            // Min and Max throw on an empty array, so an empty sub-mesh has to skip them.
            if (indices.Length % 3 != 0 || (indices.Length > 0 && (indices.Min() < 0 || indices.Max() >= count)))
                return "a triangle names a vertex that it lacks";
        }

        // Compared unsigned, so negative bones fail too. Without bind poses, any skinned vertex is
        // a fault.
        var bones = (uint)mesh.BindPoses.Length;
        foreach (var vertex in mesh.Skin)
        {
            if ((uint)vertex.A >= bones || (uint)vertex.B >= bones || (uint)vertex.C >= bones || (uint)vertex.D >= bones)
                return "a vertex follows a bone that it lacks";
        }

        foreach (var position in mesh.Positions)
        {
            // A NaN or infinity in any component leaves the sum not finite, so one test covers all
            // three.
            if (!float.IsFinite(position.X + position.Y + position.Z))
                return "a position is no number";
        }

        return null;
    }
}
