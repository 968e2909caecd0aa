/*
 * Drives the UI with synthetic pointer input in a 540×960 world and checks who receives it. Most
 * input goes through UiWorld's taps and drags, or straight into the input queue, where a step must
 * follow before the result can be read. Button handlers append to the shared clicks list, so one
 * assertion at the end checks both who was clicked and in which order.
 */
using Lumenfold.Engine.Input;
using Lumenfold.Engine.UI;

namespace Lumenfold.Engine.Tests.UI;

public sealed class PointerTests : IDisposable
{
    private static readonly Vector2 Middle = new(270, 480);

    private readonly UiWorld ui = new();
    private readonly List<string> clicks = [];

    public void Dispose() => ui.Dispose();

    [Fact]
    public void A_click_goes_to_the_topmost_button_that_is_open_to_it()
    {
        // Canvas units are half a pixel, so this button reaches 100 pixels from the middle and the
        // top one only 25.
        Listen(ui.Put(new Image(), 400, 400), "below");
        var top = Listen(ui.Put(new Image { Color = Color.Clear }, 100, 100), "top");
        ui.Put(new Image(), 50, 50, parent: top);

        ui.Tap(Middle);
        // Ends 60 pixels out, off the top button but still over the lower one; neither may count
        // it as a click.
        ui.Drag(Middle, Middle + new Vector2(60, 0));
        // A button that is not interactable still blocks the one below, so the next tap adds
        // nothing. Only once its group stops catching the pointer does a tap reach "below".
        top.Interactable = false;
        ui.Tap(Middle);
        top.Object.Add<CanvasGroup>().CatchesPointer = false;
        ui.Tap(Middle);

        Assert.Equal(["top", "below"], clicks);
    }

    [Theory]
    [InlineData(0, 200, true)]
    [InlineData(200, 0, false)]
    public void A_press_belongs_to_where_it_began(float from, float to, bool onUi)
    {
        // Reaches 25 pixels from the middle, so an offset of 200 lies well outside it.
        ui.Put(new Image(), 100, 100);

        ui.World.Input.Queue.PressButton(PointerButton.Primary, Middle + new Vector2(from, 0));
        ui.Step();
        ui.World.Input.Queue.ReleaseButton(PointerButton.Primary, Middle + new Vector2(to, 0));
        ui.Step();

        Assert.Equal(onUi, ui.World.Pointer.IsOverUi);
    }

    [Fact]
    public void A_list_scrolls_without_clicking_glides_on_and_stays_within_its_ends()
    {
        var list = ui.PutList();
        list.Object.GetAllInChildren<Button>().ForEach(row => row.Clicked += () => clicks.Add($"{row.Transform.SiblingIndex}"));

        // The view shows 100 pixels either way from the middle and a row is 100 pixels high, so
        // this hits row 1. The next tap falls on a row beyond the view's edge and must not click.
        ui.Tap(Middle - new Vector2(0, 50));
        ui.Tap(Middle - new Vector2(0, 150));
        ui.Drag(Middle - new Vector2(0, 40), Middle + new Vector2(0, 40));
        var released = list.Content!.AnchoredPosition.Y;
        ui.Run(3);
        Assert.Equal(["1"], clicks);
        // Ten rows of 200 less the 400 in view leave 1600 to scroll.
        Assert.InRange(list.Content.AnchoredPosition.Y, released + 50, 1600);

        ui.World.Input.Queue.TurnWheel(-100);
        ui.Run(2);
        Assert.Equal(new Vector2(0, 1600), list.Content.AnchoredPosition);

        // Pulling beyond the end may overshoot while the drag lasts, but the list must then settle
        // back at 1600.
        ui.Drag(Middle, Middle + new Vector2(0, 300));
        Assert.True(list.Content.AnchoredPosition.Y > 1600);
        ui.Run(2);
        Assert.Equal(1600, list.Content.AnchoredPosition.Y, 0.01f);
    }

    private Button Listen(Graphic graphic, string name)
    {
        var button = graphic.Object.Add<Button>();
        button.Clicked += () => clicks.Add(name);
        return button;
    }
}
