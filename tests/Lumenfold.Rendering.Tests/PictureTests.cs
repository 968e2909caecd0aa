/*
 * Checks what the renderer puts on the screen by reading single pixels. Each test sets up a few
 * subjects in a Studio, takes a picture with Shoot and compares colours at scene coordinates,
 * which At turns into pixels. Several tests then change one setting and shoot again, so the first
 * picture serves as the reference for the second. The order of changes and shots therefore
 * matters.
 */
using Lumenfold.Engine.UI;
using static Lumenfold.Rendering.Tests.Studio;

namespace Lumenfold.Rendering.Tests;

public sealed class PictureTests
{
    [Fact]
    public void A_texture_is_shown_upright_and_only_from_the_front_even_when_mirrored()
    {
        using var studio = new Studio();
        var material = Flat(Color.White);
        // Red is 0 in the left half and 255 in the right, green is 0 in the upper rows and 255 in
        // the lower, and blue is full. The quarters are blue and magenta above, cyan and white
        // below.
        byte[] pixels = [.. Enumerable.Range(0, 64).SelectMany(i => new byte[] { Half(i % 8), Half(i / 8), 255, 255 })];
        material.Texture = new Texture(8, 8, pixels);
        studio.Show(Square(), material, x: -2, y: 2);
        // A negative scale reverses the winding of the triangles, which must not be mistaken for
        // the back side.
        studio.Show(Square(), material, x: 2, y: 2).Transform.LocalScale = new Vector3(-1, 1, 1);
        studio.Show(Square(), material, y: -2).Transform.LocalEulerAngles = new Vector3(0, 180, 0);

        var picture = studio.Shoot();

        AssertNear(Color.Blue, At(picture, -2.5f, 2.5f));
        AssertNear(Color.Cyan, At(picture, -2.5f, 1.5f));
        // Mirrored, the blue quarter of the texture moves from the upper left to the upper right.
        AssertNear(Color.Blue, At(picture, 2.5f, 2.5f));
        // This square is turned by 180 degrees and shows its back, so the background is seen.
        AssertNear(Color.Black, At(picture, 0, -2));

        static byte Half(int position) => (byte)(position < 4 ? 0 : 255);
    }

    [Fact]
    public void An_off_screen_picture_holds_only_its_layers_with_straight_alpha()
    {
        using var studio = new Studio();
        var veil = new Material(Flat(Color.Green.WithAlpha(0.5f))) { Blend = BlendMode.Transparent };
        var lamp = new Material().Set(ShaderProperty.EmissionColor, Color.White * 2);
        studio.Show(Square(), veil, x: -2).Object.Layer = Layers.Player;
        studio.Show(Square(), lamp, x: 2).Object.Layer = Layers.Player;
        studio.Show(Square(), Flat(Color.Red), y: 2.5f);
        // The studio's renderer is made on first use, by this shot. Without it there would be none
        // for portrait.Render to draw with.
        studio.Shoot();
        var portrait = new SceneObject("Portrait").Add(new Camera { Enabled = false });
        // The copy comes first, so that the mask and background set after it hold.
        portrait.CopyFrom(studio.Camera);
        (portrait.CullingMask, portrait.BackgroundColor) = (LayerMask.Of(Layers.Player), Color.Clear);
        portrait.Target = new Texture(Side, Side);

        portrait.Render();

        // Straight alpha keeps green at 1 beside an alpha of 0.5. Premultiplied colour would read
        // 0.5 in both.
        AssertNear(Color.Green.WithAlpha(0.5f), At(portrait.Target, -2, 0));
        // The lamp's emission of 2 ends as plain white.
        AssertNear(Color.White, At(portrait.Target, 2, 0));
        // The red square is on another layer, so this pixel must be exactly the clear colour.
        Assert.Equal(Color.Clear, At(portrait.Target, 0, 2.5f));
    }

    [Fact]
    public void Bones_and_blend_shapes_move_the_vertices()
    {
        using var studio = new Studio();
        var (still, lifted) = (BoneWeights.Rigid(0), BoneWeights.Rigid(1));
        // The shape moves the two right-hand corners, the third and fourth of Square, by 4 along
        // x.
        var widen = new BlendShape("Widen", [default, default, new(4, 0, 0), new(4, 0, 0)], []);
        var figure = new SceneObject("Figure").Add<SkinnedMeshRenderer>();
        figure.Mesh = Square([still, lifted, lifted, still], new BlendShape("Unused", new Vector3[4], []), widen);
        figure.SharedMaterial = Flat(Color.Red);
        // A missing bone is allowed: the corners bound to it are expected to stay where they are.
        figure.Bones = [null, new SceneObject("Bone").Transform];
        AssertNear(Color.Black, At(studio.Shoot(), 2.5f, 2.5f));

        figure.Bones[1]!.Position = new Vector3(0, 2, 0);
        // Index 1 is Widen, and a weight of 50 applies half of its 4. The right edge moves from 1
        // to 3 while the bone lifts the top from 1 to 3, so the figure covers -1 to 3 both ways.
        // At full weight the last check, at x = 3.5, would find red.
        figure.SetBlendShapeWeight(1, 50);
        var picture = studio.Shoot();

        AssertNear(Color.Red, At(picture, 2.5f, 2.5f));
        AssertNear(Color.Red, At(picture, 0, -0.5f));
        AssertNear(Color.Black, At(picture, 3.5f, 0));
    }

