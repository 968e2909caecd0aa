using Lumenfold.Content.Avatar;
using Lumenfold.Content.Fields;
using Lumenfold.Content.Modelling;

namespace Lumenfold.Content.Wardrobe.Crafting;

/// <summary>Cuts garments from the body's own shape. Each layer has its ease, so any top lies over any bottom.</summary>
internal static class Tailoring
{
    public const float BottomEase = 0.024f;
    public const float TopEase = 0.048f;

    /// <summary>Every top ends here; below it a bottom may flare.</summary>
    public const float TopHem = 0.56f;

    public const float Waistline = 0.66f;
    public const float Neckline = 1.025f;

    private const float EdgeRounding = 0.02f;
    private const float LegGap = 0.006f;
    private const float Cell = 0.011f;

    // The head is no part of it: it tips back and would bare a hole under the chin.
    private static readonly Field Flesh = BodyShape.Trunk.Grow(-0.004f);
    private static readonly Field UnderSleeves = BodyShape.Torso.Grow(-0.04f).Add(BodyShape.Arms.Grow(-0.008f));

    public static Field Bodice(float ease = TopEase, float hem = TopHem) =>
        BodyShape.Trunk.Grow(ease).Intersect(Field.Above(hem), EdgeRounding);

    public static Field Trousers(float hem, float ease = BottomEase) =>
        Parted(BodyShape.Trunk.Grow(ease)).Intersect(Field.Above(hem), EdgeRounding)
            .Intersect(Field.Below(Waistline), EdgeRounding);

    /// <summary>Cuts between the legs, where cloth that touched would be drawn out into a web by every step.</summary>
    public static Field Parted(Field garment) =>
        garment.Subtract(Field.Box(default, new(4 * LegGap, 0.76f, 1), 2 * LegGap), 0.02f);

    /// <summary>Something for the right leg on both legs, pressed flat where the two would meet.</summary>
    /// <param name="gap">How far from the middle; outer layers come nearer, so that flat sides do not coincide.</param>
    public static MeshDraft OnBothLegs(this MeshDraft right, float gap) =>
        right.Redraw(point => point with { X = MathF.Max(point.X, gap) }).WithMirror();

    /// <summary>Both sleeves, to a distance from the shoulder, with the given ease at the shoulder and at the cuff.</summary>
    public static Field Sleeves(float length, float upperEase = 0.03f, float lowerEase = 0.03f) => Field
        .Capsule(Skeleton.RightShoulder, Skeleton.AlongArm(length), BodyShape.ShoulderRadius + upperEase,
            BodyShape.WristRadius + lowerEase)
        .Intersect(Field.HalfSpace(Skeleton.AlongArm(length), Skeleton.ArmDirection), EdgeRounding)
        .Mirror();

    public static Field PuffSleeves => Field.Sphere(Skeleton.AlongArm(0.065f), 0.125f).Mirror();

    /// <summary>The outside of a garment, softly shaded in its folds and under the chin.</summary>
    public static MeshDraft Sew(Field garment, int triangles, Field? under = null) =>
        garment.ToDraft(triangles, Cell, under?.Grow(-0.008f).Add(Flesh) ?? Flesh, Weightings.LegJoints)
            .ShadeNear(HeadShape.Skull.Add(under ?? garment), 0.09f, 0.55f);

    /// <summary>Sleeves that go on deep into the bodice, so that a raised arm draws out more cloth and no gap.</summary>
    public static MeshDraft SetIn(Field sleeves, int triangles, Field bodice) =>
        sleeves.ToDraft(triangles, Cell, UnderSleeves, Weightings.ArmJoints)
            .ShadeNear(HeadShape.Skull.Add(bodice), 0.09f, 0.4f);

