using Lumenfold.Content.Fields;
using Lumenfold.Content.Modelling;
using Lumenfold.Content.Wardrobe.Crafting;

namespace Lumenfold.Content.Avatar;

/// <summary>The bare avatar: its skin, its face, and the plain romper that stands for its body.</summary>
public static class Figure
{
    // With no skin to cover, it can give way to garments, which crease when the avatar sits.
    private const float RomperEase = -0.006f;
    private const float RomperHem = 0.35f;
    private const float RomperSleeve = 0.13f;
    private const float RomperOverlap = 0.035f;

    // Shade on skin is warm; the world's cool shade would make it look bruised.
    private static readonly Color Flush = Color.Hex(0xF0B0A4);

    // Multiplies whatever colour the romper is given.
    private static readonly Color Trim = Color.Hex(0xF2D2C8);

    private static readonly Lazy<MeshDraft> HeadSkin = new(SculptHead);

    public static AvatarPiece Head => new(HeadSkin.Value.Copy(), Colorway.Default.HeadFinish, Weightings.Head);

    /// <summary>What outfits hide. There is no skin under it, so an outfit must cover all of it.</summary>
    public static AvatarPiece[] Romper()
    {
        var trunk = BodyShape.Trunk.Grow(RomperEase);
        var suit = Tailoring.Parted(trunk).Intersect(Field.Above(RomperHem), 0.012f)
            .ToDraft(480, 0.01f, trunk.Grow(-0.01f), Weightings.LegJoints);

        // Lit as if it hung loose, it shows no crease between the belly and the thighs.
        var loose = BodyShape.Torso.Add(BodyShape.Legs, 0.25f);
        for (var vertex = 0; vertex < suit.VertexCount; vertex++)
            suit.Normals[vertex] = loose.NormalAt(suit.Positions[vertex]);

        // Bands hide the ragged line where coarse cloth meets coarse skin.
        var hem = Tailoring.Band(
            BodyShape.Legs.Grow(-0.002f), Skeleton.RightHip with { Y = RomperHem + 0.01f }, Vector3.UnitY, 0.044f, 0.012f, 12, 4);
        var collar = Tailoring.Band(trunk, new(0, Tailoring.Neckline, 0), Vector3.UnitY, 0.04f, 0.014f, 12, 4);
        var sleeve = Shapes
            .Lathe(10, (0, -0.07f), (0.05f, -0.052f), (0.083f, 0.008f), (0.09f, RomperSleeve - 0.03f),
                (0.094f, RomperSleeve - 0.026f), (0.092f, RomperSleeve), (0.06f, RomperSleeve))
            .Paint(point => point.Y > RomperSleeve - 0.028f ? Trim : Color.White)
            .Turn(90, 0, 0).Face(Skeleton.RightShoulder, Skeleton.ArmDirection);
        var finish = Colorway.Default.BodyFinish;
        return
        [
            new(suit.Append(hem.OnBothLegs(0.018f).Append(collar).Paint(Trim)), finish, Weightings.Trunk),
            new(sleeve.WithMirror(), finish, Weightings.Sleeve),
        ];
    }

    /// <summary>Arms and legs, which end a little way inside the romper.</summary>
    public static AvatarPiece[] Limbs()
    {
        var arms = BodyShape.Arms.Add(BodyShape.Hands, 0.03f);
        var neighbours = BodyShape.Lower.Add(arms);
        var legs = BodyShape.Lower.Displace(
            point => -0.02f * float.SmoothStep(RomperHem - 0.05f, RomperHem + 0.03f, point.Y), 0);
        var inSleeves = Field.HalfSpace(Skeleton.AlongArm(RomperSleeve - RomperOverlap), Skeleton.ArmDirection).Mirror();
        return
        [
            Skin(arms.ToDraft(620, 0.011f, inSleeves, Weightings.ArmJoints), Weightings.Sleeve),
            Skin(legs.ToDraft(500, 0.011f, Field.Above(RomperHem + RomperOverlap), Weightings.LegJoints), Weightings.Trunk),
        ];

        AvatarPiece Skin(MeshDraft limbs, Weighting weighting)
        {
            limbs.Paint((point, normal, color) => Color.Lerp(color, Flush, neighbours.Occlusion(point, normal, 0.1f)));
            return new AvatarPiece(limbs.Dip(Swatch.Skin), Colorway.Default.HeadFinish, weighting);
        }
    }

    public static AvatarPiece Mouth => new(MouthForm.Neutral.Draw(), Colorway.Default.HeadFinish, Weightings.Head);

    public static AvatarPiece Eye(EyeForm form, int side) =>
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
