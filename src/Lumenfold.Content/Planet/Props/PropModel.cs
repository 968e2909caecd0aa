using Lumenfold.Content.Modelling;

namespace Lumenfold.Content.Planet.Props;

/// <summary>The drafts of one prop, which stands on y = 0 and faces +z, sorted by how they are shaded.</summary>
internal sealed record PropModel(MeshDraft? Body)
{
    /// <summary>What shines at night.</summary>
    public MeshDraft? Lights { get; init; }

    /// <summary>What only glimmers at night, and so keeps its colour.</summary>
    public MeshDraft? Gems { get; init; }

    /// <summary>A crown or a rock. Its material colours it, so that winter can lay snow on it.</summary>
    public (MeshDraft Draft, Color Bottom, Color Top)? Seasonal { get; init; }

    /// <summary>A part that turns about z at its hub.</summary>
    public (MeshDraft Draft, Vector3 Hub)? Wheel { get; init; }

    public static implicit operator PropModel(MeshDraft body) => new(body);
}
