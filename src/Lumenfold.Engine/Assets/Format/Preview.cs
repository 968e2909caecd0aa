/*
 * Adds a scene, skins and materials to a file that TemplateWriter has already filled with nodes
 * and assets. Add visits each renderer under the root and points its node to the mesh it shows,
 * while Skin and MaterialIndex supply what that mesh needs. Meshes are shared between renderers,
 * so what is set on a primitive holds for all of them.
 */
using System.Text.Json.Nodes;
using Lumenfold.Engine.Assets.Format.Gltf;
using Lumenfold.Engine.Graphics;

namespace Lumenfold.Engine.Assets.Format;

/// <summary>Repeats in plain glTF what a template's renderers say, so that any model viewer can show the file.</summary>
/// <param name="file">The file, with all nodes and assets in it.</param>
/// <param name="nodes">The index of each object's node.</param>
/// <param name="entryOf">An asset's entry in the file.</param>
internal sealed class Preview(GlbBuilder file, Dictionary<SceneObject, int> nodes, Func<Asset, JsonNode> entryOf)
{
    public void Add(SceneObject root)
    {
        file.Json["scene"] = file.Add("scenes", new JsonObject { ["nodes"] = new JsonArray(nodes[root]) });
        foreach (var renderer in root.GetAllInChildren<Renderer>(includeInactive: true))
        {
            // The entry has no "mesh" when the mesh is a link or has no triangles.
            if (renderer.Mesh is not { } mesh || (int?)entryOf(mesh)["mesh"] is not { } index)
                continue;

            var node = file.Json["nodes"]![nodes[renderer.Object]]!;
            if (mesh.Skin.Length > 0)
            {
                if (Skin(renderer as SkinnedMeshRenderer, mesh, root) is not { } skin)
                    continue;

                node["skin"] = skin;
            }
            else
            {
                // An object may have several renderers and a node only one mesh, so the last one
                // shown wins; a skin left by an earlier one would not fit this mesh.
                node.AsObject().Remove("skin");
            }

            node["mesh"] = index;
            // Materials must be paired with sub-meshes before the empty ones are dropped. With
            // materials A, B, C and an empty second sub-mesh, the two primitives get A and C.
            var slots = renderer.SharedMaterials.Zip(mesh.SubMeshes).Where(slot => slot.Second.Length > 0);
            foreach (var (primitive, slot) in file.Json["meshes"]![index]!["primitives"]!.AsArray().Zip(slots))
                primitive!["material"] ??= MaterialIndex(slot.First, mesh);
        }
    }

    private int? Skin(SkinnedMeshRenderer? renderer, Mesh mesh, SceneObject root)
    {
        // Joints must be unique nodes of this file, so missing, outside and repeated bones are
        // dropped.
        var bones = renderer?.Bones.OfType<Transform>().Where(bone => bone.IsWithin(root.Transform)).Distinct().ToList();
        // Each bind pose belongs to the joint at the same position. Equal counts keep that
        // pairing; three poses with only two bones left, or no skinned renderer, give no skin.
        if (bones?.Count != mesh.BindPoses.Length)
            return null;

        return file.Add("skins", new JsonObject
        {
            ["joints"] = GlbBuilder.Numbers(bones.Select(bone => nodes[bone.Object])),
            ["inverseBindMatrices"] = (int)entryOf(mesh)["bindPoses"]!,
        });
    }

    private int MaterialIndex(Material material, Mesh mesh)
    {
        // A linked material is no more than its path here.
        if (entryOf(material)["link"] is not null)
            return file.Add("materials", new JsonObject { ["pbrMetallicRoughness"] = new JsonObject { ["metallicFactor"] = 0 } });

        // glTF limits the base colour to 0 to 1, so brighter channels are cut off here.
        var light = Vector4.Clamp(material.Color.ToLinear(), Vector4.Zero, Vector4.One);
        // The metallic factor is written out because glTF takes a missing one as 1, fully
        // metallic.
        var surface = new JsonObject
        {
            ["baseColorFactor"] = GlbBuilder.Numbers(light.X, light.Y, light.Z, light.W),
            ["metallicFactor"] = 0,
        };
        // Without UVs there is nothing to place the texture with, and a linked texture has no
        // index in this file.
        if (mesh.Uvs.Length > 0 && material.Texture is { } texture && (int?)entryOf(texture)["texture"] is { } index)
            surface["baseColorTexture"] = new JsonObject { ["index"] = index };

        return file.Add("materials", new JsonObject
        {
            ["name"] = material.Name,
            ["pbrMetallicRoughness"] = surface,
            ["doubleSided"] = material.DoubleSided,
            ["alphaMode"] = material.Blend switch { BlendMode.Opaque => "OPAQUE", BlendMode.Cutout => "MASK", _ => "BLEND" },
        });
    }
}
