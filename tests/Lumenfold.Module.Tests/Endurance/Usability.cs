/*
 * Checks that a game still works, whatever was done to it before. AssertUsable first brings it
 * back to a known state, the player's own planet with a dressed avatar and no room open, and then
 * orbits, walks and visits the dressing room in turn. The order matters, as each step starts from
 * where the one before left the game. Orbiting and walking both rely on FindGround for a spot
 * where a touch meets no building.
 */
using Lumenfold.Engine.Physics;
using Lumenfold.Module.DressingRoom;
using Lumenfold.Module.Flow;
using Lumenfold.Module.Tests.DressingRoom;
using Lumenfold.Module.Tests.Planet;

namespace Lumenfold.Module.Tests.Endurance;

/// <summary>What must hold after any ill treatment.</summary>
internal static class Usability
{
    extension(Game game)
    {
        // Searches the whole log, so an exception from any earlier moment fails it too. The entry
        // equals default when none is found; otherwise the first one's stack trace is shown.
        public void AssertNothingThrew()
        {
            // That is how a request is refused when the host names an environment that the settings leave empty.
            var thrown = game.Entries
                .FirstOrDefault(entry => entry.Kind == LogKind.Exception && !entry.Text.Contains("environments.remote"));
            Assert.True(thrown == default, thrown.StackTrace);
        }

        /// <summary>Leaves every mode by its ordinary way out, and then orbits, walks and visits the dressing room.</summary>
        public void AssertUsable()
        {
            game.GoBackToOwnPlanet();
            game.AssertOrbits();
            game.AssertWalks();

            game.EnterRoom();
            Assert.NotEmpty(game.Room.contentContainer!.Children.ToArray());
            game.LeaveRoomUnpaid();
            game.AssertNothingThrew();
        }

        /// <summary>Goes back, and unticks whatever the purchase panel then asks to be paid.</summary>
        public void LeaveRoomUnpaid()
        {
            game.Send(nameof(TopViewController), nameof(TopViewController.ControlTopViewShow), "0");
            // Does nothing when the room is not open. The panel is dealt with before the back
            // button, as leaving may bring it up; after eight rounds without success the test
            // fails.
            for (var tries = 0; game.Main.changeClothUI is not null; tries++)
            {
                Assert.True(tries < 8, $"The dressing room cannot be left: {game.Errors.LastOrDefault()}");
                if (game.Shows(RoomSteps.PanelName))
                    game.UntickAll();
                else if (game.Shows("backButton"))
                    game.Press("backButton");
                game.Run(1.5f);
            }
        }

        private void UntickAll()
        {
            foreach (var row in game.Find(RoomSteps.PanelName).GetAllInChildren<PurchaCellController>())
            {
                // A sprite name ending in "_un" marks a row that is already unticked, and pressing
                // that one would tick it again.
                if (!row.selectIcon!.Sprite!.Name.EndsWith("_un"))
                    game.Press(row.selectBtn!.Object);
            }

            game.TapBesidePanel();
        }

        private void GoBackToOwnPlanet()
        {
            game.Rest();
            // A room that is still opening has no UI yet, and LeaveRoomUnpaid would take that for
            // being outside.
            game.Until(() => !game.Main.IsEnteringOrInDressingRoom || game.Main.changeClothUI is not null, seconds: 10);
            game.LeaveRoomUnpaid();
            game.Show(SceneLoadingType.PlanetExploration);
            // The neighbour's planet may be the one on show.
            game.Visit("player");
            game.Rest();
            game.Until(() => game.Main.playerController is { IsDressed: true });
            game.Scene.ExitAvatarCloseUpMode();
            game.Main.RelaseActionType();

            // What the avatar has set out to do ends by itself.
            game.Until(() => game.Player is { Enabled: true, isLockTargetPosition: false } && !game.Loader.IsPlayingAction());
            game.Run(2.5f);
            if (game.Shows("FullScreenBackground"))
                game.TapBesidePanel();
            game.Run(0.5f);
        }

        private void AssertOrbits()
        {
            // The message toggles follow mode, so it is sent only when the mode is on.
            if (game.Main.isFollowMode)
                game.Send(nameof(MainController), nameof(MainController.OnFollowButtonClickedInner));
            game.World.Input.Queue.TurnWheel(-100);
            game.Run(1.5f);
            Assert.Equal("orbit", game.CameraOwners);

            // A press on a building would send the avatar there.
            var before = game.Camera.Transform.Position;
            var (start, _) = game.FindGround();
            // Always a sideways drag of at least 270 pixels: from 200 it goes right to 540, from
            // 400 left to 0.
            game.Drag(start, start with { X = start.X < 270 ? 540 : 0 });
            // The angle is between directions from the world's origin, so a camera that only moves
            // nearer or farther does not pass.
            Assert.True(Vector3.Angle(before, game.Camera.Transform.Position) > 3, $"The camera stays at {before}.");
            game.Run(1.5f);
        }

        private void AssertWalks()
        {
            var from = game.Player.Transform.Position;
            var (spot, ground) = game.FindGround();

            game.Tap(spot);
            Assert.True(Vector3.Angle(ground, game.Player.GetTargetPosition()) < 5, "The tap sets no target.");
            // Setting off is enough; the avatar need not arrive.
            game.Until(() => Vector3.Distance(from, game.Player.Transform.Position) > 0.5f, seconds: 15);
        }

        /// <summary>Bare ground in view, some steps from the avatar.</summary>
        private (Vector2 Spot, Vector3 Ground) FindGround()
        {
            // A fixed seed of its own, so the search tries the same screen spots every time and
            // takes no draws from the random player.
            var spots = new Random(0);
            for (var tries = 0; tries < 1000; tries++)
            {
                var spot = spots.Within(game.World.Screen.Size * new Vector2(1, 0.8f));
                // All layers take part, so that a building in front of the ground is hit instead
                // and the spot is passed over.
                var hit = game.World.Physics.Cast(game.Camera.ScreenPointToRay(spot), layers: LayerMask.All);
                if (hit is { Object.Layer: Layers.Terrain, Point: var point }
                    && Vector3.Distance(point, game.Player.Transform.Position) > 3)
                    return (spot, point);
            }

            throw new InvalidOperationException($"No ground is in view from {game.Camera.Transform.Position}.");
        }
    }
}
