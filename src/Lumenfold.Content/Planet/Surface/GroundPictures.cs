/*
 * Paints one picture per season, with the cube's faces laid out as tiles in a grid. The faces are
 * surveyed once, and both seasons read the same surveys, since only the colours differ. Painting
 * goes in two passes: Wash fills the pixels of the tiles in parallel, then Sprinkles draws over
 * them one tile at a time, and the result is encoded as a JPEG.
 */
using System.Runtime.InteropServices;
using Lumenfold.Content.Building;
using Lumenfold.Content.Planet.Geography;
using SkiaSharp;

namespace Lumenfold.Content.Planet.Surface;

/// <summary>Paints the ground of the normal and of the festive planet.</summary>
internal sealed class GroundPictures : Recipe
{
    public const string Summer = "Texture/planet_color";

    private const string Winter = "Texture/chunjie_planet_color";
    private const int TileSize = 1024;
    private const int Quality = 94;

    public override void Build(ContentOutput output)
    {
        var surveys = CubeFace.All.AsParallel().ToDictionary(face => face, face => new Survey(face));
        output.Resources.AddFile(Summer + ".jpg", Paint(surveys, GroundColors.Summer));
        output.Resources.AddFile(Winter + ".jpg", Paint(surveys, GroundColors.Winter));
    }

    private static byte[] Paint(Dictionary<CubeFace, Survey> surveys, GroundColors colors)
    {
        using var picture =
            new SKBitmap(CubeFace.Columns * TileSize, CubeFace.Rows * TileSize, SKColorType.Rgba8888, SKAlphaType.Opaque);
        // Needs no lock, because a face writes to its own tile and merely reads the survey and
        // colours. The drawing below shares one canvas and its state, so it runs in sequence.
        Parallel.ForEach(CubeFace.All, face => Wash(picture, face, surveys[face], colors));

        using var canvas = new SKCanvas(picture);
        foreach (var face in CubeFace.All)
        {
            using var restore = new SKAutoCanvasRestore(canvas);
            // After these two steps the tile spans 0 to 1 both ways, which is the space Sprinkles
            // draws in; the clip keeps marks near an edge off the neighbouring tile.
            canvas.Scale(TileSize);
            canvas.Translate(face.Column, face.Row);
            canvas.ClipRect(SKRect.Create(1, 1));
            using var sprinkles = new Sprinkles(canvas, face, surveys[face], colors);
            sprinkles.Paint();
        }

        using var pixels = picture.PeekPixels();
        using var file = pixels.Encode(
            new SKJpegEncoderOptions(Quality, SKJpegEncoderDownsample.Downsample444, SKJpegEncoderAlphaOption.Ignore));
        return file!.ToArray();
    }

    private static void Wash(SKBitmap picture, CubeFace face, Survey survey, GroundColors colors)
    {
        var pixels = MemoryMarshal.Cast<byte, uint>(picture.GetPixelSpan());
        for (var y = 0; y < TileSize; y++)
        {
            // Counts whole picture rows first, then the tiles to the left, which relies on rows
            // without padding. For column 2, row 1 and y = 3 the slice starts at 1027 * Width +
            // 2048.
            var row = pixels.Slice((face.Row * TileSize + y) * picture.Width + face.Column * TileSize, TileSize);
            for (var x = 0; x < TileSize; x++)
            {
                var color = colors.At(survey.At(new Vector2(x + 0.5f, y + 0.5f) / TileSize));
                // The turf's lightening can push a channel above 1, and without this limit it
                // would spill into the next channel's bits.
                var bytes = Vector4.Min(color.ToVector(), Vector4.One) * byte.MaxValue;
                row[x] = (uint)bytes.X | (uint)bytes.Y << 8 | (uint)bytes.Z << 16 | 0xFF000000;
            }
        }
    }
}
