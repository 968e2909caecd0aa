namespace Lumenfold.Content.Planet.Geography;

/// <summary>A sixth of the globe, and its tile in the three-by-two picture of the ground.</summary>
/// <remarks>Tile coordinates run from 0 to 1, right and down; a margin round the face repeats its neighbours.</remarks>
internal sealed record CubeFace(int Column, int Row, Vector3 Outward, Vector3 Up)
{
    public const int Columns = 3;
    public const int Rows = 2;

    // Keeps the smaller copies of the picture from bleeding between tiles.
    public const float Margin = 1 / 64f;

    private const float RadiansPerTile = MathF.PI / 2 / (1 - 2 * Margin);

    public static IReadOnlyList<CubeFace> All { get; } =
    [
        new(0, 0, Vector3.Back, Vector3.Up),
        new(1, 0, Vector3.Right, Vector3.Up),
        new(2, 0, Vector3.Forward, Vector3.Up),
        new(0, 1, Vector3.Left, Vector3.Up),
        new(1, 1, Vector3.Up, Vector3.Forward),
        new(2, 1, Vector3.Down, Vector3.Back),
    ];

    private Vector3 Right => Vector3.Cross(Outward, Up);

    public Vector3 DirectionAt(Vector2 tile) => Vector3.Normalize(
        Outward + Right * MathF.Tan((tile.X - 0.5f) * RadiansPerTile) - Up * MathF.Tan((tile.Y - 0.5f) * RadiansPerTile));

    public Vector2 TileAt(Vector3 direction)
    {
        var depth = Vector3.Dot(direction, Outward);
        var angles = new Vector2(
            MathF.Atan2(Vector3.Dot(direction, Right), depth), -MathF.Atan2(Vector3.Dot(direction, Up), depth));
        return angles / RadiansPerTile + new Vector2(0.5f);
    }

    public Vector2 UvAt(Vector3 direction) => (TileAt(direction) + new Vector2(Column, Row)) / new Vector2(Columns, Rows);
}
