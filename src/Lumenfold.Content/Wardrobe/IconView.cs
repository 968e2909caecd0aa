using Lumenfold.Content.Avatar;

namespace Lumenfold.Content.Wardrobe;

/// <summary>How an icon sees its item: turned, then tipped towards the viewer, by so many degrees.</summary>
internal sealed record IconView(float Turn, float Tip)
{
    /// <summary>What the item is shown on.</summary>
    public Func<Item, IEnumerable<AvatarPiece>> Stand { get; init; } = _ => [];

    /// <summary>For a round close-up, the point in its middle and its radius; otherwise all is shown.</summary>
    public (Vector3 Centre, float Radius)? CloseUp { get; init; }
}
