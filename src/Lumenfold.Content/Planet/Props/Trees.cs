/*
 * Builds trees and bushes whose crown is the Seasonal part and whose wood and ornaments are the
 * body. Round, Tall, Sage and Bush describe the crown as a Field and mesh it through Foliage; Hang
 * places ornaments on that same Field, so they sit on the surface that is meshed. Fir and Palm
 * make their crowns from drafts directly. Bottom and top are handed on for the material to use.
 * Append changes the draft it is called on, so its result may be dropped.
 */
using Lumenfold.Content.Fields;
using Lumenfold.Content.Modelling;
using static Lumenfold.Content.Modelling.Palette;

namespace Lumenfold.Content.Planet.Props;

/// <summary>Trees and bushes, all low enough for the following camera to pass over.</summary>
internal static class Trees
{
    private const int CrownTriangles = 680;

    /// <summary>A broad crown of puffs, hung with fruit or blossom if given.</summary>
    public static PropModel Round(Dice dice, Color bottom, Color top, MeshDraft? ornament = null)
    {
        var centre = new Vector3(0, 2.05f, 0);
        // The dice are drawn when this lazy sequence is enumerated. The spread into the union does
        // so once; a second enumeration would draw other puffs.
        var puffs = Enumerable.Range(0, 5).Select(index => Field.Sphere(
            centre + Quaternion.Euler(0, 72 * index, 0) * new Vector3(0, dice.Between(-0.25f, -0.05f), 0.7f),
            dice.Between(0.6f, 0.7f)));
        var crown = Field.Union(0.2f, [Field.Sphere(centre + new Vector3(0.05f, 0.42f, 0), 0.82f), .. puffs]);
        var tree = Trunk(1.8f, 0.2f).Append(Bough(40, 0.75f), Bough(215, 0.95f));
        if (ornament != null)
            tree.Append(Hang(ornament, crown, centre, 7));
        return new PropModel(tree) { Seasonal = (Foliage(crown, CrownTriangles), bottom, top) };
    }

    /// <summary>A slim crown, shaped like a drop.</summary>
    public static PropModel Tall(Color bottom, Color top, MeshDraft ornament)
    {
        var crown = Field.Capsule(new(0, 1.6f, 0), new(0, 2.75f, 0), 0.86f, 0.42f);
        var tree = Trunk(1.2f, 0.17f).Append(Hang(ornament, crown, new Vector3(0, 1.85f, 0), 8));
        return new PropModel(tree) { Seasonal = (Foliage(crown, 400), bottom, top) };
    }

    public static PropModel Fir(Color bottom, Color top)
    {
        // From tier 0 to tier 2 the width scale falls from 1.05 to 0.57 and the foot rises from
        // 0.7 to 2.22. Tier 0 reaches up to about 2.07, well above tier 1's start at 1.46, so the
        // tiers overlap.
        var tiers = Enumerable.Range(0, 3).Select(tier =>
            Shapes.Lathe(16, (0, 0.1f), (0.88f, -0.02f), (1, 0.16f), (0.9f, 0.4f), (0.2f, 1.22f), (0, 1.3f))
                .Scale(1.05f - 0.24f * tier, 1.05f - 0.12f * tier, 1.05f - 0.24f * tier)
                .Turn(0, 25 * tier, 0).Move(0, 0.7f + 0.76f * tier, 0));
        return new PropModel(Trunk(1, 0.18f)) { Seasonal = (MeshDraft.Join(tiers).ShadeContacts(0.6f, 0.4f), bottom, top) };
    }

    /// <summary>Flat cushions of leaves on a winding trunk, with lights hanging beneath.</summary>
    public static PropModel Sage(Color bottom, Color top)
    {
        (Vector3 Centre, float Radius)[] pads =
            [(new(0.05f, 2.75f, 0), 0.92f), (new(0.85f, 1.95f, 0.15f), 0.62f), (new(-0.8f, 1.65f, -0.1f), 0.56f)];
        var crown = Field.Union(0.05f, pads.Select(pad => Field.Ellipsoid(pad.Centre, new Vector3(1, 0.62f, 1) * pad.Radius)));
        var fork = new Vector3(0, 0.8f, 0);
        // The first pad sits on the trunk, whose top at 2.6 lies inside it, so only the others get
        // a branch from the fork.
        var wood = Trunk(2.6f, 0.19f).Append(pads.Skip(1).Select(pad =>
            Tubes.Along([fork, pad.Centre * new Vector3(0.8f, 0.7f, 1), pad.Centre], _ => 0.085f, 5, closed: false).Clay(Bark)));
        var lights = pads.Select(pad =>
            Shapes.Ball(0.13f, 7).Paint(Lamplight)
                .Move(pad.Centre + new Vector3(0.2f * pad.Centre.X, -0.6f * pad.Radius - 0.06f, 0.4f * pad.Radius)));
        return new PropModel(wood) { Seasonal = (Foliage(crown, 560), bottom, top), Lights = MeshDraft.Join(lights) };
    }

