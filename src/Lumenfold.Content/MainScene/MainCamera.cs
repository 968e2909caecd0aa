using Lumenfold.Engine.Graphics;
using Lumenfold.Module.Cameras;

namespace Lumenfold.Content.MainScene;

/// <summary>The main camera with its orbit controls, and the key light that travels with it.</summary>
internal static class MainCamera
{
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

        rig.Add<PostVolume>();
        rig.Add(new CameraController { Enabled = false });
        return rig.Add(new Camera { BackgroundColor = Color.Hex(0x02E7FE) });
    }
}
