using Lumenfold.Engine.Graphics;
using Lumenfold.Module.Core;

namespace Lumenfold.Module.Cameras.Rigs;

/// <summary>Toggles a camera between where it stood when it was configured and a wider pose offset from there.</summary>
public sealed class ObjectZoomCtr : LFMonoSingleton<ObjectZoomCtr>
{
    private const float ZoomSeconds = 0.4f;

    private Config? config;
    private Tween? zoom;
    private Vector3 camPosIn;
    private float camFovIn;
    private bool isZoomedIn = true;

    private bool isZoomAnimating => zoom is { IsRunning: true };

    /// <summary>Creates the component unless the scene has it.</summary>
    public static void Init() => SceneServices.FindOrCreate<ObjectZoomCtr>(keepAcrossScenes: false);

    public void SetConfig(Config? newConfig)
    {
        if (newConfig?.cam.IfAlive is not { } camera)
            return;

        config = newConfig;
        camPosIn = camera.Transform.Position;
        camFovIn = camera.FieldOfView;
    }

    public bool IsZoomedIn() => isZoomedIn;

    public void ZoomIn() => ZoomTo(zoomedIn: true);

    public void ZoomOut() => ZoomTo(zoomedIn: false);

    private void ZoomTo(bool zoomedIn)
    {
        if (config?.cam.IfAlive is not { } mainCam || isZoomedIn == zoomedIn || isZoomAnimating)
            return;

        var camPosOut = camPosIn + new Vector3(config.offsetX, config.offsetY, config.offsetZ);
        float camFovOut = camFovIn + config.fovOffset;
        zoom = World.Tweens.Run(mainCam, ZoomSeconds, t =>
        {
            float outward = zoomedIn ? 1 - t : t;
            mainCam.FieldOfView = float.Lerp(camFovIn, camFovOut, outward);
            mainCam.Transform.Position = Vector3.Lerp(camPosIn, camPosOut, outward);
        });
        zoom.WithEase(Ease.Linear).OnComplete(() => isZoomedIn = zoomedIn);
    }

    /// <summary>The camera, and what zooming out adds to its position and its field of view.</summary>
    public sealed class Config
    {
        public float offsetX;
        public float offsetY;
        public float offsetZ;
        public Camera? cam;
        public float fovOffset;
    }
}
