using Lumenfold.Content.Avatar;
using Lumenfold.Content.Modelling;
using Lumenfold.Content.Wardrobe.Designs;

namespace Lumenfold.Content.Wardrobe;

/// <summary>The parts of the avatar's head on which icons show what would mean little by itself.</summary>
internal static class Mannequin
{
    private static readonly Lazy<Design> Hair = new(Hairdos.Tousled);

    public static IEnumerable<Piece> Skin => [Figure.Head, Figure.Mouth];

    public static IEnumerable<Piece> Brows => FaceParts.SoftBrows().Pieces;

    public static IEnumerable<Piece> Cheeks => FaceParts.Blush().Pieces;

    public static IEnumerable<Piece> Face => [.. Skin, .. Eyes(EyeForm.Neutral), .. Brows, .. Cheeks];

    public static IEnumerable<Piece> Portrait => [.. Face, .. Hair.Value.Pieces];

    public static IEnumerable<Piece> Eyes(EyeForm form, float scale = 1) => new[] { 1, -1 }.Select(side =>
    {
        var eye = Figure.Eye(form, side);
        var pivot = Skeleton.Find(Figure.EyeBone(side)).Position;
        eye.Draft.Move(-pivot).Scale(scale).Move(pivot);
        return eye;
    });
}
