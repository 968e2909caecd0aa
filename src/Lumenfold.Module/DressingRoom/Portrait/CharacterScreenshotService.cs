/*
 * Takes a portrait of the avatar and returns the path of the saved PNG relative to the data
 * folder. The avatar is first activated, moved to the player layer and left to settle in its idle
 * pose; this happens once. Then up to three attempts follow, each with its own PortraitCamera,
 * which renders several times before the picture is checked for visible pixels. The first picture
 * that passes is saved, and an exception in preparing, rendering or saving ends the capture with
 * null.
 */
using Lumenfold.Engine.Animation;
using Lumenfold.Engine.Graphics;
using Lumenfold.Engine.Storage;
using Lumenfold.Module.Avatar;
using Lumenfold.Module.Core;

namespace Lumenfold.Module.DressingRoom;

/// <summary>Renders the avatar alone on a transparent ground, and saves that as a PNG in the data folder.</summary>
public sealed class CharacterScreenshotService : Component
{
    private const int SettleFrames = 15;
    private const int Attempts = 3;
    private const int RendersPerAttempt = 5;
    /// <summary>
    /// As a byte this is 0.01 * 255 = 2.55, so a pixel counts as drawn from an alpha of 3 upwards.
    /// </summary>
    private const float LeastDrawnAlpha = 0.01f;
    /// <summary>
    /// The share must be greater than this. At 512 x 887 there are 454,144 pixels, so 454 drawn
    /// ones are too few and 455 are enough.
    /// </summary>
    private const double LeastDrawnShare = 0.001;

    public int screenshotWidth = 512;
    public int screenshotHeight = 887;
    public string screenshotFolder = "CharacterScreenshots";
    public bool enableDebugLogs;

    private PrefixedLog log => new("[CharacterScreenshotService] ", enableDebugLogs);

    /// <summary>
    /// The portrait's path within the data folder, or null on failure. Without a camera the main one gives the view.
    /// </summary>
    public async Task<string?> CaptureCharacterPhoto(Camera? camera, SceneObject? character)
    {
        if ((camera.IfAlive ?? Camera.Main) is not { } targetCamera)
        {
            log.Error("未找到主相机，无法拍摄照片");
            return null;
        }

        if (!character.IsAlive)
        {
            log.Error("角色为null，无法拍摄照片");
            return null;
        }

        // An exception caught here skips the remaining attempts; only a null from TryCapture leads
        // to another one.
        try
        {
            await Prepare(character);
            await Settle();
            for (var attempt = 1; attempt <= Attempts; attempt++)
            {
                log.Info($"截图尝试 {attempt}/{Attempts}");
                if (await TryCapture(targetCamera, character) is { } path)
                    return path;
                log.Warning($"截图内容为空（全是透明像素），尝试第{attempt + 1}次...");
            }

            log.Error("所有截图尝试都失败，返回null");
        }
        catch (Exception failure)
        {
            log.Error($"截图失败: {failure.Message}\n{failure.StackTrace}");
        }

        return null;
    }

    /// <summary>
    /// Only joins the paths; whether the file exists is left to the caller.
    /// </summary>
    public string? GetScreenshotFullPath(string? relativePath) =>
        relativePath.IsEmpty() ? null : Path.Join(World.DataFolder, relativePath);

    /// <summary>
    /// Zero and negative sizes become 1, which keeps the pixel count used as a divisor above zero.
    /// The fields are read at the start of each attempt, so a change takes effect with the next
    /// one.
    /// </summary>
    public void SetResolution(int width, int height)
    {
        screenshotWidth = Math.Max(1, width);
        screenshotHeight = Math.Max(1, height);
        log.Debug($"设置截图分辨率: {screenshotWidth}x{screenshotHeight}");
    }

