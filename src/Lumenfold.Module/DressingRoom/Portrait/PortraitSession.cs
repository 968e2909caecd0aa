/*
 * Runs the portrait from capture to upload and reduces the result to a URL or an empty string.
 * CaptureAndUpload gets a saved file from CharacterScreenshotService, turns its relative path into
 * a full one and passes that to CharacterImageUploadAPI. The capture step reports failure as null,
 * and exceptions from the upload step are caught and logged.
 */
using Lumenfold.Engine.Graphics;
using Lumenfold.Module.Core;

namespace Lumenfold.Module.DressingRoom;

/// <summary>Takes the avatar's portrait and uploads it. A look is worth saving without one, so no failure gets out.</summary>
internal static class PortraitSession
{
    private static PrefixedLog log => CharacterStyleCustomizationUI.log;

    /// <summary>The portrait's URL, or "" when there is none.</summary>
    public static async Task<string> CaptureAndUpload(SceneObject avatar)
    {
        var service = SceneServices.FindOrCreate<CharacterScreenshotService>();
        // Without a valid picture nothing is sent, so the portrait the backend already has is not
        // replaced by an empty one.
        if (await CaptureCharacterPhoto(service, avatar) is not { } path)
        {
            log.Warning("截图无效（全是透明像素）或路径为空，跳过上传，防止替换已有形象");
            return "";
        }

        log.Info($"截图有效，开始上传图片，路径: {path}");
        var url = "";
        // The upload task fails when the exchange breaks. Catching that here leaves url empty, and
        // the caller gets "" as for a refused upload.
        try
        {
            url = await UploadCharacterImage(service.GetScreenshotFullPath(path));
        }
        catch (Exception failure)
        {
            log.Error($"图片上传失败: {failure.Message}");
        }

        if (url.IsEmpty())
            log.Warning("图片上传失败或未返回URL");
        else
            log.Info($"图片上传成功，获取到URL: {url}");
        return url;
    }

    private static async Task<string?> CaptureCharacterPhoto(CharacterScreenshotService service, SceneObject avatar)
    {
        if (Camera.Main is not { } camera)
        {
            log.Warning("未找到主相机，无法拍摄照片");
            return null;
        }

        var path = await service.CaptureCharacterPhoto(camera, avatar);
        if (path is null)
            log.Warning("数字人照片拍摄失败");
        else
            log.Info($"数字人照片已保存: {path}");
        return path;
    }

    /// <summary>
    /// Returns "" in three cases: the file is missing, the reply is not OK or has no data, or the
    /// data names no URL.
    /// </summary>
    private static async Task<string> UploadCharacterImage(string? fullPath)
    {
        if (!File.Exists(fullPath))
        {
            log.Warning($"截图文件不存在: {fullPath}");
            return "";
        }

        log.Info($"开始上传数字人图片: {fullPath}");
        var reply = await CharacterImageUploadAPI.UploadCharacterImage(fullPath);
        log.Info($"上传响应状态: IsResponseOK={reply.IsResponseOK}, Data={reply.Data is not null}, "
            + $"原始响应: {reply.RawJsonString}");
        if (reply is not { IsResponseOK: true, Data: { } data })
        {
            log.Error($"图片上传失败: {reply.Message}, StatusCode={reply.StatusCode}, 原始响应: {reply.RawJsonString}");
            return "";
        }

        // GetImageUrl prefers str, then url, then imageUrl. The log below quotes only the last
        // two, so the URL can be set while both of them appear empty.
        var url = data.GetImageUrl() ?? "";
        log.Info($"解析后的图片URL: '{url}' (url字段: '{data.url}', imageUrl字段: '{data.imageUrl}')");
        if (url.IsEmpty())
            log.Warning($"上传成功但未返回图片URL，原始响应: {reply.RawJsonString}");
        else
            log.Info($"图片上传成功，URL: {url}");
        return url;
    }
}
