using System.Text.Json.Nodes;

namespace Lumenfold.Engine.Assets.Format.Values;

/// <summary>What a value needs of the file that it is written to.</summary>
internal interface IValueWriter
{
    /// <summary>How the file names an object, a transform, a component or an asset.</summary>
    JsonNode Refer(object target);

    /// <summary>Puts bytes into the binary chunk and answers their view.</summary>
    int AddView(ReadOnlySpan<byte> bytes);
}
