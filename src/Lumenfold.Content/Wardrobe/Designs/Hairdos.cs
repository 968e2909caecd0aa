using Lumenfold.Content.Avatar;
using Lumenfold.Content.Fields;
using Lumenfold.Content.Modelling;
using Lumenfold.Content.Wardrobe.Crafting;
using static Lumenfold.Content.Wardrobe.Crafting.HairSculpting;

namespace Lumenfold.Content.Wardrobe.Designs;

/// <summary>The hairdos. Above the ears all stay close to the scalp, so that every hat fits over them.</summary>
internal static class Hairdos
{
    private static IEnumerable<Field> SweptFringe =>
    [
        Lock(-10, -48, 10, 0.115f, bow: -10, flare: 0.01f),
        Lock(20, -22, 13, 0.125f, bow: 6, flare: 0.015f),
        Lock(40, 8, 16, 0.115f, bow: 9, flare: 0.015f),
        Lock(65, 42, 15, 0.105f, bow: 6, flare: 0.01f),
    ];

    private static IEnumerable<Field> BluntFringe =>
        Row(5, -42, 42, turn => Lock(turn * 0.8f, turn, 21 - MathF.Abs(turn) * 0.08f, 0.1f, turn * 0.1f, 0.015f, tip: 0.06f));

    private static IEnumerable<Field> PartedFringe =>
        [.. Both(side => Lock(side * 2, side * 50, 12, 0.13f, bow: -side * 10)), .. Both(side => Lock(0, side * 15, 28, 0.085f, bow: -side * 3))];

    private static IEnumerable<Field> CombedBack => Row(8, 88, 272, turn => Lock(turn, turn, Nape(turn), 0.125f, tip: 0.055f));

    public static Design Tousled() => new(Mesh(Combed(
    [
        .. SweptFringe,
        .. Sideburns(-12),
        .. Row(8, 92, 268, turn => Lock(turn + 18, turn, Nape(turn) - 4, 0.13f, 8, 0.035f, tip: 0.03f)),
    ]), 2300));

    public static Design Bob() => new(
        Mesh(Combed(
        [
            .. BluntFringe,
            .. Row(11, 68, 292, turn => Lock(turn, turn, -40, 0.13f, flare: 0.085f, tip: 0.075f)),
        ]).Add(Field.Ellipsoid(new(0, 1.35f, -0.1f), new(0.52f, 0.27f, 0.4f)), 0.02f), 2400),
        Ornament(Trinkets.Flower(0.075f, Palette.Cream, Palette.Gold).Face(HeadShape.OnScalp(52, 17, 0.105f), new(0.75f, 0.25f, 0.65f))));

    public static Design TwinTails()
    {
        var chain = new Chain("TwinTail", Skeleton.Head, new(0.56f, 1.42f, -0.2f), new(0.67f, 1.2f, -0.22f), new(0.62f, 0.92f, -0.2f));
        var tail = Tail(0.145f, new(0.47f, 1.45f, -0.19f), new(0.63f, 1.38f, -0.21f), new(0.68f, 1.18f, -0.22f), new(0.61f, 1.02f, -0.2f), new(0.66f, 0.9f, -0.19f));
        var bow = Trinkets.Bow(0.13f, Palette.Rose).Face(new(0.57f, 1.49f, -0.1f), new(0.6f, 0.3f, 0.75f));
        Chain[] chains = [chain, chain.Mirrored()];
        return new Design(
            Mesh(Combed([.. BluntFringe, .. Sideburns(-26), .. CombedBack]), 1650),
            Mesh(tail.Mirror(), 750, Chain.Hanging(Weightings.Head, chains)),
            Ornament(bow.WithMirror())) { Chains = chains };
    }

