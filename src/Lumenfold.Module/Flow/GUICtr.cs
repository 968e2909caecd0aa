namespace Lumenfold.Module.Flow;

/// <summary>Marks an object of the UI; it has no behaviour.</summary>
public sealed class GUICtr : Component;
