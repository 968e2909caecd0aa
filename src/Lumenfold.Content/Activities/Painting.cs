/*
 * Plays the painting scene from a single timetable. PlanStrokes turns the dips and
 * EaselModel.Picture into timed positions of the brush tip, TipAt interpolates them, and BrushAt
 * derives the whole brush from the tip. Perform puts the right hand on that brush and leans the
 * body after it, while Furnish moves the brush model by the same function and grows each stroke as
 * the tip passes over it. Hand, brush and paint therefore agree as long as all of them use scene
 * time.
 */
using Lumenfold.Content.Modelling;
using Lumenfold.Content.Motion;
using Lumenfold.Content.Planet.Geography;
using static Lumenfold.Content.Motion.Poses;

namespace Lumenfold.Content.Activities;

/// <summary>The avatar paints the picture on the easel anew, stroke by stroke, and is pleased with it.</summary>
internal sealed class Painting : Activity
{
    private const float Length = 10.8f;

    // As in the sound: twice the brush is dipped, and then makes five strokes.
    private const int StrokesPerDip = 5;
    private const float StrokeInterval = 0.58f;
    private const float StrokeSeconds = 0.38f;
    private const float AfterDip = 0.7f;

    /// <summary>
    /// Must be declared above TipKeys: static fields are initialised in order of text, and
    /// PlanStrokes reads this array.
    /// </summary>
    private static readonly float[] Dips = [0.7f, 4.6f];
    /// <summary>
    /// With a turn of 72 degrees the brush passes over the middle of the pot about 0.3 from the
    /// hand, so it rests across the rim.
    /// </summary>
    private static readonly Placement AcrossThePot = new(EaselModel.Pot + new Vector3(-0.3f, 0.07f, -0.1f), new(0, 72, 0));

    // The handle always points here, which keeps the hand before the body and within reach.
    private static readonly Vector3 HandleAim = new(-0.36f, 0.85f, 0.44f);
    /// <summary>
    /// Times must ascend and the last must equal Length, since TipAt relies on both.
    /// </summary>
    private static readonly (float Time, Vector3 Tip)[] TipKeys = [.. PlanStrokes()];

    public override Site Site => Sites.Easel;

    protected override (Vector3 From, Vector3 At) View => (new(0.2f, 2.2f, 5.2f), new(0.05f, 1.4f, 0));

    /// <summary>
    /// The functions given to During count time from their own start, so each adds that start back
    /// to get the scene time that TipAt and BrushAt expect.
    /// </summary>
    protected override Performance Perform()
    {
        var standing = Standing.Carry(-0.5f, 0, 0.58f).Spin(54);
        var working = standing.Look(-3, 4).Left(0.34f, 0.7f, 0.05f).Feeling(Face.Intent);
        var dipping = working.Crouch(0.04f).Bend(2).Look(8, -10);
        var proud = standing.Tilt(0, -14).Bend(-5, -14).Look(-4, -22, 8).Left(0.62f, 1.1f, 0.15f).Feeling(Face.Joyful);
        return new Choreography(standing)
            .To(0.4f, dipping).Hold(0.9f)
            .To(1.4f, working).Hold(4.2f)
            .To(4.55f, dipping).Hold(4.8f)
            .To(5.3f, working.Feeling(Face.Glad)).Hold(8)
            .To(8.5f, working.Shift(0, 0, -0.05f).Bend(-9).Look(0, 6, -12).Feeling(Face.Amazed))
            .Snap(9, proud).Hold(9.6f)
            .To(10.15f, dipping.Feeling(Face.Glad))
            .Hop(8.75f, 9.1f, 0.12f)
            .During(1.1f, 8.3f, (pose, time) => LeanAfterBrush(pose, time + 1.1f), fade: 0.4f)
            .During(0.05f, 10.55f, (pose, time) => pose.RightOn(BrushAt(time + 0.05f).Translation), fade: 0.3f)
            .End("NA_act_draw", Length);
    }

