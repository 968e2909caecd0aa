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
    private Vector3 camPosOut;
    private float camFovIn;
    private float camFovOut;
    private bool isZoomedIn = true;

    /// <summary><see cref="Init"/> has run in this run of the game.</summary>
    public static bool isInit => World.Current.State<Record>().isInit;

    private bool isZoomAnimating => zoom is { IsRunning: true };

    /// <summary>Once a run: makes the component at the origin, unless an object of its name is in the scene.</summary>
    public static void Init()
    {
        var record = World.Current.State<Record>();
        if (record.isInit)
            return;

        if (World.Current.Scenes.Find(nameof(ObjectZoomCtr)) is null)
            new SceneObject(nameof(ObjectZoomCtr)).Add<ObjectZoomCtr>();
        record.isInit = true;
    }

    public void SetConfig(Config? newConfig)
    {
        if (newConfig?.cam.IfAlive is not { } camera)
            return;

        config = newConfig;
        camPosIn = camera.Transform.Position;
        camPosOut = camPosIn + new Vector3(newConfig.offsetX, newConfig.offsetY, newConfig.offsetZ);
        camFovIn = camera.FieldOfView;
        camFovOut = camFovIn + newConfig.fovOffset;
    }

    public bool IsZoomedIn() => isZoomedIn;

    public void ZoomIn() => ZoomTo(zoomedIn: true);

    public void ZoomOut() => ZoomTo(zoomedIn: false);

    private void ZoomTo(bool zoomedIn)
    {
        if (config?.cam.IfAlive is not { } mainCam || isZoomedIn == zoomedIn || isZoomAnimating)
            return;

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

    private sealed class Record
    {
        public bool isInit;
    }
}
