/*
 * Stores trees of scene objects as binary glTF and checks what comes back. Most tests build a
 * detached tree, send it through RoundTrip or Encode, and compare an instance of the resulting
 * template with the tree it came from; the rest clone live objects or load a scene written into
 * the game's content. Gadget is the probe component: its members cover the kinds of value to be
 * stored, and its StateAtWake shows how much of an object was in place when it woke. All tests
 * rely on the AssetWorld made before them and disposed after them.
 */
using System.Text;
using Lumenfold.Engine.Animation;
using Lumenfold.Engine.Assets;
using Lumenfold.Engine.Assets.Format;
using Lumenfold.Engine.Assets.Format.Values;
using Lumenfold.Engine.Graphics;
using SharpGLTF.Schema2;
using Material = Lumenfold.Engine.Graphics.Material;

namespace Lumenfold.Engine.Tests.Assets;

public sealed class TemplateTests : IDisposable
{
    /// <summary>
    /// xUnit constructs the class anew for each test, so no objects, scenes or content carry over
    /// from one test to the next.
    /// </summary>
    private readonly AssetWorld game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void An_instance_has_the_authored_values_and_its_references_lead_into_itself()
    {
        var root = SceneObject.Detached("Machine");
        var arm = root.CreateChild("Arm");
        (arm.Layer, arm.Tag) = (Layers.Player, "Tool");
        arm.SetActive(false);
        // A first Gadget on the arm makes Partner the second one there, so a reference stored by
        // type alone would lead to the wrong component.
        arm.Add<Gadget>();
        // The values are ones a plain JSON number would spoil: JSON has no infinity, and
        // long.MaxValue - 1 needs more digits than a double holds. The steps nest, and one of them
        // refers to the arm from inside a list.
        var gadget = root.Add(new Gadget
        {
            Speed = float.PositiveInfinity,
            Id = long.MaxValue - 1,
            Title = null,
            Day = DayOfWeek.Friday,
            Tint = Color.Clear,
            Samples = [.. Enumerable.Range(0, 40).Select(i => i / 3f)],
            Steps = [new("一", Vector3.One, arm.Transform, [new("二", Vector3.UnitZ, null, [])])],
            Anchors = { ["arm"] = arm.Transform },
            Partner = arm.Add(new Gadget { Enabled = false }),
            Target = arm,
            Spawn = new Template(SceneObject.Detached("Spark")),
            Extra = new AnimationClip("Wave", [AnimationTrack.Scale("Arm", [0, 2], [Vector3.One, Vector3.Zero])], loop: true),
            Pokes = 9,
        });
        // Secret is reachable only through this call, yet has to be stored; Pokes, set to 9 above,
        // has to come back as 0.
        gadget.Whisper(7);

        var template = game.RoundTrip(root);
        var instance = template.Instantiate();
        var copy = instance.Get<Gadget>()!;
        var copiedArm = instance.Find("Arm")!;

        Assert.Equal("Machine(Clone)", instance.Name);
        Assert.Equal((Layers.Player, "Tool", false), (copiedArm.Layer, copiedArm.Tag, copiedArm.IsActiveSelf));
        Assert.Equal(
            (gadget.Speed, gadget.Id, null, gadget.Day, Color.Clear), (copy.Speed, copy.Id, copy.Title, copy.Day, copy.Tint));
        Assert.Equal((7, 0), (copy.Secret, copy.Pokes));
        Assert.Equal(gadget.Samples, copy.Samples);
        // The expected step borrows the copy's own inner list, which leaves only the name, the
        // vector and the null to be compared.
        Assert.Equal(new Gadget.Step("二", Vector3.UnitZ, null, copy.Steps[0].Next[0].Next), copy.Steps[0].Next[0]);
        // A reference in a list element, one in a dictionary and one to an object must all lead to
        // the copied arm, not to the arm of the authored tree.
        Assert.All(
            [copy.Steps[0].Looks, copy.Anchors["arm"], copy.Target!.Transform], found => Assert.Same(copiedArm.Transform, found));
        Assert.Same(copiedArm.Components[1], copy.Partner);
        Assert.False(copy.Partner!.Enabled);
        Assert.Equal("Spark(Clone)", copy.Spawn!.Instantiate().Name);
        Assert.True(copy.Extra is AnimationClip { Name: "Wave", Loop: true, Length: 2, Tracks: [{ Path: "Arm", Width: 3 }] });

        // Changing one instance must not reach the template: the next instance still starts with
        // sample 0 / 3 = 0 and has its one step, which fails if instances share the array or the
        // list.
        copy.Samples[0] = 99;
        copy.Steps.Clear();
        Assert.True(template.Instantiate().Get<Gadget>() is { Samples: [0, ..], Steps.Count: 1 });
    }

