/*
 * Lends the main camera to the dressing room and gives it back. SetUp saves the camera's settings
 * and then overwrites them; Restore writes the saved ones back. IsActive tells whether the
 * dressing room's look is on, and so guards the saved values against a second SetUp. Both methods
 * look up the main camera anew and change nothing when there is none.
 */
using Lumenfold.Engine.Graphics;

namespace Lumenfold.Module.Flow;

/// <summary>Turns the main camera into the dressing room's, which sees only the avatar on white, and back again.</summary>
internal sealed class ChangeClothCamera(MainController main)
{
    /// <summary>
    /// Half the height of the view in world units, so the camera shows 6.56 units from top to
    /// bottom.
    /// </summary>
    private const float PortraitHalfHeight = 3.28f;

    /// <summary>
    /// LayerMask.All doubles as the sign that nothing has been saved, which Restore checks.
    /// </summary>
    private LayerMask savedCameraCullingMask = LayerMask.All;
    private Color savedCameraBackgroundColor = Color.Black;
    private ClearMode savedCameraClearFlags;
    private bool savedCameraOrthographic;
    private float savedCameraOrthographicSize = 5f;
    private float savedCameraFieldOfView = 60f;

    public bool IsActive { get; private set; }

    /// <summary>False when there is no main camera.</summary>
    public bool SetUp()
    {
        if (Camera.Main is not { } camera)
        {
            main.log.Warning("未找到主相机，无法设置换装模式");
            return false;
        }

        // A second entry would save the dressing room's own look as the one to go back to.
        if (!IsActive)
            Save(camera);

        // From here on the camera's own settings are lost, so Save has to come before. A repeated
        // SetUp still applies these values again.
        camera.CullingMask = LayerMask.Of(Layers.Player);
        camera.BackgroundColor = Color.White;
        camera.ClearMode = ClearMode.SolidColor;
        camera.Orthographic = true;
        camera.OrthographicSize = PortraitHalfHeight;
        IsActive = true;
        main.log.Debug($"已设置相机为换装模式: cullingMask={Describe(camera.CullingMask)}, {Describe(camera)}");
        return true;
    }

    /// <summary>False when there is no main camera, or nothing to restore.</summary>
    public bool Restore()
    {
        if (Camera.Main is not { } camera)
        {
            main.log.Warning("未找到主相机，无法恢复相机设置");
            return false;
        }

        // The saved values outlive a restore: a second call while inactive applies them again,
        // unless the saved mask is LayerMask.All.
        if (!IsActive && savedCameraCullingMask == LayerMask.All)
        {
            main.log.Debug("不在换装模式且未保存相机设置，跳过恢复");
            return false;
        }

        main.log.Debug($"开始恢复相机设置: 保存的cullingMask={Describe(savedCameraCullingMask)}, "
            + $"当前cullingMask={Describe(camera.CullingMask)}, "
            + $"保存的backgroundColor={savedCameraBackgroundColor}, 保存的clearFlags={savedCameraClearFlags}");
        // Reached with this mask only while active, when the camera itself showed all layers on
        // entry; the restore then goes on as usual.
        if (savedCameraCullingMask == LayerMask.All)
            main.log.DebugWarning("未保存cullingMask，恢复为显示所有层级(-1)");

        Apply(camera);
        IsActive = false;
        // Read back from the camera, so that the log sets what it now holds beside what was saved.
        var mask = camera.CullingMask.Bits;
        main.log.Debug($"已恢复相机设置: cullingMask={mask} (0x{mask:X}, 应该是 {Describe(savedCameraCullingMask)}), "
            + $"{Describe(camera)}, fieldOfView={camera.FieldOfView}");
        return true;
    }

    private static string Describe(LayerMask mask) => $"{mask.Bits} (0x{mask.Bits:X})";

    private static string Describe(Camera camera) =>
        $"backgroundColor={camera.BackgroundColor}, clearFlags={camera.ClearMode}, "
        + $"orthographic={camera.Orthographic}, orthographicSize={camera.OrthographicSize}";

    private void Save(Camera camera)
    {
        savedCameraCullingMask = camera.CullingMask;
        savedCameraBackgroundColor = camera.BackgroundColor;
        savedCameraClearFlags = camera.ClearMode;
        savedCameraOrthographic = camera.Orthographic;
        savedCameraOrthographicSize = camera.OrthographicSize;
        savedCameraFieldOfView = camera.FieldOfView;
        main.log.Debug($"保存相机设置: cullingMask={Describe(camera.CullingMask)}, "
            + $"{Describe(camera)}, fieldOfView={camera.FieldOfView}");
    }

    private void Apply(Camera camera)
    {
        camera.CullingMask = savedCameraCullingMask;
        camera.BackgroundColor = savedCameraBackgroundColor;
        camera.ClearMode = savedCameraClearFlags;
        camera.Orthographic = savedCameraOrthographic;
        // Only the value that the restored projection uses is written. A perspective camera saved
        // at 60 degrees gets its field of view back, while its orthographic size stays at 3.28.
        if (savedCameraOrthographic)
            camera.OrthographicSize = savedCameraOrthographicSize;
        else
            camera.FieldOfView = savedCameraFieldOfView;
    }
}
