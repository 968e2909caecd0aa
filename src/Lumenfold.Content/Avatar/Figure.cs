using Lumenfold.Content.Fields;
using Lumenfold.Content.Modelling;

namespace Lumenfold.Content.Avatar;

/// <summary>The bare avatar: its skin, its face, and the plain romper that stands for its body.</summary>
public static class Figure
{
    // Thinner than any garment, so that all of them cover it.
    private const float RomperEase = 0.008f;
    private const float RomperHem = 0.385f;
    private const float RomperSleeve = 0.05f;

    // Shade on skin is warm; the world's cool shade would make it look bruised.
    private static readonly Color Flush = Color.Hex(0xF0B0A4);

    private static readonly Lazy<MeshDraft> HeadSkin = new(SculptHead);

    public static Piece Head => new(HeadSkin.Value.Copy(), Colorway.Default.HeadFinish, Weightings.Head);

    private static Field RomperRoom => Field.HalfSpace(Skeleton.AlongArm(RomperSleeve), Skeleton.ArmDirection)
        .Add(BodyShape.Trunk.Grow(0.02f)).Mirror().Intersect(Field.Above(RomperHem));

    /// <summary>What outfits hide. There is no skin under it, so an outfit must cover all of it.</summary>
    public static Piece Romper()
    {
        var romper = BodyShape.Whole.Grow(RomperEase).Intersect(RomperRoom, 0.012f);
        var inside = BodyShape.Whole.Grow(-0.006f).Add(HeadShape.Skull.Grow(-0.03f));
        var draft = romper.ToDraft(760, 0.01f, inside, Weightings.JointsPassed);
        return new Piece(draft.ShadeNear(HeadShape.Skull, 0.14f, 0.6f), Colorway.Default.BodyFinish, Weightings.Body);
    }

    public static Piece Limbs()
    {
        var neighbours = BodyShape.Whole.Add(HeadShape.Skull);
        var skin = BodyShape.Whole.ToDraft(1150, 0.011f, RomperRoom.Grow(-0.04f), Weightings.JointsPassed)
            .Paint((point, normal, color) => Color.Lerp(color, Flush, neighbours.Occlusion(point, normal, 0.1f)));
        return new Piece(skin.Dip(Swatch.Skin), Colorway.Default.HeadFinish, Weightings.Body);
    }

    public static Piece Mouth => new(MouthForm.Neutral.Draw(), Colorway.Default.HeadFinish, Weightings.Head);

    public static Piece Eye(EyeForm form, int side) =>
        new(form.Draw(side), Colorway.Default.HeadFinish, Weightings.Rigid(EyeBone(side)));

    public static string EyeBone(int side) => side > 0 ? "EyeBall_R" : "EyeBall_L";

    private static MeshDraft SculptHead()
    {
        var skull = HeadShape.Skull.ToDraft(1100, 0.014f);
        for (var vertex = 0; vertex < skull.VertexCount; vertex++)
            skull.Normals[vertex] = HeadShape.Flattering(skull.Normals[vertex]);

        var ears = HeadShape.Ears.ToDraft(220, 0.008f, HeadShape.Skull.Grow(-0.01f))
            .Paint((point, normal, _) =>
                Color.Lerp(Color.White, Flush, 0.2f + 2 * HeadShape.Ears.Occlusion(point, normal, 0.05f)));
        var nose = Shapes.Ball(1, 10).Scale(0.021f, 0.015f, 0.014f).Move(HeadShape.OnFace(new Vector2(0, 1.272f)))
            .Paint(Color.Lerp(Color.White, Flush, 0.55f));
        return MeshDraft.Join(skull, ears, nose).Dip(Swatch.Skin);
    }
}