    [Fact]
    public void A_property_block_restyles_one_renderer_of_a_batch_until_it_is_cleared()
    {
        using var studio = new Studio();
        var (mesh, material) = (Square(), Flat(Color.White));
        var skinned = studio.Show(mesh, material, x: -2);
        studio.Show(mesh, material, x: 2);

        // The block overrides the texture for this renderer alone, though it shares mesh and
        // material with the other.
        skinned.SetPropertyBlock(0, new PropertyBlock().Set("_BaseMap", new Texture(1, 1, [255, 255, 0, 255])));
        var picture = studio.Shoot();
        AssertNear(Color.Yellow, At(picture, -2, 0));
        AssertNear(Color.White, At(picture, 2, 0));

        // An empty block takes the override away, after which both squares must fit in one draw
        // call again.
        skinned.SetPropertyBlock(0, new PropertyBlock());
        AssertNear(Color.White, At(studio.Shoot(), -2, 0));
        Assert.Equal(1, studio.Renderer.Statistics.DrawCalls);
    }

    [Fact]
    public void A_renderer_with_less_coverage_lets_what_stands_behind_it_show_through_while_its_batch_stays_whole()
    {
        using var studio = new Studio();
        var (mesh, front) = (Square(), Flat(Color.Red));
        // The blue square reaches from -3 to 3 and stands behind both red ones, as the camera
        // looks along +z from z = -20.
        studio.Show(mesh, Flat(Color.Blue), z: 1, scale: 3);
        var thinned = studio.Show(mesh, front, x: -2, z: -1);
        studio.Show(mesh, front, x: 2, z: -1);

        thinned.Coverage = 0.25f;
        var picture = studio.Shoot();
        var thinnedCalls = studio.Renderer.Statistics.DrawCalls;
        // A quarter of red over blue gives (0.25, 0, 0.75).
        AssertNear(Color.Lerp(Color.Blue, Color.Red, 0.25f), At(picture, -2, 0));
        AssertNear(Color.Red, At(picture, 2, 0));

        thinned.Coverage = 0;
        // At zero coverage the renderer must be skipped, not merely drawn without effect, so the
        // number of draw calls has to fall.
        AssertNear(Color.Blue, At(studio.Shoot(), -2, 0));
        Assert.True(studio.Renderer.Statistics.DrawCalls < thinnedCalls, "A renderer with no coverage was drawn.");

        thinned.Coverage = 1;
        AssertNear(Color.Red, At(studio.Shoot(), -2, 0));
    }

    [Theory]
    [InlineData(ShaderKind.Lit, "_BaseColor", 0)]
    [InlineData(ShaderKind.Lit, "_TopColor", 2.7f)]
    [InlineData(ShaderKind.Lit, "_BottomColor", -2.7f)]
    [InlineData(ShaderKind.Atmosphere, "_TintColor", 0)]
    [InlineData(ShaderKind.Atmosphere, "_Color0", 0)]
    public void The_colours_that_the_seasons_set_are_seen(ShaderKind shader, string property, float height)
    {
        using var studio = new Studio();
        // The ball has radius 3, so the heights of 2.7 and -2.7 are close to its top and bottom,
        // where those two colours should show.
        studio.Show(Ball(), new Material(shader).Set(property, Color.Red), scale: 3);

        var picture = studio.Shoot();

        Assert.True(At(picture, 0, height) is { R: > 0.5f, G: < 0.35f });
        // For a colour with an end of its own, the opposite end must have kept its green. At
        // height 0 there is no opposite end to check.
        Assert.True(height == 0 || At(picture, 0, -height).G > 0.5f);
    }

    [Fact]
    public void Shadows_fall_away_from_the_light_are_never_black_and_can_be_switched_off()
    {
        using var studio = new Studio();
        // Turned by 45 degrees, the light moves as far along x as along z. The ball at z = -2.5
        // therefore throws its shadow on the wall around x = 2.5, and x = -2.5 stays lit.
        new SceneObject("Sun").Add<Light>().Transform.LocalEulerAngles = new Vector3(0, 45, 0);
        studio.Show(Square(), new Material(), scale: 4).CastsShadows = false;
        studio.Show(Ball(), new Material(), z: -2.5f);

        var shaded = studio.Shoot();
        studio.World.Graphics.ShadowDistance = 0;

        // The shadow must be at least 0.08 darker than the lit side, but no darker than 0.5.
        Assert.InRange(At(shaded, 2.5f, 0).R, 0.5f, At(shaded, -2.5f, 0).R - 0.08f);
        // With a shadow distance of 0 the same spot must look like the lit side did.
        AssertNear(At(shaded, -2.5f, 0), At(studio.Shoot(), 2.5f, 0));
    }

