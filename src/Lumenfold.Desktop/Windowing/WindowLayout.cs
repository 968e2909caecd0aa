namespace Lumenfold.Desktop.Windowing;

/// <summary>Divides a window, measured in pixels, between the scene and the host panel to its right.</summary>
/// <param name="WidestAspect">A window with room for a wider scene gets a margin on both sides.</param>
internal readonly record struct WindowLayout(int Width, int Height, float WidestAspect)
{
    public const float PanelPoints = 252;

    // The scene's UI scales with its width, and would run off the bottom of a picture much wider than a phone's.
    private const float PhoneAspect = 0.6f;

    // The panel grows with the window, which also keeps it sharp and legible on a high-density screen.
    private const float HeightAtFullScale = 960;
    private const float SmallestPanelScale = 0.8f;

    /// <summary>Pixels for each point of the panel.</summary>
    public float PanelScale => Math.Max(Height / HeightAtFullScale, SmallestPanelScale);

    public int PanelWidth => (int)MathF.Round(PanelPoints * PanelScale);

    public int SceneWidth => Math.Max(Math.Min(Width - PanelWidth, (int)MathF.Round(Height * WidestAspect)), 1);

    public int SceneLeft => Math.Max(Width - SceneWidth - PanelWidth, 0) / 2;

    public int PanelLeft => SceneLeft + SceneWidth;

    public bool HasMargins => PanelLeft + PanelWidth < Width;

    public static WindowLayout Around(int sceneWidth, int sceneHeight)
    {
        var scene = new WindowLayout(sceneWidth, sceneHeight, Math.Max((float)sceneWidth / sceneHeight, PhoneAspect));
        return scene with { Width = sceneWidth + scene.PanelWidth };
    }

    /// <summary>The margins count as the panel's.</summary>
    public bool IsOnPanel(Vector2 pixel) => pixel.X < SceneLeft || pixel.X >= PanelLeft;

    /// <summary>Windows count pixels from the top left, and the scene from the bottom left.</summary>
    public Vector2 ToScene(Vector2 pixel) => new(pixel.X - SceneLeft, Height - pixel.Y);

    public Vector2 ToPanel(Vector2 pixel) => new Vector2(pixel.X - PanelLeft, pixel.Y) / PanelScale;
}
