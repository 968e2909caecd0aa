namespace Lumenfold.Module.Flow;

/// <summary>Where the personality test's model stands on the screen; the host asks for one by its name.</summary>
public enum PersonalityTestDemandTransType
{
    MidBig,
    MidLeftSmall,
    TopLeftSmall,
}