    [Fact]
    public void The_night_lights_the_lamps_and_the_volume_makes_them_bloom()
    {
        using var studio = new Studio();
        studio.Camera.ClearMode = ClearMode.Sky;
        var volume = studio.Camera.Object.Add(new PostVolume { Weight = 0 });
        // This black square fills the view from -4 to 4, so the sky behind it cannot brighten the
        // pixels that are read.
        studio.Show(Square(), Flat(Color.Black), z: 5, scale: 4);
        studio.Show(Square(), new Material { Color = Color.Red }.Set(ShaderProperty.NightGlow, Color.White));
        Assert.True(At(studio.Shoot(), 0, 0).R < 0.8f);

        new SceneObject("Night").Add(new Ambience { Night = 1 });
        Assert.True(At(studio.Shoot(), 0, 0).R > 0.95f);
        // The lamp ends at x = 1, so this point lies 0.3 outside it and stays black until bloom
        // spills over the edge.
        AssertNear(Color.Black, At(studio.Shoot(), 1.3f, 0));

        volume.Weight = 1;
        Assert.True(At(studio.Shoot(), 1.3f, 0).R > 0.1f);
    }

    [Fact]
    public void Occlusion_darkens_a_crease_but_no_slope_and_follows_its_switch()
    {
        using var studio = new Studio();
        foreach (var side in new[] { -1, 1 })
        {
            // Turned by atan(2) = 63.4 degrees, a square of half side sqrt(5) spans 1 to either
            // side in x and 2 in z. The two slopes meet in a crease at x = 0, z = 0 and come
            // towards the camera on both sides.
            var slope = studio.Show(Square(), Flat(Color.White), x: side, z: -2, scale: MathF.Sqrt(5));
            slope.Transform.LocalEulerAngles = new Vector3(0, side * float.RadiansToDegrees(MathF.Atan(2)), 0);
        }

        var picture = studio.Shoot();
        studio.World.Graphics.AmbientOcclusion = false;

        Assert.InRange(At(picture, 0, 0).R, 0.5f, 0.98f);
        // The middle of a slope must be exactly white: a steep surface alone is no reason to
        // darken it.
        Assert.Equal(Color.White, At(picture, 1, 0));
        Assert.Equal(Color.White, At(studio.Shoot(), 0, 0));
    }

    [Fact]
    public void A_world_canvas_stands_upright_in_the_scene_behind_what_is_nearer()
    {
        using var studio = new Studio();
        var board = new SceneObject("Board").Add(new Canvas { InWorld = true, PixelsPerUnit = 20 });
        var plate = board.Object.CreateChild("Plate").Add<Image>();
        (plate.Object.RectTransform.Width, plate.Object.RectTransform.Height) = (6, 2);
        // The plate is sized in scene units, not pixels: it covers x from -3 to 3 and y from 1 to
        // 3. That is why (-2, 2.5) is white and (-2, 0.5) is empty.
        plate.Object.RectTransform.AnchoredPosition = new Vector2(0, 2);
        // Nearer to the camera than the board, so it must cover the plate.
        studio.Show(Square(), Flat(Color.Red), x: 2, y: 2, z: -3);
        studio.Step();

        var picture = studio.Shoot();

        AssertNear(Color.White, At(picture, -2, 2.5f));
        AssertNear(Color.Red, At(picture, 2, 2));
        AssertNear(Color.Black, At(picture, -2, 0.5f));
    }

    [Fact]
    public void The_screen_UI_lies_over_the_scene_and_follows_its_changes()
    {
        using var studio = new Studio();
        studio.Show(Square(), Flat(Color.Red), scale: 4);
        var plate = new SceneObject("Canvas").Add<Canvas>().Object.CreateChild("Plate").Add<Image>();
        (plate.Object.RectTransform.Width, plate.Object.RectTransform.Height) = (400, 400);
        plate.Object.RectTransform.AnchoredPosition = new Vector2(0, 270);
        // The canvas gets a step to take up the new layout before the picture is taken, and again
        // after the colour change below.
        studio.Step();
        AssertNear(Color.White, At(studio.Shoot(), 0, 2));

        plate.Color = Color.Blue.WithAlpha(0.5f);
        studio.Step();
        var picture = studio.Shoot();

        // Half of blue over the red square gives (0.5, 0, 0.5), so the UI is blended with the
        // scene and does not replace it.
        AssertNear(new Color(0.5f, 0, 0.5f), At(picture, 0, 2));
        AssertNear(Color.Red, At(picture, 0, -2));
    }
}