    protected override void Furnish(SceneObject root)
    {
        root.Show((EaselModel.Studio(), Finishes.Lamplit), (EaselModel.Lights(), Finishes.Lamp));
        var picture = new Puppet(root.CreateChild("act_huahua_cloors"), Length);
        foreach (var (index, stroke) in EaselModel.Picture.Index())
        {
            // The draft is shifted so that Start is at the origin, scaled there, and only then
            // carried back and onto the canvas; in another order the stroke would slide while it
            // grows. The copy protects the shared Picture from that shift.
            var place = Matrix4x4.CreateTranslation(stroke.Start) * EaselModel.Canvas.Matrix;
            picture.Part($"Stroke{index}", stroke.Draft.Copy().Move(-stroke.Start), time =>
                Staging.Sized(Painted(index, time)) * place);
        }

        picture.PlayOn("Play");
        new Puppet(root.CreateChild("act_huahua_brush"), Length).Part("Brush", EaselModel.Brush(), BrushAt).PlayOn("Play");
    }

    /// <summary>
    /// Stroke 7 is the third after the second dip: 4.6 + 0.7 + 2 * 0.58 = 6.46. The interval
    /// exceeds StrokeSeconds by 0.2, which is the time to reach the next stroke.
    /// </summary>
    private static float StartOf(int stroke) => Dips[stroke / StrokesPerDip] + AfterDip + stroke % StrokesPerDip * StrokeInterval;

    // The easel shows the finished picture between scenes, so the old one melts away first.
    private static float Painted(int stroke, float time) =>
        float.SmoothStep(0.35f, 0, time) + float.SmoothStep(StartOf(stroke), StartOf(stroke) + StrokeSeconds, time);

    /// <summary>
    /// Before each group of five the tip goes above the pot, down into it and rests for 0.16
    /// seconds. Start and End are in canvas space and are transformed here, as all keys share the
    /// scene's space.
    /// </summary>
    private static IEnumerable<(float, Vector3)> PlanStrokes()
    {
        var abovePot = EaselModel.Pot + Vector3.Up * 0.22f;
        yield return (0, abovePot);
        foreach (var (index, stroke) in EaselModel.Picture.Index())
        {
            if (index % StrokesPerDip == 0)
            {
                yield return (Dips[index / StrokesPerDip] - 0.15f, abovePot);
                yield return (Dips[index / StrokesPerDip], EaselModel.Pot);
                yield return (Dips[index / StrokesPerDip] + 0.16f, EaselModel.Pot);
            }

            yield return (StartOf(index), Vector3.Transform(stroke.Start, EaselModel.Canvas.Matrix));
            yield return (StartOf(index) + StrokeSeconds, Vector3.Transform(stroke.End, EaselModel.Canvas.Matrix));
        }

        yield return (8.6f, new(0.35f, 1.25f, 0.4f));
        yield return (9.6f, new(0.4f, 1.35f, 0.5f));
        yield return (Length, abovePot);
    }

    private static Vector3 TipAt(float time)
    {
        // Searching from 1 ensures a key before the one found, and capping the time at Length
        // ensures that one is found. At 1.59, halfway between keys at 1.4 and 1.78, the tip is
        // midway along the first stroke.
        var next = Array.FindIndex(TipKeys, 1, key => key.Time >= MathF.Min(time, Length));
        var (from, to) = (TipKeys[next - 1], TipKeys[next]);
        return Vector3.Lerp(from.Tip, to.Tip, float.SmoothStep(from.Time, to.Time, time));
    }

    /// <summary>
    /// Points the brush from HandleAim through the tip and sets the hand BrushReach back along that
    /// line. Near the start and the end it blends into the resting place across the pot. The tip
    /// must not coincide with HandleAim, which would leave no direction.
    /// </summary>
    private static Matrix4x4 BrushAt(float time)
    {
        var tip = TipAt(time);
        var aim = Quaternion.LookRotation(tip - HandleAim);
        var held = Matrix4x4.CreateFromQuaternion(aim) * Matrix4x4.CreateTranslation(
            tip - aim * Vector3.Forward * EaselModel.BrushReach);
        return AcrossThePot.Taken(held, Staging.Between(0.3f, 10.25f, time, fade: 0.4f));
    }

    /// <summary>
    /// The body trails the brush by 0.06 seconds. A tip 0.3 to the right of the canvas centre
    /// shifts it by 0.036 and twists it by -10.8 degrees.
    /// </summary>
    private static Pose LeanAfterBrush(Pose pose, float time)
    {
        var offset = TipAt(time - 0.06f) - EaselModel.Canvas.Position;
        return pose.Shift(0.12f * offset.X, -0.02f, 0.2f * offset.X).Bend(14 * offset.X, -36 * offset.X, -10 * offset.X)
            .Look(-20 * offset.Y, 20 * offset.X);
    }
}
