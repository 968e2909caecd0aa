using Lumenfold.Engine.Graphics;

namespace Lumenfold.Module.Tests.Fixtures;

/// <summary>Stands in for the renderer; its first pictures may come out empty.</summary>
internal sealed class Studio(int emptyRenders = 0) : ICameraRenderer
{
    private int renders;

    public (int, int, LayerMask, Color) LastShot { get; private set; }

    /// <summary>What is to be seen in the middle of the picture.</summary>
    public SceneObject? Subject { get; init; }

    /// <summary>How much of the world the last camera saw, and how far the middle of the subject lay off its axis.</summary>
    public (float OrthographicSize, Vector2 SubjectOffset) LastView { get; private set; }

    public void WarmUp()
    {
    }

    public void Render(Camera camera, Texture target)
    {
        LastShot = (target.Width, target.Height, camera.CullingMask, camera.BackgroundColor);
        var seen = Subject?.GetAllInChildren<Renderer>()
            .Select(renderer => renderer.BoundsIn(camera.View))
            .Aggregate((all, one) => all.Including(one));
        LastView = (camera.OrthographicSize, seen is { } bounds ? new Vector2(bounds.Center.X, bounds.Center.Y) : default);
        target.Edit().Fill(++renders > emptyRenders ? byte.MaxValue : byte.MinValue);
    }
}
