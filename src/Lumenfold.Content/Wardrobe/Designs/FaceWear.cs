/*
 * Builds eyewear, a moustache and a plaster as meshes in head coordinates, with x = 0 down the
 * middle of the face and positive z to the front. Both pairs of glasses pass through Spectacles,
 * which makes one half of a frame and mirrors it, while OverEye places rim and lens alike. The
 * moustache and plaster are shaped near the origin and then laid on the face through HeadShape.
 */
using Lumenfold.Content.Avatar;
using Lumenfold.Content.Modelling;
using Lumenfold.Content.Wardrobe.Crafting;
using static Lumenfold.Content.Wardrobe.Crafting.Tailoring;

namespace Lumenfold.Content.Wardrobe.Designs;

/// <summary>Glasses and other things worn on the face.</summary>
internal static class FaceWear
{
    private static readonly Vector3 Lens = new(0.195f, 1.345f, 0.445f);

    public static Design RoundGlasses() =>
        new(Spectacles(Drawing.Oval(0.15f, 0.142f, 22), 0.012f, Color.Hex(0xB9783F))) { CastsShadows = false };

    public static Design HeartShades()
    {
        var heart = Outlines.Heart(0.32f, 24);
        var lenses = OverEye(Drawing.Fill(heart)).WithMirror().Paint(Palette.Rose.WithAlpha(0.42f));
        // The lenses are a piece of their own because sheerness belongs to the finish, and the
        // frame must stay opaque.
        return new Design(
            Spectacles(heart, 0.016f, Palette.Rose),
            new AvatarPiece(lenses, new Finish("lens", 0.8f) { IsSheer = true }, Weightings.Head)) { CastsShadows = false };
    }

    public static Design Moustache()
    {
        // The power 0.55 pulls the thick part towards the nose: Girth's halfway value is already
        // reached at t = 0.28, as 0.28^0.55 is about 0.5.
        var half = Tubes.Along(
            Spline.Through(
                3, new(0.018f, 0, 0), new(0.065f, -0.012f, -0.004f), new(0.115f, -0.012f, -0.014f), new(0.148f, 0.02f, -0.022f)),
            t => 0.007f + 0.02f * HairSculpting.Girth(MathF.Pow(t, 0.55f), 0.4f, 0), 8);
        return new Design(Carried(Skeleton.Head, half.WithMirror().Move(HeadShape.OnFace(new Vector2(0, 1.252f), 0.016f))
            .Clay(Color.Hex(0x6B4436))));
    }

    public static Design Plaster()
    {
        var strip = Drawing.Stroke(6, t => new Vector2((t - 0.5f) * 0.105f, 0), _ => 0.056f).Paint(Palette.Gold)
            .Move(0, 0, 0.02f);
        // The pad lies 0.003 in front of the strip, so the two flat faces do not coincide.
        var pad = Drawing.Fill(Outlines.RoundedRectangle(0.055f, 0.042f, 0.01f)).Paint(Palette.Cream).Move(0, 0, 0.023f);
        var plaster = HeadShape.OnFace(strip.Append(pad).Turn(0, 0, 9).Move(0, 1.3f, 0));
        var sticker = Trinkets.Star(0.042f, Palette.Sky).On(HeadShape.Skull, new(0, 1.17f, 0), Towards(-40), 0.012f);
        return new Design(Carried(Skeleton.Head, plaster, sticker)) { CastsShadows = false };
    }

    /// <summary>
    /// Turning comes before moving, so the shape pivots on its own middle. A rim point 0.15 to the
    /// side lands near x = 0.34, z = 0.406, where the temple begins.
    /// </summary>
    private static MeshDraft OverEye(MeshDraft flat) => flat.Turn(0, 15, 0).Move(Lens);

    private static AvatarPiece Spectacles(Vector2[] outline, float wire, Color color)
    {
        // The first corner is repeated at the end to close the rim. The bridge starts at x = 0, so
        // its mirrored half meets it there.
        var rim = Tubes.Along([.. outline.Append(outline[0]).Select(corner => new Vector3(corner, 0))], wire, 5);
        var bridge = Tubes.Along([new(0, 1.385f, 0.488f), new(0.03f, 1.381f, 0.487f), new(0.058f, 1.37f, 0.482f)], wire, 4);
        var temple = Tubes.Along(
            [new(0.335f, 1.37f, 0.405f), new(0.43f, 1.38f, 0.27f), new(0.485f, 1.39f, 0.1f), new(0.48f, 1.39f, -0.02f)], wire, 4);
        return Carried(Skeleton.Head, MeshDraft.Join(OverEye(rim), bridge, temple).WithMirror().Paint(color)).Polished();
    }
}
