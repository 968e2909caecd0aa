namespace Lumenfold.Sheets;

/// <summary>A contact sheet. Every subclass is found by itself and named after its class: AvatarSheet is "avatar".</summary>
internal abstract class Sheet
{
    public string Name => GetType().Name.Replace(nameof(Sheet), "").ToLowerInvariant();

    public virtual int Columns => 4;

    /// <summary>The size of each picture, in pixels.</summary>
    public virtual (int Width, int Height) Cell => (400, 500);

    /// <summary>Sets the stage and snaps each picture; the arguments are those after the sheet's name.</summary>
    public abstract void Compose(Stage stage, IReadOnlyList<string> arguments);
}
