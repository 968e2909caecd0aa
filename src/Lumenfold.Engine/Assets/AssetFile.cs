using System.Text.Json;
using Lumenfold.Engine.Assets.Format;
using Lumenfold.Engine.Assets.Format.Gltf;
using Lumenfold.Engine.Assets.Format.Values;
using Lumenfold.Engine.Assets.Import;
using Lumenfold.Engine.Audio;
using Lumenfold.Engine.Graphics;

namespace Lumenfold.Engine.Assets;

/// <summary>The assets that one file turned into.</summary>
internal sealed class AssetFile
{
    public const long LargestFile = 256L << 20;

    private readonly List<Asset> made = [];
    private readonly List<string> warnings = [];
    private List<Asset> offered = [];

    /// <summary>What can be asked of the file: its main asset, and then a picture's sprite or a foreign model's clips.</summary>
    public IReadOnlyList<Asset> Offered => offered;

    public bool IsWhole => made.TrueForAll(asset => asset.IsAlive);

    /// <summary>What was wrong with the file and was made good, for the log; each names the file.</summary>
    public IReadOnlyList<string> Warnings => warnings;

    /// <summary>Decodes a file by its name's extension, on any thread.</summary>
    /// <exception cref="InvalidDataException">It cannot be used; the message names it, and nothing of it is left.</exception>
    public static AssetFile Decode(string name, byte[] bytes, TypeRegistry types, Func<string, Type, Asset?> follow)
    {
        var file = new AssetFile();
        try
        {
            file.offered = Path.GetExtension(name).ToLowerInvariant() switch
            {
                AssetName.TemplateExtension => file.ReadModel(name, bytes, types, follow),
                ".png" or ".jpg" or ".jpeg" or ".webp" or ".gif" => file.Keep(name, WithSprite(Texture.Decode(bytes, name))),
                ".wav" or ".mp3" => file.Keep(name, file.ReadSound(name, bytes)),
                _ => file.Keep(name, new TextAsset(bytes)),
            };
        }
        catch (Exception failure)
        {
            // Damaged data can trip any index, cast or setter on the way, so no kind of failure is let through.
            file.Destroy();
            throw new InvalidDataException($"{name} cannot be loaded: {Explain(failure)}", failure);
        }

        file.made.ForEach(asset => asset.CameFromFile = true);
        return file;
    }

    /// <exception cref="InvalidDataException">The file is larger than any asset may be.</exception>
    public static byte[] ReadBytes(string path) =>
        new FileInfo(path).Length <= LargestFile
            ? File.ReadAllBytes(path)
            : throw new InvalidDataException($"{path} is too large.");

    public Asset? Find(Type type) => offered.Find(type.IsInstanceOfType);

    public void Destroy() => made.ForEach(asset => asset.Destroy());

    private List<Asset> ReadModel(string name, byte[] bytes, TypeRegistry types, Func<string, Type, Asset?> follow)
    {
        using var document = new GlbDocument(bytes);
        var bareName = Path.GetFileNameWithoutExtension(name);
        List<Asset> read;
        if (TemplateReader.Recognises(document))
        {
            read = [new TemplateReader(document, types, follow, made).Read()];
            read[0].Name = bareName;
        }
        else
        {
            read = new ModelImporter(document, made).Read(bareName);
        }

        warnings.AddRange(document.Warnings.Select(warning => $"{name} {warning}."));
        return read;
    }

    private AudioClip ReadSound(string name, byte[] bytes)
    {
        var clip = AudioClip.Read(name, bytes);
        if (clip.Waveform.SilencedSeconds > 0)
            warnings.Add($"{name} has damaged frames: {clip.Waveform.SilencedSeconds:0.###} s of it is silence in their place.");
        return clip;
    }

    // Our own readers say what is wrong in words; what else escapes them is only said to be where it was met.
    private static string Explain(Exception failure)
    {
        var reason = failure switch
        {
            InvalidDataException => failure.Message,
            JsonException => "its JSON is broken",
            IndexOutOfRangeException or ArgumentException or InvalidCastException => "it refers to data that it lacks",
            _ => "it does not hold together",
        };
        return FilePart.Find(failure) is { } part ? $"{part}: {reason}" : reason;
    }

    private List<Asset> Keep(string name, params Asset[] assets)
    {
        made.AddRange(assets);
        made.ForEach(asset => asset.Name = Path.GetFileNameWithoutExtension(name));
        return made;
    }

    private static Asset[] WithSprite(Texture texture) => [texture, new Sprite(texture)];
}
