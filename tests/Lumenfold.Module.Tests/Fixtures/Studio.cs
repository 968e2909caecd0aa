using Lumenfold.Engine.Graphics;

namespace Lumenfold.Module.Tests.Fixtures;

/// <summary>Stands in for the renderer; its first pictures may come out empty.</summary>
internal sealed class Studio(int emptyRenders = 0) : ICameraRenderer
{
    private int renders;

    public (int, int, LayerMask, Color) LastShot { get; private set; }

    /// <summary>Where the last camera stood, and how much of the world it saw.</summary>
    public (Vector3 Position, Vector3 Forward, float OrthographicSize) LastView { get; private set; }

    public void WarmUp()
    {
    }

    public void Render(Camera camera, Texture target)
    {
        LastShot = (target.Width, target.Height, camera.CullingMask, camera.BackgroundColor);
        LastView = (camera.Transform.Position, camera.Transform.Forward, camera.OrthographicSize);
        target.Edit().Fill(++renders > emptyRenders ? byte.MaxValue : byte.MinValue);
    }
}
