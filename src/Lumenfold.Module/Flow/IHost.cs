namespace Lumenfold.Module.Flow;

/// <summary>The app that runs the scene. It is a service of the world, and is only called on the main thread.</summary>
public interface IHost
{
    void OnEventCalled(NativeActionID code, string?[] texts);
}
