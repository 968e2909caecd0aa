namespace Lumenfold.Module.Avatar;

/// <summary>Queues the avatar's chat reactions.</summary>
public sealed class NewAnimationQueueManager : Component
{
    public static NewAnimationQueueManager? GetInstance() => null;

    public void AddAnimationType(int type) { }
}
