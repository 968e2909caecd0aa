using Lumenfold.Engine.Physics;
using Lumenfold.Module.DressingRoom;
using Lumenfold.Module.Flow;
using Lumenfold.Module.Planet;
using Lumenfold.Module.Tests.DressingRoom;
using Lumenfold.Module.Tests.Planet;

namespace Lumenfold.Module.Tests.Endurance;

/// <summary>What must hold after any ill treatment.</summary>
internal static class Usability
{
    extension(Game game)
    {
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
                if (!row.selectIcon!.Sprite!.Name.EndsWith("_un"))
                    game.Press(row.selectBtn!.Object);
            }

            game.TapBesidePanel();
        }

        private void GoBackToOwnPlanet()
        {
            game.Rest();
            game.Until(() => !game.Main.IsEnteringOrInDressingRoom || game.Main.changeClothUI is not null, seconds: 10);
            game.LeaveRoomUnpaid();
            game.Show(SceneLoadingType.PlanetExploration);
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
            game.AssertAvatarIsFree();
        }

        private void AssertOrbits()
        {
            if (game.Main.isFollowMode)
                game.Send(nameof(MainController), nameof(MainController.OnFollowButtonClickedInner));
            game.World.Input.Queue.TurnWheel(-100);
            game.Run(1.5f);
            Assert.Equal("orbit", game.CameraOwners);

            var before = game.Camera.Transform.Position;
            game.Drag(new Vector2(20, 20), new Vector2(320, 20));
            Assert.True(Vector3.Angle(before, game.Camera.Transform.Position) > 3, $"The camera stays at {before}.");
            game.Run(1.5f);
        }

        private void AssertWalks()
        {
            var from = game.Player.Transform.Position;
            var spots = new Random(0);
            var (spot, ground) = Enumerable.Range(0, 1000)
                .Select(_ => spots.Within(game.World.Screen.Size * new Vector2(1, 0.8f)))
                .Select(spot => (spot, hit: game.World.Physics.Cast(game.Camera.ScreenPointToRay(spot), layers: LayerMask.All)))
                .FirstOrDefault(aim => aim.hit is { Object.Layer: Layers.Terrain } hit && Vector3.Distance(hit.Point, from) > 3);
            Assert.True(ground is not null, $"No ground is in view from {game.Camera.Transform.Position}.");

            game.Tap(spot);
            Assert.True(Vector3.Angle(ground.Value.Point, game.Player.GetTargetPosition()) < 5, "The tap sets no target.");
            game.Until(() => Vector3.Distance(from, game.Player.Transform.Position) > 0.5f, seconds: 15);
        }
    }
}
