namespace Lumenfold.Module.Backend;

/// <summary>What is wrong with a backend reply that cannot be read, in words that quote none of it.</summary>
internal static class ReplyFault
{
    public static InvalidDataException Of(string reason, Exception? cause = null) =>
        new($"The reply cannot be read: {reason}", cause);
}
