/*
 * Builds hairdos from locks combed over the scalp, from a sculpted field of curls, and from
 * separate bunches for tails and buns. The fringe, sideburn and CombedBack members supply sets of
 * locks that the designs spread into one list for Combed. Angles are degrees round the head, with
 * 0 at the front and 180 at the back, and Both adds the mirrored partner of a lock. Hair that
 * swings is weighted to chains, and the design must list those same chains in its Chains property.
 */
using Lumenfold.Content.Avatar;
using Lumenfold.Content.Fields;
using Lumenfold.Content.Modelling;
using Lumenfold.Content.Wardrobe.Crafting;
using static Lumenfold.Content.Wardrobe.Crafting.HairSculpting;

namespace Lumenfold.Content.Wardrobe.Designs;

/// <summary>The hairdos. Above the ears all stay close to the scalp, so that every hat fits over them.</summary>
internal static class Hairdos
{
    /// <summary>
    /// These locks are written out one by one because the sweep is lopsided. The sets passed
    /// through Both are symmetrical instead, and a lock at angle 0 there must stay outside Both or
    /// it would be doubled.
    /// </summary>
    private static HairLock[] SweptFringe =>
    [
        new(-25, -50, 8, 0.13f) { Bow = -6, Flare = 0.005f },
        new(15, -24, 12, 0.165f) { Bow = 9, Flare = 0.022f },
        new(45, 6, 14, 0.15f) { Bow = 11, Flare = 0.012f },
        new(70, 45, 13, 0.13f) { Bow = 6, Flare = 0.004f },
    ];

    private static HairLock[] BluntFringe =>
    [
        new(0, 0, 15, 0.175f) { Bluntness = 0.9f, Flare = 0.022f },
        .. Both(new(42, 38, 14, 0.16f) { Bluntness = 0.75f, Flare = 0.012f, Bow = 3 }),
    ];

    private static HairLock[] PartedFringe =>
    [
        .. Both(new(2, 38, 13, 0.17f) { Bow = -8, Flare = 0.022f }),
        .. Both(new(42, 60, 3, 0.15f) { Bow = -2, Flare = 0.008f }),
    ];

    /// <summary>
    /// Nape gives the tip height from the distance to 180 degrees: 42 or less gives -50, 88 or more
    /// gives -8, and 65 gives the midpoint, -29. The edges of its SmoothStep are reversed on
    /// purpose, so the value rises towards the back. The row's ends at 98 and 262 are 82 away and
    /// get about -10.
    /// </summary>
    private static IEnumerable<HairLock> CombedBack =>
        Row(7, 98, 262, turn => new(turn, turn, Nape(turn), 0.165f) { Bluntness = 0.5f });

    public static Design Tousled() => new(Hair(Combed(
    [
        .. SweptFringe,
        .. Sideburns(-20),
        .. Row(7, 100, 260, turn => new(turn + 22, turn, Nape(turn) - 4, 0.17f) { Bow = 7, Flare = 0.03f, Bluntness = 0.15f }),
    ])));

    /// <summary>
    /// The factor 1.08 spreads the second angle away from the back, so the locks fan forwards round
    /// the face: 72 becomes about 63 and 288 about 297, while 180 stays put.
    /// </summary>
    public static Design Bob() => new(
        Hair(Combed(
        [
            .. BluntFringe,
            .. Row(9, 72, 288, turn => new(turn, 180 + (turn - 180) * 1.08f, -43, 0.175f) { Flare = 0.088f, Bluntness = 0.85f }),
        ])),
        Ornament(Trinkets.Flower(0.08f, Palette.Cream, Palette.Gold)
            .Face(HeadShape.OnScalp(-47, 21, 0.125f), new(-0.6f, 0.3f, 0.75f))));

    public static Design TwinTails()
    {
        var chain = new Chain(
            "TwinTail", Skeleton.Head, new(0.6f, 1.42f, -0.19f), new(0.69f, 1.2f, -0.19f), new(0.64f, 0.92f, -0.19f));
        // The path runs close to the chain's points, so the bunch bends where the chain does. If
        // one is moved, the other has to follow.
        var tail = Bunch(0.16f, 0, Vector3.UnitZ,
            new(0.48f, 1.44f, -0.17f), new(0.65f, 1.42f, -0.19f), new(0.72f, 1.24f, -0.2f),
            new(0.66f, 1.06f, -0.19f), new(0.7f, 0.88f, -0.17f));
        var bow = Trinkets.Bow(0.17f, Palette.Coral).Turn(0, 0, -35).Face(new(0.63f, 1.49f, -0.06f), new(0.4f, 0.2f, 0.9f));
        // One array serves both the weighting and the design. The tails are a separate Hair piece,
        // which keeps the chain weights off the hair on the scalp.
        Chain[] chains = [chain, chain.Mirrored()];
        return new Design(
            Hair(Combed([.. BluntFringe, .. Sideburns(-32), .. CombedBack])),
            Hair(tail.WithMirror(), Chain.Hanging(Weightings.Head, chains)),
            Ornament(bow.WithMirror())) { Chains = chains };
    }

