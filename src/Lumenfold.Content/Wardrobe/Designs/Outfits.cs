/*
 * Builds whole-body outfits by growing body fields into garments, cutting them to length and
 * sewing them into meshes. The same garment field that is sewn is also handed to patches, collars,
 * belts and buttons, which is how the trimmings come to lie on the cloth. Sleeves go through
 * OnArms, other cloth mostly through Worn, and parts that move differently become pieces of their
 * own. A skirt's chains must be passed on to the design along with its meshes.
 */
using Lumenfold.Content.Avatar;
using Lumenfold.Content.Fields;
using Lumenfold.Content.Modelling;
using Lumenfold.Content.Wardrobe.Crafting;
using static Lumenfold.Content.Wardrobe.Crafting.Tailoring;

namespace Lumenfold.Content.Wardrobe.Designs;

/// <summary>One-piece outfits. They are worn in place of the romper, so each covers all that it does.</summary>
internal static class Outfits
{
    private const float LongSleeve = 0.385f;
    private const float Ankle = 0.17f;

    /// <summary>
    /// Evaluated afresh at each use, so the designs store it in a local and build on that one
    /// field. The cut at Ankle comes last, after the torso has been blended in; the leg bands sit
    /// 0.015 above it.
    /// </summary>
    private static Field Suit =>
        Parted(BodyShape.Trunk.Grow(BottomEase)).Add(BodyShape.Torso.Grow(0.045f), 0.02f).Intersect(Field.Above(Ankle), 0.02f);

    public static Design Dinosaur()
    {
        var sleeves = Sleeves(LongSleeve);
        var suit = Suit;
        // The radius tapers from 0.16 at the body to 0.035 at the tip. The tail's first point lies
        // within the suit, so the root is hidden.
        var tail = Field.Strand(
            [new(0, 0.57f, -0.16f), new(0, 0.46f, -0.4f), new(0, 0.52f, -0.62f)], t => float.Lerp(0.16f, 0.035f, t));
        // This union just places the spikes. Suit and tail are meshed separately because the tail
        // takes the torso's weights and must not be pulled about by the legs.
        var back = suit.Add(tail, 0.05f);
        (Vector3 Inside, Vector3 Outward)[] ridge =
        [
            (new(0, 0.88f, 0), new(0, 0.2f, -1)), (new(0, 0.75f, 0), new(0, 0.1f, -1)),
            (new(0, 0.5f, -0.29f), new(0, 1, -0.6f)), (new(0, 0.46f, -0.43f), new(0, 1, -0.2f)),
            (new(0, 0.49f, -0.55f), new(0, 1, 0.1f)),
        ];
        // The profile starts at -0.02, so the foot of a spike sinks into the cloth and leaves no
        // gap on a curved surface. Each place takes a copy, since a single draft is used for the
        // whole ridge.
        var spike = Shapes.Lathe(7, (0.056f, -0.02f), (0.042f, 0.04f), (0.018f, 0.078f), (0, 0.086f)).Scale(0.65f, 1, 1)
            .Turn(90, 0, 0);
        return new Design(
            OnArms(SetIn(sleeves.Paint(Palette.Green), 320, suit), Cuffs(sleeves, LongSleeve).Paint(Palette.DeepGreen)),
            Worn(
                Sew(suit.Paint(Palette.Green), 880),
                Patch(suit, Field.Ellipsoid(new(0, 0.71f, 0.25f), new(0.17f, 0.2f, 0.25f)), 200).Paint(Palette.Cream),
                MeshDraft.Join(Collar(suit), LegBands(Ankle + 0.015f)).Paint(Palette.DeepGreen)),
            new AvatarPiece(
                Sew(tail.Paint(Palette.Green), 220, suit)
                    .Append(ridge.Select(place => spike.Copy().Clay(Palette.Gold).On(back, place.Inside, place.Outward))),
                Finish.Cloth,
                Weightings.Torso));
    }

    public static Design StrawberryDress()
    {
        var red = Color.Hex(0xFF6672);
        // Bell and frill both go through Hang, so they swing together on the skirt's chains. The
        // bodice shares the seed fabric with the bell, and the belt at 0.65 lies just above the
        // bodice's lower edge at 0.6.
        var skirt = new Skirt("Berry", 0.33f, 0.14f, 11, 0.012f) { Ease = 0.036f };
        var bodice = Bodice(0.04f, 0.6f);
        var bloomers = Trousers(0.35f, 0.012f).Intersect(Field.Below(0.49f));
        var seeds = Fabric.Spots(red, Palette.Butter, 0.15f, new(0.055f, 0.1f));
        // One leaf at the front is repeated seven times round the neck, about 51 degrees apart.
        // Patch then keeps what lies on the bodice.
        var leaves = Field.Ellipsoid(new(0, 1.02f, 0.2f), new(0.075f, 0.14f, 0.16f)).Around(7);
        return new Design(
            seeds.Cover(Worn(Sew(bodice, 380))),
            seeds.Cover(skirt.Hang(skirt.Bell())),
            skirt.Hang(skirt.Frill().Paint(Color.White)),
            OnArms(SetIn(PuffSleeves.Paint(Color.White), 260, bodice)),
            Worn(
                Patch(bodice, leaves, 380, 0.018f).Paint(Palette.DeepGreen),
                Belt(bodice, 0.65f, 0.06f).Paint(Color.White),
                Trinkets.Bow(0.16f, Color.White).On(bodice, new(0, 0.66f, 0), -Vector3.UnitZ, 0.04f),
                Sew(bloomers.Paint(red), 200))) { Chains = skirt.Chains };
    }

