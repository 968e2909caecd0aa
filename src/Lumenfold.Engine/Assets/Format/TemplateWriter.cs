/*
 * Gathers an asset and everything reachable from it into one GlbBuilder, starting from Write.
 * AddAsset gives each asset an index and writes its content; AddTree does the same for a
 * template's objects. Members are written by StoredType, which calls back through IValueWriter, so
 * Refer can add further assets in the middle of writing another. The asset list and the preview
 * follow once all indices are known, and Finish comes last.
 */
using System.Text.Json.Nodes;
using Lumenfold.Engine.Assets.Format.Gltf;
using Lumenfold.Engine.Assets.Format.Values;
using Lumenfold.Engine.Graphics;

namespace Lumenfold.Engine.Assets.Format;

/// <summary>Writes an asset, usually a template, and all that it refers to as one .glb file.</summary>
/// <remarks>
/// A node's extras hold its object's flags and components. The file's extras list its assets, the main one first;
/// each is a mesh, a texture, a template's root node, a link to a built-in resource or a set of members.
/// </remarks>
public sealed class TemplateWriter : IValueWriter
{
    internal const string AssetList = "lumenfoldAssets";

    private readonly GlbBuilder file = new();
    private readonly Dictionary<SceneObject, int> nodes = [];
    private readonly Dictionary<Asset, int> assetIndices = [];
    private readonly JsonArray assets = [];
    private readonly HashSet<Type> types = [];
    private readonly List<Asset> linked = [];
    private readonly Preview preview;

    /// <summary>
    /// The lambda looks entries up when called, so Preview sees assets added after this point.
    /// </summary>
    private TemplateWriter() => preview = new Preview(file, nodes, asset => assets[assetIndices[asset]]!);

    public static WrittenTemplate Write(Asset main)
    {
        var writer = new TemplateWriter();
        writer.AddAsset(main, isMain: true);
        writer.file.Json["extras"] = new JsonObject { [AssetList] = writer.assets };
        // Only a template has a tree to show; Add needs its nodes and assets to be written
        // already.
        if (main is Template template)
            writer.preview.Add(template.Root);
        return new WrittenTemplate(writer.file.Finish(), writer.types, writer.linked);
    }

    int IValueWriter.AddView(ReadOnlySpan<byte> bytes) => file.AddView(bytes);

    /// <summary>
    /// An asset that is new to the file is added on the spot, whereas an object or component must
    /// belong to a tree already registered, or NodeOf throws.
    /// </summary>
    JsonNode IValueWriter.Refer(object target) => target switch
    {
        Asset asset => new JsonObject { ["asset"] = AddAsset(asset, isMain: false) },
        Transform transform => new JsonObject { ["transform"] = NodeOf(transform.Object) },
        Component component => new JsonObject
        {
            ["node"] = NodeOf(component.Object),
            ["component"] = component.Object.Components.ToList().IndexOf(component),
        },
        _ => new JsonObject { ["node"] = NodeOf((SceneObject)target) },
    };

    private int AddAsset(Asset asset, bool isMain)
    {
        if (assetIndices.TryGetValue(asset, out var known))
            return known;

        var entry = new JsonObject { ["type"] = asset.GetType().FullName };
        // The index is taken before the content is written, so an asset that refers back to
        // itself, directly or through others, gets its number instead of endless recursion. It
        // equals the entry's position in the list.
        assetIndices[asset] = assets.Count;
        assets.Add(entry);
        // The main asset is never reduced to a link, because TemplateReader refuses a file that
        // holds only that.
        if (!isMain && asset.ResourcePath is { } path)
        {
            entry["link"] = path;
            linked.Add(asset);
        }
        else
        {
            entry["name"] = asset.Name;
            WriteContent(asset, entry);
        }

        // Writing the content may have added more assets, so the count no longer tells this
        // asset's index.
        return assetIndices[asset];
    }

    private void WriteContent(Asset asset, JsonObject entry)
    {
        if (asset is Mesh mesh)
            MeshWriter.Write(file, mesh, entry);
        else if (asset is Texture texture)
            entry["texture"] = TextureEntries.Write(file, texture);
        else if (asset is Template template)
            entry["root"] = AddTree(template.Root);
        else
            entry["members"] = Members(asset);
    }

    private int AddTree(SceneObject root)
    {
        var tree = root.SelfAndDescendants();
        // All objects get their index before any children or components are written, since a
        // component may refer to an object that comes later in the tree.
        foreach (var node in tree)
        {
            // TryAdd fails if the object was already written, as when one template's root lies
            // inside another's tree.
            if (!nodes.TryAdd(node, file.Add("nodes", NodeTree.Write(node))))
                throw new InvalidOperationException($"{node.Path} belongs to two templates of one file.");
        }

        foreach (var node in tree)
        {
            var json = file.Json["nodes"]![nodes[node]]!;
            if (node.Transform.ChildCount > 0)
                json["children"] = GlbBuilder.Numbers(node.Transform.Children.ToArray().Select(child => nodes[child.Object]));
            if (Extras(node) is { Count: > 0 } extras)
                json["extras"] = extras;
        }

        return nodes[root];
    }

    /// <summary>
    /// Keeps only flags that differ from the defaults, which TemplateReader's Equip puts back.
    /// Component order matters, because references store a component's position.
    /// </summary>
    private JsonObject Extras(SceneObject node)
    {
        var extras = new JsonObject();
        if (!node.IsActiveSelf)
            extras["active"] = false;
        if (node.Layer != Layers.Default)
            extras["layer"] = node.Layer;
        if (node.Tag != SceneObject.NoTag)
            extras["tag"] = node.Tag;
        if (node.Components.Count > 0)
            extras["components"] = new JsonArray([.. node.Components.Select(ComponentEntry)]);
        return extras;
    }

    private JsonObject ComponentEntry(Component component)
    {
        try
        {
            // Members may lead into a linked chain of assets and other templates, so a failure
            // deep inside gathers the place of each component it passes on the way out.
            return new JsonObject { ["type"] = component.GetType().FullName, ["members"] = Members(component) };
        }
        catch (Exception failure) when (failure is InvalidOperationException or NotSupportedException)
        {
            var place = $"{component.GetType().Name} on {component.Object.Path}";
            throw new InvalidOperationException($"{place}: {failure.Message}", failure);
        }
    }

    private JsonObject Members(EngineObject owner)
    {
        // Types are collected only where members are written; meshes, textures, templates and
        // links are stored in other ways and add none.
        types.Add(owner.GetType());
        return StoredType.Of(owner.GetType()).Write(owner, this);
    }

    /// <summary>
    /// The exception thrown for an unknown object is one that ComponentEntry catches to add the
    /// component's name and path.
    /// </summary>
    private int NodeOf(SceneObject node) =>
        nodes.TryGetValue(node, out var index)
            ? index
            : throw new InvalidOperationException($"It refers to {node.Path}, which is not part of the template.");
}
