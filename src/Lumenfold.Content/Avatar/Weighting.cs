namespace Lumenfold.Content.Avatar;

/// <summary>The bones that move a point of the resting model, with shares that add up to one.</summary>
public delegate IEnumerable<(string Bone, float Share)> Weighting(Vector3 point);
