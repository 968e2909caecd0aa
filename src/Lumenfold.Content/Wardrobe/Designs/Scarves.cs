using Lumenfold.Content.Avatar;
using Lumenfold.Content.Fields;
using Lumenfold.Content.Modelling;
using Lumenfold.Content.Wardrobe.Crafting;
using static Lumenfold.Content.Wardrobe.Crafting.Tailoring;

namespace Lumenfold.Content.Wardrobe.Designs;

/// <summary>What is worn round the neck, wide enough to lie over any collar.</summary>
internal static class Scarves
{
    // The bulkiest top; whatever hangs down the chest lies on this.
    private static readonly Field Chest = BodyShape.Torso.Grow(0.085f);

    public static Design Woolly()
    {
        var chain = new Chain(
            "ScarfEnd", Skeleton.Chest, new(-0.11f, 0.98f, 0.25f), new(-0.13f, 0.84f, 0.28f), new(-0.14f, 0.66f, 0.31f))
        {
            IsStarched = true,
            MaxAngle = 20,
        };
        var end = Field.Box(default, new(0.135f, 0.36f, 0.045f), 0.02f).Turn(-12, -18, -6).Move(new(-0.125f, 0.84f, 0.28f));
        var tassels = Enumerable.Range(-1, 3).Select(index =>
            Shapes.Ball(0.027f, 6).Scale(1, 1.3f, 1)
                .Move(-0.155f + index * 0.044f, 0.645f - index * 0.004f, 0.31f + index * 0.014f));
        var stripes = Fabric.Stripes(Palette.Red, Palette.Cream, 0.11f);
        var hanging = Chain.Hanging(Weightings.Rigid(Skeleton.Chest), chain);
        return new Design(
            Carried(Skeleton.Chest, Loop(0.225f, 0.06f, 0.965f), Loop(0.21f, 0.055f, 1.04f)),
            stripes.Cover(new Piece(end.ToDraft(200), Finish.Cloth, hanging)),
            new Piece(MeshDraft.Join(tassels).Paint(Palette.Cream), Finish.Cloth, hanging)) { Chains = [chain] };
    }

    public static Design Neckerchief()
    {
        var point = Field.Cutout([new(0, 0.76f), new(0.25f, 1), new(-0.25f, 1)], 0.4f, 0.01f).Move(new(0, 0, 0.25f));
        var bib = Chest.Intersect(point, 0.025f).ToDraft(240, 0.009f, BodyShape.Torso);
        return new Design(
            Fabric.Spots(Palette.Teal, Color.White, 0.12f, new(0.13f)).Cover(Carried(Skeleton.Chest, bib)),
            Carried(
                Skeleton.Chest,
                Shapes.Torus(0.215f, 0.046f, 20, 6).Scale(1, 1, 0.96f).Turn(6, 0, 0).Move(0, 1.005f, 0).Clay(Palette.Teal),
                Trinkets.Bow(0.12f, Palette.Teal).Face(new(0, 1.01f, -0.27f), -Vector3.UnitZ)));
    }

    public static Design Bell()
    {
        var bell = Shapes.Ball(0.068f, 12).Clay(Palette.Gold)
            .Append(Shapes.Torus(0.066f, 0.011f, 12, 4).Move(0, 0.008f, 0).Paint(Palette.Orange))
            .Append(Trinkets.Button(0.016f, Palette.Bark).Turn(25, 0, 0).Move(0, -0.028f, 0.06f));
        return new Design(
            Carried(Skeleton.Chest, Shapes.Torus(0.218f, 0.04f, 22, 7).Scale(1, 1.1f, 0.95f).Move(0, 1.005f, 0)
                .Clay(Palette.Coral)),
            Carried(Skeleton.Chest, bell.Move(0, 0.92f, 0.285f)).Polished());
    }

    public static Design Garland()
    {
        const int Flowers = 7;
        Color[] petals = [Palette.Pink, Color.White, Palette.Butter, Palette.Lilac];
        return new Design(Carried(Skeleton.Chest,
        [
            Shapes.Torus(0.235f, 0.034f, 14, 4).Turn(10, 0, 0).Move(0, 0.99f, 0).Clay(Palette.Green),
            .. Enumerable.Range(0, Flowers).Select(index =>
            {
                var outward = Towards(360f * index / Flowers);
                return Trinkets.Flower(0.088f, petals[index % petals.Length], Palette.Orange)
                    .Face(outward * 0.28f + Vector3.UnitY * (0.97f - outward.Z * 0.045f), outward + Vector3.UnitY * 0.45f);
            }),
        ]));
    }

    private static MeshDraft Loop(float radius, float thickness, float height) =>
        Shapes.Torus(radius, thickness, 20, 6).Clay(Palette.Red).Scale(1, 1, 0.95f).Turn(5, 0, 0).Move(0, height, 0);
}