    public static Design Long()
    {
        var side = new Chain(
            "LongSide", Skeleton.Head, new(0.4f, 1.3f, -0.25f), new(0.38f, 1.1f, -0.28f), new(0.4f, 0.9f, -0.32f));
        var back = new Chain("LongBack", Skeleton.Head, new(0, 1.3f, -0.45f), new(0, 1.1f, -0.45f), new(0, 0.88f, -0.5f));
        Chain[] chains = [side, back, side.Mirrored()];
        // Drop is greatest in the middle of the back, 0.48 at 180 degrees, and shrinks to 0.406 at
        // the row's ends, 74 degrees away.
        var hair = Combed(
        [
            .. PartedFringe,
            .. Both(new(78, 66, -48, 0.14f) { Bow = 9, Flare = 0.07f }),
            .. Row(7, 106, 254, turn =>
                new(turn, turn, -12, 0.17f) { Flare = 0.035f, Bluntness = 0.4f, Drop = 0.48f - MathF.Abs(turn - 180) * 0.001f }),
        ]);
        // The share of the chains grows from 0 at z = 0.1 to 1 at z = -0.1. Hair round the face
        // therefore stays fixed to the head, and the change is gradual so the mesh does not tear
        // at the ears.
        var behindEars = Weightings.Blend(
            Weightings.Head, Chain.Hanging(Weightings.Head, chains), point => float.SmoothStep(0.1f, -0.1f, point.Z));
        return new Design(Hair(hair, behindEars)) { Chains = chains };
    }

    public static Design Curls()
    {
        var reach = HeadShape.Radii + new Vector3(0, 0.03f, 0);
        // The first test lowers the hairline towards the back: y must exceed 0.38 at z = 1 but
        // just -0.86 at z = -1. The second keeps the face clear by dropping forward directions
        // that are neither high nor far to the side. The index counts the directions that remain,
        // so changing a test also changes the curl sizes, which vary from 0.118 to 0.138.
        var curls = Noise.Directions(60)
            .Where(way => way.Y > -0.24f + 0.62f * way.Z && (way.Z < 0.3f || way.Y > 0.45f || MathF.Abs(way.X) > 0.8f))
            .Select((way, index) => Field.Sphere(HeadShape.Centre + way * reach, 0.128f + 0.01f * MathF.Sin(index * 2.1f)));
        return new Design(Hair(Sculpt(Cap.Add(Field.Union(0.03f, curls), 0.02f), 2900)));
    }

    public static Design Buns()
    {
        var root = new Vector3(0.43f, 1.29f, -0.17f);
        // Normalised so that 0.32 and 0.085 below are true distances from the root; the tie thus
        // sits about a quarter of the way along the bun and faces along it.
        var outward = Vector3.Normalize(new(0.9f, -0.4f, -0.15f));
        var bun = Bunch(0.16f, 0.3f, Vector3.UnitZ, root, root + outward * 0.32f);
        var tie = Shapes.Torus(0.115f, 0.03f, 12, 5).Turn(90, 0, 0).Clay(Palette.Red).Face(root + outward * 0.085f, outward);
        return new Design(
            Hair(Combed([.. PartedFringe, .. Sideburns(-26), .. CombedBack]).Append(bun.WithMirror())),
            Ornament(tie.WithMirror()));
    }

    public static Design Ponytail()
    {
        // Chain and tail both lie in the plane x = 0, so neither is mirrored, unlike the twin
        // tails.
        var chain = new Chain("Ponytail", Skeleton.Head, new(0, 1.46f, -0.64f), new(0, 1.22f, -0.74f), new(0, 0.92f, -0.66f));
        var tail = Bunch(0.2f, 0, Vector3.UnitX,
            new(0, 1.44f, -0.46f), new(0, 1.44f, -0.68f), new(0, 1.24f, -0.77f), new(0, 1.03f, -0.68f), new(0, 0.84f, -0.72f));
        return new Design(
            Hair(Combed([.. SweptFringe, .. Sideburns(-34), .. CombedBack])),
            Hair(tail, Chain.Hanging(Weightings.Head, chain)),
            Ornament(Trinkets.Bow(0.27f, Palette.Butter).Face(new(0, 1.57f, -0.6f), new(0, 0.5f, -0.85f)))) { Chains = [chain] };
    }

    private static HairLock[] Both(HairLock right) => [right, right.Mirrored];

    private static HairLock[] Sideburns(float tipHeight) => Both(new(76, 67, tipHeight, 0.125f) { Bow = 5, Flare = 0.025f });

    // Hair ends above the ears and lower at the back.
    private static float Nape(float turn) => float.Lerp(-8, -50, float.SmoothStep(88, 42, MathF.Abs(turn - 180)));
}
