namespace Lumenfold.Engine.Input;

/// <summary>Up to 64 buttons or keys, with their state in this frame and the last.</summary>
internal struct SwitchBank
{
    private ulong now;
    private ulong before;

    public readonly bool IsHeld(int index) => (now >> index & 1) != 0;

    public readonly bool WasPressed(int index) => ((now & ~before) >> index & 1) != 0;

    public readonly bool WasReleased(int index) => ((before & ~now) >> index & 1) != 0;

    public void BeginFrame() => before = now;

    public void Set(int index, bool isDown) => now = isDown ? now | 1UL << index : now & ~(1UL << index);
}
