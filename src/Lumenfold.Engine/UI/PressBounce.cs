namespace Lumenfold.Engine.UI;

/// <summary>Makes its object give way under a press and spring back.</summary>
public sealed class PressBounce : Component, IPressHandler
{
    private const float Stiffness = 900;
    private const float Damping = 26;

    // The spring is stepped finely, so that it stays stable on a slow frame.
    private const float LongestStep = 1 / 120f;

    // Even a press that is over within one frame is seen.
    private const float Kick = 14;

    private const float Rest = 0.005f;

    public float PressedScale = 0.93f;

    private Vector3 restScale;
    private bool moving;
    private bool pressed;
    private float depth;
    private float speed;

    void IPressHandler.OnPointerDown(PointerEvent pointer)
    {
        if (Object.Get<Button>() is { Interactable: false })
            return;

        if (!moving)
            restScale = Transform.LocalScale;
        moving = true;
        pressed = true;
        speed = Kick;
    }

    void IPressHandler.OnPointerUp(PointerEvent pointer) => pressed = false;

    protected override void OnUpdate()
    {
        if (!moving)
            return;

        for (var left = World.Time.UnscaledDeltaTime; left > 0; left -= LongestStep)
        {
            var step = Math.Min(left, LongestStep);
            speed += (((pressed ? 1 : 0) - depth) * Stiffness - speed * Damping) * step;
            depth += speed * step;
        }

        Transform.LocalScale = restScale * float.Lerp(1, PressedScale, depth);
        if (!pressed && MathF.Abs(depth) < Rest && MathF.Abs(speed) < Rest * Damping)
            ComeToRest();
    }

    protected override void OnDisable() => ComeToRest();

    private void ComeToRest()
    {
        if (moving)
            Transform.LocalScale = restScale;
        moving = false;
        pressed = false;
        depth = 0;
    }
}
