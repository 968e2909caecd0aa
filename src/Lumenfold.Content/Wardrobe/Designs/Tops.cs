/*
 * Builds tops round a bodice field: it is sewn as the body, sleeves are set into it, and collars,
 * belts, pockets and buttons are placed on its surface. Body cloth goes through Worn and sleeves
 * through OnArms, so arms and trunk are weighted separately. A design must use the same bodice for
 * its trimmings as for its cloth, unless it wants a different surface. Heights are measured from
 * the ground and sleeve lengths along the arm.
 */
using Lumenfold.Content.Avatar;
using Lumenfold.Content.Fields;
using Lumenfold.Content.Modelling;
using Lumenfold.Content.Wardrobe.Crafting;
using static Lumenfold.Content.Wardrobe.Crafting.Tailoring;

namespace Lumenfold.Content.Wardrobe.Designs;

/// <summary>Shirts, jumpers and jackets.</summary>
internal static class Tops
{
    private const float LongSleeve = 0.385f;

    public static Design StripedTee()
    {
        const float Sleeve = 0.17f;
        var bodice = Bodice();
        var sleeves = Sleeves(Sleeve, 0.03f, 0.042f);
        // Sleeve sets both where the sleeves end and where their cuffs go, so the two can't drift
        // apart.
        return new Design(
            Fabric.Stripes(Palette.Cream, Palette.Coral, 0.1f).Cover(Worn(Sew(bodice, 520))),
            OnArms(SetIn(sleeves.Paint(Palette.Coral), 300, bodice), Cuffs(sleeves, Sleeve, 0.04f).Paint(Palette.Cream)),
            Worn(
                Collar(bodice).Paint(Palette.Coral),
                Trinkets.Star(0.06f, Palette.Gold).OnFront(bodice, -0.1f, 0.78f)));
    }

    public static Design Hoodie()
    {
        var bodice = Bodice(0.056f);
        var sleeves = Sleeves(LongSleeve, 0.036f, 0.036f);
        // The ring is turned at the origin and moved before the ellipsoid is added, because the
        // ellipsoid is already given in body coordinates. The hood is carried by the chest bone
        // and keeps its shape when the body bends.
        var hood = Field.Torus(default, 0.19f, 0.058f).Turn(14, 0, 0).Move(new(0, 1.025f, -0.015f))
            .Add(Field.Ellipsoid(new(0, 0.96f, -0.22f), new(0.18f, 0.12f, 0.085f)), 0.04f);
        // The cutout is 0.5 deep and centred at z = 0.3, so it starts at 0.05 and the pocket
        // appears on the front alone.
        var pocket = Field.Cutout([new(-0.17f, 0.63f), new(0.17f, 0.63f), new(0.11f, 0.76f), new(-0.11f, 0.76f)], 0.5f, 0.01f)
            .Move(new(0, 0, 0.3f));
        var cord = Tubes.Rod(new(0, 0.06f, 0.008f), new(0.006f, -0.04f, 0.008f), 0.009f, 4).OnFront(bodice, 0.055f, 0.89f);
        return new Design(
            Worn(
                Sew(bodice.Paint(Palette.Butter), 460),
                Patch(bodice, pocket, 110).Paint(Palette.Gold),
                Belt(bodice, TopHem + 0.015f).Paint(Palette.Gold),
                cord.WithMirror().Paint(Color.White)),
            OnArms(SetIn(sleeves.Paint(Palette.Butter), 340, bodice), Cuffs(sleeves, LongSleeve).Paint(Palette.Gold)),
            Carried(Skeleton.Chest, Sew(hood.Paint(Palette.Gold), 260, bodice)));
    }

    public static Design SailorBlouse()
    {
        var navy = Color.Hex(0x5B82D6);
        var bodice = Bodice();
        // The front part reaches back to z = -0.03 and the flap comes forward to 0.02, so they
        // overlap over the shoulders and Patch yields one unbroken collar. The capsule widens from
        // 0.015 to 0.09 as it rises and opens the neck.
        var lapels = Field.Cutout(
            [new(0, 0.8f), new(0.23f, 0.96f), new(0.2f, 1.2f), new(-0.2f, 1.2f), new(-0.23f, 0.96f)], 0.4f, 0.01f)
            .Move(new(0, 0, 0.17f)).Subtract(Field.Capsule(new(0, 0.91f, 0.2f), new(0, 1.06f, 0.13f), 0.015f, 0.09f));
        var flap = Field.Box(new(0, 1, -0.2f), new(0.38f, 0.36f, 0.44f), 0.03f);
        // The plain sleeves inside Cuffs are not sewn; they serve as a narrow form for the cuffs
        // that close the puffs.
        var sleeves = OnArms(
            SetIn(PuffSleeves.Paint(Palette.Snow), 260, bodice), Cuffs(Sleeves(0.2f, 0.014f, 0.02f), 0.185f, 0.04f).Paint(navy));
        return new Design(sleeves, Worn(
            Sew(bodice.Paint(Palette.Snow), 440),
            Patch(bodice, lapels.Add(flap), 330, 0.018f).Paint(navy),
            Belt(bodice, TopHem + 0.012f, 0.035f, 0.012f).Paint(navy),
            Trinkets.Bow(0.105f, Palette.Red).Scale(1, 1, 0.5f).OnFront(bodice, 0, 0.8f, 0.018f)));
    }

