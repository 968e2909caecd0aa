namespace Lumenfold.Engine.Graphics;

/// <summary>
/// Stands, among the resources, for the shaders that are worth compiling ahead; the renderer knows which those are.
/// </summary>
public sealed class ShaderCollection : Asset
{
    public void WarmUp() => World.Current.Graphics.Renderer?.WarmUp();
}
