namespace Lumenfold.Content.Landmarks.Houses;

/// <summary>One look of a house: the pattern on its cap, and the tints of its walls and its paintwork.</summary>
/// <param name="Motif">The outline of the pattern's figure, about 1 in radius.</param>
internal sealed record HouseSkin(Color Crown, Color Brim, Vector2[] Motif, Color MotifColor, Color Walls, Color Paintwork)
{
    /// <summary>The colour of a dot in the middle of each figure.</summary>
    public Color? MotifHeart { get; init; }

    /// <summary>The colour of a scalloped border round the rim.</summary>
    public Color? Border { get; init; }
}
