/*
 * Keeps four swappable transforms, the eyes and eyeballs, in step with whatever the model wears.
 * The first read of Defaults snapshots the four parts, and OnWake forces that read early.
 * Resetting and refreshing both go through SetEyeParts, which lets Choose settle each part
 * separately. Blend shapes go to the meshes under the current eyes, while scaling goes to the two
 * eyeball bones, which swapping parts leaves alone. OnUpdate drives both from the keys O and P.
 */
using Lumenfold.Engine.Graphics;
using Lumenfold.Engine.Input;

namespace Lumenfold.Module.Avatar;

/// <summary>Holds the avatar's current eye meshes and bones, and remembers the ones that the model came with.</summary>
public sealed class EyeController : Component
{
    /// <summary>The blend shape that the default look keeps at 0.</summary>
    public const int StyleShape = 1;

    private const float DebugEyeballScale = 0.8f;

    public Transform? eye_left;
    public Transform? eyeBallBone_left;
    public Transform? eye_right;
    public Transform? eyeBallBone_right;
    public Transform? eyeBall_left;
    public Transform? eyeBall_right;

    private DefaultParts? defaults;

    /// <summary>
    /// Built once from the fields as they stand at the first read, so that read has to come before
    /// any of them is reassigned.
    /// </summary>
    private DefaultParts Defaults => defaults ??= new(new(eye_left), new(eye_right), new(eyeBall_left), new(eyeBall_right));

    /// <summary>Adopts new parts; for a missing one, the part with the default's name is looked for.</summary>
    public void SetEyeParts(Transform? newEyeLeft, Transform? newEyeRight, Transform? newEyeBallLeft, Transform? newEyeBallRight)
    {
        // Defaults is evaluated before the assignment, so a call that comes ahead of OnWake still
        // captures all four starting parts.
        eye_left = Choose(newEyeLeft, Defaults.defaultEyeLeft, eye_left);
        eye_right = Choose(newEyeRight, Defaults.defaultEyeRight, eye_right);
        eyeBall_left = Choose(newEyeBallLeft, Defaults.defaultEyeBallLeft, eyeBall_left);
        eyeBall_right = Choose(newEyeBallRight, Defaults.defaultEyeBallRight, eyeBall_right);
    }

    /// <summary>
    /// A default that has been destroyed is not alive, so Choose falls back to searching for its
    /// name.
    /// </summary>
    public void ResetEyePartsToDefault() => SetEyeParts(
        Defaults.defaultEyeLeft.Part,
        Defaults.defaultEyeRight.Part,
        Defaults.defaultEyeBallLeft.Part,
        Defaults.defaultEyeBallRight.Part);

    /// <summary>Looks for the parts that have gone missing by their default names.</summary>
    public void RefreshEyePartsByName() => SetEyeParts(eye_left, eye_right, eyeBall_left, eyeBall_right);

    public void ScaleEyeballs(Vector3 scale)
    {
        if (eyeBallBone_left.IsAlive)
            eyeBallBone_left.LocalScale = scale;
        if (eyeBallBone_right.IsAlive)
            eyeBallBone_right.LocalScale = scale;
    }

    /// <summary>Sets a blend shape on both eye meshes, where they have it.</summary>
    public void SetShape(int shape, float weight)
    {
        GetEyeRenderer(eye_left)?.SetBlendShapeWeight(shape, weight);
        GetEyeRenderer(eye_right)?.SetBlendShapeWeight(shape, weight);
    }

    protected override void OnWake() => _ = Defaults;

    protected override void OnStart()
    {
        if (!eyeBallBone_left.IsAlive)
        {
            // Returning here skips the right bone's path too; a missing right bone alone is logged
            // as "null".
            Log.Warning("[EyeController] eyeBallBone_left未设置");
            return;
        }

        Log.Info($"[EyeController] eyeBallBone_left的路径: {eyeBallBone_left.Object.Path}");
        Log.Info($"[EyeController] eyeBallBone_right的路径: {eyeBallBone_right?.Object.Path ?? "null"}");
    }

    protected override void OnUpdate()
    {
        if (World.Input.WasPressed(Key.O))
        {
            ScaleEyeballs(new Vector3(DebugEyeballScale));
            SetShape(StyleShape, 100);
        }

        // Runs after the check for O, so if both keys go down in one frame the scale ends at 1 and
        // the shape at 0.
        if (World.Input.WasPressed(Key.P))
        {
            ScaleEyeballs(Vector3.One);
            SetShape(StyleShape, 0);
        }
    }

    private static SkinnedMeshRenderer? GetEyeRenderer(Transform? eye) =>
        eye.IsAlive ? eye.Object.GetInChildren<SkinnedMeshRenderer>(includeInactive: true) : null;

    /// <summary>
    /// With no match under the root, the current reference stays, even if it is null or no longer
    /// alive.
    /// </summary>
    private Transform? Choose(Transform? wanted, DefaultPart original, Transform? current) =>
        wanted.IsAlive ? wanted : Transform.Root.FindDeep(original.Name, StringComparison.OrdinalIgnoreCase) ?? current;

    private sealed record DefaultParts(
        DefaultPart defaultEyeLeft, DefaultPart defaultEyeRight, DefaultPart defaultEyeBallLeft, DefaultPart defaultEyeBallRight);

    private sealed record DefaultPart(Transform? Part)
    {
        /// <summary>
        /// Copied at construction, so the name can still be searched for once the part itself is
        /// gone.
        /// </summary>
        public string? Name { get; } = Part?.Name;
    }
}
