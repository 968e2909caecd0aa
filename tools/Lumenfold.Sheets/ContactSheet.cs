/*
 * Gathers labelled pictures and draws nothing until Save, which works out the grid from their
 * number, paints each picture with its label beneath and writes the encoded sheet to disk.
 */
using Lumenfold.Engine.Storage;
using Lumenfold.Engine.UI;
using SkiaSharp;

namespace Lumenfold.Sheets;

/// <summary>Labelled pictures of one size, laid out in rows.</summary>
internal sealed class ContactSheet(int columns, int cellWidth, int cellHeight)
{
    private const int Gap = 4;
    private const int LabelHeight = 22;
    private const float LabelSize = 14;
    private const int JpegQuality = 88;

    private readonly List<(string Label, Texture Picture)> cells = [];

    public void Add(string label, Texture picture) => cells.Add((label, picture));

    /// <summary>Writes a PNG, or a JPEG when the path ends in .jpg.</summary>
    public void Save(string path)
    {
        // The strip for the label also parts the rows, so only the width adds a gap: cells of 400
        // by 500 repeat every 404 and 522 pixels.
        var (pitchX, pitchY) = (cellWidth + Gap, cellHeight + LabelHeight);
        // Rounds up, so that a part-filled row counts: nine cells in four columns give (9 + 3) / 4
        // = 3 rows.
        var rows = (cells.Count + columns - 1) / columns;
        // With fewer cells than columns, the sheet is only as wide as its cells.
        using var surface = SKSurface.Create(new SKImageInfo(Math.Min(columns, cells.Count) * pitchX + Gap, rows * pitchY + Gap));
        using var font = Fonts.Create(Fonts.Regular, LabelSize);
        using var ink = new SKPaint { Color = new SKColor(0xFF292A3B), IsAntialias = true };
        surface.Canvas.Clear(SKColors.White);
        foreach (var (index, (label, picture)) in cells.Index())
        {
            // With four columns and cells of 400 by 500, index 5 falls in column 1 of row 1, at x
            // = 4 + 404 and y = 4 + 522.
            var (x, y) = (Gap + index % columns * pitchX, Gap + index / columns * pitchY);
            var layout = new SKImageInfo(picture.Width, picture.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
            using var image = SKImage.FromPixelCopy(layout, picture.Pixels);
            // Drawn at its own size, not scaled, so a picture larger than the cell would run over
            // its neighbours.
            surface.Canvas.DrawImage(image, x, y, SKSamplingOptions.Default);
            surface.Canvas.DrawText(label, x + cellWidth / 2f, y + cellHeight + LabelSize + 1, SKTextAlign.Center, font, ink);
        }

        using var whole = surface.Snapshot();
        using var file = whole.Encode(path.EndsWith(".jpg") ? SKEncodedImageFormat.Jpeg : SKEncodedImageFormat.Png, JpegQuality);
        AtomicFile.Write(path, file.AsSpan());
    }
}
