using Lumenfold.Module.Avatar;

namespace Lumenfold.Module.Dressing.Fitting;

/// <summary>Gives the avatar's own eyes the shape that an eye item describes.</summary>
internal sealed class EyeShaper
{
    // Every shape that an item has set, so that taking the eyes off leaves none of them behind.
    private readonly HashSet<int> usedShapes = [EyeController.StyleShape];

    public void ApplyEyeParameters(SceneObject avatar, EyeParameters parameters)
    {
        if (GetEyeController(avatar) is not { } eyes)
            return;

        eyes.ScaleEyeballs(parameters.EyeballScale);
        if (parameters.Shapes.Length == 0)
            eyes.SetShape(EyeController.StyleShape, 0);
        foreach (var (position, shape) in parameters.Shapes.Index())
            eyes.SetShape(shape, parameters.Weights.ElementAtOrDefault(position));
        usedShapes.UnionWith(parameters.Shapes);
    }

    public void ApplyDefaultEyeData(SceneObject avatar)
    {
        GetEyeController(avatar)?.ResetEyePartsToDefault();
        ApplyEyeParameters(avatar, new EyeParameters(Vector3.One, [.. usedShapes], []));
    }

    /// <summary>For an item that brings eye meshes of its own: they become the avatar's, and are then shaped.</summary>
    public void ApplyEyeCustomization(SceneObject avatar, SceneObject? item)
    {
        if (!item.IsAlive)
        {
            ApplyDefaultEyeData(avatar);
            return;
        }

        string[] names = ["eye_left", "eye_right", "eyeBall_left", "eyeBall_right"];
        var parts = Array.ConvertAll(names, name => item.Transform.FindDeep(name, StringComparison.OrdinalIgnoreCase));
        if (parts.Any(part => part is not null))
            GetEyeController(avatar)?.SetEyeParts(parts[0], parts[1], parts[2], parts[3]);
        else
            GetEyeController(avatar)?.ResetEyePartsToDefault();
        ApplyEyeParameters(avatar, EyeParameters.Read(item));
    }

    public static EyeController? GetEyeController(SceneObject avatar) =>
        avatar.GetInChildren<EyeController>() ?? avatar.World.Scenes.FindComponent<EyeController>();
}