    [Fact]
    public void A_skinned_mesh_comes_back_as_it_was_and_is_shared_by_all_instances()
    {
        var root = AssetWorld.Figure();
        var original = root.GetInChildren<SkinnedMeshRenderer>()!.Mesh!;
        var template = game.RoundTrip(root);
        var instance = template.Instantiate();
        var renderer = instance.GetInChildren<SkinnedMeshRenderer>()!;
        var mesh = renderer.Mesh!;

        // Positions, triangles, texture coordinates and skin must match exactly, while the normals
        // and colours below may differ by a rounding error.
        Assert.Equal(original.Positions, mesh.Positions);
        Assert.Equal(original.SubMeshes, mesh.SubMeshes);
        Assert.Equal(original.Uvs, mesh.Uvs);
        Assert.Equal(original.Skin, mesh.Skin);
        Assert.Equal(original.BlendShapes[0].Offsets, mesh.BlendShapes.Single(shape => shape.Name == "Smile").Offsets);
        Assert.All(original.Normals.Zip(mesh.Normals), pair => Assert.True(Vector3.Distance(pair.First, pair.Second) < 1e-6f));
        Assert.All(
            original.Colors.Zip(mesh.Colors),
            pair => Assert.True((pair.First.ToVector() - pair.Second.ToVector()).Length() < 1e-5f));
        // In the rest pose a bone's matrix and its bind pose cancel out, so the skin matrix has to
        // leave the point (1, 1, 1) where it is.
        Assert.True(Vector3.Distance(Vector3.One, Vector3.Transform(Vector3.One, renderer.SkinMatrix(1))) < 1e-5f);
        Assert.Same(instance.Find("Hip/Knee")!.Transform, renderer.Bones[1]);

        var material = Assert.Single(renderer.SharedMaterials.Distinct());
        Assert.Equal((BlendMode.Cutout, 0.25f), (material.Blend, material.Properties.GetFloat(ShaderProperty.Gloss)));
        // Two RGBA pixels; the second has alpha 128 and must keep its colour 4, 5, 6 unscaled by
        // it.
        Assert.Equal([1, 2, 3, 255, 4, 5, 6, 128], material.Texture!.Pixels.ToArray());
        Assert.True(material.Texture.Repeats);
        Assert.Same(mesh, template.Instantiate().GetInChildren<Renderer>()!.Mesh);
    }

    [Fact]
    public void Another_reader_accepts_the_file_and_sees_it_right_handed()
    {
        // SharpGLTF reads the bytes independently of the engine's own reader, so a mistake that
        // the writer and reader share can't hide here.
        var bytes = AssetWorld.Encode(AssetWorld.Figure());
        var model = ModelRoot.ParseGLB(bytes);
        var body = model.LogicalNodes.Single(node => node.Name == "Body");

        // Encoding an equal figure a second time must give the same bytes, so the output may not
        // depend on hash order or object identity.
        Assert.Equal(AssetWorld.Encode(AssetWorld.Figure()), bytes);
        // glTF is right-handed, so X is negated on the way out. Mirroring one axis also turns
        // triangles inside out, which is why the second and third corners trade places, giving 0,
        // 2, 1.
        Assert.Equal(new Vector3(-1, 0, 0), body.Mesh.Primitives[0].GetVertexAccessor("POSITION").AsVector3Array()[0]);
        Assert.Equal([0u, 2u, 1u], body.Mesh.Primitives[0].GetIndices());
        Assert.Equal(new Vector3(-0.5f, 1, 2), body.Skin.Joints[1].WorldMatrix.Translation);
    }

