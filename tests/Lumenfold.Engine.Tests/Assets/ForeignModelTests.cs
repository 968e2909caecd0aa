/*
 * Checks that models which the engine's own template writer did not make load as templates, or are
 * refused with a reason. Export builds a full model with the SharpGLTF library, Model and
 * Triangles fill a GlbBuilder with JSON lists around one triangle, and Glb frames bare JSON by
 * hand. Each test puts such bytes into the content folder of a fresh AssetWorld, loads them by
 * name and inspects both the result and the world's log.
 */
using System.Runtime.InteropServices;
using System.Text;
using System.Text.Json.Nodes;
using Lumenfold.Engine.Animation;
using Lumenfold.Engine.Assets;
using Lumenfold.Engine.Assets.Format.Gltf;
using Lumenfold.Engine.Graphics;
using SharpGLTF.Memory;
using SharpGLTF.Schema2;

namespace Lumenfold.Engine.Tests.Assets;

public sealed class ForeignModelTests
{
    [Fact]
    public void Another_exporters_model_loads_with_its_skin_morphs_and_all_three_interpolations()
    {
        using var game = new AssetWorld();
        game.Put("Visitor.glb", Export());

        var visitor = game.Resources.Load<Template>("Visitor")?.Instantiate();
        Assert.Empty(game.Errors);
        var renderer = visitor!.GetInChildren<SkinnedMeshRenderer>()!;
        var bone = renderer.Bones.Single()!;
        var mesh = renderer.Mesh!;

        // Loading mirrors the X axis: the exported corner (1, 0, 0) arrives as (-1, 0, 0). The
        // same sign change explains the expected morph offset, bone position and bone direction
        // below.
        Assert.Equal([new(0, 0, 0), new(-1, 0, 0), new(0, 1, 0), new(-1, 1, 0)], mesh.Positions);
        // Four strip vertices without indices make two triangles. The second has to be wound the
        // other way round for the normals below to agree.
        Assert.Equal(2, mesh.TriangleCount);
        Assert.All(mesh.SmoothNormals(), normal => Assert.Equal(Vector3.UnitZ, normal));
        Assert.Equal(Color.Red, mesh.Colors[0] with { R = MathF.Round(mesh.Colors[0].R) });
        // The sparse accessor overrides vertex 3 alone, so the other offsets stay zero.
        Assert.Equal([default, default, default, new Vector3(-2, 0, 0)], mesh.BlendShapes.Single().Offsets);
        // Files store morph weights as fractions and the renderer counts in percent, so 0.25
        // becomes 25.
        Assert.Equal(25, renderer.GetBlendShapeWeight(0));
        // The skin was bound with the bone already at its exported place, so in the rest pose bone
        // and bind pose cancel out.
        Assert.Equal(Matrix4x4.Identity, renderer.SkinMatrix(0));

        game.Resources.LoadAll<AnimationClip>("Visitor").Single(clip => clip.Name == "Dance").Sample(visitor.Transform, 0.5f);

        // Scale is a stepped channel, so halfway to the key of 9 it still holds the first key's
        // value.
        Assert.Equal(Vector3.One, bone.LocalScale);
        // The cubic curve runs from 0 to 2 with an outgoing tangent of 4 and an incoming one of 0.
        // Halfway that gives 0.125 * 4 + 0.5 * 2 = 1.5, negated by the mirroring; a linear reading
        // would give 1.
        Assert.Equal(-1.5f, bone.LocalPosition.X, 0.001f);
        // Half of the quarter turn about Y swings forward from Z by 45 degrees, towards negative X
        // once mirrored.
        Assert.True(Vector3.Distance(Vector3.Normalize(new Vector3(-1, 0, 1)), bone.Forward) < 0.001f);
        Assert.Equal(50, renderer.GetBlendShapeWeight(0), 0.001f);
    }

