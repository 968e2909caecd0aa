/*
 * Makes the meshes that both houses set out in their gardens. Each is modelled round the origin
 * with its foot at or just under ground level, and At then swings it to its place; Fence is the
 * exception and comes out already laid round the house.
 */
using Lumenfold.Content.Modelling;
using Lumenfold.Content.Planet.Props;
using static Lumenfold.Content.Modelling.Palette;

namespace Lumenfold.Content.Landmarks.Houses;

/// <summary>The little things that stand round a house.</summary>
internal static class Yard
{
    /// <summary>Stands a draft so far from the middle of the house, so many degrees round from the front.</summary>
    public static MeshDraft At(this MeshDraft draft, float degrees, float distance) =>
        draft.Move(0, 0, distance).Turn(0, degrees, 0);

    /// <summary>A picket fence along an arc.</summary>
    public static MeshDraft Fence(float from, float to, float distance, int pickets)
    {
        // Both ends get a picket, so 6 pickets from 52 to 88 degrees stand 7.2 apart. At least two
        // are needed, since one would divide zero by zero.
        var turns = Enumerable.Range(0, pickets).Select(index => float.Lerp(from, to, index / (pickets - 1f))).ToArray();
        // Runs 0.05 nearer the house than the pickets, so that it passes behind them.
        var rail = turns.Select(turn => Quaternion.Euler(0, turn, 0) * new Vector3(0, 0.3f, distance - 0.05f));
        return Tubes.Along([.. rail], _ => 0.04f, 4, closed: false).Paint(Cream.Shaded(0.2f)).Append(turns.Select((turn, index) =>
            Shapes.Lathe(6, (0.08f, -0.15f), (0.09f, 0.46f), (0.06f, 0.55f), (0, 0.59f))
                .Scale(1, index % 2 == 0 ? 1 : 0.86f, 0.6f).Clay(Cream).At(turn, distance)));
    }

    public static MeshDraft Toadstool(Color color)
    {
        // Thin discs, each pointed along its own direction and moved out to the dome's radius of
        // 0.28.
        var spots = Noise.Directions(14).Take(5).Select(facing => Shapes.Lathe(6, (0.06f, -0.01f), (0, 0.02f)).Paint(Cream)
            .PointAlong(facing).Move(facing * 0.28f));
        // The spots join after the clay colour is laid on, and so stay cream. The lathe closes the
        // dome from below.
        var cap = Shapes.Dome(0.28f, 10).Append(Shapes.Lathe(10, (0, 0), (0.24f, -0.05f), (0.28f, 0))).Clay(color).Append(spots);
        return Shapes.Lathe(7, (0.12f, -0.1f), (0.12f, 0.1f), (0.08f, 0.36f)).Clay(Cream)
            .Append(cap.Scale(1, 0.8f, 1).Move(0, 0.36f, 0));
    }

    /// <summary>
    /// The box is in the Paintwork slot and changes with the skin; the rest keeps its colours. The
    /// box's face lies at 0.25, the letter at 0.26 and the heart at 0.285, so that each shows in
    /// front of the last.
    /// </summary>
    public static HouseDraft Mailbox() => new HouseDraft()
        .Add(HouseSlot.Paintwork, Fittings.Smooth(Blocks.Box(0.38f, 0.36f, 0.5f, 0.13f).Move(0, 0.9f, 0)))
        .Add(HouseSlot.Clay,
            Tubes.Along([new(0, -0.15f, 0), new(0, 0.8f, 0)], _ => 0.055f, 6, closed: false).Clay(Bark),
            Blocks.Box(0.24f, 0.16f, 0.04f, 0.015f, 1).Paint(Cream).Turn(0, 0, 8).Move(0, 0.9f, 0.26f),
            Blocks.Pillow(Outlines.Heart(0.09f, 8), 0.03f, 1).Paint(Red).Move(0, 0.9f, 0.285f));

    /// <summary>
    /// Paint can call Rib on the deformed points, because scaling x and z alike leaves the angle as
    /// it was. Ridges get no shade and grooves 3 * 0.14 = 0.42. The leaves join after the move, and
    /// so stay at ground level.
    /// </summary>
    public static MeshDraft Pumpkin() => Shapes.Ball(0.3f, 12)
        .Deform(point => point * new Vector3(Rib(point), 0.75f, Rib(point)))
        .Paint(point => Orange.Shaded(3 * (1.07f - Rib(point))))
        .Append(Tubes.Rod(new(0, 0.2f, 0), new(0.04f, 0.31f, 0), 0.04f, 5).Paint(DeepGreen))
        .Move(0, 0.18f, 0)
        .Append(Greenery.Rosette(3, 0.5f, 14));

    private static float Rib(Vector3 point) => 1 + 0.07f * MathF.Cos(6 * MathF.Atan2(point.Z, point.X));
}
