namespace Lumenfold.Engine.Effects;

/// <summary>A ball or capsule, usually on a bone, that cloth stays out of.</summary>
public sealed class ClothCollider : Component
{
    public float Radius = 0.1f;

    /// <summary>The distance between the centres of its two ends, along its y axis; 0 makes a ball.</summary>
    public float Length;

    /// <summary>The nearest place to a point that keeps a margin from the collider.</summary>
    internal Vector3 PushOut(Vector3 point, float margin)
    {
        var frame = Transform.LocalToWorld;
        var axis = Vector3.TransformNormal(Vector3.UnitY, frame);
        var scale = axis.Length();
        if (scale == 0)
            return point;

        var along = Math.Min(Math.Max(Vector3.Dot(point - frame.Translation, axis) / (scale * scale), -Length / 2), Length / 2);
        var core = frame.Translation + axis * along;
        var clearance = Radius * scale + margin;
        return Vector3.Distance(point, core) < clearance ? core + (point - core).Normalized * clearance : point;
    }
}
