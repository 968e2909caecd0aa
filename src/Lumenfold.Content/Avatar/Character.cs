using Lumenfold.Content.Modelling;
using Lumenfold.Content.Motion;
using Lumenfold.Content.Wardrobe.Designs;
using Lumenfold.Engine.Animation;
using Lumenfold.Engine.Graphics;
using Lumenfold.Module.Avatar;

namespace Lumenfold.Content.Avatar;

/// <summary>Puts the avatar model together, with the part names by which the dressing engine finds its way.</summary>
public static class Character
{
    public const string Name = "DefaultCharacter";

    /// <summary>The object that clips move to shut the eyes, whose own blend shapes belong to the eye items.</summary>
    public const string EyeExpression = "Geometry/geo/head001/expression";

    public static SceneObject Build()
    {
        var model = SceneObject.Detached(Name);

        // Items bind to the first bone of each name, so the avatar's own must come before anything worn.
        var rig = new Rig(model.CreateChild(Skeleton.Holder), []);
        var parts = model.CreateChild("Geometry").CreateChild("geo");
        rig.Skin(parts.CreateChild("body1"), Figure.Romper());

        // The limbs belong to the head part, which no outfit hides and every colour repaints.
        var head = parts.CreateChild("head001");
        rig.Skin(head, [Figure.Head, .. Figure.Limbs()]);
        rig.Skin(parts.CreateChild("hair001"), Hairdos.Tousled().Pieces);
        rig.Skin(parts.CreateChild("cheek001"), FaceParts.Blush().Pieces).CastsShadows = false;
        rig.Skin(parts.CreateChild("brow001"), FaceParts.SoftBrows().Pieces).CastsShadows = false;

        // Only a marker: taking an eye item off destroys it, so the eyes themselves live in the head.
        parts.CreateChild("eye001");
        AddMouth(head, rig);
        AddEyes(model, head, rig);
        model.Add(new Animator { Machine = AvatarMachine.Build() });
        model.Add<CharacterAnimatorController>();
        model.SetLayerOfTree(Layers.Player);
        return model;
    }

    private static void AddMouth(SceneObject head, Rig rig)
    {
        var mouth = Figure.Mouth;
        BlendShape[] shapes = [.. MouthForm.Shapes.Select(form => Between(form.Name, mouth.Draft, form.Draw()))];
        rig.Skin(head.CreateChild("mouth"), [mouth], shapes).CastsShadows = false;
    }

    private static void AddEyes(SceneObject model, SceneObject head, Rig rig)
    {
        var left = AddEye("left", -1);
        var right = AddEye("right", 1);
        model.Add(new Blinker
        {
            Eyes = [left, right],
            SmileShape = EyeForm.Shapes.ToList().IndexOf(EyeForm.Smiling),
            Expression = head.CreateChild("expression").Transform,
        });
        model.Add(new EyeController
        {
            eye_left = left.Transform,
            eye_right = right.Transform,
            eyeBall_left = left.Transform.Parent,
            eyeBall_right = right.Transform.Parent,
            eyeBallBone_left = rig[Figure.EyeBone(-1)].Transform,
            eyeBallBone_right = rig[Figure.EyeBone(1)].Transform,
        });

        // Ball and lids are one mesh, so that a single blend shape closes both.
        SkinnedMeshRenderer AddEye(string name, int side)
        {
            var eye = Figure.Eye(EyeForm.Neutral, side);
            BlendShape[] shapes = [.. EyeForm.Shapes.Select(form => Between(form.Name, eye.Draft, form.Draw(side)))];
            var renderer = rig.Skin(head.CreateChild($"eyeBall_{name}").CreateChild($"eye_{name}"), [eye], shapes);
            renderer.CastsShadows = false;
            return renderer;
        }
    }

    private static BlendShape Between(string name, MeshDraft from, MeshDraft to) =>
        new(name, [.. to.Positions.Zip(from.Positions, Vector3.Subtract)], [.. to.Normals.Zip(from.Normals, Vector3.Subtract)]);
}
