/*
 * Models the camp as one joined mesh, and the guitar and the notes as separate ones that can move
 * by themselves. Seat and Hearth are the shared fixed points: the log is placed from the first,
 * and the fire ring, firewood and skewer from the second. The tent's canvas, flaps and door
 * opening follow one surface function, so a change of its shape carries through to them.
 */
using Lumenfold.Content.Modelling;
using static Lumenfold.Content.Modelling.Palette;

namespace Lumenfold.Content.Activities;

/// <summary>A tent, a log to sit on, a ring of stones for the fire, and the guitar.</summary>
internal static class CampModel
{
    /// <summary>
    /// The log is placed 0.26 below this point, so its origin lies at y = 0.2; moving the seat
    /// takes the log along.
    /// </summary>
    public static Vector3 Seat { get; } = new(-0.42f, 0.46f, 0.25f);

    public static Vector3 Hearth { get; } = new(0.78f, 0, 1.05f);

    public static MeshDraft Camp()
    {
        var dice = new Dice(43);
        // Each stone is pushed out by 0.48 and only then turned about the centre, and 9 steps of
        // 40 degrees close the ring. The query is lazy and draws from the dice as it is
        // enumerated, so going through it twice would draw again.
        var stones = Enumerable.Range(0, 9).Select(index => Shapes.Ball(dice.Between(0.14f, 0.18f), 7).Scale(1.15f, 0.8f, 0.9f)
            .Clay(Color.Lerp(Grey, Cream, dice.Between(0, 0.5f))).Move(0, 0.05f, 0.48f).Turn(0, 40 * index, 0));
        var firewood = Tubes.Rod(new(0, 0.04f, 0.32f), new(0, 0.26f, 0.06f), 0.075f, 6).Gradient(Bark, Bark.Shaded(1)).Ring(5);
        var skewer = MeshDraft.Join(
            Tubes.Rod(new(0.72f, -0.1f, 0), new(0.36f, 0.92f, 0), 0.018f, 4).Paint(Wood),
            Shapes.Drum(0.075f, 0.15f, 0.035f, 8, 1).Paint(Pink).Turn(0, 0, 20).Move(0.41f, 0.78f, 0));
        return MeshDraft.Join(
            Tent().Turn(0, -12, 0).Move(0.62f, 0, -1.05f),
            Garnish.Log(1.6f, 0.26f, 12).Move(Seat + new Vector3(-0.1f, -0.26f, -0.14f)),
            firewood.Append(stones).Append(skewer, Garnish.Mat(0.5f, Bark.Shaded(0.5f))).Move(Hearth),
            Garnish.Shrub(dice, 0.5f, DeepGreen, Butter, 240).Move(-1.3f, 0.2f, -0.8f)).ShadeContacts(0.25f, 0.5f);
    }

    /// <summary>Its body is at the origin, its neck runs up y and its strings are on the +z side.</summary>
    public static MeshDraft Guitar()
    {
        // The radius is 0.25 at angle 0 and 0.126 a quarter turn on, which gives the body its
        // waist. The width is then scaled by height: 1.54 at y = -0.2 but 1.1 at y = 0.2, so the
        // lower half is broader than the one by the neck.
        var outline = Outlines.Polar(24, angle => 0.2f + 0.062f * MathF.Cos(2 * angle) - 0.012f * MathF.Cos(4 * angle))
            .Select(corner => corner with { X = corner.X * (1.32f - 1.1f * corner.Y) });
        // The three strings start at the bridge, at y = -0.13, and draw closer from 0.024 apart to
        // 0.02 at the head.
        var strings = Enumerable.Range(-1, 3).Select(index =>
            Tubes.Along([new(0.024f * index, -0.13f, 0.072f), new(0.02f * index, 0.66f, 0.066f)], _ => 0.005f, 3, closed: false));
        return MeshDraft.Join(
            Blocks.Slab([.. outline], 0.12f, 0.035f, 1).Paint(point => point.Z > 0.05f ? Orange : Coral),
            Shapes.Lathe(12, (0.075f, 0), (0, 0)).Paint(Bark.Shaded(1)).Turn(90, 0, 0).Move(0, 0.05f, 0.063f),
            Blocks.Box(0.085f, 0.5f, 0.06f, 0.02f, 1).Paint(Bark).Move(0, 0.42f, 0.03f),
            Blocks.Box(0.13f, 0.17f, 0.06f, 0.025f, 1).Paint(Coral).Move(0, 0.72f, 0.03f),
            Blocks.Box(0.15f, 0.04f, 0.03f, 0.012f, 1).Paint(Bark).Move(0, -0.13f, 0.066f),
            MeshDraft.Join(strings).Paint(Cream));
    }

    public static MeshDraft Note(Color color) => MeshDraft.Join(
        Shapes.Ball(0.085f, 8).Scale(1.15f, 0.9f, 0.7f),
        Tubes.Along([new(-0.07f, 0, 0), new(-0.07f, 0.24f, 0), new(-0.08f, 0.29f, 0), new(-0.18f, 0.21f, 0)], 0.026f, 4))
            .Paint(color);

    private static MeshDraft Tent()
    {
        const float Height = 2.35f;
        Color[] bands = [Teal, Cream, Coral, Cream, Cream, Gold];
        // Band and v together run on from 0 to 1 over the whole height, so each band starts
        // exactly where the one below ends.
        var canvas = bands.Select((color, band) =>
            Shapes.Sheet(14, 1, (u, v) => OnCanvas(u, (band + v) / bands.Length)).Paint(color));
        // The steps reach up to 4/6, the height at which the door closes, so the flap follows the
        // edge for just as long as there is an opening. One edge is built and the mirror gives the
        // other.
        var flap = Tubes.Along([.. Enumerable.Range(0, 5).Select(step => OnCanvas(0, step / 6f))],
            along => 0.1f - 0.06f * along, 6);
        var poles = Tubes.Rod(new(0, Height - 0.3f, 0.1f), new(0, Height + 0.42f, -0.24f), 0.045f, 5).Paint(Wood).Ring(4);
        var lining = Shapes.Lathe(10, (0, 0.02f), (1, 0.02f), (0.05f, Height - 0.2f)).TurnInsideOut().Paint(Violet.Shaded(0.5f));
        // Normals are smoothed after the bands are joined, so that the shading runs across their
        // seams, and before the flaps, poles and lining are added, so that those stay out of it.
        return MeshDraft.Join(canvas).SmoothNormals().Append(flap.Paint(Cream).WithMirror(), poles, lining);

        // The canvas parts at the front, most widely at the ground.
        static Vector3 OnCanvas(float around, float up)
        {
            // At the ground the door takes 0.085 of the circle on either side of the front, about
            // 31 degrees each way. It narrows to nothing at up = 2/3, above which the canvas goes
            // all the way round.
            var door = 0.085f * MathF.Max(0, 1 - up * 1.5f);
            var (side, ahead) = float.SinCosPi(-2 * float.Lerp(door, 1 - door, around));
            var radius = float.Lerp(1.2f, 0.1f, up);
            return new Vector3(side * radius, up * Height - 0.08f, ahead * radius);
        }
    }
}
