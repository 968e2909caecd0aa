/*
 * Builds hats from lathed profiles, tubes and fields. Apart from the frog hood, they are modelled
 * round the origin, which stands for the middle of the head, and Tilted then joins the parts, tips
 * them and moves them to HeadShape.Centre. The frog hood is modelled directly in avatar
 * coordinates and so goes straight to Carried. Sizes in the two groups can't be swapped without
 * allowing for that shift.
 */
using Lumenfold.Content.Avatar;
using Lumenfold.Content.Fields;
using Lumenfold.Content.Modelling;
using Lumenfold.Content.Wardrobe.Crafting;
using static Lumenfold.Content.Wardrobe.Crafting.Tailoring;

namespace Lumenfold.Content.Wardrobe.Designs;

/// <summary>Headwear, designed about the middle of the head and roomy enough for every hairdo.</summary>
internal static class Hats
{
    public static Design Beret()
    {
        var felt = Color.Hex(0xF2686B);
        // The stalk starts at 0.64, just under the top of the felt at 0.65, so no gap shows at its
        // foot.
        return Tilted(-12, 11,
            Shapes.SmoothLathe(28, 3, (0.45f, 0.3f), (0.56f, 0.35f), (0.6f, 0.44f), (0.5f, 0.56f), (0.27f, 0.635f), (0, 0.65f))
                .Clay(felt),
            Shapes.Torus(0.49f, 0.034f, 24, 4).Move(0, 0.305f, 0).Paint(felt.Shaded(0.4f)),
            Tubes.Rod(new(0, 0.64f, 0), new(0.015f, 0.69f, 0), 0.036f, 7).Paint(felt));
    }

    /// <summary>
    /// The ribbon's profile begins and ends close to the crown's surface and bulges past it
    /// between, to 0.572 at height 0.3. Changing the crown's profile means changing the ribbon's
    /// too.
    /// </summary>
    public static Design StrawHat() => Tilted(-20, 0,
        Shapes.SmoothLathe(28, 2, (0.44f, 0.25f), (0.7f, 0.215f), (0.81f, 0.235f), (0.72f, 0.265f), (0.54f, 0.3f))
            .Clay(Palette.Sand),
        Shapes.SmoothLathe(24, 2, (0.555f, 0.27f), (0.51f, 0.45f), (0.35f, 0.6f), (0, 0.655f)).Clay(Palette.Sand),
        Shapes.Lathe(24, (0.55f, 0.28f), (0.572f, 0.3f), (0.548f, 0.39f), (0.52f, 0.405f)).Paint(Palette.Coral),
        Trinkets.Flower(0.11f, Color.White, Palette.Gold).Face(new(-0.37f, 0.385f, 0.44f), new(-0.6f, 0.35f, 0.72f)));

    public static Design Mushroom()
    {
        // This field is not meshed; it gives the spots a surface to sit on. Its centre and radii
        // must match the dome mesh below, or the spots would float or sink.
        var cap = Field.Ellipsoid(new(0, 0.3f, 0), new(0.72f, 0.5f, 0.7f));
        (float Turn, float Rise, float Radius)[] spots =
        [
            (12, 0.42f, 0.12f), (-48, 0.3f, 0.085f), (68, 0.25f, 0.09f), (125, 0.5f, 0.12f),
            (185, 0.28f, 0.1f), (248, 0.45f, 0.11f), (-40, 2, 0.1f),
        ];
        var dome = Shapes.Dome(1, 26).Scale(0.72f, 0.5f, 0.7f).Move(0, 0.3f, 0).Gradient(Palette.Red, Palette.Coral);
        // The underside is round with a rim of 0.72, so its depth is scaled by 0.7 / 0.72 to meet
        // the dome's oval edge. A larger Rise tips a spot's direction upwards, and the value 2
        // brings the last one near the top.
        return Tilted(-17, -4,
        [
            dome,
            Shapes.Lathe(26, (0.42f, 0.26f), (0.64f, 0.235f), (0.7f, 0.255f), (0.72f, 0.3f)).Scale(1, 1, 0.7f / 0.72f)
                .Paint(Palette.Cream),
            .. spots.Select(spot => Blocks.Pillow(Drawing.Oval(spot.Radius, spot.Radius, 12), 0.045f).Paint(Palette.Cream)
                .On(cap, new(0, 0.3f, 0), Towards(spot.Turn) + Vector3.UnitY * spot.Rise, -0.002f)),
        ]);
    }

