namespace Lumenfold.Journeys;

public sealed class CardJourneys
{
    private const string Windmill = "Building_Windmill(Clone)";
    private const string Chest = "Building_Chest";

    // The panel names each card by its place and its id; the windmill's card comes first, and the chest's after it.
    private const string WindmillCard = "0_21/middelBigButton";
    private const string ChestCard = "0_11/leftButton";
    private const int ChestCoins = 300;

    [Fact]
    public void A_card_places_a_building_that_outlasts_a_restart_and_another_opens_a_chest_full_of_coins()
    {
        using var data = new TempFolder();
        using (var game = new Journey(data.Path).ReachPlanet())
        {
            game.Do($"gone {Windmill}").PressCard(WindmillCard).Do($"until {Windmill}");
            Assert.InRange(game.Dump(Windmill).Place.Length(), 13, 16);
            game.Until(() => game.HasAvatarAndCameraAt(Windmill));
            game.Hear("1015 1");

            var coins = game.Coins;
            game.OpenCards().Do("gone timeBgImage").PressCard(ChestCard).Do($"until {Chest}");
            game.Until(() => game.HasAvatarAndCameraAt(Chest));
            game.Do($"until {Chest}/vfx_bx_xunhuan", $"gone {Chest}").Hear("1015 1");

            // The top bar shows what the chest paid when it next asks, as it does when the dressing room closes.
            Assert.Equal(coins, game.Coins);
            game.OpenDressingRoom().LeaveDressingRoom();
            game.Until(() => game.Coins == coins + ChestCoins);
            game.Finish();
        }

        using var restarted = new Journey(data.Path).ReachPlanet();
        restarted.Do($"until {Windmill}").Finish();
    }
}
