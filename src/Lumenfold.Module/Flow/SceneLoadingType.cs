namespace Lumenfold.Module.Flow;

/// <summary>What the module shows; the host asks for one by its name.</summary>
public enum SceneLoadingType
{
    FirstEntry,
    PersonalityTest,
    PlanetExploration,
}