    public static Design BunnyEars()
    {
        var outer = Trinkets.Leaf(0.56f, Palette.Snow, 10).Scale(0.78f, 1, 1.2f);
        var inner = Trinkets.Leaf(0.38f, Palette.Pink, 8).Scale(0.68f, 1, 0.9f).Move(0, 0.1f, 0.037f);
        // Thirteen steps from -6 to 6 give angles up to about 83 degrees either side of the top.
        // The band runs from (0, 0.56) down to about x = 0.56, y = 0.07, just short of the level
        // of the head's middle.
        var band = Enumerable.Range(-6, 13)
            .Select(step => new Vector3(0.565f * float.SinPi(step / 13f), 0.56f * float.CosPi(step / 13f), 0));
        return Tilted(6, 0,
            Tubes.Along([.. band], 0.036f, 6).Scale(1, 1, 1.5f).Paint(Palette.Pink),
            outer.Append(inner).Turn(0, 0, -15).Move(0.19f, 0.47f, 0).WithMirror());
    }

    public static Design Crown()
    {
        const int Points = 6;
        // A capsule runs right through the crown and cuts two opposite notches, so three copies
        // give six. The turn of 30 degrees puts them between the pearls, which start at the front
        // and stand 60 degrees apart. Points must stay even: 5 / 2 is 2, which would cut four
        // notches for five pearls.
        var notches = Field.Capsule(new(0, 0.235f, -0.4f), new(0, 0.235f, 0.4f), 0.082f).Turn(0, 30, 0).Around(Points / 2);
        // The warp alters the point at which the field is sampled, so a factor above 1 narrows the
        // wall and one below 1 widens it. At y = 0 the factor is 1.1; at y = 0.26 it is 0.866,
        // which puts the middle of the wall near 0.205, the radius used for the pearls.
        var wall = Field.Cylinder(new(0, 0.13f, 0), 0.2f, 0.26f, 0.02f)
            .Subtract(Field.Cylinder(new(0, 0.3f, 0), 0.155f, 0.4f, 0.02f), 0.02f)
            .Subtract(notches, 0.025f)
            .Warp(point => point * new Vector3(1.1f - point.Y * 0.9f, 1, 1.1f - point.Y * 0.9f), 0.05f);
        var pearls = Shapes.Ball(0.036f, 7).Move(0, 0.26f, 0.205f).Ring(Points).Paint(Palette.Cream);
        var jewel = Trinkets.Heart(0.085f, Palette.Red).Move(0, 0.095f, 0.198f);
        var crown = MeshDraft.Join(wall.ToDraft(640, 0.008f).Clay(Palette.Gold), pearls, jewel);
        // Tilted joins its parts into one piece, so the first piece is the whole crown, taken out
        // here to be polished.
        return new Design(Tilted(2, 14, crown.Move(0, 0.47f, 0)).Pieces[0].Polished());
    }

    /// <summary>It fits the bare head, and so takes the hair off.</summary>
    public static Design FrogHood()
    {
        var opening = Field.Ellipsoid(new(0, 1.335f, 0.42f), new(0.43f, 0.3f, 0.42f));
        var bumps = Field.Sphere(new(0.26f, 1.87f, 0.1f), 0.16f).Mirror();
        var shell = Field.Ellipsoid(new(0, 1.42f, 0.01f), new(0.6f, 0.52f, 0.53f));
        var hood = shell.Add(bumps, 0.05f).Subtract(opening, 0.05f).Intersect(Field.Above(1.01f), 0.04f);
        var inside = new Vector3(0.26f, 1.88f, 0.1f);
        // White, pupil and highlight are stacked at growing z so that the nearer one shows. The
        // mirror is applied after the eye is on its bump, so the off-centre pupil is reflected
        // too.
        var eye = MeshDraft.Join(
            Blocks.Pillow(Drawing.Oval(0.098f, 0.098f, 16), 0.085f).Paint(Color.White),
            Trinkets.Button(0.05f, Palette.Ink, 14).Move(-0.006f, 0, 0.026f),
            Trinkets.Button(0.015f, Color.White).Move(0.008f, 0.018f, 0.048f));
        return new Design(Carried(
            Skeleton.Head,
            hood.ToDraft(1500, 0.013f, HeadShape.Skull.Grow(-0.015f)).Clay(Palette.Green).ShadeNear(HeadShape.Skull, 0.05f, 0.5f),
            eye.On(hood, inside, new(0.1f, 0.15f, 1), -0.022f).WithMirror()));
    }

    private static Design Tilted(float forward, float sideways, params IEnumerable<MeshDraft> parts) =>
        new(Carried(Skeleton.Head, MeshDraft.Join(parts).Turn(forward, 0, sideways).Move(HeadShape.Centre)));
}
