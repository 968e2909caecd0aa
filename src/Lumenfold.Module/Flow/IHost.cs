namespace Lumenfold.Module.Flow;

/// <summary>The app that runs the scene. It is provided to the world as a service, and is only called on the main thread.</summary>
public interface IHost
{
    void OnEventCalled(NativeActionID code, string?[] texts);
}
