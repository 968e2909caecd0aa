using Lumenfold.Module.Core;

namespace Lumenfold.Module.DressingRoom;

/// <summary>The reply to an upload, which names the picture's URL under one of three keys.</summary>
public sealed class UploadImageResponseData
{
    public string? url;
    public string? imageUrl;
    public string? str;

    public string? GetImageUrl() => !str.IsEmpty() ? str : !url.IsEmpty() ? url : imageUrl;
}
