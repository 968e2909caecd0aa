/*
 * Describes the tower to HouseModel, which calls Shape and adds the chimney, collider and effects.
 * Shape stacks the cap on the main wall and hangs the balcony, windows and side room round it,
 * with the front towards +z. The side room is a small house built in its own space, then moved to
 * the left; it reuses the tower's Cap, so a change to that profile or to Warp shows in both. The
 * cap's lean comes from Warp alone, as the profile itself is upright.
 */
using Lumenfold.Content.Modelling;
using Lumenfold.Content.Planet.Geography;
using Lumenfold.Content.Planet.Props;
using static Lumenfold.Content.Modelling.Palette;

namespace Lumenfold.Content.Landmarks.Houses;

/// <summary>A tower under a nodding bell of a cap, with a balcony and a young mushroom for a side room.</summary>
internal sealed class TallHouse : HouseModel
{
    private const float Eaves = 3.75f;
    private const float CapRadius = 1.75f;
    private const float CapHeight = 2.35f;
    private const float BalconyFloor = 2.3f;

    /// <summary>
    /// The top at 4.1 stands above Eaves and is hidden in the cap, and the foot goes 0.15 into the
    /// ground.
    /// </summary>
    private static readonly Stalk Wall =
        new(new Profile(3, (1.1f, -0.15f), (1.27f, 0.6f), (1.12f, 1.8f), (0.92f, 3), (0.9f, 4.1f)));

    private static readonly Stalk SideWall = new(new Profile(2, (0.6f, -0.15f), (0.72f, 0.45f), (0.62f, 1.2f), (0.5f, 1.85f)));

    public override int Id => Sites.TallHouseId;

    public override string Location => Sites.TallHouseLocation;

    public override Cap Cap { get; } = new(
        new Profile(2, (0, CapHeight), (0.17f, 2.3f), (0.34f, 2.14f), (0.62f, 1.73f), (1.1f, 1.02f), (1.55f, 0.5f),
            (1.75f, 0.22f), (1.68f, 0.04f), (1.45f, 0.03f)),
        Warp,
        0.29f);

    /// <summary>
    /// Skins are known by their place here: the first is the default, and the others follow in the
    /// table in this order.
    /// </summary>
    public override IReadOnlyList<HouseSkin> Skins { get; } =
    [
        new(Lilac, Color.Hex(0xAA88F2), Outlines.Polar(32, _ => 0.95f), Cream, Color.Hex(0xFFF2F0), Rose) { Border = Pink },
        new(Gold, Color.Hex(0xFFA458), Daisy, Snow, Cream, Color.Hex(0x62A8F0)) { MotifHeart = Gold },
        new(Color.Hex(0x8FE6C8), Color.Hex(0x35B4B0), Outlines.Heart(2, 40), Pink, Snow, Coral) { Border = Cream },
    ];

    /// <summary>
    /// Lies on the +x side, away from the lean of the cap, and 1 above Eaves; it doesn't follow
    /// when either changes.
    /// </summary>
    protected override Vector3 ChimneyFoot => new(0.95f, 4.75f, -0.2f);

    protected override Vector3 CameraPlace => new(-0.4f, 3.4f, 9.6f);

    protected override float TapRadius => 1.7f;

    /// <summary>
    /// The cosine's absolute value peaks six times in a turn, which makes six petals: the radius is
    /// 1.1 at 0 degrees and 0.58 at 30. The power of 0.6 fattens them, giving about 0.92 at 20
    /// degrees, where a plain cosine would give 0.84.
    /// </summary>
    private static Vector2[] Daisy =>
        Outlines.Polar(72, angle => 0.58f + 0.52f * MathF.Pow(MathF.Abs(MathF.Cos(3 * angle)), 0.6f));

