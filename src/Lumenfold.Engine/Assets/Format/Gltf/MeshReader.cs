/*
 * Merges the primitives of one glTF mesh into a single Mesh in the engine's left-handed space. The
 * constructor groups primitives with equal vertex data into runs and builds each one's triangles,
 * with indices moved to the start of its run. Read then fills one array after another through
 * Gather, which lays the runs end to end, so that an index means the same vertex in each filled
 * array. MeshFaults has the last word before the mesh is handed out.
 */
using System.Text.Json;
using Lumenfold.Engine.Graphics;

namespace Lumenfold.Engine.Assets.Format.Gltf;

/// <summary>Makes one mesh of a glTF mesh: each primitive becomes a sub-mesh, and vertices that they share stay shared.</summary>
internal sealed class MeshReader
{
    private readonly GlbDocument file;
    private readonly JsonElement mesh;
    private readonly List<VertexRun> runs = [];
    private readonly List<int[]> subMeshes = [];

    public MeshReader(GlbDocument file, int? index)
    {
        this.file = file;
        // Without an index the default element has no primitives, so the result is a mesh without
        // vertices.
        mesh = index is null ? default : file.Item("meshes", index);
        var runsByData = new Dictionary<string, VertexRun>();
        foreach (var primitive in mesh.List("primitives"))
        {
            // The raw JSON text is the key. The same data spelt in another order or spacing gets a
            // run of its own, which repeats vertices but draws the same.
            var data = primitive.Required("attributes").GetRawText() + primitive.Child("targets")?.GetRawText();
            if (!runsByData.TryGetValue(data, out var run))
            {
                var count = file.Item("accessors", Attribute(primitive, "POSITION")).Int("count") ?? 0;
                // Refuses a negative count and, through the allowance, keeps the sum of all counts
                // within int's range.
                file.Spend(count);
                // VertexCount is read before the run is added, so it is the new run's start: after
                // runs of 100 and 50 vertices, the next starts at 150.
                runs.Add(runsByData[data] = run = new VertexRun(primitive, VertexCount, count));
            }

            subMeshes.Add(Triangles(primitive, run));
        }
    }

    private int VertexCount => runs.Count == 0 ? 0 : runs[^1].Start + runs[^1].Count;

    /// <param name="bindPoses">As glTF has them; without any, the mesh is rigid.</param>
    /// <param name="slots">The triangle count of each sub-mesh, when some were too empty to be primitives.</param>
    public Mesh Read(Matrix4x4[] bindPoses, int[]? slots = null)
    {
        // All is read before the mesh is made, because a half-made asset would already count as live.
        var filled = new Queue<int[]>(subMeshes);
        // Slots of 12, 0 and 4 with two primitives give the first, an empty sub-mesh and the
        // second, so sub-mesh numbers stay as they were.
        var triangles = slots is null ? [.. subMeshes] : Array.ConvertAll(slots, count => count > 0 ? filled.Dequeue() : []);
        var positions = Gather(primitive => Directions(Attribute(primitive, "POSITION")), Vector3.Zero);
        var normals = Gather(primitive => Directions(Attribute(primitive, "NORMAL")), Vector3.UnitY);
        var uvs = Gather(Uvs, Vector2.Zero);
        var colors = Gather(Colors, Color.White);
        // Vertices without joints in a skinned mesh follow bone 0 entirely.
        var skin = bindPoses.Length > 0 ? Gather(Skin, BoneWeights.Rigid(0)) : [];
        var shapes = BlendShapes();
        var name = mesh.Text("name") ?? "";
        var read = new Mesh
        {
            Name = name,
            SubMeshes = triangles,
            Positions = positions,
            Normals = normals,
            Uvs = uvs,
            Colors = colors,
            Skin = skin,
            BindPoses = Array.ConvertAll(bindPoses, Handedness.Flip),
            BlendShapes = shapes,
        };
        if (MeshFaults.Find(read) is not { } fault)
            return read;

        // The check needs a made mesh, which already counts as live, so a faulty one has to be
        // destroyed before the throw.
        read.Destroy();
        throw new InvalidDataException($"the mesh '{read.Name}' is damaged: {fault}");
    }

    private int[] Triangles(JsonElement primitive, VertexRun run)
    {
        // Stored indices are charged when their accessor is read; those made up here, one for each
        // vertex, have to be charged by hand.
        file.Spend(primitive.Child("indices") is null ? (long)run.Count * sizeof(int) : 0);
        int[] corners = primitive.Int("indices") is { } indices
            ? Array.ConvertAll(file.ReadFloats(indices), index => run.Start + (int)index)
            : [.. Enumerable.Range(run.Start, run.Count)];

        // A strip or fan of n corners has n - 2 triangles. Max is there because Range throws on a
        // negative count.
        var steps = Enumerable.Range(0, Math.Max(0, corners.Length - 2));
        var mode = primitive.Int("mode") ?? GltfCodes.Triangles;
        if (mode is not (GltfCodes.Triangles or GltfCodes.TriangleStrip or GltfCodes.TriangleFan))
            file.Warn("has points or lines, which are not drawn");

        // Each odd triangle of a strip swaps two corners to keep the winding: corners 0 to 3 give
        // 0, 1, 2 and 1, 3, 2, which the flip turns into 0, 2, 1 and 1, 2, 3. Other modes give an
        // empty sub-mesh, so that sub-meshes still match primitives.
        return Handedness.FlipTriangles(mode switch
        {
            GltfCodes.Triangles => corners,
            GltfCodes.TriangleStrip =>
                [.. steps.SelectMany(i => new[] { corners[i], corners[i + 1 + i % 2], corners[i + 2 - i % 2] })],
            GltfCodes.TriangleFan => [.. steps.SelectMany(i => new[] { corners[i + 1], corners[i + 2], corners[0] })],
            _ => [],
        });
    }

