/*
 * Makes scene objects from built-in templates, from bundle templates, from nothing or by copying,
 * and measures label text. The creating methods, apart from the copying one, hand the new object
 * to Posed, which names it and writes only those parts of the pose that are not near zero. A
 * missing template yields null before anything is added to the scene.
 */
using Lumenfold.Engine.Assets;
using Lumenfold.Engine.UI;

namespace Lumenfold.Module.Core;

public static partial class LFUtils
{
    /// <summary>
    /// Compared with squared lengths, which saves a square root: a vector shorter than 0.00001
    /// counts as not given.
    /// </summary>
    private const float SmallestPoseSquared = 1e-10f;

    /// <summary>An instance of a built-in template, or null; a part of the pose that is zero stays as in the template.</summary>
    public static SceneObject? CreatePrefabs(
        Transform parent,
        string? path,
        string? name = null,
        Vector3 localPosition = default,
        Vector3 localScale = default,
        Vector3 localRotation = default)
    {
        // The empty check runs first, so no load is tried without a path.
        if (path.IsEmpty() || World.Current.Resources.Load<Template>(path) is not { } template)
            return null;

        return Posed(template.Instantiate(parent), NameFor(path, name), localPosition, localScale, localRotation);
    }

    /// <summary>The same for a template of a bundle.</summary>
    public static SceneObject? CreatePrefabFromAssetsBundle(
        Bundle assetsBundle,
        Transform parent,
        string path,
        string? name,
        Vector3 localPosition = default,
        Vector3 localScale = default) =>
        assetsBundle.Load<Template>(path) is { } template
            ? Posed(template.Instantiate(parent), NameFor(path, name), localPosition, localScale)
            : null;

    public static SceneObject CreateEmptyObject(
        Transform parent, string name, Vector3 localPosition = default, Vector3 localScale = default) =>
        Posed(parent.Object.CreateChild(name), name, localPosition, localScale);

    /// <summary>Copies an object in the next frame, keeping its pose in the world; null when it is gone by then.</summary>
    public static async Task<SceneObject?> InstantiateAsyncGameObject(
        SceneObject? src, Transform? parent = null, CancellationToken cancelToken = default)
    {
        // A source that is already gone skips the wait, and the method answers null at once.
        if (src.IsAlive)
            await World.Current.Time.NextFrame(cancelToken);
        // Looked at again because the source or the parent may have been destroyed during the
        // wait; a dead parent gives a copy without one.
        return src.IfAlive?.Clone(parent.IsAlive ? parent : null, keepWorldPose: true);
    }

    public static float MeasureTextWidth(Label text) => text.PreferredWidth;

    public static float MeasureTextWidth(Label text, string content) => text.MeasureWidth(content);

    public static float MeasureTextHeight(Label text) => text.PreferredHeight;

    public static float MeasureTextHeight(Label text, string content) => text.MeasureHeight(content);

    /// <summary>
    /// "UI/Cards/Hero" gives "Hero". Without a slash LastIndexOf is -1, so the slice starts at 0
    /// and keeps the whole path.
    /// </summary>
    private static string NameFor(string path, string? name) => name.IsEmpty() ? path[(path.LastIndexOf('/') + 1)..] : name;

    private static SceneObject Posed(SceneObject made, string name, Vector3 position, Vector3 scale, Vector3 rotation = default)
    {
        made.Name = name;
        // Zero is the default of the parameters and so means "not given": a template at (1, 0, 0)
        // stays there when zero is passed.
        if (position.LengthSquared() >= SmallestPoseSquared)
            made.Transform.LocalPosition = position;
        if (scale.LengthSquared() >= SmallestPoseSquared)
            made.Transform.LocalScale = scale;
        if (rotation.LengthSquared() >= SmallestPoseSquared)
            made.Transform.LocalEulerAngles = rotation;
        return made;
    }
}
