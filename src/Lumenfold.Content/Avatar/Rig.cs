/*
 * Builds a scene object for each bone and binds meshes to them. The constructor hangs the joints
 * under the holder. Skin then merges pieces by finish into one mesh, asks each piece's weighting
 * which bones move its vertices, and has Weigh turn the answers into places in one bone list for
 * the whole mesh. Bind poses are read from the joints as they stand when Skin runs, so skin pieces
 * while the joints are at rest.
 */
using Lumenfold.Content.Modelling;
using Lumenfold.Engine.Graphics;

namespace Lumenfold.Content.Avatar;

/// <summary>A copy of the skeleton as scene objects, which skins pieces to itself.</summary>
internal sealed class Rig
{
    private const int MostBonesPerVertex = 4;
    private const float SmallestShare = 0.01f;

    private readonly Dictionary<string, SceneObject> joints = [];
    private readonly Dictionary<(string, bool), Material> materials = [];

    public Rig(SceneObject holder, IEnumerable<Chain> chains)
    {
        // A parent must come before its children, or looking up its joint throws; chains come
        // last, so their bones can hang on the skeleton's.
        foreach (var bone in Skeleton.Bones.Concat(chains.SelectMany(chain => chain.Bones)))
        {
            joints[bone.Name] = (bone.Parent == null ? holder : joints[bone.Parent]).CreateChild(bone.Name);
            joints[bone.Name].Transform.Position = bone.Position;
        }
    }

    public SceneObject this[string bone] => joints[bone];

    /// <summary>Shows the pieces on an object as one mesh, with a material for each finish.</summary>
    public SkinnedMeshRenderer Skin(SceneObject owner, IReadOnlyList<AvatarPiece> pieces, params BlendShape[] shapes)
    {
        var whole = new MeshDraft();
        var bones = new List<string>();
        var weights = new List<BoneWeights>();
        var subMeshes = new List<int[]>();
        var byFinish = pieces.GroupBy(piece => piece.Finish.Name).ToList();
        foreach (var alike in byFinish)
        {
            var first = whole.Indices.Count;
            whole.Append(alike.Select(piece => piece.Draft));
            // Weights must follow the order in which the drafts were appended, one for each
            // vertex. Weigh adds bones to the list as it meets them.
            weights.AddRange(alike.SelectMany(piece =>
                piece.Draft.Positions.Select(point => Weigh(piece.Weighting(point), bones))));
            subMeshes.Add([.. whole.Indices.Skip(first)]);
        }

        return owner.Add(new SkinnedMeshRenderer
        {
            Mesh = new Mesh
            {
                Name = owner.Name,
                Positions = [.. whole.Positions],
                Normals = [.. whole.Normals],
                Colors = [.. whole.Colors],
                Uvs = [.. whole.Uvs],
                SubMeshes = [.. subMeshes],
                Skin = [.. weights],
                BindPoses = [.. bones.Select(bone => joints[bone].Transform.WorldToLocal)],
                BlendShapes = shapes,
            },
            SharedMaterials = [.. byFinish.Select(alike => MaterialOf(alike.First().Finish))],
            Bones = [.. bones.Select(bone => joints[bone].Transform)],
            RootBone = joints[Skeleton.Root].Transform,
        });
    }

    private static BoneWeights Weigh(IEnumerable<(string Bone, float Share)> shares, List<string> bones)
    {
        // A weighting may name one bone twice, as between the two knee marks of a leg, so shares
        // are summed before the largest are picked.
        var strongest = shares.AggregateBy(weight => weight.Bone, 0f, (sum, weight) => sum + weight.Share)
            .Where(weight => weight.Value >= SmallestShare)
            .OrderByDescending(weight => weight.Value)
            .Take(MostBonesPerVertex)
            .ToList();
        var indices = new int[MostBonesPerVertex];
        var amounts = Vector4.Zero;
        for (var place = 0; place < strongest.Count; place++)
        {
            if (!bones.Contains(strongest[place].Key))
                bones.Add(strongest[place].Key);
            indices[place] = bones.IndexOf(strongest[place].Key);
            amounts[place] = strongest[place].Value;
        }
        // Dropped shares are made up for here: if 0.5, 0.3, 0.1 and 0.06 are kept and 0.04 is not,
        // the sum is 0.96 and 0.5 becomes about 0.52.
        return new BoneWeights(indices[0], indices[1], indices[2], indices[3], amounts / Vector4.Sum(amounts));
    }

    private Material MaterialOf(Finish finish)
    {
        var key = (finish.Name, finish.IsSheer);
        return materials.TryGetValue(key, out var material) ? material : materials[key] = finish.ToMaterial();
    }
}