    private Vector2[]? Uvs(JsonElement primitive) =>
        Attribute(primitive, "TEXCOORD_0") is { } accessor ? file.Read<Vector2>(accessor) : null;

    private Color[]? Colors(JsonElement primitive)
    {
        // COLOR_0 wins when both are there.
        if ((Attribute(primitive, "COLOR_0") ?? Attribute(primitive, GltfCodes.BrightColorAttribute)) is not { } accessor)
            return null;

        // Colours of three components have no alpha and become opaque.
        return file.WidthOf(accessor) == 3
            ? Array.ConvertAll(file.Read<Vector3>(accessor), light => Color.FromLinear(new Vector4(light, 1)))
            : Array.ConvertAll(file.Read<Vector4>(accessor), Color.FromLinear);
    }

    private BoneWeights[]? Skin(JsonElement primitive)
    {
        if (Attribute(primitive, "JOINTS_0") is not { } accessor)
            return null;

        var joints = file.Read<Vector4>(accessor);
        var weights = file.Read<Vector4>(Attribute(primitive, "WEIGHTS_0"));
        var skin = new BoneWeights[joints.Length];
        for (var i = 0; i < skin.Length; i++)
        {
            // Quantised shares, and the first four of more than four, do not add up to 1.
            var total = Vector4.Sum(weights[i]);
            // Weights of 0.5 and 0.25 become 2/3 and 1/3. If all are 0, the first joint takes the
            // whole share, as dividing would give NaN.
            var shares = total > 0 ? weights[i] / total : Vector4.UnitX;
            skin[i] = new BoneWeights((int)joints[i].X, (int)joints[i].Y, (int)joints[i].Z, (int)joints[i].W, shares);
        }

        return skin;
    }

    private BlendShape[] BlendShapes()
    {
        var names = mesh.Child("extras")?.List("targetNames") ?? [];
        // glTF wants the same number of targets on all primitives of a mesh, so the first run
        // decides.
        var shapes = new BlendShape[runs.Count == 0 ? 0 : runs[0].Primitive.List("targets").Length];
        for (var i = 0; i < shapes.Length; i++)
        {
            // Charged for each shape, because a target without positions still costs an array of
            // zeros at 12 bytes a vertex.
            file.Spend((long)VertexCount * 3 * sizeof(float));
            var offsets = Offsets(i, "POSITION");
            // Position offsets must be there for each vertex, or MeshFaults refuses the mesh;
            // normal offsets may stay empty.
            shapes[i] = new BlendShape(
                i < names.Length ? names[i].ToString() : $"Shape {i}",
                offsets.Length > 0 ? offsets : new Vector3[VertexCount],
                Offsets(i, "NORMAL"));
        }

        return shapes;
    }

    private Vector3[] Offsets(int shape, string attribute) =>
        Gather(primitive => Directions(primitive.List("targets")[shape].Int(attribute)), Vector3.Zero);

    /// <summary>
    /// Null stands for a missing attribute and is passed on, so that Gather can fill the gap.
    /// </summary>
    private Vector3[]? Directions(int? accessor) =>
        accessor is null ? null : Array.ConvertAll(file.Read<Vector3>(accessor), Handedness.Flip);

    // One array over all runs; those that lack the attribute are filled up, and it is empty when all do.
    private T[] Gather<T>(Func<JsonElement, T[]?> read, T filler)
    {
        var parts = runs.ConvertAll(run => read(run.Primitive));
        if (parts.TrueForAll(part => part is null))
            return [];
        // A single run needs no copy. Its length is not compared with the run's here; MeshFaults
        // does that for the finished mesh.
        if (parts is [{ } only])
            return only;

        var all = new T[VertexCount];
        Array.Fill(all, filler);
        // With runs of 3 and 2 vertices of which only the second has normals, places 0 to 2 keep
        // the filler and 3 to 4 are read. A part longer than its run makes CopyTo throw, so it
        // cannot spill into the next.
        foreach (var (run, part) in runs.Zip(parts))
            part?.CopyTo(all.AsSpan(run.Start, run.Count));
        return all;
    }

    private static int? Attribute(JsonElement primitive, string name) => primitive.Required("attributes").Int(name);

    private sealed record VertexRun(JsonElement Primitive, int Start, int Count);
}