    [Fact]
    public void Only_values_that_differ_from_the_defaults_are_stored()
    {
        var root = SceneObject.Detached("Plain");
        root.Add(new Gadget { Id = 5 });

        // Only Id was set, so it must be the sole member written; as a long it is written as a
        // string.
        Assert.Contains("\"members\":{\"Id\":\"5\"}", Encoding.UTF8.GetString(AssetWorld.Encode(root)));
    }

    [Fact]
    public void A_reference_that_leaves_the_template_is_refused_with_its_place()
    {
        var root = SceneObject.Detached("Leaky");
        root.CreateChild("Part").Add(new Gadget { Target = SceneObject.Detached("Stranger") });

        var failure = Assert.Throws<InvalidOperationException>(() => AssetWorld.Encode(root));
        // The pattern wants the component, the path of its object and the stranger's name, in that
        // order, so that an author can find the bad reference.
        Assert.Matches("Gadget on Leaky/Part.*Stranger", failure.Message);
    }

    [Fact]
    public void A_clone_of_a_live_object_wakes_complete_and_in_place_and_keeps_outside_references()
    {
        var parent = new SceneObject("Parent").Transform;
        // A parent both moved and turned makes world and local poses differ, so mixing them up
        // shows in the numbers below.
        parent.SetPose(new Vector3(10, 0, 0), Quaternion.CreateFromYawPitchRoll(1, 0, 0));
        var original = new SceneObject("Cell");
        original.Transform.Position = Vector3.UnitX;
        original.Add(new Gadget { Speed = 8, Target = parent.Object, Paint = new Material() });

        var placed = original.Clone(new Vector3(4, 0, 0), Quaternion.Identity, parent).Get<Gadget>()!;

        // The state holds name, Speed and world X as they were on waking. X is 4 although the
        // parent stands at 10, so the pose given to Clone is a world pose, applied before the
        // component wakes.
        Assert.Equal("Cell(Clone) 8 4", placed.StateAtWake);
        // Unlike Encode, which refuses a reference out of the tree, Clone keeps it and shares the
        // material as well.
        Assert.Same(parent.Object, placed.Target);
        Assert.Same(original.Get<Gadget>()!.Paint, placed.Paint);
        // With a parent alone the local position (1, 0, 0) is kept; with keepWorldPose the world X
        // of 1 is kept instead.
        Assert.Equal(Vector3.UnitX, original.Clone(parent).Transform.LocalPosition);
        Assert.Equal("Cell(Clone) 8 1", original.Clone(parent, keepWorldPose: true).Get<Gadget>()!.StateAtWake);
    }

    [Fact]
    public void A_scene_is_all_there_before_it_wakes_and_replaces_or_joins_the_others()
    {
        var first = SceneObject.Detached("First");
        first.Add<Gadget>();
        game.Put("Scenes/Main.glb", TemplateWriter.Write(Template.OfScene("Main", [first, SceneObject.Detached("Last")])).Bytes);
        var old = new SceneObject("Old");

        var scene = game.Resources.LoadScene("Scenes/Main")!;
        // The first load replaces what was there, destroying Old. This additive one must leave the
        // first scene loaded, even under the same name.
        game.Resources.LoadScene("Scenes/Main", SceneLoadMode.Additive);

        Assert.False(old.IsAlive);
        // Speed was left at its default, 3, and X is 0. The trailing "Last" shows that the second
        // root already existed when the first one woke.
        Assert.Equal("First 3 0 Last", scene.Roots.First().Get<Gadget>()!.StateAtWake);
        Assert.Equal(["Main", "Main"], game.World.Scenes.Loaded.Select(loaded => loaded.Name));
    }

    [Fact]
    public void Every_component_of_the_engine_can_be_stored_and_cloned()
    {
        var root = SceneObject.Detached("Everything");
        // Reflection finds the component types, so a new component in the engine is covered
        // without a change here, and fails here if it can't be stored.
        var types = typeof(Component).Assembly.GetTypes()
            .Where(type => type.IsSubclassOf(typeof(Component)) && !type.IsAbstract)
            .ToList();
        foreach (var type in types)
        {
            root.Add((Component)StoredType.Of(type).Create());
            Assert.Equal(TypeShape.Of(type), TypeShape.Of(type));
        }

        // Comparing type sequences also checks that the components keep their order.
        Assert.Equal(types, game.RoundTrip(root).Root.CloneDetached().Components.Select(component => component.GetType()));
    }
}
