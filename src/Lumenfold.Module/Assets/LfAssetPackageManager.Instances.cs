/*
 * Turns the location of a template into scene objects, in blocking, callback, routine and task
 * styles. Each form gets the template from the load of the same style and only then asks CanPlace,
 * because the parent may die while the load is under way. The handle stays in the manager's cache
 * until the location is released.
 */
using Lumenfold.Engine.Assets;

namespace Lumenfold.Module.Assets;

// Each form answers null when the template cannot be loaded, or when the parent was destroyed while it loaded.
public sealed partial class LfAssetPackageManager
{
    public SceneObject? InstantiateGameObject(string location, Transform? parent = null, bool worldPositionStays = false) =>
        Instantiate(LoadAssetSync<Template>(location), parent, worldPositionStays);

    public void InstantiateGameObjectAsync(
        string location, Action<SceneObject?>? callback, Transform? parent = null, bool worldPositionStays = false) =>
        LoadAssetAsync<Template>(location, template =>
        {
            var instance = Instantiate(template, parent, worldPositionStays);
            callback?.Invoke(instance);
        });

    /// <summary>
    /// Makes a fresh attempt and begins it only once the routine is run, whereas the callback form
    /// joins a load that is already cached.
    /// </summary>
    public IEnumerable<Wait> InstantiateGameObjectAsyncWait(
        string location, Transform? parent = null, Action<SceneObject?>? callback = null) =>
        LoadAssetAsyncWait<Template>(location, template =>
        {
            var instance = Instantiate(template, parent, worldPositionStays: false);
            callback?.Invoke(instance);
        });

    public void InstantiateMultipleAsync(
        string location, int count, Action<List<SceneObject>?>? callback, Transform? parent = null) =>
        LoadAssetAsync<Template>(location, template =>
        {
            // A negative count is raised to 0, since Range would throw on it: -2 gives an empty
            // list, while null means that nothing could be placed.
            var instances = CanPlace(template, parent)
                ? Enumerable.Range(0, Math.Max(count, 0)).Select(_ => template!.Instantiate(parent)).ToList()
                : null;
            callback?.Invoke(instances);
        });

    /// <summary>
    /// A cancellation during the wait throws; one noticed just after the load has ended gives null.
    /// </summary>
    public async Task<SceneObject?> InstantiateAsync(
        string location,
        Transform? parent = null,
        bool worldPositionStays = false,
        CancellationToken cancellationToken = default) =>
        Instantiate(await LoadAssetAsync<Template>(location, cancellationToken), parent, worldPositionStays);

    private static SceneObject? Instantiate(Template? template, Transform? parent, bool worldPositionStays) =>
        CanPlace(template, parent) ? template!.Instantiate(parent, worldPositionStays) : null;

    /// <summary>
    /// A null parent was never asked for and passes; a destroyed one is still a reference, so
    /// IsAlive has to be asked.
    /// </summary>
    private static bool CanPlace(Template? template, Transform? parent) =>
        template is not null && (parent is null || parent.IsAlive);
}