    [Fact]
    public void A_scene_that_lists_a_node_inside_a_wrapper_loads_that_node_with_its_subtree()
    {
        using var game = new AssetWorld();
        // Node 1 is listed by the scene and is also a child of node 0, which the scene does not
        // list. The wrapper must therefore vanish along with its translation of 5, while Hat still
        // comes in below Body.
        game.Put("Wrapped.glb", Triangles("""
            "scenes":[{"nodes":[1]}],
            "nodes":[{"name":"Wrapper","children":[1],"translation":[5,0,0]},{"name":"Body","mesh":0,"children":[2]},{"name":"Hat","mesh":0}]
            """));

        var model = game.Resources.Load<Template>("Wrapped")?.Instantiate();

        Assert.Empty(game.Errors);
        Assert.Equal(["Body"], model!.Transform.Children.ToArray().Select(child => child.Object.Name));
        Assert.Equal(["Body", "Hat"], model.GetAllInChildren<MeshRenderer>().Select(renderer => renderer.Object.Name));
        Assert.Equal(Vector3.Zero, model.Transform.Children[0].LocalPosition);
    }

    [Theory]
    [InlineData("a list", "[]")]
    [InlineData("a number", "1")]
    [InlineData("nothing to show", """{"asset":{"version":"2.0"}}""")]
    [InlineData("nothing to show", """{"asset":{"version":"2.0"},"scenes":[{"nodes":[]}],"nodes":[{"name":"Body"}]}""")]
    public void A_model_with_nothing_in_it_is_refused_by_name(string reason, string json)
    {
        using var game = new AssetWorld();
        game.Put("Hollow.glb", Glb(json));

        Assert.Null(game.Resources.Load<Template>("Hollow"));
        // The reason is part of a regular expression that also demands the file's name ahead of
        // it.
        Assert.Matches($"Hollow.glb.*{reason}", Assert.Single(game.Errors));
    }

    [Fact]
    public void Points_and_lines_of_a_model_are_left_out_with_one_warning_that_names_it()
    {
        using var game = new AssetWorld();
        game.Put("Sketch.glb", Model("""
            "meshes":[{"primitives":[{"attributes":{"POSITION":0},"mode":1},{"attributes":{"POSITION":0}},{"attributes":{"POSITION":0},"mode":0}]}],
            "nodes":[{"mesh":0},{"mesh":0}]
            """));

        var model = game.Resources.Load<Template>("Sketch")?.Instantiate();

        // The primitives are lines, triangles by default, and points. The left-out ones keep empty
        // sub-meshes, so the triangles stay in slot 1 and material slots do not shift.
        Assert.Equal([0, 1, 0], model!.GetInChildren<MeshRenderer>()!.Mesh!.SubMeshes.Select(triangles => triangles.Length / 3));
        // Two primitives are dropped and two nodes show the mesh, yet a single warning is allowed.
        Assert.Contains("Sketch.glb", Assert.Single(game.Entries, entry => entry.Kind == LogKind.Warning).Text);
    }

    // A model whose every mesh is one triangle, with the lists that the text gives.
    private static byte[] Triangles(string lists) =>
        Model($$$"""{{{lists}}},"meshes":[{"primitives":[{"attributes":{"POSITION":0}}]}]""");

    // A model whose accessor 0 holds the corners of a triangle, and that has the lists that the text gives.
    private static byte[] Model(string lists)
    {
        var file = new GlbBuilder();
        // These points must be added first, because the callers' JSON refers to them as accessor
        // 0.
        file.AddPoints([Vector3.Zero, Vector3.UnitX, Vector3.UnitY]);
        // A JSON node can have one parent only, so each value is cloned before it moves into the
        // file's own object.
        foreach (var (name, value) in JsonNode.Parse($"{{{lists}}}")!.AsObject())
            file.Json[name] = value!.DeepClone();
        return file.Finish();
    }

