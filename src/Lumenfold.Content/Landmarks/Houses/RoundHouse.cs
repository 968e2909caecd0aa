/*
 * Describes the wide cottage to HouseModel, whose Build calls Shape, adds the chimney and makes
 * the scene object. Shape starts from the lathed wall and adds the cap, the fittings and the
 * garden, all measured from the middle of the house at ground level, with the front towards +z.
 * The wall's profile also places the windows, through Stalk.Mount, so they follow when its shape
 * changes, while the door, dormer and lantern have places of their own.
 */
using Lumenfold.Content.Modelling;
using Lumenfold.Content.Planet.Geography;
using Lumenfold.Content.Planet.Props;
using static Lumenfold.Content.Modelling.Palette;

namespace Lumenfold.Content.Landmarks.Houses;

/// <summary>A plump cottage under a wide cap, whose brim lifts over the door.</summary>
internal sealed class RoundHouse : HouseModel
{
    private const float Eaves = 2.35f;
    private const float CapRadius = 2.25f;

    /// <summary>
    /// Begins 0.15 under the ground and ends at 2.75, above Eaves, so that both ends are buried.
    /// Mount looks 0.15 above a fitting's height, so nothing can be mounted above about 2.6.
    /// </summary>
    private static readonly Stalk Wall = new(new Profile(4, (1.3f, -0.15f), (1.5f, 0.55f), (1.42f, 1.5f), (1.1f, 2.75f)));

    public override int Id => Sites.RoundHouseId;

    public override string Location => Sites.RoundHouseLocation;

    public override Cap Cap { get; } = new(
        new Profile(3, (0, 2.4f), (0.85f, 2.22f), (1.68f, 1.5f), (2.22f, 0.48f), (2.18f, 0.08f), (1.9f, 0.03f)), Warp, 0.37f);

    /// <summary>
    /// The order matters: the first skin is the template's and the table's default, and each skin's
    /// place numbers its cap picture.
    /// </summary>
    public override IReadOnlyList<HouseSkin> Skins { get; } =
    [
        new(Color.Hex(0xFF9078), Color.Hex(0xF85F64), Outlines.Polar(32, _ => 0.95f), Cream, Cream, Teal),
        new(Pink, Rose, Outlines.Heart(2, 40), Snow, Color.Hex(0xFFF0EE), Color.Hex(0xC4A4F8)) { Border = Cream },
        new(Color.Hex(0x94B4FF), Color.Hex(0x7480EA), Outlines.Star(5, 1.1f, 0.6f, 8), Butter, Color.Hex(0xF4F0FF), Orange)
        {
            Border = Butter,
        },
    ];

    /// <summary>
    /// Counted from the ground, 1.6 above Eaves, so it has to be moved by hand when the cap is
    /// raised.
    /// </summary>
    protected override Vector3 ChimneyFoot => new(-1.45f, 3.95f, 0.1f);

    protected override Vector3 CameraPlace => new(0.7f, 3, 9);

    /// <summary>
    /// The tap capsule built from this reaches from 2 below the ground to the top of the cap, which
    /// gives it its full width at ground level.
    /// </summary>
    protected override float TapRadius => 2;

    /// <summary>
    /// A Turn after a Move swings the piece round the house, as with the dormer and lantern; the
    /// mailbox turns first, and so spins on its own spot.
    /// </summary>
    protected override HouseDraft Shape() => Wall.Build(36).Add(
        Cap.Build(40).Move(0, Eaves, 0),
        Fittings.Door().Move(0, 0, 1.47f),
        Fittings.Dormer(0.3f).Move(0, 3.75f, 2.14f).Turn(0, 28, 0),
        Wall.Mount(Fittings.FloweryWindow(0.25f, Rose), 47, 1.5f),
        Wall.Mount(Fittings.FloweryWindow(0.25f, Lilac), -47, 1.5f),
        Wall.Mount(Fittings.Window(0.34f), 140, 1.3f),
        Wall.Mount(Fittings.Window(0.34f), -140, 1.3f),
        Fittings.Lantern().Move(0, Eaves + 0.22f, 2.02f).Turn(0, -62, 0),
        Yard.Mailbox().Turn(0, -25, 0).Move(1.25f, -0.12f, 2.15f),
        Garden());

    private static HouseDraft Garden()
    {
        // The cushion, tulips and tuft draw from the same dice in turn, so reordering them can
        // change how they look.
        var dice = new Dice(11);
        return new HouseDraft().Add(HouseSlot.Clay,
            Yard.Fence(-40, -88, 2.4f, 7),
            Yard.Fence(52, 88, 2.4f, 6),
            Flowers.Cushion(dice, Pink).Scale(0.85f).At(-52, 1.85f),
            Flowers.Tulips(dice, Butter, Coral).Scale(0.75f).At(62, 1.92f),
            Yard.Toadstool(Coral).Turn(0, 0, 8).At(-29, 2.4f),
            Yard.Toadstool(Gold).Scale(1.5f).Turn(10, 0, 0).At(130, 1.85f),
            Yard.Pumpkin().At(-115, 1.9f),
            Greenery.Tuft(dice, 5, 0.6f, DeepGreen, Lime).At(180, 1.65f));
    }

    private static Vector3 Warp(Vector3 point)
    {
        // The squared distance from the axis, 0 in the middle and 1 at CapRadius. Squared again
        // below, it keeps the five waves near the rim.
        var outward = new Vector2(point.X, point.Z).LengthSquared() / (CapRadius * CapRadius);
        var wave = 0.06f * MathF.Sin(5 * MathF.Atan2(point.Z, point.X)) * outward * outward;
        // Only the front half lifts, and the cube holds that to the brim: 0.36 at z = 2.25, but
        // 0.045 halfway out. With wave and tilt the front rim rises by 0.06 + 0.36 + 0.2025, about
        // 0.62, while the back rim sinks by about 0.26.
        var lift = 0.36f * MathF.Pow(MathF.Max(point.Z, 0) / CapRadius, 3);
        return point + Vector3.UnitY * (wave + lift + 0.09f * point.Z - 0.03f * point.X);
    }
}
