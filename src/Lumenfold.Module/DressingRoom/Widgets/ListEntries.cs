using Lumenfold.Engine.Assets;
using Lumenfold.Engine.UI;

namespace Lumenfold.Module.DressingRoom;

/// <summary>Makes and removes the entries of lists that are filled from a template.</summary>
internal static class ListEntries
{
    /// <summary>A labelled button; the template may lack the button or the label.</summary>
    public static Button CreateButton(Template template, Transform? parent, string? text, Action onClick)
    {
        var entry = template.Instantiate(parent);
        entry.SetActive(true);
        var label = entry.GetInChildren<Label>() ?? entry.CreateStretchedChild("Text").Add<Label>();
        label.Text = text;
        var button = entry.GetOrAdd<Button>();
        button.Clicked += onClick;
        return button;
    }

    public static void Clear<T>(List<T> entries) where T : Component
    {
        foreach (var entry in entries.Where(entry => entry.IsAlive))
        {
            // It lives until the frame ends, and would keep its place in the layout until then.
            entry.Object.SetActive(false);
            entry.Object.Destroy();
        }

        entries.Clear();
    }
}
