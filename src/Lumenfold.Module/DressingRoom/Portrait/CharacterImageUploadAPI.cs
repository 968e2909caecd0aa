/*
 * Uploads an avatar picture and hands back the backend's reply, starting either from a file path
 * or from a decoded texture. The path overload decodes the file on a background thread and passes
 * the texture to the other overload, which builds the route, sends the picture, destroys the
 * texture, logs the outcome and then calls the callback. A missing or undecodable picture comes
 * back as an error reply, while an exception during the request reaches the caller.
 */
using Lumenfold.Engine.Graphics;
using Lumenfold.Module.Backend;
using Lumenfold.Module.Core;
using UploadReply = Lumenfold.Module.Backend.NetworkUtility.Response<Lumenfold.Module.DressingRoom.UploadImageResponseData>;

namespace Lumenfold.Module.DressingRoom;

/// <summary>Sends the avatar's portrait to the backend. A broken exchange fails the task.</summary>
public static class CharacterImageUploadAPI
{
    private const int MissingCode = -1;
    private const int UnreadableCode = -2;

    private static PrefixedLog log => new("[CharacterImageUploadAPI] ");

    public static async Task<UploadReply> UploadCharacterImage(string? imagePath, Action<UploadReply>? onComplete = null)
    {
        // A null path also ends here, since File.Exists returns false for it.
        if (!File.Exists(imagePath))
        {
            log.Error($"图片文件不存在: {imagePath}");
            // The early error replies are only returned; onComplete runs once the backend has
            // answered.
            return UploadReply.ErrorResponse(MissingCode, "图片文件不存在");
        }

        Texture texture;
        try
        {
            // Only InvalidDataException becomes an error reply. Failures in reading the file, such
            // as an IOException, fail the task.
            texture = await World.Current.Background.Run(() => Texture.Decode(File.ReadAllBytes(imagePath), imagePath));
        }
        catch (InvalidDataException)
        {
            log.Error($"图片加载失败: {imagePath}");
            return UploadReply.ErrorResponse(UnreadableCode, "图片加载失败");
        }

        return await UploadCharacterImage(texture, onComplete);
    }

    /// <summary>Takes the texture over, and destroys it when the upload has ended.</summary>
    public static async Task<UploadReply> UploadCharacterImage(Texture? texture, Action<UploadReply>? onComplete = null)
    {
        if (!texture.IsAlive)
        {
            log.Error("图片纹理为空");
            return UploadReply.ErrorResponse(MissingCode, "图片纹理为空");
        }

        var uid = SysConfig.instance.sceneUid ?? "";
        var content = new NetworkUtility.UploadImgContent
        {
            path = RouteFor(uid),
            img = texture,
            imgFileName = "character.png",
            imgName = "image",
        };
        log.Info($"开始上传数字人图片: uid={uid}, path={content.path}");
        UploadReply reply;
        try
        {
            reply = await NetworkUtility.Instance.uploadImage<UploadImageResponseData>(content);
        }
        finally
        {
            // Runs when the request throws too. The texture is gone before onComplete runs, so a
            // callback must not use it.
            texture.Destroy();
        }

        Report(reply);
        onComplete?.Invoke(reply);
        return reply;
    }

    // The backend client adds the access token itself, with the signature.
    private static string RouteFor(string uid) => NetworkUtility.ReplaceParamsInUrl(
        LFNetworkConstant.UPLOAD_DIGITAL_IMG.Replace("accessToken={accessToken}&", ""),
        new Dictionary<string, object?> { ["uid"] = uid, ["type"] = "2", ["platform"] = 3, ["isCheckDisable"] = "True" });

    /// <summary>
    /// Only logs: a reply that is OK but carries no URL gives a warning here and still reaches the
    /// caller as a success.
    /// </summary>
    private static void Report(UploadReply reply)
    {
        if (reply is not { IsResponseOK: true, Data: { } data })
            log.Error($"上传失败: {reply.Message}, StatusCode={reply.StatusCode}, 原始响应: {reply.RawJsonString}");
        else if (data.GetImageUrl().IsEmpty())
            log.Warning($"上传成功但未返回图片URL，原始响应: {reply.RawJsonString}");
        else
            log.Info($"上传成功，图片URL: {data.GetImageUrl()}");
    }
}
