/*
 * Turns a mesh that passes MeshFaults into accessors and JSON in a GlbBuilder. Write first puts
 * slots and bind poses into the asset entry, then builds the vertex attributes and blend shape
 * targets once, and lets each non-empty sub-mesh add only its own indices. Positions, normals,
 * their offsets, triangles and bind poses go through Handedness on the way, so they must all keep
 * doing so together or the mesh would no longer fit itself.
 */
using System.Text.Json.Nodes;
using Lumenfold.Engine.Graphics;

namespace Lumenfold.Engine.Assets.Format.Gltf;

/// <summary>Writes a mesh as a glTF mesh whose primitives, one for each sub-mesh, share their vertices.</summary>
internal static class MeshWriter
{
    /// <summary>Writes the mesh and notes in its asset entry where the parts went.</summary>
    public static void Write(GlbBuilder file, Mesh mesh, JsonObject entry)
    {
        if (MeshFaults.Find(mesh) is { } fault)
            throw new InvalidOperationException($"The mesh '{mesh.Name}' cannot be stored: {fault}.");

        // A primitive may not be empty, but an empty sub-mesh still holds a material slot.
        entry["slots"] = GlbBuilder.Numbers(mesh.SubMeshes.Select(indices => indices.Length / 3));
        if (mesh.BindPoses.Length > 0)
            entry["bindPoses"] = file.AddAccessor(Array.ConvertAll(mesh.BindPoses, BindPose), "MAT4", target: null);
        // Without triangles the entry gets no "mesh" key, and Preview skips a renderer whose mesh
        // entry lacks it.
        if (mesh.TriangleCount == 0)
            return;

        var attributes = Attributes(file, mesh);
        var targets = new JsonArray([.. mesh.BlendShapes.Select(shape => Target(file, mesh, shape))]);
        var primitives = new JsonArray();
        // Sub-meshes of 6, 0 and 3 indices give the slots 2, 0 and 1 above, but only two
        // primitives here.
        foreach (var indices in mesh.SubMeshes.Where(indices => indices.Length > 0))
        {
            // A JsonNode can have only one parent, so each primitive needs its own clone; the
            // accessor numbers inside it still point to the same data.
            var primitive = new JsonObject { ["attributes"] = attributes.DeepClone(), ["indices"] = Indices(file, indices) };
            if (targets.Count > 0)
                primitive["targets"] = targets.DeepClone();
            primitives.Add(primitive);
        }

        var json = new JsonObject { ["name"] = mesh.Name, ["primitives"] = primitives };
        if (targets.Count > 0)
            json["extras"] = new JsonObject { ["targetNames"] = new JsonArray([.. mesh.BlendShapes.Select(NameOf)]) };
        entry["mesh"] = file.Add("meshes", json);
    }

    private static JsonObject Attributes(GlbBuilder file, Mesh mesh)
    {
        var attributes = new JsonObject { ["POSITION"] = file.AddPoints(Array.ConvertAll(mesh.Positions, Handedness.Flip)) };
        if (mesh.Normals.Length > 0)
            attributes["NORMAL"] = file.AddAccessor(Array.ConvertAll(mesh.Normals, UnitNormal), "VEC3");
        if (mesh.Uvs.Length > 0)
            attributes["TEXCOORD_0"] = file.AddAccessor(mesh.Uvs, "VEC2");
        if (mesh.Colors.Length > 0)
        {
            var light = Array.ConvertAll(mesh.Colors, color => color.ToLinear());
            // A single channel outside 0 to 1, such as a linear red of 2, moves the whole array to
            // the other attribute, because COLOR_0 is meant for that range.
            var isPlain = light.All(channels => channels == Vector4.Clamp(channels, Vector4.Zero, Vector4.One));
            attributes[isPlain ? "COLOR_0" : GltfCodes.BrightColorAttribute] = file.AddAccessor(light, "VEC4");
        }

        if (mesh.Skin.Length > 0)
        {
            var skin = Array.ConvertAll(mesh.Skin, Tidy);
            attributes["JOINTS_0"] = file.AddAccessor(Array.ConvertAll(skin, PackJoints), "VEC4", GltfCodes.UnsignedShort);
            attributes["WEIGHTS_0"] = file.AddAccessor(Array.ConvertAll(skin, vertex => vertex.Weights), "VEC4");
        }

        return attributes;
    }