    public static Design Cardigan()
    {
        var bodice = Bodice(0.054f);
        var sleeves = Sleeves(LongSleeve - 0.02f, 0.024f, 0.052f);
        // Seven points 0.07 apart make a strip 0.42 long, so from height 0.6 it reaches about
        // 1.02. Halving its depth leaves it about 0.015 proud, and the buttons at 0.02 stand clear
        // of it.
        var placket = Tubes.Along([.. Enumerable.Range(0, 7).Select(step => new Vector3(0, step * 0.07f, 0))], 0.03f, 5)
            .Scale(1, 1, 0.5f);
        // The cuffs use a longer form than the sleeves, 0.395 against 0.365, and sit at 0.39, past
        // the end of the knitted sleeve.
        return new Design(
            Fabric.Knit(Palette.Lilac, 0.06f).Cover(Worn(Sew(bodice, 450))),
            OnArms(
                SetIn(sleeves.Paint(Palette.Lilac), 340, bodice),
                Cuffs(Sleeves(LongSleeve + 0.01f, 0.02f, 0.018f), LongSleeve + 0.005f).Paint(Palette.Cream)),
            Worn(
            [
                MeshDraft.Join(Belt(bodice, TopHem + 0.015f), Collar(bodice), placket.OnFront(bodice, 0, 0.6f))
                    .Paint(Palette.Cream),
                .. new[] { 0.68f, 0.78f, 0.88f }.Select(height =>
                    Trinkets.Button(0.021f, Palette.Rose).OnFront(bodice, 0, height, 0.02f)),
                Trinkets.Flower(0.05f, Color.White, Palette.Gold).On(bodice, new(0, 0.72f, 0), Towards(34), 0.008f),
            ]));
    }

    public static Design Puffer()
    {
        const float Quilt = 0.125f;
        // The bulge is zero at the hem and at each 0.125 above it, which makes the seams, and
        // peaks at 0.026 halfway between. The second argument repeats that peak as the bound of
        // the displacement, so change both together. The hem is cut again afterwards because the
        // displacement moves the surface there too.
        var bodice = Bodice(0.05f).Displace(point => 0.026f * MathF.Abs(float.SinPi((point.Y - TopHem) / Quilt)), 0.026f)
            .Intersect(Field.Above(TopHem), 0.02f);
        // The radii shrink towards the hand, from about 0.114 to 0.104. The plain sleeve added
        // below fills the narrow places between the puffs.
        var puffs = new[] { 0.04f, 0.17f, 0.29f }.Select(along => Field.Sphere(Skeleton.AlongArm(along), 0.116f - along * 0.04f));
        var sleeves = Field.Union(0.012f, puffs).Mirror().Add(Sleeves(0.2f, 0.026f, 0.034f));
        var zip = Tubes.Along([.. Enumerable.Range(0, 13).Select(step => new Vector3(0, step * 0.034f, 0))], 0.011f, 4);
        // The cuffs are a separate arm piece so that they stay unpolished. The collar band is laid
        // on a plain Bodice() and so does not pick up the ripples of the quilting.
        return new Design(
            Worn(Sew(bodice.Paint(Palette.Teal), 720)).Polished(),
            OnArms(SetIn(sleeves.Paint(Palette.Teal), 480, bodice)).Polished(),
            OnArms(Cuffs(Sleeves(0.4f, 0.01f, 0.012f), 0.4f).Paint(Palette.Cream)),
            Worn(
                Band(Bodice(), new(0, Neckline, 0), Vector3.UnitY, 0.085f, 0.032f, 14).Paint(Palette.Cream),
                zip.OnFront(bodice, 0, 0.585f).Paint(Palette.Cream)));
    }
}
