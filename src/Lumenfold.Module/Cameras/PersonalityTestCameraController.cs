using Lumenfold.Engine.Graphics;
using Lumenfold.Module.Flow;

namespace Lumenfold.Module.Cameras;

/// <summary>Places the personality test's camera.</summary>
public sealed class PersonalityTestCameraController : Component
{
    public void Initialize(Camera? camera, SceneObject? cube) { }

    public void SetPersonalityDemandTransform(PersonalityTestDemandTransType type) { }

    public void Cleanup() { }
}
