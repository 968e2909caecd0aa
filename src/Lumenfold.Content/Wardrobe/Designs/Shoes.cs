/*
 * Builds shoes for the right foot, which lies at positive x, from the shared Upper field plus
 * soles and ornaments. Pair joins the parts, puts them on both legs and gives them one finish. It
 * also blends the weights from the trunk's to the ankle bone's by depth. Parts must therefore be
 * given in the right foot's place, and toeFrom must suit the shape of the shoe.
 */
using Lumenfold.Content.Avatar;
using Lumenfold.Content.Fields;
using Lumenfold.Content.Modelling;
using Lumenfold.Content.Wardrobe.Crafting;
using static Lumenfold.Content.Wardrobe.Crafting.Tailoring;

namespace Lumenfold.Content.Wardrobe.Designs;

/// <summary>Footwear, each designed for the right foot and mirrored.</summary>
internal static class Shoes
{
    /// <summary>
    /// Takes x and z from the hip, so the shaft stands straight below it.
    /// </summary>
    private static readonly Vector3 Ankle = Skeleton.RightHip with { Y = Skeleton.AnkleHeight };

    /// <summary>
    /// The cut at height 0 flattens the underside. Whatever is blended on afterwards can bulge
    /// below the floor again, so designs that add to it repeat the cut.
    /// </summary>
    private static Field Upper => Field.Ellipsoid(new(0.137f, 0.055f, 0.045f), new(0.11f, 0.1f, 0.16f))
        .Add(Field.Cylinder(Ankle, 0.1f, 0.12f, 0.02f), 0.03f).Intersect(Field.Above(0), 0.015f);

    public static Design Sneakers()
    {
        var upper = Upper;
        // With toeFrom at 0.07, points up to z = 0.07 keep the trunk's weights, those from 0.12 on
        // follow the ankle bone fully, and z = 0.095 gets half of each.
        return Pair(
            Finish.Cloth,
            toeFrom: 0.07f,
            Sew(upper.Paint(Palette.Red), 170),
            Patch(upper, Field.Sphere(new(0.137f, 0.03f, 0.23f), 0.095f), 70, 0.008f).Paint(Color.White),
            Sole(Color.White),
            Tubes.Rod(new(0.1f, 0.142f, 0.118f), new(0.17f, 0.142f, 0.118f), 0.012f, 4).Paint(Color.White),
            Trinkets.Button(0.028f, Color.White).On(upper, Ankle, Vector3.UnitX));
    }

    public static Design RainBoots()
    {
        // The shaft clears trousers and their turn-ups.
        var boot = Upper.Add(Field.Cylinder(Ankle with { Y = 0.175f }, 0.14f, 0.16f, 0.015f), 0.04f)
            .Intersect(Field.Above(0), 0.015f);
        // The wide shaft needs a larger toeFrom than the low shoes: the change to the ankle bone
        // starts at z = 0.15, further forward than the shaft's radius of 0.14.
        return Pair(
            Finish.Polished,
            toeFrom: 0.15f,
            Sew(boot.Paint(Palette.Gold), 280),
            Band(boot, Ankle with { Y = 0.238f }, Vector3.UnitY, 0.04f, 0.009f, 12).Paint(Color.White),
            Sole(Palette.Orange));
    }

    public static Design MaryJanes()
    {
        var cherry = Color.Hex(0xB8485C);
        var shoe = Upper.Intersect(Field.Below(0.125f), 0.02f);
        // The box spans heights 0.10 to 0.22, while the shoe is cut at 0.125. The sock thus
        // reaches a little way into the shoe and leaves no bare ring between them.
        var sock = BodyShape.Lower.Grow(0.014f)
            .Intersect(Field.Box(Ankle with { Y = 0.16f }, new(0.25f, 0.12f, 0.4f), 0.01f), 0.008f);
        return Pair(
            Finish.Polished,
            toeFrom: 0.1f,
            Sew(shoe.Paint(cherry), 220),
            Sew(sock.Paint(Color.White), 130),
            Trinkets.Bow(0.058f, Palette.Pink).Face(new(0.135f, 0.12f, 0.165f), new(0, 0.8f, 0.6f)));
    }

    public static Design BunnySlippers()
    {
        // The added sphere reaches down to -0.025, since its centre is at 0.075 and its radius is
        // 0.1, so the floor cut has to be made again.
        var slipper = Upper.Add(Field.Sphere(new(0.137f, 0.075f, 0.12f), 0.1f), 0.03f).Intersect(Field.Above(0), 0.015f);
        var inside = new Vector3(0.137f, 0.08f, 0.12f);
        var ear = Trinkets.Leaf(0.13f, Palette.Pink).Scale(0.9f, 1, 1.6f).Turn(38, 0, -16).Move(0.035f, 0, 0);
        // The ears are mirrored while still centred on x = 0 and then moved to the foot; mirrored
        // after the move, the second ear would land at the other foot. For the same reason the
        // eyes are given as two directions and not as a mirrored pair.
        return Pair(
            Finish.Cloth,
            toeFrom: 0.05f,
            Sew(slipper.Paint(Color.Hex(0xFFEFF3)), 280),
            ear.WithMirror().Move(0.137f, 0.14f, 0.16f),
            Trinkets.Button(0.012f, Palette.Ink).On(slipper, inside, new(0.45f, 0.3f, 1)),
            Trinkets.Button(0.012f, Palette.Ink).On(slipper, inside, new(-0.45f, 0.3f, 1)),
            Trinkets.Button(0.016f, Palette.Rose).On(slipper, inside, new(0, 0.08f, 1)));
    }

    // A little below the upper, whose flat underside would flicker through it.
    private static MeshDraft Sole(Color color) =>
        Shapes.Drum(0.12f, 0.042f, 0.014f, 14, 1).Scale(1, 1, 1.42f).Move(0.137f, -0.004f, 0.042f).Paint(color);

    // However high a toe cap or its ornament reaches, it goes with the foot and not with the shin.
    private static Design Pair(Finish finish, float toeFrom, params IEnumerable<MeshDraft> rightFoot) => new(new AvatarPiece(
        MeshDraft.Join(rightFoot).OnBothLegs(0.003f),
        finish,
        Weightings.Blend(
            Weightings.Trunk,
            point => [(point.X > 0 ? "Ankle_R" : "Ankle_L", 1)],
            point => float.SmoothStep(toeFrom, toeFrom + 0.05f, point.Z))));
}
