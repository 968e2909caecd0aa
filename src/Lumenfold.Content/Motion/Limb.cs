namespace Lumenfold.Content.Motion;

/// <summary>Two bones with a hinge between them, straight at rest.</summary>
/// <param name="Bulge">The way that the knee or elbow goes when the resting limb bends.</param>
/// <param name="MostStretch">How much longer the bones may grow for a target that is out of reach.</param>
internal sealed record Limb(Vector3 Direction, Vector3 Bulge, float UpperLength, float LowerLength, float MostStretch)
{
    /// <summary>The turns, both in its parent's space, that bring its end to an offset from its first joint.</summary>
    /// <param name="lean">Draws the hinge away from where the shortest swing would leave it.</param>
    public (Quaternion Upper, Quaternion Lower, float Stretch) Reach(Vector3 offset, Vector3 lean)
    {
        var stretch = Math.Clamp(offset.Length() / (UpperLength + LowerLength), 1, MostStretch);
        var span = Math.Clamp(offset.Length() / stretch, UpperLength / 2, UpperLength + LowerLength);
        var along = offset.Normalized;
        var outward = (Quaternion.FromTo(Direction, along) * Bulge + lean).ProjectedOnPlane(along).Normalized;

        var toHinge = (UpperLength * UpperLength - LowerLength * LowerLength + span * span) / (2 * span);
        var hinge = along * toHinge + outward * MathF.Sqrt(MathF.Max(0, UpperLength * UpperLength - toHinge * toHinge));
        var axis = Vector3.Cross(along, outward);
        var fromRest = Quaternion.Inverse(Quaternion.LookRotation(Direction, Vector3.Cross(Direction, Bulge)));
        return (Quaternion.LookRotation(hinge, axis) * fromRest,
            Quaternion.LookRotation(along * span - hinge, axis) * fromRest,
            stretch);
    }
}
