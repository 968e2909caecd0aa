/*
 * Loads one copy of a template on demand and destroys it once it is unwanted. Show and Hide record
 * the latest wish, which the load's callback checks on arrival.
 */
using Lumenfold.Module.Assets;

namespace Lumenfold.Module.Planet.Styling;

/// <summary>A template of the package that hangs under the planet's sky while it is wanted, and never twice.</summary>
internal sealed class ScenerySet(Component planet, string location)
{
    private SceneObject? instance;
    private bool isWanted;
    private bool isLoading;

    public void Show(Action<SceneObject>? onArrived = null)
    {
        isWanted = true;
        // A call during a load starts no second one, and its own callback is dropped.
        if (instance is not null || isLoading || planet.Transform.Find("DAY") is not { } sky)
            return;

        isLoading = true;
        PackageObjects.Instantiate(location, sky, arrived =>
        {
            isLoading = false;
            instance = arrived;
            instance?.Name = location;
            // A Hide during the load found nothing to destroy, so the late arrival goes now.
            if (!isWanted)
                Hide();
            else if (arrived is not null)
                onArrived?.Invoke(arrived);
        });
    }

    public void Hide()
    {
        isWanted = false;
        if (instance is null)
            return;

        instance.DestroyNow();
        instance = null;
        LfResManager.instance.ReleaseAsset(location);
    }
}
