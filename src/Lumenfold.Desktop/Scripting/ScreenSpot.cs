/*
 * Finds the pixel to press for an object: its place on the canvas if it has one, or else its
 * middle as the main camera sees it. The middle comes from the collider, then from a renderer,
 * then from the object's position. A spot outside the screen ends in a ScriptException.
 */
using Lumenfold.Engine.Graphics;
using Lumenfold.Engine.Physics;
using Lumenfold.Engine.UI;

namespace Lumenfold.Desktop.Scripting;

/// <summary>Where a person would press to hit an object.</summary>
internal static class ScreenSpot
{
    /// <summary>Pixels from the scene's bottom left.</summary>
    public static Vector2 Of(SceneObject target)
    {
        var screen = target.World.Screen;
        var spot = target.PositionOnCanvas ?? Project(Middle(target));
        return spot is { } pixel && new Rect(0, 0, screen.Width, screen.Height).Contains(pixel)
            ? pixel
            : throw new ScriptException($"'{target.Path}' is not on the screen.");
    }

    private static Vector3 Middle(SceneObject target) => target.Get<Collider>() switch
    {
        BoxCollider box => target.Transform.TransformPoint(box.Center),
        SphereCollider sphere => target.Transform.TransformPoint(sphere.Center),
        CapsuleCollider capsule => target.Transform.TransformPoint(capsule.Center),
        _ => target.GetInChildren<Renderer>()?.Bounds.Center ?? target.Transform.Position,
    };

    /// <summary>
    /// A Z of zero or less is not in front of the camera. Null, also given when there is no main
    /// camera, makes Of throw.
    /// </summary>
    private static Vector2? Project(Vector3 point) =>
        Camera.Main?.WorldToScreenPoint(point) is { Z: > 0 } seen ? new Vector2(seen.X, seen.Y) : null;
}
