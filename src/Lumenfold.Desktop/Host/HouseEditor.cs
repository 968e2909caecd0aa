using Lumenfold.Module.Flow;
using Loader = Lumenfold.Module.Planet.PlanetBuildingLoader;

namespace Lumenfold.Desktop.Host;

/// <summary>The host's house screen: it changes the house that was tapped or placed last, and offers the way out.</summary>
internal sealed class HouseEditor(DesktopHost host)
{
    private const int Skins = 3;
    private const int Effects = 3;

    private int? houseId;
    private int skin;
    private int effect;
    private Notice? wayOut;

    public bool IsViewing => wayOut is not null;

    public void Select(int runtimeId)
    {
        houseId = runtimeId;
        host.Notice = wayOut = new Notice("You are looking at a house. Change it with the buttons below.", "Leave house", Leave);
    }

    public void Place()
    {
        Send(nameof(Loader.LayoutMushroomBuilding), HostSamples.NewHouse);
        Select(HostSamples.NewHouseId);
    }

    public void View() => WithHouse(_ => { });

    public void NextSkin() => WithHouse(_ => Send(nameof(Loader.ChangeSkin), $"{++skin % Skins}"));

    public void NextEffect() => WithHouse(_ => Send(nameof(Loader.LoadEffect), HostSamples.Effect(effect++ % Effects + 1)));

    public void ClearEffects() => WithHouse(_ =>
    {
        for (var effectId = 1; effectId <= Effects; effectId++)
            Send(nameof(Loader.UnloadEffect), $"{effectId}");
    });

    public void NextCompanion() =>
        WithHouse(id => Send(nameof(Loader.SetLoveCompanionToMushroom), host.Samples.NextCompanion(id)));

    public void Remove() => WithHouse(id =>
    {
        Send(nameof(Loader.DestroyMushroomBuilding), $"{id}");
        houseId = null;
        host.Notice = wayOut = new Notice("The house is gone.", "Leave house", Leave);
    });

    public void Leave()
    {
        wayOut = null;
        host.Notice = null;
        host.Send(nameof(MainController), nameof(MainController.RelaseActionType));
        host.Send(nameof(MainController), nameof(MainController.OnFollowButtonClicked));
    }

    /// <summary>Leaves the house view, if the user is in it, and lets go of the house.</summary>
    public void Forget()
    {
        houseId = null;
        if (IsViewing)
            Leave();
        host.Notice = null;
    }

    // The skin and effect messages go to the house in view, so it is brought into view first.
    private void WithHouse(Action<int> change)
    {
        if (houseId is not { } id)
        {
            host.Notice = wayOut ?? new Notice("Click a mushroom house on the planet, or place one.");
            return;
        }

        Send(nameof(Loader.ChangeViewToMushroomBuilding), $"{id}");
        Select(id);
        change(id);
    }

    private void Send(string method, string text) => host.Send(typeof(Loader).Name, method, text);
}
