using Lumenfold.Module.Core;

namespace Lumenfold.Module.Assets;

/// <summary>Plays Lottie avatar frames.</summary>
public sealed class LottieAvatarLoader : Singleton<LottieAvatarLoader>
{
    /// <summary>How a load ended.</summary>
    public enum LoadStatus { Success, Cached, NetworkError, FileError }

    public static LottieAvatarLoader Instance => instance;

    public void LoadAndPlayAnimation(string url, Transform target, Action<LoadStatus>? callback) { }
}
