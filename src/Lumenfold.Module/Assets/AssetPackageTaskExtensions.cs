using Lumenfold.Engine.Assets.Packages;

namespace Lumenfold.Module.Assets;

/// <summary>Makes a package's operations awaitable; one that is done already is so whatever the token says.</summary>
public static class AssetPackageTaskExtensions
{
    public static Task ToTask(this PackageOperation handle, CancellationToken cancellationToken = default) =>
        handle.ToTaskWithProgress(progress: null, cancellationToken);

    /// <summary>Reports each change of progress, and always a final 1.</summary>
    public static async Task ToTaskWithProgress(
        this PackageOperation handle, IProgress<float>? progress, CancellationToken cancellationToken = default)
    {
        float? reported = null;
        while (!handle.IsDone)
        {
            cancellationToken.ThrowIfCancellationRequested();
            var now = handle.Progress;
            if (now != reported)
                progress?.Report(now);
            reported = now;
            await World.Current.Time.NextFrame();
        }

        progress?.Report(1);
    }
}
