/*
 * Converts between scene objects and glTF nodes, passing positions and rotations through
 * Handedness in both directions. Write handles one object and leaves out its children, which
 * TemplateWriter adds once all nodes have an index. Read makes every object detached, checks that
 * the child lists form proper trees, and only then joins them from the roots down.
 */
using System.Runtime.InteropServices;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Lumenfold.Engine.Assets.Format.Gltf;

/// <summary>Turns the names, poses and hierarchy of objects into glTF nodes, and back.</summary>
internal static class NodeTree
{
    private const int MostNodes = 100_000;

    // Trees are walked by recursion all over the engine.
    private const int DeepestNode = 256;

    public static JsonObject Write(SceneObject node)
    {
        var transform = node.Transform;
        var json = new JsonObject { ["name"] = node.Name };
        // Values equal to glTF's defaults are left out, and ReadNode puts the same defaults back.
        if (transform.LocalPosition != Vector3.Zero)
            json["translation"] = GlbBuilder.Numbers(Handedness.Flip(transform.LocalPosition));
        if (transform.LocalRotation != Quaternion.Identity)
        {
            var rotation = Handedness.Flip(Quaternion.Normalize(transform.LocalRotation));
            json["rotation"] = GlbBuilder.Numbers(rotation.X, rotation.Y, rotation.Z, rotation.W);
        }

        if (transform.LocalScale != Vector3.One)
            json["scale"] = GlbBuilder.Numbers(transform.LocalScale);
        return json;
    }

    /// <summary>A detached object for every node, each below its parent.</summary>
    public static SceneObject[] Read(GlbDocument file)
    {
        var entries = file.All("nodes");
        if (entries.Length > MostNodes)
            throw new InvalidDataException("it has too many nodes");

        var nodes = entries.Select((entry, index) => FilePart.Of($"node {index}", () => ReadNode(entry))).ToArray();
        var children = Array.ConvertAll(entries, entry => entry.Ints("children"));
        var adopted = new HashSet<int>();
        // Add returns false for an index seen before, which also catches a child listed twice by
        // one parent.
        if (!children.SelectMany(list => list).All(adopted.Add))
            throw new InvalidDataException("a node has two parents");

        // Nodes in a loop all have parents, so no root leads to them and the count falls short. If
        // node 0 stands alone and 1 and 2 are each other's child, only 1 of 3 is reached.
        var reached = Enumerable.Range(0, nodes.Length).Where(index => !adopted.Contains(index)).Sum(root => Adopt(root, 0));
        return reached == nodes.Length ? nodes : throw new InvalidDataException("its nodes form a loop");

        int Adopt(int parent, int depth)
        {
            // Roots have depth 0, so a chain of 257 nodes still passes.
            if (depth > DeepestNode)
                throw new InvalidDataException("its nodes are nested too deeply");

            // The pose in the file is relative to the parent, so it must stay as the local pose.
            foreach (var child in children[parent])
                nodes[child].Transform.SetParent(nodes[parent].Transform, keepWorldPose: false);
            return 1 + children[parent].Sum(child => Adopt(child, depth + 1));
        }
    }

    private static SceneObject ReadNode(JsonElement entry)
    {
        var position = entry.Floats("translation") is { } moved ? new Vector3(moved) : Vector3.Zero;
        var rotation = entry.Floats("rotation") is { } turned ? new Vector4(turned).AsQuaternion() : Quaternion.Identity;
        var scale = entry.Floats("scale") is { } scaled ? new Vector3(scaled) : Vector3.One;
        if (entry.Floats("matrix") is { } numbers)
        {
            // A glTF matrix is column-major for column vectors, which in memory matches the
            // row-vector layout of Matrix4x4, so no transpose is needed. Its parts replace those
            // read above.
            var matrix = MemoryMarshal.Cast<float, Matrix4x4>(numbers)[0];
            Matrix4x4.Decompose(matrix, out scale, out rotation, out position);
        }

        var node = SceneObject.Detached(entry.Text("name") ?? "");
        node.Transform.LocalPosition = Handedness.Flip(position);
        // A rotation of four zeros is no rotation at all, so it is read as identity.
        node.Transform.LocalRotation = rotation == default ? Quaternion.Identity : Handedness.Flip(rotation);
        node.Transform.LocalScale = scale;
        return node;
    }
}
