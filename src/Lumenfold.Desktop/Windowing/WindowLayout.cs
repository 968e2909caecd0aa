namespace Lumenfold.Desktop.Windowing;

/// <summary>Divides a window, measured in pixels, between the scene and the host panel to its right.</summary>
internal readonly record struct WindowLayout(int Width, int Height)
{
    public const float PanelPoints = 252;

    // The panel grows with the window, which also keeps it sharp and legible on a high-density screen.
    private const float HeightAtFullScale = 960;
    private const float SmallestPanelScale = 0.8f;

    /// <summary>Pixels for each point of the panel.</summary>
    public float PanelScale => Math.Max(Height / HeightAtFullScale, SmallestPanelScale);

    public int PanelWidth => (int)MathF.Round(PanelPoints * PanelScale);

    public int SceneWidth => Math.Max(Width - PanelWidth, 1);

    public static WindowLayout Around(int sceneWidth, int sceneHeight) =>
        new(sceneWidth + new WindowLayout(0, sceneHeight).PanelWidth, sceneHeight);

    public bool IsOnPanel(Vector2 pixel) => pixel.X >= SceneWidth;

    /// <summary>Windows count pixels from the top left, and the scene from the bottom left.</summary>
    public Vector2 ToScene(Vector2 pixel) => new(pixel.X, Height - pixel.Y);

    public Vector2 ToPanel(Vector2 pixel) => new Vector2(pixel.X - SceneWidth, pixel.Y) / PanelScale;
}
