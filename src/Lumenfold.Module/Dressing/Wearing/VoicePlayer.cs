using Lumenfold.Engine.Audio;
using Lumenfold.Engine.Storage;
using Lumenfold.Module.Core;

namespace Lumenfold.Module.Dressing.Wearing;

/// <summary>Plays voice samples on an avatar, and keeps only the latest in memory.</summary>
internal sealed class VoicePlayer : Component
{
    private AudioClip? sample;

    /// <summary>
    /// Completes when the sample has started. The last one stops first, so that a file that cannot be played leaves
    /// silence; such a file is logged, and is no failure.
    /// </summary>
    public static async Task PlayAudioFile(string path, SceneObject avatar, Func<bool> isStillWanted, PrefixedLog log)
    {
        if (!File.Exists(path))
        {
            log.Error($"PlayAudioFile: 文件不存在: {path}");
            return;
        }

        // An item that a later choice has overtaken must not silence the one that took its place.
        if (!isStillWanted())
            return;

        var player = avatar.GetOrAdd<VoicePlayer>();
        player.Stop();
        log.Debug($"PlayAudioFile: 加载音频文件: file://{path}");
        try
        {
            var clip = await avatar.World.Background.Run(() => AudioClip.Decode(Path.GetFileName(path), File.ReadAllBytes(path)));
            if (!avatar.IsAlive || !isStillWanted())
            {
                clip.Destroy();
                return;
            }

            player.Play(clip);
            log.Debug("PlayAudioFile: 音频播放成功");
        }
        catch (Exception failure) when (failure is InvalidDataException || failure.IsFileFailure)
        {
            log.Error($"PlayAudioFile: 加载音频文件失败 - {failure.Message}, URL: file://{path}, "
                + $"Result: {failure.GetType().Name}");
            if (failure is InvalidDataException)
                AssetBundleDownloadService.Shared.Discard(path);
        }
        catch (Exception failure)
        {
            log.Error($"PlayAudioFile: 异常 - {failure.Message}, StackTrace: {failure.StackTrace}");
        }
    }

    protected override void OnDestroy() => sample?.Destroy();

    private void Stop() => Object.GetOrAdd<AudioSource>().Stop();

    private void Play(AudioClip clip)
    {
        var source = Object.GetOrAdd<AudioSource>();
        sample?.Destroy();
        source.Clip = sample = clip;
        source.Loop = false;
        source.Play();
    }
}
