/*
 * Builds neckwear as rings round the neck, with something hanging at the front in three of the
 * designs. Rings are carried rigidly by the chest bone; the neckerchief's bib is worn like cloth,
 * and the woolly scarf's end swings on a chain. Fields and drafts are shaped at the origin, turned
 * and then moved into place, so changing that order would swing them away from the neck.
 */
using Lumenfold.Content.Avatar;
using Lumenfold.Content.Fields;
using Lumenfold.Content.Modelling;
using Lumenfold.Content.Wardrobe.Crafting;
using static Lumenfold.Content.Wardrobe.Crafting.Tailoring;

namespace Lumenfold.Content.Wardrobe.Designs;

/// <summary>What is worn round the neck, wide enough to lie over any collar, in deeper colours than any top.</summary>
internal static class Scarves
{
    // The bulkiest top; whatever hangs down the chest lies on this.
    private static readonly Field Chest = BodyShape.Torso.Grow(0.108f);

    private static readonly Color Fir = Color.Hex(0x2F9160);

    public static Design Woolly()
    {
        // The chain runs down the middle of the scarf end, so its points have to move with the box
        // below. The design lists it as well, because the weights refer to it.
        var chain = new Chain(
            "ScarfEnd", Skeleton.Chest, new(-0.11f, 0.98f, 0.28f), new(-0.13f, 0.84f, 0.31f), new(-0.14f, 0.66f, 0.34f))
        {
            IsStarched = true,
            MaxAngle = 20,
        };
        var end = Field.Box(default, new(0.165f, 0.36f, 0.045f), 0.02f).Turn(-12, -18, -6).Move(new(-0.125f, 0.82f, 0.31f));
        // Indices -1 to 1 set three tassels along the lower edge of the turned scarf end. The
        // small steps in height and depth follow its slant: z goes from 0.323 to 0.357. They share
        // the end's weighting and so stay attached as it swings.
        var tassels = Enumerable.Range(-1, 3).Select(index =>
            Shapes.Ball(0.031f, 6).Scale(1, 1.3f, 1)
                .Move(-0.155f + index * 0.054f, 0.62f - index * 0.005f, 0.34f + index * 0.017f));
        var stripes = Fabric.Stripes(Fir, Palette.Cream, 0.11f);
        var hanging = Chain.Hanging(Weightings.Torso, chain);
        return new Design(
            Carried(Skeleton.Chest, Loop(0.24f, 0.066f, 0.96f), Loop(0.23f, 0.06f, 1.04f)),
            stripes.Cover(new AvatarPiece(end.ToDraft(200), Finish.Cloth, hanging)),
            new AvatarPiece(MeshDraft.Join(tassels).Paint(Palette.Cream), Finish.Cloth, hanging)) { Chains = [chain] };
    }

    public static Design Neckerchief()
    {
        var blue = Color.Hex(0x3D5FCB);
        // The outline is 0.4 deep and centred at z = 0.25, so it covers z from 0.05 to 0.45 and
        // leaves the back out. Intersecting it with Chest gives the bib the curve of the body.
        var point = Field
            .Cutout([new(0, 0.67f), new(0.15f, 0.765f), new(0.27f, 0.98f), new(-0.27f, 0.98f), new(-0.15f, 0.765f)], 0.4f, 0.01f)
            .Move(new(0, 0, 0.25f));
        var bib = Chest.Intersect(point, 0.025f).ToDraft(240, 0.009f, BodyShape.Torso);
        return new Design(
            Fabric.Spots(blue, Color.White, 0.12f, new(0.15f)).Cover(Worn(bib)),
            Carried(
                Skeleton.Chest,
                Shapes.Torus(0.228f, 0.052f, 20, 6).Scale(1, 1, 0.96f).Turn(9, 0, 0).Move(0, 1.01f, 0).Clay(blue),
                Trinkets.Bow(0.13f, blue).Face(new(0, 1.02f, -0.28f), -Vector3.UnitZ)));
    }

    public static Design Bell()
    {
        var bell = Shapes.Ball(0.068f, 12).Clay(Palette.Gold)
            .Append(Shapes.Torus(0.066f, 0.011f, 12, 4).Move(0, 0.008f, 0).Paint(Palette.Orange))
            .Append(Trinkets.Button(0.016f, Palette.Bark).Turn(25, 0, 0).Move(0, -0.028f, 0.06f));
        // The bell is scaled at the origin before it is moved, so the factor 1.3 changes its size
        // and not its place. It is a separate piece because the polish must not reach the collar.
        return new Design(
            Carried(Skeleton.Chest, Shapes.Torus(0.232f, 0.044f, 22, 7).Scale(1, 1.2f, 0.95f).Turn(10, 0, 0).Move(0, 1, 0)
                .Clay(Color.Hex(0xB8344C))),
            Carried(Skeleton.Chest, bell.Scale(1.3f).Move(0, 0.875f, 0.29f)).Polished());
    }

    public static Design Garland()
    {
        // Neighbours differ in colour with seven flowers and four colours: the indices run 0, 1,
        // 2, 3, 0, 1, 2 and then meet 0 again. Five flowers would put two pink ones side by side.
        const int Flowers = 7;
        Color[] petals = [Palette.Pink, Color.White, Palette.Butter, Palette.Lilac];
        return new Design(Carried(Skeleton.Chest,
        [
            Shapes.Torus(0.25f, 0.036f, 14, 4).Turn(10, 0, 0).Move(0, 0.99f, 0).Clay(Palette.Green),
            .. Enumerable.Range(0, Flowers).Select(index =>
            {
                // The float factor keeps the division from truncating; index 1 gives about 51.4
                // degrees. Flower height follows the ring's tilt, from 0.91 at the front, where
                // outward.Z is 1, to 1.02 at the back.
                var outward = Towards(360f * index / Flowers);
                return Trinkets.Flower(0.105f, petals[index % petals.Length], Palette.Orange)
                    .Face(outward * 0.295f + Vector3.UnitY * (0.965f - outward.Z * 0.055f), outward + Vector3.UnitY * 0.45f);
            }),
        ]));
    }

    private static MeshDraft Loop(float radius, float thickness, float height) =>
        Shapes.Torus(radius, thickness, 20, 6).Clay(Fir).Scale(1, 1, 0.95f).Turn(5, 0, 0).Move(0, height, 0);
}
