namespace Lumenfold.Engine.Timing;

/// <summary>Tweens of a transform; their target is its object.</summary>
public static class TransformTweens
{
    extension(Transform transform)
    {
        public Tween TweenPosition(Vector3 end, float duration) => transform.Object.World.Tweens.To(
            transform.Object, () => transform.Position, value => transform.Position = value, end, duration);

        public void KillTweens() => transform.Object.World.Tweens.Kill(transform.Object);
    }
}
