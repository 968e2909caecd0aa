using Lumenfold.Module.Assets;

namespace Lumenfold.Module.Planet;

/// <summary>Makes objects of the asset package's templates.</summary>
internal static class PackageObjects
{
    /// <summary>Calls back once, with null on failure; a failure is forgotten, so that asking again tries again.</summary>
    public static void Instantiate(string? location, Transform? parent, Action<SceneObject?> callback)
    {
        if (string.IsNullOrEmpty(location))
        {
            callback(null);
            return;
        }

        LfResManager.instance.LoadRemoteGameObjecAsync(location, Arrive, parent);

        void Arrive(SceneObject? instance)
        {
            if (instance is null)
                LfResManager.instance.ReleaseAsset(location);

            callback(instance);
        }
    }

    /// <summary>The same as steps of a routine; stopping the routine gives the object up.</summary>
    public static IEnumerable<Wait> Awaited(string location, Transform parent, Action<SceneObject> onArrived)
    {
        return LfResManager.instance.InstantiateGameObjectAsyncWait(location, Arrive, parent) ?? [Wait.NextFrame];

        void Arrive(SceneObject? instance)
        {
            if (instance is not null)
                onArrived(instance);
        }
    }
}
