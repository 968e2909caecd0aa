namespace Lumenfold.Engine.Animation;

/// <summary>Arithmetic on animated values held as plain numbers.</summary>
internal static class TrackValues
{
    /// <summary>Moves a value part of the way to another; rotations take the short way round.</summary>
    public static void Blend(TrackTarget target, Span<float> value, ReadOnlySpan<float> toward, float amount)
    {
        if (target == TrackTarget.Rotation)
        {
            Quaternion.Slerp(Rotation(value), Rotation(toward), amount).AsVector4().CopyTo(value);
            return;
        }

        for (var i = 0; i < value.Length; i++)
            value[i] = float.Lerp(value[i], toward[i], amount);
    }

    public static Quaternion Rotation(ReadOnlySpan<float> value) => new Vector4(value).AsQuaternion();
}
