namespace Lumenfold.Content.Avatar;

/// <summary>Something to wear: its pieces, and the chains of bones on which some of them swing.</summary>
public sealed record Design(params IReadOnlyList<Piece> Pieces)
{
    public IReadOnlyList<Chain> Chains { get; init; } = [];
}
