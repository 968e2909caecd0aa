using Lumenfold.Engine.Graphics;

namespace Lumenfold.Engine.Animation;

/// <summary>One animated property of one object, with the values that a blend needs.</summary>
internal sealed class AnimatedChannel
{
    private readonly Transform transform;
    private readonly SkinnedMeshRenderer? skin;

    public AnimatedChannel(Transform transform, TrackTarget target, int width)
    {
        this.transform = transform;
        skin = target == TrackTarget.Weights ? transform.Object.Get<SkinnedMeshRenderer>() : null;
        Target = target;
        Rest = new float[width];
        Read(Rest);
        Value = [.. Rest];
        Outgoing = [.. Rest];
        Slower = [.. Rest];
    }

    public TrackTarget Target { get; }

    /// <summary>What the property was before anything animated it; shown by clips that do not key it.</summary>
    public float[] Rest { get; }

    public float[] Value { get; }

    /// <summary>The value that a fade is leaving.</summary>
    public float[] Outgoing { get; }

    /// <summary>The slower stride's value, while a faster one is mixed with it.</summary>
    public float[] Slower { get; }

    public bool IsAlive => transform.IsAlive;

    public void Show()
    {
        switch (Target)
        {
            case TrackTarget.Translation:
                transform.LocalPosition = new Vector3(Value);
                break;
            case TrackTarget.Rotation:
                transform.LocalRotation = TrackValues.Rotation(Value);
                break;
            case TrackTarget.Scale:
                transform.LocalScale = new Vector3(Value);
                break;
            default:
                for (var shape = 0; shape < Value.Length; shape++)
                    skin?.SetBlendShapeWeight(shape, Value[shape]);
                break;
        }
    }

    private void Read(Span<float> value)
    {
        switch (Target)
        {
            case TrackTarget.Translation:
                transform.LocalPosition.CopyTo(value);
                break;
            case TrackTarget.Rotation:
                transform.LocalRotation.AsVector4().CopyTo(value);
                break;
            case TrackTarget.Scale:
                transform.LocalScale.CopyTo(value);
                break;
            default:
                for (var shape = 0; shape < value.Length; shape++)
                    value[shape] = skin?.GetBlendShapeWeight(shape) ?? 0;
                break;
        }
    }
}
