namespace Lumenfold.Engine.Assets.Format;

/// <summary>A written file, with what it depends on.</summary>
/// <param name="Bytes">The .glb file.</param>
/// <param name="Types">The component and asset types whose members it stores.</param>
/// <param name="Linked">The assets that it names by their resource path.</param>
public sealed record WrittenTemplate(byte[] Bytes, IReadOnlyCollection<Type> Types, IReadOnlyList<Asset> Linked);
