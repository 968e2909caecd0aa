/*
 * Loads landmarks and effects into a running game and measures what other code counts on: camera
 * framing, skin pictures, particles, the order of the diary's cards and the timing of the chest.
 * The checks reach into the prefabs by child names such as CameraPos and Body/Chest/Lid and by the
 * animator's Fall and Open, so renaming one of these in a prefab breaks them. Load goes through
 * the static LfResManager.instance, so each test creates its Game first.
 */
using Lumenfold.Engine.Animation;
using Lumenfold.Engine.Effects;
using Lumenfold.Engine.Graphics;
using Lumenfold.Engine.Physics;
using Lumenfold.Module.Assets;
using Lumenfold.Module.Planet.Configuration;

namespace Lumenfold.Module.Tests.Planet;

/// <summary>What the game relies on in the built houses, diary, chest and effects.</summary>
public sealed class LandmarkContentTests
{
    [Theory]
    [InlineData("Building_MushroomRound", "CameraPos", "CardPos")]
    [InlineData("Building_MushroomTall", "CameraPos", "CardPos")]
    [InlineData("Building_DiaryScreen", "ActionPos", "PlayerPos")]
    [InlineData("Building_Chest", "CameraPos", "PlayerPos")]
    public void A_landmarks_camera_has_all_of_it_in_a_portrait_window(string location, string camera, string companion)
    {
        using var game = Game.OnPlanet();
        var landmark = Load(location);
        var view = landmark.Find(camera)!.Transform;
        game.Camera.Transform.SetPose(view.Position, view.Rotation);

        var anchor = landmark.Find(companion)!.Transform.Position;
        // Half the width and the full height of what stands at the anchor. For PlayerPos the
        // points reach from -0.65 to 0.65 in X and 2.2 up; the second corner mirrors the first.
        var corner = companion == "PlayerPos" ? new Vector3(0.65f, 2.2f, 0) : new Vector3(1.25f, 0.4f, 0);
        var points = landmark.GetAllInChildren<Renderer>()
            .SelectMany(part => part.Mesh!.Positions.Select(part.Transform.TransformPoint))
            .Concat([anchor, anchor + corner, anchor + corner with { X = -corner.X }]);

        var inWindow = points.Select(game.Camera.WorldToViewportPoint);
        // Viewport coordinates run from 0 to 1 across the window, so a point on the very edge
        // already fails.
        Assert.DoesNotContain(inWindow, seen => seen is not { X: > 0 and < 1, Y: > 0 and < 1 });
    }

    [Fact]
    public void Each_house_has_three_different_skins_and_each_effect_plays_where_the_game_looks_for_it()
    {
        using var game = Game.OnPlanet();

        foreach (var house in new[] { 101, 102 })
        {
            game.Tell("ChangeViewToMushroomBuilding", $"{house}");
            // The query is lazy: the skins are sent one after another only when ToArray runs, and
            // going through it twice would send them again.
            var caps = Enumerable.Range(0, 3).Select(skin =>
            {
                game.Tell("ChangeSkin", $"{skin}");
                game.Until(() => game.Find($"UserBuilding_{house}").OverridingTextures().Count == 3);
                // One pixel of the first picture stands for the whole skin, so the skins must
                // differ in that corner.
                return game.Find($"UserBuilding_{house}").OverridingTextures()[0].PixelAt(0, 0);
            });
            Assert.Distinct(caps.ToArray());
        }

        Assert.All([1, 2, 3], id =>
        {
            Assert.True(EffectCfgManager.instance.GetEffectById(id, out var effect));
            // The particle system has to sit on the first child of the effect, and a single step
            // must already bring out particles.
            var system = Load(effect.name!).Transform.Children[0].Object.Get<ParticleSystem>()!;
            game.Step();
            Assert.NotEqual(0, system.Particles.Length);
        });
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void The_diarys_twelve_cards_run_in_reading_order_and_none_is_hidden_from_a_tap()
    {
        using var game = Game.OnPlanet();
        game.TapBuilding(PlanetPlay.Diary);
        // The pixels below depend on the camera, so it must have reached the diary's view first.
        game.Until(() => !game.Player.Enabled && game.IsCameraAt($"{PlanetPlay.Diary}/ActionPos"));
        var cards = game.Find($"{PlanetPlay.Diary}/GameObject").Transform.Children.ToArray();

        var pixels = cards.Select(card => game.OnScreen(card.Position)).ToArray();

        Assert.Equal(12, cards.Length);
        // Reading order is top row first, then left to right. Rounding Y keeps a row together:
        // 400.2 and 399.8 both count as 400, and X decides between them.
        Assert.Equal(pixels.OrderByDescending(pixel => MathF.Round(pixel.Y)).ThenBy(pixel => pixel.X), pixels);
        // A ray through each card's pixel must hit that card first, so nothing may stand in front
        // of it.
        Assert.Equal(
            cards.Select(card => card.Object),
            pixels.Select(pixel => game.World.Physics.Cast(game.Camera.ScreenPointToRay(pixel))?.Object));
    }

    [Fact]
    public void The_chest_is_unseen_until_it_falls_stays_shut_until_it_is_opened_and_is_gone_before_it_is_removed()
    {
        using var game = Game.OnPlanet();
        var chest = Load(PlanetPlay.Chest);
        var animator = chest.Get<Animator>()!;
        var (body, lid) = (chest.Find("Body")!.Transform, chest.Find("Body/Chest/Lid")!.Transform);

        game.Step();
        Assert.InRange(body.LocalScale.Y, 0, 0.01f);

        animator.SetTrigger("Fall");
        game.Run(0.1f);
        Assert.InRange(body.LocalPosition.Y, 5, 7);
        game.Run(3);
        Assert.Equal((Vector3.Zero, Vector3.One, 0), (body.LocalPosition, body.LocalScale, Gape()));

        animator.SetBool("Open", true);
        game.Run(1.5f);
        Assert.InRange(Gape(), 90, 120);
        // With the 1.5 seconds above, this is 6.1 seconds after the opening, when the chest must
        // have shrunk flat again.
        game.Run(4.6f);
        Assert.InRange(body.LocalScale.Y, 0, 0.01f);

        // The cast cuts the angle to whole degrees, so a lid less than one degree open counts as
        // shut.
        int Gape() => (int)Vector3.Angle(lid.Up, Vector3.Up);
    }

    private static SceneObject Load(string location) => LfResManager.instance.LoadRemotePrefab(location)!;
}
