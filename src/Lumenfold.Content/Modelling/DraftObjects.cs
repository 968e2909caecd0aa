using Lumenfold.Engine.Graphics;

namespace Lumenfold.Content.Modelling;

/// <summary>Turns finished drafts into meshes and the objects that show them.</summary>
public static class DraftObjects
{
    /// <summary>One mesh with a sub-mesh for each draft.</summary>
    public static Mesh ToMesh(string name, params IReadOnlyList<MeshDraft> parts)
    {
        var whole = new MeshDraft();
        var subMeshes = new List<int[]>();
        foreach (var part in parts)
        {
            var first = whole.Indices.Count;
            subMeshes.Add([.. whole.Append(part).Indices.Skip(first)]);
        }

        return new Mesh
        {
            Name = name,
            Positions = [.. whole.Positions],
            Normals = [.. whole.Normals],
            Colors = [.. whole.Colors],
            Uvs = [.. whole.Uvs],
            SubMeshes = [.. subMeshes],
        };
    }

    extension(SceneObject owner)
    {
        /// <summary>Gives the object one renderer, with a material slot for each part.</summary>
        public MeshRenderer Show(params IReadOnlyList<(MeshDraft Draft, Material Material)> parts)
        {
            var renderer = owner.Add<MeshRenderer>();
            renderer.Mesh = ToMesh(owner.Name, [.. parts.Select(part => part.Draft)]);
            renderer.SharedMaterials = [.. parts.Select(part => part.Material)];
            return renderer;
        }

        /// <summary>Shows a draft, in clay unless another material is given.</summary>
        public MeshRenderer Show(MeshDraft draft, Material? material = null) => owner.Show((draft, material ?? Finishes.Clay));

        /// <summary>Adds an upright, empty child at a local position, facing a local point.</summary>
        public SceneObject AddAnchor(string name, Vector3 position, Vector3 lookingAt)
        {
            var anchor = owner.CreateChild(name);
            anchor.Transform.LocalPosition = position;
            anchor.Transform.LocalRotation = Quaternion.LookRotation(lookingAt - position);
            return anchor;
        }
    }
}
