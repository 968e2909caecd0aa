using Lumenfold.Engine.Web;

namespace Lumenfold.Engine.Assets.Packages;

/// <summary>The load of one location. What it loaded stays in memory for as long as anything in the world refers to it.</summary>
public abstract class PackageHandle : PackageOperation
{
    /// <summary>False once it is released.</summary>
    public bool IsValid { get; private set; } = true;

    internal WebTransfer? Transfer { get; set; }

    protected override float ProgressSoFar => Transfer?.Progress ?? 0;

    /// <summary>Gives the handle up: a load under way still ends, but calls nobody back.</summary>
    public void Release()
    {
        IsValid = false;
        DropCallbacks();
    }
}

/// <summary>The load of a template, texture, sound or text.</summary>
public sealed class AssetHandle : PackageHandle
{
    internal AssetFile? File { get; set; }

    /// <summary>The asset, if it has arrived and is of that type.</summary>
    public T? Get<T>()
        where T : Asset =>
        (T?)File?.Find(typeof(T));
}

/// <summary>The load of a file's bytes.</summary>
public sealed class RawFileHandle : PackageHandle
{
    public byte[]? Bytes { get; internal set; }
}
