/*
 * Rebuilds an asset from a file in stages. The constructor reads the asset list and joins all
 * nodes; Read then adds every component, fills in their members, and returns asset 0. Filling
 * calls back into Resolve, which creates further assets on first use through AssetAt, so assets
 * refer to each other in any order and each is made once.
 */
using System.Runtime.CompilerServices;
using System.Text.Json;
using Lumenfold.Engine.Assets.Format.Gltf;
using Lumenfold.Engine.Assets.Format.Values;
using Lumenfold.Engine.Graphics;

namespace Lumenfold.Engine.Assets.Format;

/// <summary>Reads what <see cref="TemplateWriter"/> wrote.</summary>
/// <param name="file">The opened file.</param>
/// <param name="types">The types that it may name.</param>
/// <param name="follow">Gives the built-in resource of a path and a type.</param>
/// <param name="made">Receives every asset as soon as it exists, so that a failed read can be undone.</param>
internal sealed class TemplateReader(GlbDocument file, TypeRegistry types, Func<string, Type, Asset?> follow, List<Asset> made)
    : IValueReader
{
    private readonly JsonElement[] entries = file.Root.Required("extras").List(TemplateWriter.AssetList);
    private readonly SceneObject[] nodes = NodeTree.Read(file);
    private readonly Dictionary<int, Asset?> assets = [];

    public static bool Recognises(GlbDocument file) => file.Root.Child("extras")?.Child(TemplateWriter.AssetList) is not null;

    public Asset Read()
    {
        // The main asset is written in full even if it has a resource path, so a link in first
        // place is refused.
        if (entries[0].Child("link") is not null)
            throw new InvalidDataException("it holds nothing but a link");

        // Members may refer to any component, so all must exist before the first is filled in.
        var unfilled = new List<(int Node, Component Component, JsonElement Entry)>();
        foreach (var (index, (node, entry)) in nodes.Zip(file.All("nodes")).Index())
        {
            // Equip is lazy, so ToList makes it run here, inside FilePart.Of and before any member
            // is filled.
            var equipped = FilePart.Of($"node {index}", () => Equip(node, entry.Child("extras") ?? default).ToList());
            unfilled.AddRange(equipped.Select(added => (index, added.Component, added.Entry)));
        }

        foreach (var (index, component, entry) in unfilled)
            FilePart.Of($"node {index}", () => Fill(component, entry));

        return AssetAt(0)!;
    }

    public ReadOnlySpan<byte> View(int index)
    {
        var bytes = file.View(index);
        // Each call is charged, even for a view that was read before.
        file.Spend(bytes.Length);
        return bytes;
    }

    /// <summary>
    /// Mirrors the forms that TemplateWriter's Refer writes: an asset, a transform, or a node with
    /// an optional component. The component number is a position in the node's list, so it relies
    /// on Equip adding components in file order.
    /// </summary>
    public object? Resolve(JsonElement reference)
    {
        if (reference.Int("asset") is { } asset)
            return AssetAt(asset);
        if (reference.Int("transform") is { } transform)
            return NodeAt(transform).Transform;

        var node = NodeAt(reference.Int("node"));
        return reference.Int("component") is { } component ? node.Components[component] : node;
    }

    private IEnumerable<(Component Component, JsonElement Entry)> Equip(SceneObject node, JsonElement extras)
    {
        // The fallbacks must match the values that TemplateWriter's Extras leaves out.
        node.SetActive(extras.Flag("active") ?? true);
        node.Layer = extras.Int("layer") ?? Layers.Default;
        node.Tag = extras.Text("tag") ?? SceneObject.NoTag;
        foreach (var entry in extras.List("components"))
            yield return (node.Add((Component)StoredType.Of(types.Find<Component>(entry.Text("type"))).Create()), entry);
    }

    private Asset? AssetAt(int index)
    {
        // A link that gave null is remembered too, so it is not followed again.
        if (assets.TryGetValue(index, out var known))
            return known;

        // Assets that refer to one another nest through Fill and Resolve. This throws a catchable
        // exception on a long chain, where a stack overflow would end the process.
        RuntimeHelpers.EnsureSufficientExecutionStack();
        return FilePart.Of($"asset {index}", () =>
        {
            var entry = entries[index];
            var type = types.Find<Asset>(entry.Text("type"));
            if (entry.Text("link") is { } path)
                return assets[index] = follow(path, type);

            // The asset is cached before it is filled, so a cycle back to it finds this same
            // object instead of recursing forever. It also enters the made list first, so a
            // failure in Fill can still be undone; linked assets stay off that list.
            var asset = assets[index] = Create(type, entry);
            made.Add(asset);
            asset.Name = entry.Text("name") ?? "";
            if (asset is Texture texture)
                file.Spend(texture.ByteCount);
            Fill(asset, entry);
            return asset;
        });
    }

    private Asset Create(Type type, JsonElement entry)
    {
        if (type == typeof(Template))
            return new Template(NodeAt(entry.Int("root")));
        if (type == typeof(Texture))
            return TextureEntries.Read(file, entry.Int("texture"));
        if (type != typeof(Mesh))
            return (Asset)StoredType.Of(type).Create();

        // Bind poses and slots come from the asset entry, since a mesh without triangles has no
        // glTF mesh to hold them.
        var bindPoses = entry.Int("bindPoses") is { } accessor ? file.Read<Matrix4x4>(accessor) : [];
        return new MeshReader(file, entry.Int("mesh")).Read(bindPoses, entry.Ints("slots"));
    }

    /// <summary>
    /// The cast turns a negative index into a huge one, -1 into 4294967295, so one comparison
    /// checks both ends. A missing index is refused as well.
    /// </summary>
    private SceneObject NodeAt(int? index) =>
        index is { } at && (uint)at < nodes.Length
            ? nodes[at]
            : throw new InvalidDataException($"it refers to node {index}, which it lacks");

    private void Fill(EngineObject owner, JsonElement entry)
    {
        // An owner without stored members keeps the values it was created with.
        if (entry.Child("members") is { } members)
            StoredType.Of(owner.GetType()).Read(owner, members, this);
    }
}
