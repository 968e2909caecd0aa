namespace Lumenfold.Content.Motion;

/// <summary>The poses that many clips pass through.</summary>
public static class Poses
{
    public const float ToeOut = 6;

    private const float HoverHeight = 0.2f;

    /// <summary>At ease, with soft knees and the arms clear of a full skirt.</summary>
    public static Pose Standing { get; } = new Pose().Crouch(0.008f).Hands(0.41f, 0.565f, 0.05f).Flare(14).Legs(0, 0, 0);

    /// <summary>The dip before a spring, and after a landing.</summary>
    public static Pose Coiled { get; } = Standing.Shift(0, -0.12f, -0.05f).Tilt(14).Bend(8).Look(-6).Hands(0.42f, 0.62f, -0.16f);

    public static Pose Tiptoe { get; } = Standing.Shift(0, 0.055f, 0.02f).Legs(0, 0.055f, 0.02f, pitch: 28);

    public static Pose Cheering { get; } = Tiptoe.Bend(-8).Look(-10).Hands(0.64f, 1.18f, 0.14f).Feeling(Face.Joyful);

    public static Pose Squatting { get; } = Standing.Shift(0, -0.22f, -0.1f).Tilt(24).Bend(8).Look(-12).Hands(0.33f, 0.68f, 0.3f);

    /// <summary>On the ground behind the place where it stood, leaning on its hands.</summary>
    public static Pose OnTheGround { get; } = Standing.Shift(0, -0.35f, -0.26f).Tilt(-16).Bend(4).Look(6)
        .Legs(0.07f, 0.01f, 0.1f, pitch: -62, toeOut: 18).Hands(0.4f, 0.52f, -0.08f).Flare(40);

    public static Pose Hovering { get; } = Standing.Carry(0, HoverHeight, 0).Tilt(3).Look(-3).Hands(0.5f, 0.65f, 0.08f).Flare(22)
        .RightLeg(0, 0.03f, 0, pitch: 32).LeftLeg(0, 0.1f, -0.09f, pitch: 48);

    /// <summary>A sine that runs through one period as its argument grows by one.</summary>
    public static float Wave(float turns) => float.SinPi(2 * turns);

    /// <summary>Rises from 0 to 1 and back as its argument grows by one.</summary>
    public static float Pulse(float turns) => (1 - float.CosPi(2 * turns)) / 2;
}
