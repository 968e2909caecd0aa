namespace Lumenfold.Engine.Graphics;

/// <summary>Gives a world its graphics settings.</summary>
public static class WorldGraphics
{
    extension(World world)
    {
        public GraphicsSettings Graphics => world.State<GraphicsSettings>();
    }
}
