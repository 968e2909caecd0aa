using Lumenfold.Engine.Web;
using Lumenfold.Module.Backend;

namespace Lumenfold.Module.Core;

// Each download is the steps of a routine. Its file gets its name, and replaces an older one, only when it is complete.
public static partial class LFFileUtils
{
    private const float SpeedReportSeconds = 1;
    private const float BytesPerKilobyte = 1024;

    public delegate void DownloadAndSaveFileSuccess(bool isSuccess);

    /// <summary>Fills the audio cache's entry for a URL, unless it is there.</summary>
    public static IEnumerable<Wait> DownloadAudio(string url, DownloadAndSaveFileSuccess callback)
    {
        string path = GetAudioFileByUrl(url);
        if (File.Exists(path))
            callback(true);
        else
            yield return Wait.For(DownloadFile(url, path, callback));
    }

    public static IEnumerable<Wait> DownloadFile(string url, string destination, DownloadAndSaveFileSuccess? callback) =>
        DownloadWithSpeed(url, destination, null, (isSuccess, _) => callback?.Invoke(isSuccess), null);

    /// <summary>Reports the progress in every frame, and the speed in kilobytes a second once a second.</summary>
    public static IEnumerable<Wait> DownloadWithSpeed(
        string url, string destination, Action<float>? onProgress, Action<bool, string>? onComplete, Action<float>? onSpeed)
    {
        var time = World.Current.Time;
        using var transfer = World.Current.Web.Start(new WebRequest(url) { SaveTo = destination });
        var (lastTime, lastBytes) = (time.Elapsed, 0L);
        do
        {
            onProgress?.Invoke(transfer.Progress);
            if (time.Elapsed - lastTime is >= SpeedReportSeconds and var seconds)
            {
                long bytes = transfer.DownloadedBytes;
                onSpeed?.Invoke((bytes - lastBytes) / BytesPerKilobyte / (float)seconds);
                (lastTime, lastBytes) = (time.Elapsed, bytes);
            }

            yield return Wait.NextFrame;
        }
        while (!transfer.IsDone);

        onSpeed?.Invoke(0);
        var reply = transfer.Reply.GetAwaiter().GetResult();
        if (reply.IsSuccess)
            onProgress?.Invoke(1);
        onComplete?.Invoke(reply.IsSuccess, reply.Result switch
        {
            WebResult.Success => "",
            WebResult.DataProcessingError => $"文件保存失败: {reply.Error}",
            _ => $"下载失败: {reply.Error}",
        });
    }

    /// <summary>Without a destination the video goes into the video cache, named after its URL.</summary>
    public static IEnumerable<Wait> SavaLocalVideoCache(string? videoUrl, string? destination)
    {
        if (videoUrl.IsEmpty())
            return [Wait.NextFrame];

        if (destination.IsEmpty())
            destination = $"{GetLocalVideoCache()}/{MD5Utility.MD5Encrypt32(videoUrl)}{SafeExtensionOf(videoUrl)}";
        return DownloadFile(videoUrl, destination, null);
    }
}
