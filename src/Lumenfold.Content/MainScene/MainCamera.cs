using Lumenfold.Engine.Graphics;
using Lumenfold.Module.Cameras;
using Lumenfold.Module.Planet.Styling;

namespace Lumenfold.Content.MainScene;

/// <summary>The main camera with its orbit controls, and the key light that travels with it.</summary>
internal static class MainCamera
{
    // A fifth of a degree a pixel keeps the ground under the pointer in the first view.
    private const float DragSpeed = 20;

    // A dozen notches lead from the first view down to the ground.
    private const float WheelSpeed = 36;

    // Close up, the full glow would wash out the avatar's face.
    private const float NearPostWeight = 0.8f;

    /// <summary>From here the planet and its props fill the width of a portrait window.</summary>
    public static Vector3 FirstPosition => new(0, 0, -56);

    public static Camera Build()
    {
        var rig = SceneObject.Detached("Main Camera");
        rig.Tag = Camera.MainTag;
        rig.Transform.LocalPosition = FirstPosition;

        // The close-up views turn the camera's first child, taking it for the light.
        var light = rig.CreateChild("Directional Light").Add<Light>();
        light.Transform.LocalEulerAngles = new Vector3(35, 30, 0);
        light.Color = Daylight.Day.LightColor;
        light.Intensity = Daylight.Day.LightIntensity;

        rig.Add<PostVolume>();
        var orbit = rig.Add(BuildOrbit());
        rig.Add(new VolumeWeightController { cameraController = orbit, weightAtMinDistance = NearPostWeight });
        rig.Add<FollowSightline>();
        return rig.Add(new Camera { BackgroundColor = Daylight.Day.Background });
    }

    private static CameraController BuildOrbit() => new()
    {
        Enabled = false,
        rotationSpeed = DragSpeed,
        touchRotationSpeed = DragSpeed,
        closeUpRotationSensitivity = DragSpeed,
        inertiaMultiplier = 1,
        zoomSpeed = WheelSpeed,

        // Nearer than the close-up's end a notch would change nothing, and have to be turned back.
        minDistance = 12,
        maxDistance = 90,
    };
}
