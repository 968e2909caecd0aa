/*
 * Models the doors, windows, chimney and lantern of a mushroom house from simple shapes. Each
 * public builder returns a draft with its parts sorted by material slot, ready to be moved and
 * turned into place as one piece. The flowery window and the dormer start from the plain window
 * and add to it. Moves and turns change a draft in place, so a part used twice is copied first.
 */
using Lumenfold.Content.Modelling;
using Lumenfold.Content.Planet.Props;
using static Lumenfold.Content.Modelling.Palette;

namespace Lumenfold.Content.Landmarks.Houses;

/// <summary>What makes a mushroom a home. Each fitting faces +z, with the wall at z = 0.</summary>
internal static class Fittings
{
    /// <summary>
    /// A little above the chimney's ring, which is centred at 0.98.
    /// </summary>
    public const float ChimneyHeight = 1.15f;

    private const float DoorRadius = 0.5f;
    private const float DoorShoulder = 1.2f;
    private const float Threshold = 0.22f;

    /// <summary>An arched door in a ring of stones, with a glowing heart and two steps.</summary>
    public static HouseDraft Door()
    {
        // The points run round the outline in order: bottom left, bottom right, then nine from the
        // right shoulder over the top, at 1.2 + 0.5 = 1.7, to the left one. The foot, at 0.12,
        // lies below the top step at 0.22, which hides the gap.
        Vector2[] arch =
        [
            new(-DoorRadius, Threshold - 0.1f), new(DoorRadius, Threshold - 0.1f),
            .. Enumerable.Range(0, 9).Select(step => float.SinCosPi(step / 8f))
                .Select(angle => new Vector2(DoorRadius * angle.CosPi, DoorShoulder + DoorRadius * angle.SinPi)),
        ];
        var heart = Outlines.Heart(0.36f, 16);
        var hinge = Tubes.Rod(new(0.48f, 0, 0.06f), new(0.24f, 0, 0.06f), 0.04f, 5).Paint(Gold);
        return new HouseDraft()
            .Add(HouseSlot.Paintwork, Planked(Blocks.Slab(arch, 0.12f, 0.02f, 1)))
            .Add(HouseSlot.Lamps, Blocks.Pillow(heart, 0.1f, 1).Gradient(Orange, Lamplight).Move(0, 1.27f, 0.09f))
            .Add(HouseSlot.Clay,
                Blocks.Slab(Outlines.Heart(0.48f, 16), 0.07f, 0.025f, 1).Paint(Cream).Move(0, 1.27f, 0.06f),
                Shapes.Ball(0.075f, 8).Paint(Gold).Move(-0.3f, 0.82f, 0.12f),
                hinge.Copy().Move(0, 0.48f, 0),
                hinge.Move(0, 0.95f, 0),
                DoorStones(),
                Step(0.72f, Threshold, Cream.Shaded(0.15f)),
                Step(0.92f, Threshold / 2, Sand.Shaded(0.2f)).Move(0, 0, 0.14f));
    }

    /// <summary>A round window with a cross of glazing bars.</summary>
    public static HouseDraft Window(float radius)
    {
        var bar = Tubes.Along([new(-radius, 0, 0.07f), new(radius, 0, 0.07f)], _ => 0.03f, 4, closed: false).Paint(Cream);
        // A lathe turns about the y axis, so the quarter turn about x brings the pane's bulging
        // middle round to face +z.
        var pane = Shapes.Lathe(12, (radius, 0.02f), (0.6f * radius, 0.05f), (0, 0.06f)).Turn(90, 0, 0);
        return new HouseDraft()
            .Add(HouseSlot.Lamps, pane.Gradient(Color.Lerp(Orange, Gold, 0.5f), Lamplight.Lighter(0.2f)))
            .Add(HouseSlot.Paintwork, Smooth(Shapes.Torus(radius + 0.03f, 0.075f, 16, 5).Turn(90, 0, 0).Move(0, 0, 0.03f)))
            .Add(HouseSlot.Clay, bar.Copy().Turn(0, 0, 90), bar);
    }

    /// <summary>A window over a box of flowers.</summary>
    public static HouseDraft FloweryWindow(float radius, Color flowers)
    {
        var sill = -radius - 0.16f;
        // Places -1, 0 and 1 put the blooms at x = -0.24, 0 and 0.24, fanned out by 22 degrees,
        // with the cream one in the middle.
        var blooms = Enumerable.Range(-1, 3).Select(place => Greenery.Bloom(0.14f, 5, place == 0 ? Cream : flowers, Gold)
            .Turn(52, 22 * place, 0).Move(0.24f * place, sill + 0.18f, 0.27f));
        return Window(radius)
            .Add(HouseSlot.Clay, blooms)
            .Add(HouseSlot.Clay,
                Blocks.Box(2 * radius + 0.16f, 0.2f, 0.36f, 0.05f, 1).Clay(Wood).Move(0, sill, 0.1f),
                Shapes.Dome(1, 7).Scale(radius + 0.06f, 0.14f, 0.15f).Clay(DeepGreen).Move(0, sill + 0.08f, 0.13f));
    }