    protected override HouseDraft Shape() => Wall.Build(28).Add(
        Cap.Build(30).Move(0, Eaves, 0),
        Fittings.Door().Move(0, 0, 1.24f),
        Balcony().Move(0, BalconyFloor, 0.92f),
        Wall.Mount(Fittings.Window(0.38f), 0, 3.15f),
        Wall.Mount(Fittings.FloweryWindow(0.24f, Butter), 56, 1.5f),
        Wall.Mount(Fittings.Window(0.3f), 170, 2.6f),
        Fittings.Dormer(0.21f).Move(0, 4.75f, 1.5f).Turn(0, -30, 0),
        Fittings.Lantern().Move(0, Eaves + 0.15f, 1.58f).Turn(0, 62, 0),
        SideRoom().Move(-1.5f, 0, 0.3f),
        Garden());

    private static HouseDraft Balcony()
    {
        // Nine places from -96 to 96 degrees, 24 apart. The back stays open, where the balcony
        // runs into the wall.
        var rim = Enumerable.Range(-4, 9).Select(step => Quaternion.Euler(0, 24 * step, 0) * new Vector3(0, 0, 0.66f)).ToArray();
        // The balusters end at 0.4, inside the rail, which is centred at 0.42 with a radius of
        // 0.055.
        var balusters = rim.Select(foot =>
            Shapes.Lathe(5, (0.03f, 0), (0.055f, 0.14f), (0.03f, 0.4f)).Paint(Cream).Move(foot));
        return new HouseDraft()
            .Add(HouseSlot.Paintwork, Fittings.Smooth(Tubes.Along(rim, 0.055f, 5).Move(0, 0.42f, 0)))
            .Add(HouseSlot.Clay, balusters)
            .Add(HouseSlot.Clay, Shapes.Lathe(14, (0, -0.34f), (0.74f, -0.13f), (0.78f, -0.05f), (0.73f, 0), (0, 0)).Clay(Wood));
    }

    private static HouseDraft Garden()
    {
        // Shared by the daisies, lavender and tuft, whose order decides which draws each one gets.
        var dice = new Dice(12);
        return new HouseDraft().Add(HouseSlot.Clay,
            Yard.Fence(34, 92, 2.25f, 8),
            Flowers.Daisies(dice, Pink, Gold).Scale(0.75f).At(58, 1.72f),
            Flowers.Lavender(dice, Lilac).Scale(0.7f).At(-52, 2.1f),
            Yard.Pumpkin().At(-31, 2.05f),
            Yard.Toadstool(Coral).Scale(1.3f).Turn(8, 0, 0).At(120, 1.6f),
            Greenery.Tuft(dice, 5, 0.6f, DeepGreen, Lime).At(190, 1.45f));
    }

    private static Vector3 Warp(Vector3 point)
    {
        var outward = new Vector2(point.X, point.Z).LengthSquared() / (CapRadius * CapRadius);
        var wave = 0.07f * MathF.Sin(5 * MathF.Atan2(point.Z, point.X)) * outward * outward;
        // Squared below, this makes a sixth power of the height, so the bell stays straight low
        // down and bends at the tip. The tip, at 2.35, shifts by the full 0.75 towards -x; a point
        // halfway up shifts by about 0.01.
        var nod = MathF.Pow(MathF.Max(point.Y, 0) / CapHeight, 3);
        // The last term in the height tips the top over as it shifts: points on the -x side sink
        // and those on the +x side rise.
        return point + new Vector3(-0.75f * nod * nod, wave + 0.15f * point.Z + 0.7f * nod * nod * point.X, 0);
    }

    /// <summary>
    /// The window is mounted while the room still stands at the origin, because Mount turns about
    /// the axis there. Shape moves the finished room.
    /// </summary>
    private HouseDraft SideRoom() => SideWall.Build(14).Add(
        Cap.Build(18).Scale(0.55f).Turn(0, 0, 8).Move(-0.05f, 1.62f, 0),
        SideWall.Mount(Fittings.Window(0.22f), -12, 0.95f));
}
