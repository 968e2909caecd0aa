using System.Text.Json;
using Lumenfold.Engine.Assets.Format.Gltf;
using Lumenfold.Engine.Graphics;

namespace Lumenfold.Engine.Assets.Import;

/// <summary>
/// Makes a template of a .glb from any other exporter: its scene below one root, with renderers for its meshes.
/// </summary>
/// <param name="file">The opened file.</param>
/// <param name="made">Receives every asset as soon as it exists, so that a failed read can be undone.</param>
internal sealed class ModelImporter(GlbDocument file, List<Asset> made)
{
    private readonly SceneObject[] nodes = NodeTree.Read(file);
    private readonly MaterialImporter materials = new(file, made);
    private readonly Dictionary<(int Mesh, int? Skin), Mesh> meshes = [];

    /// <summary>The template, and after it a clip for each of the file's animations.</summary>
    public List<Asset> Read(string name)
    {
        var root = SceneObject.Detached(name);
        foreach (var top in Tops())
            top.Transform.SetParent(root.Transform, keepWorldPose: false);
        if (root.Transform.Children.Length == 0)
        {
            var holder = file.All("scenes").Length == 0 ? "it holds" : "its scene holds";
            throw new InvalidDataException($"{holder} no node, so there is nothing to show");
        }

        NameUniquely();
        foreach (var (index, (node, entry)) in nodes.Zip(file.All("nodes")).Index())
        {
            if (node.Transform.IsWithin(root.Transform))
                FilePart.Of($"node {index}", () => AddRenderer(node, entry));
        }

        List<Asset> offered = [Keep(new Template(root))];
        foreach (var (index, animation) in file.All("animations").Index())
            offered.Add(Keep(FilePart.Of($"animation {index}", () => ClipImporter.Read(file, animation, nodes, root))));
        return offered;
    }

    // Some exporters list a node of the scene inside a wrapper of their own, as other viewers take it: out of the wrapper,
    // with its subtree and its own pose. A listed node below another listed one stays in that one's subtree.
    private IEnumerable<SceneObject> Tops()
    {
        if (file.All("scenes").Length == 0)
            return nodes.Where(node => node.Parent is null);

        var scene = file.Item("scenes", file.Root.Int("scene") ?? 0);
        var listed = scene.Ints("nodes").Select(Node).ToHashSet();
        return [.. listed.Where(node => !Ancestors(node).Any(listed.Contains))];
    }

    private static IEnumerable<SceneObject> Ancestors(SceneObject node)
    {
        for (var parent = node.Parent; parent is not null; parent = parent.Parent)
            yield return parent;
    }

    private SceneObject Node(int index) =>
        (uint)index < nodes.Length ? nodes[index] : throw new InvalidDataException($"its scene lists node {index}, which it lacks");

    // Clips find their objects by path, while glTF lets names be missing or repeated.
    private void NameUniquely()
    {
        var taken = new HashSet<(SceneObject? Parent, string Name)>();
        foreach (var (index, node) in nodes.Index())
        {
            node.Name = node.Name.Length > 0 ? node.Name.Replace('/', '_') : "Node";
            while (!taken.Add((node.Parent, node.Name)))
                node.Name += $" {index}";
        }
    }

    private void AddRenderer(SceneObject node, JsonElement entry)
    {
        if (entry.Int("mesh") is not { } meshIndex)
            return;

        // A fault in the mesh that the node names is the mesh's own.
        var source = file.Item("meshes", meshIndex);
        var slots = FilePart.Of($"mesh {meshIndex}", () => Array.ConvertAll(source.List("primitives"), MaterialOf));
        var skin = entry.Int("skin");
        var joints = skin is null ? [] : file.Item("skins", skin).Ints("joints");
        file.Spend((long)(joints.Length + slots.Length) * IntPtr.Size);
        if (!meshes.TryGetValue((meshIndex, skin), out var mesh))
            meshes[(meshIndex, skin)] = mesh = Keep(ReadMesh(meshIndex, skin, joints.Length));

        var weights = entry.Floats("weights") ?? FilePart.Of($"mesh {meshIndex}", () => source.Floats("weights")) ?? [];
        Renderer renderer = skin is null && mesh.BlendShapes.Length == 0
            ? new MeshRenderer()
            : new SkinnedMeshRenderer
            {
                Bones = Array.ConvertAll(joints, joint => nodes[joint].Transform),
                RootBone = joints.Length > 0 ? nodes[joints[0]].Transform : null,
                BlendShapeWeights = Array.ConvertAll(weights, weight => weight * BlendShape.FullWeight),
            };
        renderer.Mesh = mesh;
        renderer.SharedMaterials = Array.ConvertAll(slots, materials.At);
        node.Add(renderer);
    }

    private static int? MaterialOf(JsonElement primitive) => primitive.Int("material");

    private Mesh ReadMesh(int index, int? skin, int jointCount) =>
        FilePart.Of($"mesh {index}", () => new MeshReader(file, index).Read(BindPoses(skin, jointCount)));

    private Matrix4x4[] BindPoses(int? skin, int count) =>
        skin is not null && file.Item("skins", skin).Int("inverseBindMatrices") is { } accessor
            ? file.Read<Matrix4x4>(accessor)[..count]
            : [.. Enumerable.Repeat(Matrix4x4.Identity, count)];

    private T Keep<T>(T asset)
        where T : Asset
    {
        made.Add(asset);
        return asset;
    }
}
