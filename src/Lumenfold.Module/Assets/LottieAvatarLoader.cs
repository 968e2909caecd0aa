using System.Text;
using Lumenfold.Engine.Assets;
using Lumenfold.Engine.Storage;
using Lumenfold.Engine.UI;
using Lumenfold.Engine.Web;
using Lumenfold.Module.Backend;
using Lumenfold.Module.Core;

namespace Lumenfold.Module.Assets;

/// <summary>Plays Lottie animations on an object, from a URL through a disk cache or from the built-in resources.</summary>
public sealed class LottieAvatarLoader : Component
{
    private const string EmptyJson = "JSON内容为空";
    private const int LocalFileError = -1;

    // Of the loads under way for an object, the one that it is to show.
    private readonly Dictionary<SceneObject, object> latestRequests = [];

    /// <summary>Where an animation came from, or why it did not.</summary>
    public enum LoadStatus
    {
        Success,
        Cached,
        NetworkError,
        FileError,
    }

    public static LottieAvatarLoader? Instance => InstanceSlot<LottieAvatarLoader>.Value;

    /// <summary>A cached animation is never refreshed, unless it cannot be played.</summary>
    public async Task<(LoadStatus Status, string? Json)> LoadAvatarFrameAsync(
        string jsonUrl, CancellationToken cancellationToken = default)
    {
        var path = Path.Combine(LFFileUtils.GetBaseFilePath(), "LottieCache", MD5Utility.MD5Encrypt32(jsonUrl) + ".json");
        try
        {
            var cached = await World.Background.Run(() => ReadCache(path));
            cancellationToken.ThrowIfCancellationRequested();
            if (cached is not null)
                return (LoadStatus.Cached, cached);

            var bytes = await DownloadBytesAsync(jsonUrl, cancellationToken);
            SaveToCacheAsync(path, bytes).Forget();
            return (LoadStatus.Success, Encoding.UTF8.GetString(bytes));
        }
        catch (OperationCanceledException)
        {
            Log.Info("下载被取消");
            throw;
        }
        catch (IOException failure)
        {
            Log.Error($"下载失败: {failure.Message}");
            return (LoadStatus.NetworkError, null);
        }
    }

    /// <summary>
    /// Reports the status and then plays, unless another animation was asked for meanwhile.
    /// A player that is on the target and has an animation keeps that one.
    /// </summary>
    public void LoadAndPlayAnimation(string jsonUrl, Transform target, Action<LoadStatus>? callback) =>
        LoadAndPlayAsync(jsonUrl, target.Object, callback).Forget();

    /// <summary>The callback is called only on an error, with -1.</summary>
    public void LoadAndPlayLocalLottieFileAnimation(string path, Transform target, Action<int> callback)
    {
        if (World.Resources.Load<TextAsset>(path)?.Text is not { } json || !target.IsAlive)
        {
            callback(LocalFileError);
            return;
        }

        if (json.Length == 0)
            Log.Error(EmptyJson);
        Play(target.Object, json, path);
    }

    protected override void OnWake() => InstanceSlot<LottieAvatarLoader>.Value = this;

    private async Task LoadAndPlayAsync(string jsonUrl, SceneObject target, Action<LoadStatus>? callback)
    {
        object request = latestRequests[target] = new object();
        try
        {
            var earlierPlayer = target.Get<LottiePlayer>();
            var (status, json) = await LoadAvatarFrameAsync(jsonUrl);
            if (earlierPlayer.IsAlive)
            {
                // If the caller has just destroyed it, it is gone only when a frame has ended.
                await World.Time.EndOfFrame();
                await World.Time.NextFrame();
            }

            callback?.Invoke(status);
            if (!IsLatest())
                return;

            if (json.IsEmpty())
            {
                Log.Error(EmptyJson);
            }
            else if (earlierPlayer.IsAlive && earlierPlayer.IsLoaded)
            {
                target.SetActive(true);
                earlierPlayer.Play();
            }
            else
            {
                Play(target, json, jsonUrl);
            }
        }
        catch (Exception failure) when (failure is not OperationCanceledException)
        {
            callback?.Invoke(LoadStatus.FileError);
        }
        finally
        {
            if (IsLatest())
                latestRequests.Remove(target);
        }

        bool IsLatest() => latestRequests.GetValueOrDefault(target) == request;
    }

    private static void Play(SceneObject target, string json, string source)
    {
        ObjectDisposedException.ThrowIf(!target.IsAlive, target);
        var player = target.GetOrAdd<LottiePlayer>();
        target.SetActive(player.Load(json, source));
        player.Play();
    }

    // What cannot be used is deleted, so that it is not met again when the download fails.
    private static string? ReadCache(string path)
    {
        try
        {
            var json = LFFileUtils.ReadFileBytes(path) is { } bytes ? Encoding.UTF8.GetString(bytes) : null;
            if (json is not null)
                LottiePlayer.Check(json);
            return json;
        }
        catch (Exception failure) when (failure is InvalidDataException || failure.IsFileFailure)
        {
            Log.Error($"缓存读取失败: {failure.Message}");
            LFFileUtils.DestroyFile(path);
            return null;
        }
    }

    private async Task<byte[]> DownloadBytesAsync(string url, CancellationToken cancellationToken)
    {
        var reply = await World.Web.GetAsync(url, cancellationToken);
        return reply.IsSuccess ? reply.Bytes : throw new IOException($"{reply.Error} (URL: {url})");
    }

    private async Task SaveToCacheAsync(string path, byte[] bytes)
    {
        try
        {
            await World.Background.Run(() => AtomicFile.Write(path, bytes));
            Log.Info($"Lottie缓存已更新: {path}");
        }
        catch (Exception failure) when (failure.IsFileFailure)
        {
            Log.Warning($"缓存保存失败: {failure.Message}");
        }
    }
}
