using Lumenfold.Content.Modelling;

namespace Lumenfold.Content.Avatar;

/// <summary>One part of the avatar or of something that it wears, modelled in place on the resting avatar.</summary>
public sealed record AvatarPiece(MeshDraft Draft, Finish Finish, Weighting Weighting);
