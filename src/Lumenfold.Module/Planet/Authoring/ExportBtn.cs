using Lumenfold.Engine.UI;

namespace Lumenfold.Module.Planet.Authoring;

/// <summary>Makes the button on its object run an exporter.</summary>
public sealed class ExportBtn : Component
{
    public ChildTransformExporter? exporter;

    protected override void OnStart() => Get<Button>()?.Clicked += () => exporter?.Export();
}