    /// <summary>A window under a little hood, deep enough to stand out of a sloping cap.</summary>
    public static HouseDraft Dormer(float radius)
    {
        // Sine and cosine are swapped, so angles count from the top: steps -4 to 4 reach about 76
        // degrees to either side and leave the hood open below.
        var brow = Enumerable.Range(-4, 9).Select(step => float.SinCosPi(step / 9.5f))
            .Select(angle => new Vector3(angle.SinPi, angle.CosPi, 0) * (radius + 0.18f));
        // The frame runs back to z = -1.1, so that it still meets the cap where the slope falls
        // away behind the window. The stretch by 6.5 turns the thin brow into a deep hood, and the
        // move back leaves only its front edge standing out.
        return Window(radius).Add(HouseSlot.Clay,
            Shapes.Lathe(14, (radius + 0.17f, -1.1f), (radius + 0.17f, -0.06f), (radius + 0.1f, 0), (radius, 0))
                .Turn(90, 0, 0).Clay(Cream),
            Tubes.Along([.. brow], 0.085f, 6).Scale(1, 1, 6.5f).Move(0, 0, -0.38f).Clay(Wood.Lighter(0.15f)));
    }

    /// <summary>A pot-bellied chimney that stands on the origin.</summary>
    public static HouseDraft Chimney() => new HouseDraft().Add(HouseSlot.Clay,
        Shapes.Lathe(10, (0.3f, -0.4f), (0.3f, 0.25f), (0.24f, 0.6f), (0.22f, 0.92f)).Gradient(Wood.Shaded(0.3f), Sand),
        Shapes.Torus(0.24f, 0.1f, 10, 5).Scale(1, 1.3f, 1).Clay(Cream).Move(0, 0.98f, 0),
        Shapes.Lathe(8, (0.2f, 1), (0, 1)).Paint(Bark.Shaded(1)));

    /// <summary>A lantern that hangs from the origin.</summary>
    public static HouseDraft Lantern() => new HouseDraft()
        .Add(HouseSlot.Lamps, Shapes.Ball(0.17f, 10).Gradient(Orange, Lamplight).Move(0, -0.5f, 0))
        .Add(HouseSlot.Clay, Shapes.Lathe(8, (0.17f, -0.41f), (0.13f, -0.33f), (0.025f, -0.26f), (0.02f, 0.1f)).Clay(Bark));

    /// <summary>Spreads the picture of planks over a draft's front.</summary>
    public static MeshDraft Planked(MeshDraft draft)
    {
        var (min, max) = draft.Extent;
        // Both coordinates run from 0 at the greatest x and y to 1 at the least: with x from -0.5
        // to 0.5, a point at 0.25 gets 0.25. The draft must have some width and height, as they
        // are divided by; the depth is dropped.
        return draft.MapUvs(point => ((max - point) / (max - min)).AsVector4().AsVector2());
    }

    /// <summary>Gives a draft the paint of one plank, with no joints.</summary>
    public static MeshDraft Smooth(MeshDraft draft) => draft.MapUvs(_ => new Vector2(0.5f, 0));

    private static MeshDraft DoorStones()
    {
        const float Reach = DoorRadius + 0.1f;
        // Stones draw from these dice only when the join runs through the lazy queries, jambs
        // first. Going through a query a second time would give other stones.
        var dice = new Dice(4);
        var jambs = from side in new[] { -1, 1 }
                    from height in new[] { 0.38f, 0.73f }
                    select Stone(0.25f).Move(side * Reach, height, 0);
        // The order matters: each stone is laid on its side, lifted to the ring, swung about the
        // arch's centre and only then raised to the shoulder. Three places of 33.5 degrees reach
        // 100.5, just past the level of the shoulder, to meet the jambs.
        var voussoirs = Enumerable.Range(-3, 7).Select(place => Stone(place == 0 ? 0.34f : 0.26f)
            .Turn(0, 0, 90).Move(0, Reach, 0).Turn(0, 0, 33.5f * place).Move(0, DoorShoulder, 0));
        return MeshDraft.Join(jambs.Concat(voussoirs)).Move(0, 0, -0.2f);

        MeshDraft Stone(float width) => Blocks.Box(width + dice.Spread(0.02f), 0.35f, 0.76f, 0.075f, 1)
            .Paint(Color.Lerp(Wood, Sand, dice.Between(0.1f, 0.7f)));
    }

    /// <summary>
    /// The round step is squashed to 0.68 of its depth, so a radius of 0.72 stands out about 0.49.
    /// It starts at -0.15 so that no gap shows on uneven ground.
    /// </summary>
    private static MeshDraft Step(float radius, float height, Color color) =>
        Shapes.Lathe(14, (radius, -0.15f), (radius, height - 0.05f), (radius - 0.05f, height), (0, height))
            .Scale(1, 1, 0.68f).Paint(color);
}