    public static PropModel Palm(Color bottom, Color top)
    {
        var head = new Vector3(0, 2.25f, 0.4f);
        var stem = Spline.Through(4, new(0, -0.2f, 0), new(0, 1.3f, 0.1f), head);
        var trunk = Tubes.Along(stem, along => 0.21f - 0.08f * along + 0.02f * float.CosPi(8 * along), 6, closed: false);
        // The bend reads z from -0.62 to 0.62: it lifts the inner end by about 0.1 and lowers the
        // tip by about 0.14, then shifts the frond by 0.58 so that it starts at the trunk.
        var frond = Shapes.Ball(0.62f, 10).Scale(0.2f, 1, 0.42f).Turn(0, 90, 0).Turn(90, 0, 0)
            .Deform(point => point + new Vector3(0, 0.25f - 0.7f * point.Z * point.Z - 0.2f * point.Z, 0.58f));
        // The shade is measured from the origin, 0.5 there and 0 at a distance of 1, so painting
        // must come before the move to the head.
        var fronds = frond.Copy().Ring(5).Append(frond.Scale(0.7f).Turn(-35, 36, 0).Ring(3))
            .Paint(point => Color.White.Shaded(0.5f - 0.5f * point.Length())).Move(head);
        var nuts = Shapes.Ball(0.15f, 6).Clay(Bark).Move(0, -0.15f, 0.2f).Ring(3).Move(head);
        return new PropModel(trunk.Clay(Wood).Append(nuts)) { Seasonal = (fronds, bottom, top) };
    }

    public static PropModel Bush(Dice dice, Color bottom, Color top, MeshDraft? ornament = null)
    {
        var skirt = Enumerable.Range(0, 5).Select(index =>
            Field.Sphere(Quaternion.Euler(0, 72 * index, 0) * new Vector3(0, 0.24f, 0.43f), dice.Between(0.32f, 0.4f)));
        var puffs = Field.Union(0.07f, [Field.Sphere(new Vector3(0.04f, 0.5f, 0), 0.44f), .. skirt]);
        // Without an ornament the body stays null, as a bush has no trunk.
        var ornaments = ornament == null ? null : Hang(ornament, puffs, new Vector3(0, 0.4f, 0), 5);
        return new PropModel(ornaments) { Seasonal = (Foliage(puffs, 340), bottom, top) };
    }

    public static MeshDraft Fruit(float radius, Color color) => Shapes.Ball(radius, 8).Paint(color);

    public static MeshDraft Blossom(Color color) => Greenery.Bloom(0.19f, 5, color, Gold).Move(0, 0.01f, 0);

    public static MeshDraft Leaves(Color color) => Greenery.Petal(0.24f, 0.17f, color, color).Turn(-12, 0, 0).Ring(3);

    private static MeshDraft Foliage(Field crown, int triangles) =>
        crown.ToDraft(triangles, hiddenBy: Field.Below(-0.1f)).Paint(Color.White).ShadeNear(crown, 0.4f, 0.3f);

    /// <summary>
    /// Casts a ray from 3 units out towards the centre and sets a copy of the ornament where it
    /// meets the crown, pointing along the surface normal. The centre must lie inside the crown,
    /// and the crown within 3 units of it. For a count of 7, ten directions are made and the first
    /// seven used.
    /// </summary>
    private static MeshDraft Hang(MeshDraft ornament, Field crown, Vector3 centre, int count) =>
        MeshDraft.Join(Noise.Directions(count * 3 / 2).Take(count).Select(direction =>
        {
            var point = crown.Hit(centre + direction * 3, -direction);
            return ornament.Copy().PointAlong(crown.NormalAt(point, 0.1f)).Move(point);
        }));

    /// <summary>
    /// The foot starts at -0.2 to stay buried. The bend is 0 at the ground, 0.07 to one side at
    /// about 0.31 of the height and 0.067 to the other at the top. The height must exceed 0.5, or
    /// the profile would run back down.
    /// </summary>
    private static MeshDraft Trunk(float height, float radius) =>
        Shapes.Lathe(8, (2.3f * radius, -0.2f), (1.35f * radius, 0.12f), (radius, 0.5f), (0.8f * radius, height))
            .Deform(point => point + Vector3.UnitX * 0.07f * float.SinPi(point.Y / height * 1.6f))
            .Gradient(Bark.Lighter(0.25f), Bark);

    private static MeshDraft Bough(float turn, float height) =>
        Tubes.Along([new(0, height, 0), new(0, height + 0.3f, 0.38f), new(0, height + 0.9f, 0.55f)], _ => 0.09f, 4, closed: false)
            .Paint(Bark.Shaded(0.15f)).Turn(0, turn, 0);
}
