/*
 * Cuts legged bottoms from the body's shape and hangs skirts on chains, closing each with a
 * waistband. Worn joins plain parts into one piece that follows the trunk. A skirt's cloth is a
 * piece of its own, weighted to the skirt's chains, so the design has to carry those Chains as
 * well.
 */
using Lumenfold.Content.Avatar;
using Lumenfold.Content.Fields;
using Lumenfold.Content.Modelling;
using Lumenfold.Content.Wardrobe.Crafting;
using static Lumenfold.Content.Wardrobe.Crafting.Tailoring;

namespace Lumenfold.Content.Wardrobe.Designs;

/// <summary>Shorts, trousers and skirts.</summary>
internal static class Bottoms
{
    private static readonly Color Denim = Color.Hex(0x6E9BE0);

    public static Design Shorts()
    {
        // The leg band is centred at 0.342 and reaches 0.025 up and down, so it wraps the cut
        // edge.
        const float Hem = 0.33f;
        var shorts = Trousers(Hem);
        var pocket = Field.Box(new(0.27f, 0.46f, 0), new(0.14f, 0.11f, 0.13f), 0.03f).Mirror();
        return new Design(Worn(
            Sew(shorts.Paint(Denim), 520),
            LegBands(Hem + 0.012f).Paint(Denim.Lighter(0.55f)),
            Patch(shorts, pocket, 120, 0.012f).Paint(Denim.Lighter(0.25f)),
            Waistband(Denim.Shaded(0.4f))));
    }

    public static Design Jeans()
    {
        const float Hem = 0.17f;
        var indigo = Color.Hex(0x5672B8);
        var jeans = Trousers(Hem);
        return new Design(Worn(
            Sew(jeans.Paint(indigo), 700),
            LegBands(Hem + 0.015f, width: 0.055f).Paint(indigo.Lighter(0.6f)),
            Trinkets.Heart(0.075f, Palette.Pink).OnFront(jeans, 0.135f, 0.34f),
            Waistband(Palette.Bark)));
    }

    public static Design Bloomers()
    {
        // A puff facing inwards reaches x = 0.15 - 0.055 - 0.098 = -0.003, past the middle. That
        // is why Parted is applied again once the puffs are added.
        var puffs = Field.Ellipsoid(new(0.055f, 0, 0), new(0.098f, 0.115f, 0.085f)).Around(6, 0.015f).Move(new(0.15f, 0.425f, 0))
            .Mirror();
        return new Design(Worn(
            Sew(Parted(Trousers(0.35f).Add(puffs, 0.025f)).Paint(Palette.Orange), 760),
            LegBands(0.315f, 0.016f, 0.045f).Paint(Palette.DeepGreen),
            Waistband(Palette.DeepGreen)));
    }

    public static Design PleatedSkirt()
    {
        var skirt = new Skirt("Pleats", 0.345f, 0.125f, 14, 0.016f);
        // Cover replaces the finish and the UVs but keeps the weighting from Hang. A tile of 0.11
        // gives 8.57, rounded to 9 tiles from front to back.
        var cloth = Fabric.Gingham(Palette.Cream, Palette.Rose, 0.11f).Cover(skirt.Hang(skirt.Bell()));
        return new Design(cloth, Worn(Waistband(Palette.Rose))) { Chains = skirt.Chains };
    }

    public static Design DottedSkirt()
    {
        var skirt = new Skirt("Dots", 0.34f, 0.15f, 10, 0.012f);
        return new Design(
            Fabric.Spots(Palette.Sky, Color.White, 0.15f, new(0.13f)).Cover(skirt.Hang(skirt.Bell())),
            skirt.Hang(skirt.Frill().Paint(Color.White)),
            Worn(Waistband(Color.White))) { Chains = skirt.Chains };
    }

    // Thin enough to stay under every top.
    private static MeshDraft Waistband(Color color) =>
        Belt(BodyShape.Trunk.Grow(0.016f), Waistline - 0.01f, 0.055f, 0.017f).Paint(color);
}
