namespace Lumenfold.Content.Building;

/// <summary>Makes one part of the game's content; every subclass is found and run by the builder.</summary>
/// <remarks>
/// A recipe must give the same bytes on every run. Its result is kept until its own folder, or a folder of this project
/// that the code there names, changes.
/// </remarks>
public abstract class Recipe
{
    public string Name => GetType().Name;

    /// <summary>Folders of other projects whose code shapes the result, relative to src ("Lumenfold.Engine/Maths").</summary>
    public virtual IEnumerable<string> Uses => [];

    public abstract void Build(ContentOutput output);
}
