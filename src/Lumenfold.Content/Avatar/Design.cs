namespace Lumenfold.Content.Avatar;

/// <summary>Something to wear: its pieces, and the chains of bones on which some of them swing.</summary>
public sealed record Design(params IReadOnlyList<AvatarPiece> Pieces)
{
    public IReadOnlyList<Chain> Chains { get; init; } = [];

    /// <summary>Off for what lies on the face, whose shadow would only smudge it.</summary>
    public bool CastsShadows { get; init; } = true;
}
