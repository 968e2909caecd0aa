using System.Globalization;
using Lumenfold.Engine.Assets;
using Lumenfold.Engine.Graphics;

namespace Lumenfold.Module.Prototype;

/// <summary>What the character's items and its styles are both handled with.</summary>
internal static class Pieces
{
    /// <summary>Makes a piece that lies exactly on its parent.</summary>
    public static SceneObject Attach(Template template, Transform parent, string name)
    {
        var piece = template.Instantiate(parent);
        piece.Name = name;
        piece.Transform.LocalPosition = Vector3.Zero;
        piece.Transform.LocalRotation = Quaternion.Identity;
        piece.Transform.LocalScale = Vector3.One;
        return piece;
    }

    /// <summary>Tints every renderer's own material, leaving the template's as it is.</summary>
    public static void Tint(SceneObject root, Color color)
    {
        foreach (var renderer in root.GetAllInChildren<Renderer>())
            renderer.Material?.Color = color;
    }

    /// <summary>White for anything but three numbers.</summary>
    public static Color ParseRgb(string rgb) =>
        Array.ConvertAll(rgb.Split(','), Channel) is [{ } red, { } green, { } blue] ? new Color(red, green, blue) : Color.White;

    private static float? Channel(string text) =>
        float.TryParse(text, CultureInfo.InvariantCulture, out float value) && float.IsFinite(value) ? value / 255 : null;
}
