/*
 * Writes the body, head and hair textures of a colorway into the asset folder, then returns the
 * mannequin's pieces repainted with them.
 */
using Lumenfold.Content.Avatar;
using Lumenfold.Content.Building;

namespace Lumenfold.Content.Wardrobe;

/// <summary>An item that repaints the avatar with three textures.</summary>
public sealed record ColorItem(int Id, string Name, Colorway Colorway) : Item(Id, Name)
{
    internal override IEnumerable<AvatarPiece> Make(Func<AssetFolder> bundle, string fileName)
    {
        Finish[] finishes = [Colorway.BodyFinish, Colorway.HeadFinish, Colorway.HairFinish];
        foreach (var finish in finishes)
            bundle().AddFile($"buddy{Id % 1000:000}_{finish.Name}_color.png", finish.ToTexture()!.EncodePng());

        // Single throws unless exactly one finish shares the piece's finish name; sheerness stays
        // the piece's own.
        return Mannequin.Without().Select(piece => piece with
        {
            Finish = finishes.Single(finish => finish.Name == piece.Finish.Name) with { IsSheer = piece.Finish.IsSheer },
        });
    }
}
