namespace Lumenfold.Module.Planet.Styling;

/// <summary>The two looks of the normal planet.</summary>
public enum TimeOfDay
{
    Day,
    Night,
}
