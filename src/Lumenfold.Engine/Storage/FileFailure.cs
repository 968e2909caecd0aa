namespace Lumenfold.Engine.Storage;

/// <summary>Tells a file system's refusal from a fault in the program.</summary>
public static class FileFailure
{
    extension(Exception failure)
    {
        public bool IsFileFailure => failure is IOException or UnauthorizedAccessException;
    }
}
