using Lumenfold.Engine.Graphics;
using Lumenfold.Module.Flow;

namespace Lumenfold.Module.Planet.Styling;

/// <summary>Chooses the planet's look from its season and the hour.</summary>
internal sealed class PlanetStyler(Component planet)
{
    private const int FirstHourOfDay = 6;
    private const int FirstHourOfNight = 18;

    private readonly SpringLook spring = new(planet);
    private readonly NightLook night = new(planet);
    private Daylight daylight = Daylight.Day;
    private Camera? camera;
    private bool isInitFinish;
    private int? lastHour;

    public PlanetType planetType { get; private set; }

    public TimeOfDay currentTime { get; private set; }

    // The dressing room has the camera's background and wants the day's light; what it misses is caught up afterwards.
    private static bool IsInDressingRoom => MainController.Instance is { isChangeClothModeActive: true };

    public void SetSeason(PlanetType season)
    {
        camera = Camera.Main;
        planetType = season;
        isInitFinish = true;
        lastHour = null;
        if (season == PlanetType.Spring)
            currentTime = TimeOfDay.Day;

        Show(IsInDressingRoom ? TimeOfDay.Day : currentTime);
    }

    public void SetTimeOfDay(TimeOfDay time, bool isChangeTime)
    {
        if (planetType == PlanetType.Spring || (isChangeTime && time == currentTime))
            return;

        if (isChangeTime)
            currentTime = time;

        Show(time);
    }

    public void WatchTheHour()
    {
        if (!isInitFinish || IsInDressingRoom)
            return;

        var hour = planet.World.LocalNow.Hour;
        if (hour != lastHour)
        {
            lastHour = hour;
            SetTimeOfDay(hour is < FirstHourOfDay or >= FirstHourOfNight ? TimeOfDay.Night : TimeOfDay.Day, isChangeTime: true);
        }

        // In every frame, as the dressing room puts back the day's sky some frames after it has closed.
        camera.IfAlive?.BackgroundColor = daylight.Background;
    }

    /// <summary>Takes back what the planet has done to the camera, which outlives it.</summary>
    public void Withdraw()
    {
        if (!isInitFinish)
            return;

        isInitFinish = false;
        planetType = PlanetType.Normal;
        Show(TimeOfDay.Day);
        camera.IfAlive?.BackgroundColor = daylight.Background;
    }

    private void Show(TimeOfDay time)
    {
        var isSpring = planetType == PlanetType.Spring;
        var isNight = time == TimeOfDay.Night;
        spring.Show(isSpring);
        night.Show(isNight);
        daylight = isSpring ? Daylight.Spring : isNight ? Daylight.Night : Daylight.Day;
        daylight.Shine(camera.IfAlive?.Object.Find("Directional Light")?.Get<Light>());
    }
}
