using Lumenfold.Engine.Graphics;
using Lumenfold.Module.Core;
using Newtonsoft.Json;

namespace Lumenfold.Module.Backend;

public sealed partial class NetworkUtility
{
    private const int BadImageCode = -101;
    private const int BadPathCode = -102;

    private static readonly TimeSpan UploadLimit = TimeSpan.FromSeconds(6);

    /// <summary>
    /// Sends a texture as a PNG in a form. Unlike the other requests, it fails its task when the exchange breaks.
    /// </summary>
    public async Task<Response<T>> uploadImage<T>(UploadImgContent content)
    {
        if (content.img is not { } image)
            return Response<T>.ErrorResponse(BadImageCode, "图片数据异常");

        // A texture is made with at least one pixel; only a destroyed one has no size.
        if (!image.IsAlive)
            return Response<T>.ErrorResponse(BadImageCode, "图片尺寸异常");
        if (content.path.IsEmpty())
            return Response<T>.ErrorResponse(BadPathCode, "path 不能为空");

        string extras = content.paramDic?.Count > 0 ? JsonConvert.SerializeObject(content.paramDic) : "";
        string url = HandleURLWithParams(content.path, extras);
        var world = World;
        return await world.Background.Run(async () =>
        {
            using var form = new MultipartFormDataContent();
            form.Add(new ByteArrayContent(image.EncodePng()), content.imgName, content.imgFileName);
            using var limit = new CancellationTokenSource(UploadLimit, world.Clock);
            using var reply = await httpCli.PostAsync(url, form, limit.Token);
            return reply.IsSuccessStatusCode
                ? ProcessResponseSync<T>(reply, null)
                : Response<T>.ErrorResponse((int)reply.StatusCode, reply.ToString());
        });
    }

    /// <summary>A picture to upload, and where to.</summary>
    public sealed class UploadImgContent
    {
        public string? path;

        /// <summary>Extra parameters, which enter only the signature.</summary>
        public Dictionary<string, object?>? paramDic;

        public Texture? img;
        public string imgFileName = "image.png";
        public string imgName = "image";
    }
}
