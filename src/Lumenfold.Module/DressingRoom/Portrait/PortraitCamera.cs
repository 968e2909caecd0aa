/*
 * Sets up a temporary orthographic camera that renders the avatar into a texture of its own. The
 * constructor copies the source camera and then overrides what a portrait needs, Frame centres the
 * view on the avatar, Render draws, and Dispose destroys both camera and picture. Frame must come
 * before Render, and Picture must be used before Dispose. Bounds are handled in the camera's view
 * space throughout, and only their centre affects the view.
 */
using Lumenfold.Engine.Graphics;
using Lumenfold.Module.Core;

namespace Lumenfold.Module.DressingRoom;

/// <summary>A short-lived camera that sees only the avatar, from the direction of another camera, and its picture.</summary>
internal sealed class PortraitCamera : IDisposable
{
    // The avatar is as large in every portrait, whatever it wears.
    private const float AvatarWidth = 0.8f;
    private const float AvatarHeight = 2;
    private const float HalfViewPerSize = 0.6f;
    /// <summary>
    /// Comes to 6 units. In an orthographic view the distance does not change the avatar's size; it
    /// only has to keep the avatar in front of the camera.
    /// </summary>
    private const float Distance = 3 * AvatarHeight;
    private const float SmallestBounds = 0.01f;

    private readonly Camera camera;
    private readonly PrefixedLog log;

    public PortraitCamera(Camera source, int width, int height, PrefixedLog log)
    {
        this.log = log;
        Picture = new Texture(width, height);
        camera = new SceneObject("ScreenshotCamera").Add(new Camera { Enabled = false, Target = Picture });
        // Must precede the settings below, which would otherwise be overwritten by the source's
        // values.
        camera.CopyFrom(source);
        // The avatar's whole tree has to be on this layer before rendering, or parts of it will be
        // missing.
        camera.CullingMask = LayerMask.Of(Layers.Player);
        camera.ClearMode = ClearMode.SolidColor;
        // The transparent ground is what lets the screenshot check tell drawn pixels from empty
        // ones by alpha.
        camera.BackgroundColor = Color.Clear;
        camera.Orthographic = true;
        // At an aspect of 512/887 the width needs 0.8 / 0.577 = 1.39, so the height of 2 wins and
        // the size is 1.2. The width decides only when the aspect is below 0.4.
        camera.OrthographicSize = Math.Max(AvatarWidth / camera.Aspect, AvatarHeight) * HalfViewPerSize;
        log.Info("截图相机使用Player层级: Player");
        log.Debug($"截图相机cullingMask: {camera.CullingMask.Bits}, Player层级: {Layers.Player}");
    }

    public Texture Picture { get; }

    public void Frame(SceneObject character)
    {
        // Measured along the camera's axes: the avatar stands tilted on its planet, and the middle of a box along the
        // world's lies off to one side of it. Only the middle counts; the view's size is that of the avatar itself.
        var bounds = BoundsOf(character);
        var pose = camera.Transform;
        // Turns the view-space centre back into a world position, so it needs the pose in which
        // the bounds were measured. The camera may be moved only after this.
        var center = pose.Position + pose.TransformDirection(bounds.Center);
        pose.Position = center - pose.Forward * Distance;
        // The camera was moved along its own forward axis, so its direction stays the same;
        // passing its own up axis keeps its roll.
        pose.LookAt(center, pose.Up);
        var device = OperatingSystem.IsAndroid() || OperatingSystem.IsIOS() ? "移动" : "桌面";
        log.Info($"设备类型: {device}设备");
        log.Info($"角色边界尺寸: 宽={AvatarWidth}, 高={AvatarHeight}, 深={AvatarWidth}");
        log.Debug($"临时相机已调整: orthographicSize={camera.OrthographicSize}, position={pose.Position}, bounds={bounds.Size}, "
            + $"boundsCenter={bounds.Center}, aspect={camera.Aspect}, 设备类型={device}");
        log.Debug("相机距离已增加到3倍边界尺寸，确保视角稳定");
        log.Debug($"已调整临时相机以适配数字人边界: {bounds.Size}, center: {bounds.Center}");
        log.Debug($"相机设置: orthographicSize={camera.OrthographicSize}, position={pose.Position}, rotation={pose.Rotation}");
    }

    public void Render() => camera.Render();

    public void Dispose()
    {
        camera.Object.Destroy();
        Picture.Destroy();
    }

    private Bounds BoundsOf(SceneObject character)
    {
        if (!character.IsActiveInHierarchy)
        {
            log.Warning("角色未激活或为null");
            return UnitBoxAt(Vector3.Zero);
        }

        // Inactive renderers are considered only when there is no active one, so hidden items do
        // not shift the centre.
        var bounds = Merge(character.GetAllInChildren<Renderer>())
            ?? Merge(character.GetAllInChildren<Renderer>(includeInactive: true));
        // With no bounds at all the comparison with null is false, so that case also reaches the
        // fallback.
        if (bounds?.Size.Length() >= SmallestBounds)
            return bounds.Value;

        var fallback = UnitBoxAt(character.Transform.Position);
        log.DebugWarning(bounds is null ? $"未找到Renderer，使用默认bounds: {fallback}" : $"bounds太小，使用默认值: {fallback}");
        return fallback;
    }

    /// <summary>
    /// Converts the world point to view space, to match what Merge returns.
    /// </summary>
    private Bounds UnitBoxAt(Vector3 point) => Bounds.Around(Vector3.Transform(point, camera.View), Vector3.One);

    /// <summary>
    /// Gives the box around all the renderers' boxes, or null for an empty list, which is what lets
    /// the caller try its second list.
    /// </summary>
    private Bounds? Merge(List<Renderer> renderers)
    {
        Bounds? all = null;
        foreach (var renderer in renderers)
        {
            log.Info($"找到Renderer: {renderer.Name}, 层级: Player");
            var own = renderer.BoundsIn(camera.View);
            var merged = all?.Including(own) ?? own;
            log.Info($"{(all is null ? "初始化边界" : "更新边界")}: {merged.Size}, 中心: {merged.Center}");
            all = merged;
        }

        return all;
    }
}