    public static Design Long()
    {
        var side = new Chain("LongSide", Skeleton.Head, new(0.36f, 1.3f, -0.27f), new(0.38f, 1.05f, -0.3f), new(0.38f, 0.78f, -0.32f));
        var back = new Chain("LongBack", Skeleton.Head, new(0, 1.3f, -0.42f), new(0, 1.05f, -0.43f), new(0, 0.75f, -0.44f));
        var fall = Field.Union(0.03f, Row(7, 108, 252, turn => Field.Strand(
            [Behind(turn, 1.56f, 0.39f), Behind(turn, 1.3f, 0.43f), Behind(turn, 1.04f, 0.41f), Behind(turn, 0.87f, 0.44f), Behind(turn, 0.77f, 0.5f)],
            t => Swell(t, 0.1f, 0.125f, 0.03f), 3)));
        var crown = Combed([.. PartedFringe, .. Both(sign => Lock(sign * 60, sign * 68, -42, 0.115f, bow: sign * 8, flare: 0.06f)), .. CombedBack]);
        Chain[] chains = [side, back, side.Mirrored()];
        var hanging = Weightings.Blend(Weightings.Head, Chain.Hanging(Weightings.Head, chains), point => Noise.Step(0.1f, -0.1f, point.Z));
        return new Design(Mesh(crown.Add(fall, 0.03f), 2700, hanging)) { Chains = chains };

        static Vector3 Behind(float turn, float height, float reach) =>
            new(float.SinPi(turn / 180) * reach, height, float.CosPi(turn / 180) * reach * 0.85f - 0.07f);
    }

    public static Design Curls()
    {
        var curls = Noise.Directions(78)
            .Where(way => way.Y > -0.2f + 0.62f * way.Z && (way.Z < 0.3f || way.Y > 0.42f || MathF.Abs(way.X) > 0.8f))
            .Select((way, index) => Field.Sphere(HeadShape.Centre + way * (HeadShape.Radii + new Vector3(0.01f, 0.05f, 0.01f)), 0.112f + 0.012f * MathF.Sin(index * 2.1f)));
        return new Design(Mesh(Cap.Add(Field.Union(0.025f, curls), 0.02f), 2700));
    }

    public static Design Buns()
    {
        var place = new Vector3(0.5f, 1.25f, -0.24f);
        var outward = new Vector3(0.85f, -0.3f, -0.4f);
        var bun = Field.Ellipsoid(new(0.05f, 0, 0), new(0.1f, 0.135f, 0.085f)).Turn(22, 0, 0).Around(5, 0.015f).Turn(90, 0, 0);
        var tie = Shapes.Torus(0.115f, 0.03f, 14, 5).Turn(90, 0, 0).Clay(Palette.Red).Face(place - outward * 0.06f, outward);
        return new Design(
            Mesh(Combed([.. PartedFringe, .. Sideburns(-20), .. CombedBack]), 1700),
            Mesh(bun.Place(place + outward * 0.04f, outward).Mirror(), 650),
            Ornament(tie.WithMirror()));
    }

    public static Design Ponytail()
    {
        var chain = new Chain("Ponytail", Skeleton.Head, new(0, 1.46f, -0.62f), new(0, 1.22f, -0.7f), new(0, 0.92f, -0.62f));
        var tail = Tail(0.18f, new(0, 1.44f, -0.46f), new(0, 1.42f, -0.66f), new(0, 1.2f, -0.72f), new(0.02f, 1.02f, -0.62f), new(0.06f, 0.88f, -0.66f));
        return new Design(
            Mesh(Combed([.. SweptFringe, .. Sideburns(-30), .. CombedBack]), 1850),
            Mesh(tail, 600, Chain.Hanging(Weightings.Head, chain)),
            Ornament(Trinkets.Bow(0.2f, Palette.Butter).Face(new(0, 1.53f, -0.6f), new(0, 0.7f, -0.7f)))) { Chains = [chain] };
    }

    private static IEnumerable<Field> Both(Func<float, Field> lockOn) => [lockOn(1), lockOn(-1)];

    private static IEnumerable<Field> Sideburns(float tipHeight) =>
        Both(side => Lock(side * 66, side * 68, tipHeight, 0.095f, bow: side * 5, flare: 0.02f));

    // Hair ends above the ears and lower at the back.
    private static float Nape(float turn) => float.Lerp(-4, -46, Noise.Step(90, 45, MathF.Abs(turn - 180)));
}
