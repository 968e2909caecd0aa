namespace Lumenfold.Engine.Scenes;

/// <summary>Marks a property or a non-public field that templates store and clones copy, as they do every public field.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class AuthoredAttribute : Attribute;

/// <summary>Marks a public field as run-time state, which templates do not store and clones do not copy.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class TransientAttribute : Attribute;