    // A .glb of that JSON alone, which need not be what our own writer could make.
    private static byte[] Glb(string json)
    {
        // Chunks must end on a multiple of four bytes: the text "1" gets three spaces. The padding
        // counts characters, so the JSON has to be ASCII.
        var text = Encoding.UTF8.GetBytes(json + new string(' ', -json.Length & 3));
        // The total of 20 is the 12-byte file header plus the 8-byte chunk header, ahead of the
        // text.
        uint[] header = [GltfCodes.Magic, GltfCodes.Version, (uint)(20 + text.Length), (uint)text.Length, GltfCodes.JsonChunk];
        return [.. MemoryMarshal.AsBytes(header.AsSpan()), .. text];
    }

    // A strip without indices, interleaved and quantised attributes, a sparse morph target and nodes without names.
    private static byte[] Export()
    {
        var model = ModelRoot.CreateModel();
        var scene = model.UseScene(0);
        var bone = scene.CreateNode();
        bone.LocalTransform = bone.LocalTransform.GetDecomposed().WithTranslation(new Vector3(3, 0, 0));
        var body = scene.CreateNode();
        body.Mesh = model.CreateMesh();
        var primitive = body.Mesh.CreatePrimitive();
        primitive.DrawPrimitiveType = PrimitiveType.TRIANGLE_STRIP;

        Vector3[] points = [new(0, 0, 0), new(1, 0, 0), new(0, 1, 0), new(1, 1, 0)];
        // Together with the 12 bytes of a position these make the stride of 24: colour at offset
        // 12, joints at 16, weights at 20.
        byte[] colourJointsWeights = [255, 0, 0, 255, 0, 0, 0, 0, 255, 0, 0, 0];
        var vertices = model.UseBufferView(
            [.. points.SelectMany(point => Bytes(point).Concat(colourJointsWeights))], 0, null, 24, BufferMode.ARRAY_BUFFER);
        // Normalised bytes read 255 as 1, as colours and weights need. Joints are indices, so
        // their format below is not normalised.
        var shares = new AttributeFormat(DimensionType.VEC4, EncodingType.UNSIGNED_BYTE, true);
        Attach("POSITION", 0, AttributeFormat.Float3);
        Attach("COLOR_0", 12, shares);
        Attach("JOINTS_0", 16, new AttributeFormat(DimensionType.VEC4, EncodingType.UNSIGNED_BYTE, false));
        Attach("WEIGHTS_0", 20, shares);

        var morph = model.CreateAccessor();
        morph.SetZeros(points.Length, AttributeFormat.Float3);
        morph.CreateSparseData(new Dictionary<int, Vector3> { [3] = new(2, 0, 0) });
        primitive.SetMorphTargetAccessors(0, new Dictionary<string, Accessor> { ["POSITION"] = morph });
        body.Mesh.SetMorphWeights([0.25f]);
        body.Skin = model.CreateSkin();
        body.Skin.BindJoints(Matrix4x4.Identity, bone);

        var dance = model.CreateAnimation("Dance");
        dance.CreateScaleChannel(bone, Keys(Vector3.One, Vector3.One * 9), linear: false);
        dance.CreateRotationChannel(bone, Keys(Quaternion.Identity, Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2)));
        // Each cubic key is incoming tangent, value and outgoing tangent, in that order.
        dance.CreateTranslationChannel(
            bone, Keys((Vector3.Zero, Vector3.Zero, Vector3.UnitX * 4), (Vector3.Zero, Vector3.UnitX * 2, Vector3.Zero)));
        dance.CreateMorphChannel(body, Keys<float[]>([0], [1]), 1);
        return [.. model.WriteGLB()];

        void Attach(string attribute, int offset, AttributeFormat format)
        {
            var accessor = model.CreateAccessor();
            accessor.SetVertexData(vertices, offset, points.Length, format);
            primitive.SetVertexAccessor(attribute, accessor);
        }
    }

    /// <summary>
    /// The keys lie at times 0 and 1, so a sample at 0.5 is exactly halfway.
    /// </summary>
    private static Dictionary<float, T> Keys<T>(T first, T last) => new() { [0] = first, [1] = last };

    private static byte[] Bytes(Vector3 point) => MemoryMarshal.AsBytes([point]).ToArray();
}
