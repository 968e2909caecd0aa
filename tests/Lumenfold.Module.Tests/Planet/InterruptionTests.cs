/*
 * Breaks off four kinds of visit with five interruptions, each once while the avatar walks and
 * once after it has arrived, and checks that the avatar is free, the camera has the expected owner
 * and no card reports twice. SendAvatarAcrossThePlanet sets the start, Interrupt breaks in, and
 * GoBack restores the home planet, which it must do fully because one game serves all eight rounds
 * of a case. A second test starts cards on top of an action and of a close-up view.
 */
using Lumenfold.Engine.Animation;
using Lumenfold.Module.Flow;
using Lumenfold.Module.Planet;
using static Lumenfold.Module.Tests.Planet.PlanetPlay;

namespace Lumenfold.Module.Tests.Planet;

public sealed class InterruptionTests
{
    [Theory]
    [InlineData("dressing room", "close-up")]
    [InlineData("chat view", "close-up")]
    [InlineData("user switch", "orbit")]
    [InlineData("scene type", "orbit")]
    [InlineData("house", "house")]
    public void Whatever_interrupts_a_visit_the_avatar_is_free_and_the_camera_has_one_owner(string interruption, string owner)
    {
        using var game = Game.OnPlanet();
        var nextBuilding = 601;
        var visits = new (Action Begin, int Reports)[]
        {
            (() => game.TapBuilding(Swing), 0),
            (() => game.TapBuilding(Diary), 0),
            (() => game.Loader.LoadBuildingByIds($"{nextBuilding++}", AnyReport, isShowEffect: true), 1),
            (() => TreasureChestManager.instance.ShowTreasureChest(AnyReport), 1),
        };

        foreach (var (begin, reports) in visits)
        {
            foreach (var isWalking in new[] { true, false })
            {
                // CardReports adds up over the rounds, so each round is measured from its own
                // start.
                var reportsBefore = game.CardReports;
                SendAvatarAcrossThePlanet(game, isWalking);
                begin();
                // A locked target marks a walk that has begun, and a disabled player an arrival.
                // The walk is interrupted at once, the arrival only 1.5 seconds later, when the
                // visit is well under way.
                game.Until(() => isWalking ? game.Player.isLockTargetPosition : !game.Player.Enabled, seconds: 20);
                game.Run(isWalking ? 0 : 1.5f);

                Interrupt(game, interruption);
                game.Run(2);
                game.AssertAvatarIsFree();

                // Nothing of the visit may wake up later and take the camera, or report again.
                game.Run(12);
                Assert.Equal((owner, reportsBefore + reports), (game.CameraOwners, game.CardReports));
                Assert.Equal(0, game.Count(Chest) + game.Count("vfx_bx_qiu(Clone)") + game.Count("vfx_jianzhu_baifang"));
                GoBack(game, interruption);
            }
        }

        Assert.Empty(game.Errors);
    }

    [Fact]
    public void A_card_takes_the_avatar_from_an_action_or_a_close_up_view()
    {
        using var game = Game.OnPlanet();
        game.TapBuilding(Swing);
        game.Until(() => !game.Player.Enabled);
        game.Run(1);

        game.Loader.LoadBuildingByIds("601", AnyReport, isShowEffect: true);
        game.Run(2);
        Assert.True(game.IsAvatarAt($"{Windmill}/PlayerPos") && game.IsCameraAt($"{Windmill}/CameraPos"));
        // The swing plays on although the card has taken the avatar to the windmill.
        Assert.Equal("Play", game.Find(Swing).Get<Animator>()!.CurrentState.Name);

        Interrupt(game, "chat view");
        game.Run(2);
        TreasureChestManager.instance.ShowTreasureChest(AnyReport);
        game.Run(2);
        Assert.Equal("orbit", game.CameraOwners);
        game.Run(9);

        game.AssertAvatarIsFree();
        // Two reports, one for each card: neither the chat view nor the chest makes the first card
        // report again.
        Assert.Equal(("chase", 2), (game.CameraOwners, game.CardReports));
    }

    // Only a walk that the main controller follows lasts longer than a frame.
    private static void SendAvatarAcrossThePlanet(Game game, bool isWalking)
    {
        game.Main.SetEnableAutoMovement(isWalking);
        if (isWalking)
            game.Until(() => game.Main.isPlayerMoving);

        // Switched off only once the avatar is moving, which leaves it on its way without starting
        // another walk.
        game.Main.SetEnableAutoMovement(false);
    }

    private static void Interrupt(Game game, string interruption)
    {
        switch (interruption)
        {
            case "dressing room":
                game.Send(nameof(MainController), nameof(MainController.OnChangeClothBtnClicked));
                break;
            case "chat view":
                game.Send(nameof(SceneLoadingController), nameof(SceneLoadingController.SetAvatarCloseUpMode), "ChatMode");
                break;
            case "user switch":
                game.Visit("neighbour");
                break;
            case "scene type":
                game.Show(SceneLoadingType.PersonalityTest);
                // One step under the other scene type lets the change take hold before the planet
                // is shown again.
                game.Step();
                game.Show(SceneLoadingType.PlanetExploration);
                break;
            // Takes "house", but also a misspelt name, which would then be tested as a house
            // without any error.
            default:
                game.Tell(nameof(PlanetBuildingLoader.ChangeViewToMushroomBuilding), "101");
                break;
        }
    }

    private static void GoBack(Game game, string interruption)
    {
        // Only the two close-up views need a way out of their own. The calls after them run in
        // each case, and the visit to the player undoes the user switch.
        if (interruption == "dressing room")
            game.Tap("backButton");
        else if (interruption == "chat view")
            game.Scene.ExitAvatarCloseUpMode();

        game.Main.RelaseActionType();
        game.Visit("player");
        game.Run(2);
        game.Rest();
    }
}
