namespace Lumenfold.Content.Building;

/// <summary>A recipe's record together with the bytes of its files.</summary>
internal sealed record RecipeResult(RecipeRecord Record, IReadOnlyDictionary<string, byte[]> Files);
