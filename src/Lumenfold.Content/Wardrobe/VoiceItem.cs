using Lumenfold.Content.Avatar;
using Lumenfold.Content.Building;
using Lumenfold.Content.Modelling;

namespace Lumenfold.Content.Wardrobe;

/// <summary>An item that is a sound file, made with the other sounds; its icon is a speech bubble with a wave.</summary>
public sealed record VoiceItem(int Id, string Name, Color Color, params float[] Wave) : Item(Id, Name)
{
    internal override IEnumerable<AvatarPiece> Make(Func<AssetFolder> bundle, string fileName)
    {
        var bubble = Blocks.Slab(Outlines.RoundedRectangle(2, 1.5f, 0.65f, 8), 0.4f, 0.19f, 4)
            .Append(Tubes.Along([new(0.3f, -0.5f, 0), new(0.62f, -0.95f, 0)], t => float.Lerp(0.2f, 0.07f, t), 12)).Clay(Color);
        var bars = Wave.Select((height, index) =>
            Tubes.Rod(new(0, -height, 0), new(0, height, 0), 0.085f, 10).Move((index - (Wave.Length - 1) / 2f) * 0.29f, 0, 0.2f));
        return [new AvatarPiece(bubble.Append(bars), Finish.Polished, Weightings.Head)];
    }
}
