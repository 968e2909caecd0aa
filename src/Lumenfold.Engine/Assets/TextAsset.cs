using System.Text;

namespace Lumenfold.Engine.Assets;

/// <summary>A file as it lies, usually text.</summary>
public sealed class TextAsset(byte[] bytes) : Asset
{
    private TextAsset() : this([])
    {
    }

    [Authored]
    public byte[] Bytes { get; } = bytes;

    /// <summary>The bytes as UTF-8, without a byte-order mark.</summary>
    public string Text => Encoding.UTF8.GetString(Bytes).TrimStart('\uFEFF');
}