    /// <summary>
    /// The activation and the layer change are not undone after the capture.
    /// </summary>
    private async Task Prepare(SceneObject character)
    {
        log.Info("已清除角色边界缓存，确保使用最新边界");
        if (!character.IsActiveInHierarchy)
        {
            log.Warning("角色未激活，尝试激活...");
            character.SetActive(true);
            // Lets the frame in which the avatar was activated finish before anything else is done
            // with it.
            await World.Time.EndOfFrame();
        }

        if (character.Layer != Layers.Player)
            log.Warning($"角色不在Player层级，当前层级: {character.Layer}，目标层级: Player");

        // Also when the root is right: an item put on later may lie on another layer.
        character.SetLayerOfTree(Layers.Player);
    }

    /// <summary>
    /// Resetting the animation is optional: without an animator, or when the reset throws, the
    /// frames are still waited for and the capture goes on.
    /// </summary>
    private async Task Settle()
    {
        log.Info("等待角色进入稳定状态...");
        try
        {
            if (CharacterAnimatorController.GetCharacterAnimator() is { } animator)
            {
                log.Info("找到CharacterAnimatorController");
                animator.ResetToIdle();
                log.Info("已通过CharacterAnimatorController重置到idle状态");
            }
        }
        catch (Exception failure)
        {
            log.Warning($"设置动画状态时出错: {failure.Message}\n{failure.StackTrace}");
        }

        for (var frame = 0; frame < SettleFrames; frame++)
            await World.Time.EndOfFrame();
        log.Info("角色状态稳定，开始截图");
    }

    private async Task<string?> TryCapture(Camera source, SceneObject character)
    {
        // Disposing the rig destroys its picture, so checking and saving must both be finished
        // before this method returns.
        using var rig = new PortraitCamera(source, screenshotWidth, screenshotHeight, log);
        rig.Frame(character);
        // All renders go to the same picture, and the last one is what gets checked and saved. The
        // view is framed once, before the first.
        for (var render = 0; render < RendersPerAttempt; render++)
        {
            // Repeated before each render, because a frame passes in between and the avatar could
            // blink in it.
            character.GetInChildren<Blinker>()?.KeepOpen();
            rig.Render();
            await World.Time.EndOfFrame();
        }

        if (!IsScreenshotValid(rig.Picture))
            return null;

        var path = await SaveScreenshotToStreamingAssets(rig.Picture);
        log.Debug($"截图保存成功: {path}, hasContent={true}");
        return path;
    }

    /// <summary>A picture that cannot be read is rejected like an empty one, and the next attempt runs.</summary>
    private bool IsScreenshotValid(Texture picture)
    {
        try
        {
            var pixels = picture.Pixels;
            var drawn = 0;
            // Alpha is read as the last byte of each pixel. With four bytes to a pixel the loop
            // visits indexes 3, 7, 11 and so on.
            for (var alpha = Texture.BytesPerPixel - 1; alpha < pixels.Length; alpha += Texture.BytesPerPixel)
                drawn += pixels[alpha] > LeastDrawnAlpha * byte.MaxValue ? 1 : 0;

            var all = picture.Width * picture.Height;
            var share = (double)drawn / all;
            var isValid = share > LeastDrawnShare;
            log.Info($"截图验证: 非透明像素={drawn}/{all}, 比例={share:P3}, 有效={isValid}");
            if (!isValid)
                log.Warning($"截图内容为空（全是透明像素），非透明比例: {share:P3}");
            return isValid;
        }
        catch (Exception failure)
        {
            log.Error($"验证截图时出错: {failure.Message}\n{failure.StackTrace}");
            return false;
        }
    }

    /// <summary>
    /// The file goes under World.DataFolder, whatever the method's name suggests. A failed write is
    /// not caught here and ends the whole capture.
    /// </summary>
    private async Task<string> SaveScreenshotToStreamingAssets(Texture picture)
    {
        // The name is precise to the second, so two captures within one second get the same path.
        // Backslashes are replaced to give the returned path the same form on each platform.
        var path = Path.Join(screenshotFolder, $"character_{World.LocalNow:yyyyMMdd_HHmmss}.png").Replace('\\', '/');
        var fullPath = Path.Join(World.DataFolder, path);
        // Encoding and writing run in the background, but are awaited because the caller's rig
        // destroys the picture afterwards.
        await World.Background.Run(() => AtomicFile.Write(fullPath, picture.EncodePng()));
        return path;
    }
}
