/*
 * Shows either the planet's day objects or a night set that loads on demand. Once the set arrives,
 * its star fields move from it to the main camera, and a list remembers them so that the return of
 * the day can destroy them.
 */
using Lumenfold.Engine.Graphics;

namespace Lumenfold.Module.Planet.Styling;

/// <summary>Swaps the sun and the halo for the night set, whose stars travel with the camera.</summary>
internal sealed class NightLook(Component planet)
{
    private static readonly Vector3 StarAngles = new(0, 90, -90);

    private static readonly (string Name, Vector3 Position)[] StarFields =
    [
        ("star", new Vector3(-30.7f, 69.5f, 96.5f)),
        ("star01", new Vector3(-30.7f, 0, 96.5f)),
    ];

    private readonly ScenerySet set = new(planet, "NIGHT");
    private readonly List<SceneObject> stars = [];

    public void Show(bool isNight)
    {
        planet.Object.Find("DAY/waiqiu")?.SetActive(!isNight);
        planet.Object.Find("DAY/Sun")?.SetActive(!isNight);
        if (isNight)
        {
            // A set that already stands does not call back, so repeated calls hang no second
            // stars.
            set.Show(HangStarsOnCamera);
            return;
        }

        // Hiding the set would not remove these, as they are no longer its children.
        stars.ForEach(field => field.DestroyNow());
        stars.Clear();
        set.Hide();
    }

    private void HangStarsOnCamera(SceneObject night)
    {
        foreach (var (name, position) in StarFields)
        {
            if (Camera.Main is not { } camera || night.Find(name) is not { } field)
                continue;

            field.Transform.SetParent(camera.Transform);
            field.Transform.LocalPosition = position;
            field.Transform.LocalEulerAngles = StarAngles;
            stars.Add(field);
        }
    }
}
