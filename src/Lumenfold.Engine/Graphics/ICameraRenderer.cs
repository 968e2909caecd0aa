namespace Lumenfold.Engine.Graphics;

/// <summary>What the engine asks of whoever draws its world.</summary>
public interface ICameraRenderer
{
    /// <summary>Draws what the camera sees now into the pixels of <paramref name="target"/>.</summary>
    void Render(Camera camera, Texture target);

    /// <summary>Compiles the common shaders now, so that none stalls a frame when it is first needed.</summary>
    void WarmUp();
}
