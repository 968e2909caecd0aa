/*
 * Builds a snowman, a pair of gifts and a lantern on a crook from simple solids that overlap
 * instead of being cut to fit. The lantern is a PropModel, so its red globe can be lit apart from
 * the pole; the others are single meshes.
 */
using Lumenfold.Content.Modelling;
using static Lumenfold.Content.Modelling.Palette;

namespace Lumenfold.Content.Planet.Props;

/// <summary>The red and gold ornaments of the festive planet.</summary>
internal static class Festive
{
    /// <summary>
    /// The scarf at y = 0.74 hides the seam where the two balls overlap, between 0.65 and 0.8. The
    /// nose is a cone made upright, so it is turned to point along +z.
    /// </summary>
    public static MeshDraft Snowman() => MeshDraft.Join(
        Shapes.Ball(0.46f, 12).Clay(Snow).Move(0, 0.34f, 0),
        Shapes.Ball(0.33f, 12).Clay(Snow).Move(0, 0.98f, 0),
        Shapes.Torus(0.26f, 0.085f, 10, 5).Paint(Red).Move(0, 0.74f, 0),
        Shapes.Lathe(10, (0.29f, 1.14f), (0.27f, 1.28f), (0.08f, 1.55f), (0, 1.58f)).Clay(Red),
        Shapes.Ball(0.09f, 6).Paint(Snow).Move(0, 1.6f, 0),
        Shapes.Lathe(5, (0.055f, 0), (0, 0.24f)).Paint(Orange).Turn(90, 0, 0).Move(0, 0.96f, 0.3f),
        Animals.Eyes(0.12f, 1.04f, 0.295f));

    public static MeshDraft Gifts() =>
        Gift(0.56f, Red, Gold).Move(-0.12f, 0, 0).Append(Gift(0.34f, Gold, Red).Turn(0, 30, 0).Move(0.36f, 0, 0.2f));

    public static PropModel RedLantern()
    {
        // The crook bends forward from z = -0.2 to 0.4, and the gold fittings and the globe must
        // share that last z to hang from its tip.
        Vector3[] crook = [new(0, -0.2f, -0.2f), new(0, 1.7f, -0.2f), new(0, 2.25f, 0.05f), new(0, 2.15f, 0.4f)];
        var body = MeshDraft.Join(
            Tubes.Along(Spline.Through(2, crook), _ => 0.055f, 5, closed: false).Clay(Bark),
            Shapes.Lathe(6, (0, 1.1f), (0.07f, 1.12f), (0.02f, 1.42f), (0.16f, 1.46f), (0.16f, 2.08f), (0, 2.16f))
                .Paint(Gold).Move(0, 0, 0.4f));
        // The flattened globe reaches from about 1.47 to 2.07, just between the gold collars at
        // 1.46 and 2.08.
        return new PropModel(body) { Lights = Shapes.Ball(0.38f, 10).Scale(1, 0.8f, 1).Clay(Red).Move(0, 1.77f, 0.4f) };
    }

    /// <summary>
    /// Modelled around a box of side 1 and scaled last, so ribbon, bow and sunken foot keep their
    /// proportions at any size. The ribbons are 1.05 long, which lets them stand 0.025 proud of the
    /// paper.
    /// </summary>
    private static MeshDraft Gift(float size, Color paper, Color ribbon) => MeshDraft.Join(
        Blocks.Box(1, 1, 1, 0.1f, 1).Clay(paper),
        Blocks.Box(0.22f, 1.05f, 1.05f, 0.08f, 1).Paint(ribbon).Append(Blocks.Box(1.05f, 1.05f, 0.22f, 0.08f, 1).Paint(ribbon)),
        Shapes.Ball(0.17f, 6).Paint(ribbon).Move(0.15f, 0.62f, 0).WithMirror()).Move(0, 0.42f, 0).Scale(size);
}
