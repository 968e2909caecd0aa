using Lumenfold.Content.Avatar;
using Lumenfold.Content.Modelling;
using Lumenfold.Content.Wardrobe.Designs;
using Lumenfold.Module.Dressing;

namespace Lumenfold.Content.Wardrobe;

/// <summary>The parts of the avatar's head on which icons show what would mean little by itself.</summary>
internal static class Mannequin
{
    private static readonly Lazy<Design> Hair = new(Hairdos.Tousled);

    /// <summary>The default head, less its parts of the given slots.</summary>
    public static IEnumerable<AvatarPiece> Without(params int[] slots)
    {
        (int Slot, IEnumerable<AvatarPiece> Pieces)[] parts =
        [
            (SlotCodes.Eyes, Eyes(EyeForm.Neutral)),
            (SlotCodes.Brow, FaceParts.SoftBrows().Pieces),
            (SlotCodes.Cheeks, FaceParts.Blush().Pieces),
            (SlotCodes.Hair, Hair.Value.Pieces),
        ];
        return [Figure.Head, Figure.Mouth, .. parts.Where(part => !slots.Contains(part.Slot)).SelectMany(part => part.Pieces)];
    }

    public static IEnumerable<AvatarPiece> Eyes(EyeForm form, float scale = 1) => new[] { 1, -1 }.Select(side =>
    {
        var eye = Figure.Eye(form, side);
        var pivot = Skeleton.Find(Figure.EyeBone(side)).Position;
        eye.Draft.Move(-pivot).Scale(scale).Move(pivot);
        return eye;
    });
}
