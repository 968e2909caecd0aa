using Lumenfold.Engine.UI;

namespace Lumenfold.Module.DressingRoom;

/// <summary>The row of buttons, one for each sub-category of the current main tab.</summary>
internal sealed class SubTabBar(CharacterStyleCustomizationUI room)
{
    private const float SmallestScroll = 0.01f;

    private readonly List<Button> tabButtons = [];

    private static Color SelectedText => Color.FromBytes(41, 42, 59);

    private static Color OtherText => Color.FromBytes(197, 198, 196);

    public void CreateTabButtons(IEnumerable<string?> labels, Action<int> onClick)
    {
        room.tabContainer ??= room.tabScrollRect?.Content?.Transform;
        if (room.tabContainer is null || room.tabButtonPrefab is null)
            return;

        ClearTabButtons();
        foreach (var (index, label) in labels.Index())
            tabButtons.Add(ListEntries.CreateButton(room.tabButtonPrefab, room.tabContainer, label, () => onClick(index)));

        room.tabScrollRect?.Horizontal = true;
        room.tabScrollRect?.Vertical = false;
    }

    public void ClearTabButtons() => ListEntries.Clear(tabButtons);

    public void UpdateTabButtons(int selectedIndex)
    {
        foreach (var (index, button) in tabButtons.Index())
            UpdateSubTabButton(button, index == selectedIndex);
    }

    /// <summary>Brings a tab as near the middle of the bar as the bar's ends allow.</summary>
    public void ScrollToTab(int index)
    {
        if (room.tabScrollRect is not { Content: { } content } view || tabButtons.ElementAtOrDefault(index) is not { } button)
            return;

        room.Object.GetInParents<Canvas>()?.UpdateLayout();
        var viewWidth = view.RectTransform.Width;
        var travel = content.Width - viewWidth;
        if (travel <= 0)
            return;

        // The bar's tabs stand by their left edges, so half a width on from its place is a tab's middle.
        var place = button.RectTransform;
        var offset = Math.Clamp(viewWidth / 2 - place.AnchoredPosition.X - place.Width / 2, -travel, 0);
        var position = Math.Clamp(-offset / travel, 0, 1);
        if (MathF.Abs(position - view.NormalizedPosition.X) > SmallestScroll)
            view.NormalizedPosition = new Vector2(position, 0.5f);
    }

    private static void UpdateSubTabButton(Button button, bool isSelected)
    {
        if (button.Object.GetInChildren<Label>() is not { } label)
            return;

        label.Color = isSelected ? SelectedText : OtherText;
        label.Bold = isSelected;
    }
}
