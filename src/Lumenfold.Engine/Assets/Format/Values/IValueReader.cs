using System.Text.Json;

namespace Lumenfold.Engine.Assets.Format.Values;

/// <summary>What a value needs of the file that it is read from.</summary>
internal interface IValueReader
{
    object? Resolve(JsonElement reference);

    ReadOnlySpan<byte> View(int index);
}