    public static Design Dungarees()
    {
        const float Hem = 0.3f;
        const float Sleeve = 0.17f;
        var denim = Color.Hex(0x5E93DB);
        var shirt = Bodice(0.026f, 0.6f);
        var sleeves = Sleeves(Sleeve, 0.026f, 0.04f);
        var bib = Field.Box(new(0, 0.7f, 0), new(0.29f, 0.32f, 1), 0.035f);
        var straps = Field.Box(new(0.105f, 0.95f, 0), new(0.058f, 0.5f, 1), 0.01f).Mirror();
        var overall = BodyShape.Trunk.Grow(0.042f);
        // The trunk is kept where it is below 0.67, inside the bib or inside a strap, and then cut
        // off at the hem. The bib spans 0.54 to 0.86 and the straps start at 0.7, so the three
        // regions overlap and stay connected. Bib and strap boxes are 1 deep and so cut front and
        // back alike.
        var trousers = Parted(overall).Intersect(Field.Below(0.67f).Add(bib, 0.04f).Add(straps), 0.012f)
            .Intersect(Field.Above(Hem), 0.02f);
        // The shirt's ease of 0.026 is smaller than the 0.042 of the overall, which keeps it
        // underneath. Pocket and buttons are placed on the uncut overall, whose surface is the one
        // the trousers keep.
        return new Design(
            Fabric.Stripes(Color.White, Palette.Gold, 0.075f).Cover(Worn(Sew(shirt, 380))),
            OnArms(SetIn(sleeves.Paint(Palette.Gold), 260, shirt), Cuffs(sleeves, Sleeve, 0.04f).Paint(Color.White)),
            Worn(
                trousers.ToDraft(1100, 0.008f, BodyShape.Trunk.Grow(0.012f), Weightings.LegJoints).Paint(denim),
                LegBands(Hem + 0.015f, 0.042f).Paint(denim.Lighter(0.6f)),
                Patch(overall, Field.Box(new(0, 0.72f, 0.3f), new(0.16f, 0.11f, 0.3f), 0.035f), 90).Paint(denim.Lighter(0.3f)),
                Trinkets.Button(0.026f, Palette.Gold).OnFront(overall, 0.105f, 0.83f).WithMirror()));
    }

    public static Design Spacesuit()
    {
        var suit = Suit;
        var sleeves = Sleeves(LongSleeve, 0.036f, 0.036f);
        // A tank has radius 0.085 and is later moved 0.085 sideways before mirroring, so the pair
        // touches in the middle of the back.
        var tanks = Shapes.Drum(0.085f, 0.34f, 0.06f, 10).Clay(Palette.Grey)
            .Append(Shapes.Torus(0.084f, 0.016f, 10, 4).Move(0, 0.17f, 0).Paint(Palette.Orange));
        Color[] lamps = [Palette.Coral, Palette.Butter, Palette.Teal];
        // The lamps stand 0.034 off the suit, just clear of the panel's 0.03. Their index runs
        // from 0 to 2, giving sideways positions of -0.062, 0 and 0.062.
        return new Design(
            OnArms(SetIn(sleeves.Paint(Palette.Snow), 300, suit), Cuffs(sleeves, LongSleeve, 0.065f).Paint(Palette.Orange)),
            Worn(
            [
                Sew(suit.Paint(Palette.Snow), 780),
                MeshDraft.Join(Belt(suit, 0.62f), LegBands(Ankle + 0.015f)).Paint(Palette.Orange),
                Band(suit, new(0, Neckline - 0.01f, 0), Vector3.UnitY, 0.085f, 0.045f, 16).Paint(Palette.Grey),
                Patch(suit, Field.Box(new(0, 0.79f, 0.3f), new(0.23f, 0.15f, 0.3f), 0.04f), 130, 0.03f).Paint(Palette.Violet),
                .. lamps.Select((lamp, index) =>
                    Trinkets.Button(0.025f, lamp).OnFront(suit, (index - 1) * 0.062f, 0.79f, 0.034f)),
            ]),
            Carried(Skeleton.Ribs, tanks.Move(0.085f, 0.64f, -0.29f).WithMirror()).Polished());
    }
}
