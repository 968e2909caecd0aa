/*
 * Matches bones by name and rebinds meshes with the result. BindBones looks up each of a
 * renderer's bones by exact name, then by one name containing the other and, if asked, by synonym.
 * FindRootBone and IsBoneTransform use the same case-blind substring test with keyword lists. No
 * state is kept, and the order of the bone list settles ties, because the first hit wins.
 */
using Lumenfold.Engine.Graphics;

namespace Lumenfold.Module.Dressing.Fitting;

/// <summary>Matches an item's bones to an avatar's by their names.</summary>
internal static class BoneNames
{
    public static readonly string[] RootKeywords = ["root", "hip", "pelvis", "mixamorig", "bip01"];

    /// <summary>
    /// Matched as substrings, so "Forearm_L" counts as a bone through "arm".
    /// </summary>
    private static readonly string[] BoneKeywords =
    [
        "bone", "joint", "bip", "mixamo", "armature", "spine", "chest", "neck", "head", "shoulder", "arm",
        "elbow", "wrist", "hand", "finger", "hip", "thigh", "knee", "calf", "foot", "toe",
    ];

    // The first word of a row is looked for on the item's side, and any word of it on the avatar's.
    private static readonly string[][] Synonyms =
    [
        ["spine", "back", "torso"],
        ["chest", "upperchest", "upper_chest"],
        ["neck", "cervical"],
        ["head", "skull"],
        ["shoulder", "clavicle", "collar"],
        ["arm", "upperarm", "upper_arm"],
        ["elbow", "forearm", "lowerarm"],
        ["wrist", "hand"],
        ["hip", "pelvis", "pelvic"],
        ["thigh", "upperleg", "upper_leg"],
        ["knee", "lowerleg", "lower_leg"],
        ["foot", "ankle"],
    ];

    /// <summary>Points a mesh at the avatar's bones, and returns the names of those that it had to leave empty.</summary>
    public static List<string> BindBones(SkinnedMeshRenderer renderer, List<Transform> bones, bool useSynonyms)
    {
        List<string> missed = [];
        // The new array keeps its length and order, because a mesh's skin weights refer to bones
        // by index. A bone without a match therefore becomes null instead of being dropped.
        renderer.Bones = Array.ConvertAll(renderer.Bones, own =>
        {
            // A dead bone is left empty too, but is not listed in the returned names.
            if (!own.IsAlive)
                return null;

            // The whole list is searched for the exact name first; otherwise "Arm" could bind to a
            // "ForeArm" listed earlier.
            var match = FindMatchingBone(bones, own.Name) ?? FindSimilarBone(bones, own.Name, useSynonyms);
            if (match is null)
                missed.Add(own.Name);
            return match;
        });
        return missed;
    }

    /// <summary>
    /// List order decides, not keyword order. With no hit the first entry is returned, dead or
    /// alive, and null only for an empty list.
    /// </summary>
    public static Transform? FindRootBone(List<Transform> bones, string[] keywords) =>
        bones.Find(bone => bone.IsAlive && HasKeyword(bone.Name, keywords)) ?? bones.FirstOrDefault();

    public static bool IsBoneTransform(Transform node) => HasKeyword(node.Name, BoneKeywords);

    public static bool HasKeyword(string name, string[] keywords) => keywords.Any(keyword => Has(name, keyword));

    private static Transform? FindMatchingBone(List<Transform> bones, string name) =>
        bones.Find(bone => bone.IsAlive && bone.Name == name);

    /// <summary>
    /// The tests run bone by bone, so an early synonym hit beats a later containing name.
    /// </summary>
    private static Transform? FindSimilarBone(List<Transform> bones, string name, bool useSynonyms) => bones.Find(bone =>
        bone.IsAlive && (Has(bone.Name, name) || Has(name, bone.Name) || (useSynonyms && IsBoneNameMatch(name, bone.Name))));

    /// <summary>
    /// Works one way: an item's "Spine1" finds the avatar's "Back_01", but an item's "Back_01" does
    /// not find "Spine1".
    /// </summary>
    private static bool IsBoneNameMatch(string itemBone, string avatarBone) =>
        Synonyms.Any(row => Has(itemBone, row[0]) && HasKeyword(avatarBone, row));

    private static bool Has(string name, string piece) => name.Contains(piece, StringComparison.OrdinalIgnoreCase);
}
