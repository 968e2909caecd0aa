/*
 * Moves the content through a single offset that drags, the wheel and flings all change. A drag
 * shifts it at once and sums the movement, which the late update turns into a velocity while the
 * pointer holds on. After the release each late update glides instead: it eases out the pending
 * wheel distance, brakes the velocity and pulls the content back from beyond its ends.
 */
namespace Lumenfold.Engine.UI;

/// <summary>Clips its children to its rectangle and lets the content be dragged, flung and wheeled within it.</summary>
/// <remarks>
/// The content is anchored and pivoted at the top left, and may be stretched along the axis that does not scroll.
/// </remarks>
public sealed class ScrollView : Component, IDragHandler
{
    private const float Friction = 3.2f;
    private const float SpringBack = 14;
    private const float OverscrollGive = 0.35f;
    private const float SpeedSmoothing = 25;
    private const float RestSpeed = 8;
    private const float RestDistance = 0.25f;
    private const float UnitsPerNotch = 170;
    private const float WheelEasing = 18;

    public RectTransform? Content;
    public bool Horizontal;
    public bool Vertical = true;

    private Vector2 velocity;
    private Vector2 dragged;
    private Vector2 wheelLeft;
    private bool held;

    /// <summary>From 0 to 1 on each axis: 0 shows the content's left or bottom end.</summary>
    public Vector2 NormalizedPosition
    {
        get
        {
            // The tiny floor keeps content without travel from dividing zero by zero; at rest it
            // reads 0 for X and 1 for Y.
            var share = Offset / Vector2.Max(Travel, new Vector2(float.Epsilon));
            return Vector2.Clamp(share with { Y = 1 - share.Y }, Vector2.Zero, Vector2.One);
        }
        set
        {
            Stop();
            Offset += (Travel * (value with { Y = 1 - value.Y }) - Offset) * Axes;
        }
    }

    private Vector2 Axes => new(Horizontal ? 1 : 0, Vertical ? 1 : 0);

    private Vector2 Travel => Vector2.Max((Content?.Rect.Size ?? default) - Object.RectTransform.Rect.Size, Vector2.Zero);

    // How far the view has moved to the right and down over the content.
    private Vector2 Offset
    {
        get => (Content?.AnchoredPosition ?? default) * new Vector2(-1, 1);
        set => Content?.AnchoredPosition = value * new Vector2(-1, 1);
    }

    private Vector2 Overscroll => (Offset - Vector2.Clamp(Offset, Vector2.Zero, Travel)) * Axes;

    void IDragHandler.OnGrab()
    {
        Stop();
        held = true;
    }

    void IDragHandler.OnDrag(PointerEvent pointer)
    {
        var scale = Transform.WorldScale;
        var move = pointer.Delta / new Vector2(-scale.X, scale.Y) * Axes;
        // The range is widened to the present offset, so a move back from beyond an end is not
        // damped. With a travel of 100, an offset of 90 and a move of 30, 10 count in full and 20
        // at 0.35, giving 107.
        var inside = Vector2.Clamp(Offset + move, Vector2.Min(Offset, Vector2.Zero), Vector2.Max(Offset, Travel)) - Offset;
        Offset += inside + (move - inside) * OverscrollGive;
        dragged += move;
    }

    void IDragHandler.OnLetGo() => held = false;

    internal void Wheel(float notches)
    {
        velocity = Vector2.Zero;
        // With both axes on, the wheel scrolls vertically only.
        wheelLeft -= (Vertical ? Vector2.UnitY : Axes) * notches * UnitsPerNotch;
    }

    protected override void OnLateUpdate()
    {
        var seconds = World.Time.UnscaledDeltaTime;
        if (seconds <= 0)
            return;

        // A pointer that holds still feeds zeros in here, so the velocity fades and a late release
        // does not fling.
        if (held)
            velocity = Vector2.Lerp(velocity, dragged / seconds, Approach(SpeedSmoothing, seconds));
        else
            Glide(seconds);
        dragged = Vector2.Zero;
    }

    protected override void OnDisable()
    {
        Stop();
        // UiPointer tells only enabled components of a release, so the view would otherwise still
        // count as held when enabled again.
        held = false;
    }

    private void Glide(float seconds)
    {
        if (wheelLeft != Vector2.Zero)
        {
            var step = wheelLeft.Length() < RestDistance ? wheelLeft : wheelLeft * Approach(WheelEasing, seconds);
            wheelLeft -= step;
            Offset += step;
            // Wheel movement stops dead at the ends, where a drag or a fling may overshoot.
            Offset -= Overscroll;
        }

        var beyond = Overscroll;
        var brake = beyond == Vector2.Zero ? Friction : SpringBack * 2;
        velocity = velocity.Length() < RestSpeed ? Vector2.Zero : velocity * (1 - Approach(brake, seconds));
        var back = beyond.Length() < RestDistance ? beyond : beyond * Approach(SpringBack, seconds);
        Offset += velocity * seconds - back;
    }

    private void Stop()
    {
        velocity = Vector2.Zero;
        wheelLeft = Vector2.Zero;
    }

    /// <summary>
    /// The share of a remaining distance to cover in this time, independent of the frame rate: at a
    /// rate of 14, a frame of 1/60 second covers about 0.21.
    /// </summary>
    private static float Approach(float rate, float seconds) => 1 - MathF.Exp(-rate * seconds);
}
