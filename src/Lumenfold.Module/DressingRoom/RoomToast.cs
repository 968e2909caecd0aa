using Lumenfold.Module.Flow;

namespace Lumenfold.Module.DressingRoom;

/// <summary>The short toast with which the dressing room and its purchase panel answer.</summary>
internal static class RoomToast
{
    private const float Seconds = 1.2f;

    public static void Show(string text) => MainController.Instance?.ShowMiddleToastTip(text, true, Seconds);
}