    private static JsonObject Target(GlbBuilder file, Mesh mesh, BlendShape shape)
    {
        var target = new JsonObject { ["POSITION"] = file.AddPoints(Array.ConvertAll(shape.Offsets, Handedness.Flip)) };
        // Offsets are added to a base normal, so they are left out when the mesh has no normals.
        if (shape.NormalOffsets.Length > 0 && mesh.Normals.Length > 0)
            target["NORMAL"] = file.AddAccessor(Array.ConvertAll(shape.NormalOffsets, Handedness.Flip), "VEC3");
        return target;
    }

    private static int Indices(GlbBuilder file, int[] indices)
    {
        var flipped = Handedness.FlipTriangles(indices);
        // Index 65535 is the primitive restart value for 16-bit indices, so 65534 is the highest
        // that may be stored narrow. Max throws on an empty array, which is why Write filters out
        // empty sub-meshes first.
        if (flipped.Max() >= ushort.MaxValue)
            return file.AddAccessor(flipped, "SCALAR", GltfCodes.UnsignedInt, GltfCodes.IndexBuffer);

        var narrow = Array.ConvertAll(flipped, index => (ushort)index);
        return file.AddAccessor(narrow, "SCALAR", GltfCodes.UnsignedShort, GltfCodes.IndexBuffer);
    }

    // glTF wants each joint named once, unused places at zero, and shares that add up to 1.
    private static BoneWeights Tidy(BoneWeights vertex)
    {
        Span<int> joints = [vertex.A, vertex.B, vertex.C, vertex.D];
        var weights = Vector4.Max(vertex.Weights, Vector4.Zero);
        // Going from last to first merges later shares into a place before that place is tested
        // for zero. Joints 3, 5, 3, 0 with weights 0.5, 0.2, 0.3, 0 become joints 3, 5, 0, 0 with
        // weights 0.8, 0.2, 0, 0.
        for (var place = joints.Length - 1; place >= 0; place--)
        {
            var first = joints.IndexOf(joints[place]);
            if (first < place)
            {
                weights[first] += weights[place];
                weights[place] = 0;
            }

            if (weights[place] == 0)
                joints[place] = 0;
        }

        // A vertex with no positive weight cannot be scaled to a sum of 1, so it is bound to joint
        // 0 instead.
        var total = Vector4.Sum(weights);
        return total > 0 ? new BoneWeights(joints[0], joints[1], joints[2], joints[3], weights / total) : BoneWeights.Rigid(0);
    }

    /// <summary>
    /// Lays four 16-bit joints side by side with A lowest: joints 1 and 2 give 0x00020001. The
    /// widening to ulong must come before the shift, since an int shifted by 32 is not shifted at
    /// all.
    /// </summary>
    private static ulong PackJoints(BoneWeights vertex) =>
        (ushort)vertex.A | (ulong)(ushort)vertex.B << 16 | (ulong)(ushort)vertex.C << 32 | (ulong)(ushort)vertex.D << 48;

    // Inverting a matrix leaves rounding errors in the column that glTF wants exact.
    private static Matrix4x4 BindPose(Matrix4x4 pose) => Handedness.Flip(pose) with { M14 = 0, M24 = 0, M34 = 0, M44 = 1 };

    /// <summary>
    /// Normalizing a vector of zero length would give NaN, so lengths up to about 1e-10 become
    /// straight up.
    /// </summary>
    private static Vector3 UnitNormal(Vector3 normal) =>
        normal.LengthSquared() > 1e-20f ? Handedness.Flip(Vector3.Normalize(normal)) : Vector3.UnitY;

    private static JsonNode NameOf(BlendShape shape) => shape.Name;
}
