/*
 * Moves an item's colliders under the avatar bones named like their parents, then sets up each
 * cloth against those bones. ItemFitter calls it after merging the item's bones, so that the name
 * map includes the added ones. An item without cloth keeps its colliders where they are.
 */
using Lumenfold.Engine.Effects;

namespace Lumenfold.Module.Dressing.Fitting;

/// <summary>Moves a placed item's cloth and its colliders over to the avatar's bones, and starts it.</summary>
internal static class ClothFitter
{
    public static void InitializeCloth(WornItem item, Dictionary<string, Transform> bonesByName)
    {
        var cloths = item.Object.GetAllInChildren<BoneCloth>(includeInactive: true);
        if (cloths.Count == 0)
            return;

        MoveColliders(item, bonesByName);
        foreach (var cloth in cloths)
        {
            try
            {
                cloth.Initialize();
                cloth.AutoBuild = false;
                // Must precede the build, so that the cloth is built on the avatar's bones.
                cloth.ReplaceTransforms(bonesByName);
                cloth.BuildAndRun();
            }
            // Whatever one cloth does wrong, the others still swing.
            catch (Exception failure)
            {
                Log.Error($"[ClothingChangeService] 布料初始化失败: {cloth.Name}, {failure.Message}\n{failure.StackTrace}");
            }
        }
    }

    private static void MoveColliders(WornItem item, Dictionary<string, Transform> bonesByName)
    {
        foreach (var collider in item.Object.GetAllInChildren<ClothCollider>().Select(collider => collider.Transform))
        {
            // Moving the item's own root would drag the whole item into the skeleton.
            if (collider == item.Transform || !bonesByName.TryGetValue(collider.Parent!.Name, out var bone))
                continue;

            // The local pose is put back after the move, so the collider sits on the new bone as
            // it did on the old.
            var (position, rotation) = (collider.LocalPosition, collider.LocalRotation);
            collider.SetParent(bone);
            collider.LocalPosition = position;
            collider.LocalRotation = rotation;
            // No longer below the item, the collider would outlive it without this hold.
            item.Hold(collider.Object);
        }
    }
}
