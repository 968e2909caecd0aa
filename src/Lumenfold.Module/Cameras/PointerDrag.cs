using Lumenfold.Engine.Input;
using Lumenfold.Engine.UI;

namespace Lumenfold.Module.Cameras;

/// <summary>What the mouse or a lone finger did to a drag in this frame.</summary>
internal enum DragPhase
{
    None,
    Began,
    Held,
    Released,
}

/// <summary>Follows a drag over the scene; a press that lands on the UI begins none.</summary>
internal sealed class PointerDrag
{
    private bool isDragging;

    public void Cancel() => isDragging = false;

    /// <summary>Call once a frame. While the drag is held, its movement is the input's pointer delta.</summary>
    public DragPhase Read(World world)
    {
        var input = world.Input;
        if (input.WasPressed(PointerButton.Primary))
        {
            isDragging = !world.Pointer.IsOverUi;
            return isDragging ? DragPhase.Began : DragPhase.None;
        }

        if (!isDragging)
            return DragPhase.None;

        isDragging = input.IsHeld(PointerButton.Primary);
        return isDragging ? DragPhase.Held : input.WasReleased(PointerButton.Primary) ? DragPhase.Released : DragPhase.None;
    }
}
