using Lumenfold.Engine.Graphics;

namespace Lumenfold.Module.Tests.Fixtures;

/// <summary>Stands in for the renderer; its first pictures may come out empty.</summary>
internal sealed class Studio(int emptyRenders = 0) : ICameraRenderer
{
    private int renders;

    public (int, int, LayerMask, Color) LastShot { get; private set; }

    public void WarmUp()
    {
    }

    public void Render(Camera camera, Texture target)
    {
        LastShot = (target.Width, target.Height, camera.CullingMask, camera.BackgroundColor);
        target.Edit().Fill(++renders > emptyRenders ? byte.MaxValue : byte.MinValue);
    }
}