    /// <summary>A rolled band round a solid, in the plane through a point inside it.</summary>
    public static MeshDraft Band(
        Field around, Vector3 centre, Vector3 axis, float width, float thickness, int sides = 20, int corners = 5)
    {
        var across = Vector3.Normalize(Vector3.Cross(axis, Vector3.UnitZ));
        var ahead = Vector3.Cross(across, axis);
        return Shapes.Sheet(sides, corners, (u, v) =>
        {
            var outward = across * float.CosPi(2 * u) + ahead * float.SinPi(2 * u);
            return Leaving(around, centre, outward) + outward * thickness * float.CosPi(2 * v)
                + axis * width / 2 * float.SinPi(2 * v);
        });
    }

    public static MeshDraft Belt(Field garment, float height, float width = 0.05f, float thickness = 0.017f) =>
        Band(garment, new(0, height, 0), Vector3.UnitY, width, thickness, 22);

    public static MeshDraft Collar(Field garment) => Band(garment, new(0, Neckline, 0), Vector3.UnitY, 0.06f, 0.024f, 16);

    public static MeshDraft Cuffs(Field sleeves, float length, float width = 0.05f) =>
        Band(sleeves, Skeleton.AlongArm(length - width * 0.4f), Skeleton.ArmDirection, width, 0.015f, 11).WithMirror();

    /// <summary>Bands round both legs, over cloth of the given ease.</summary>
    public static MeshDraft LegBands(float height, float ease = BottomEase, float width = 0.05f)
    {
        var centre = Skeleton.RightHip with { Y = height };
        var radius = Leaving(BodyShape.Trunk, centre, Vector3.UnitZ).Z + ease;
        return Band(Field.Sphere(centre, radius), centre, Vector3.UnitY, width, 0.016f, 12).OnBothLegs(2 * LegGap);
    }

    /// <summary>Bends an ornament onto the front of a solid, at a place as seen from the front.</summary>
    public static MeshDraft OnFront(this MeshDraft ornament, Field solid, float x, float y, float lift = 0.004f) =>
        ornament.Deform(point => solid.Hit(new(x + point.X, y + point.Y, 1.5f), -Vector3.UnitZ)
            + Vector3.UnitZ * (point.Z + lift));

    /// <summary>Stands an ornament on a solid, where a ray from inside leaves it.</summary>
    public static MeshDraft On(this MeshDraft ornament, Field solid, Vector3 inside, Vector3 outward, float lift = 0.004f)
    {
        var point = Leaving(solid, inside, Vector3.Normalize(outward));
        var normal = solid.NormalAt(point);
        return ornament.Face(point + normal * lift, normal);
    }

    /// <summary>The part of a garment inside a region, raised like a second layer of cloth.</summary>
    public static MeshDraft Patch(Field garment, Field region, int triangles, float height = 0.014f) =>
        garment.Grow(height).Intersect(region, 0.012f).ToDraft(triangles, 0.007f, garment.Grow(-0.008f));

    /// <summary>The level direction so many degrees round from the front, towards the right.</summary>
    public static Vector3 Towards(float turn) => new(float.SinPi(turn / 180), 0, float.CosPi(turn / 180));

    public static Vector3 Leaving(Field solid, Vector3 inside, Vector3 outward)
    {
        const float Stride = 0.002f;
        var point = inside;
        while (solid.Distance(point) is < 0 and var depth)
            point += outward * MathF.Max(-depth / 2, Stride);
        return point;
    }

    /// <summary>Plain cloth that bends with the torso and the legs.</summary>
    public static AvatarPiece Worn(params IEnumerable<MeshDraft> drafts) =>
        new(MeshDraft.Join(drafts), Finish.Cloth, Weightings.Trunk);

    /// <summary>Sleeves and cuffs. Were they of a piece with the bodice, an arm would drag its side into the body.</summary>
    public static AvatarPiece OnArms(params IEnumerable<MeshDraft> drafts) => Worn(drafts) with { Weighting = Weightings.Sleeve };

    /// <summary>Something that keeps its shape and rides on one bone.</summary>
    public static AvatarPiece Carried(string bone, params IEnumerable<MeshDraft> drafts) =>
        new(MeshDraft.Join(drafts), Finish.Cloth, Weightings.Rigid(bone));

    public static AvatarPiece Polished(this AvatarPiece piece) => piece with { Finish = Finish.Polished };
}
