namespace Lumenfold.Desktop.Panel;

/// <summary>A titled grid of buttons on the host panel.</summary>
internal sealed record PanelSection(string Title, int Columns, PanelButton[] Buttons);

/// <summary>A button of the host panel; one that stands for a state is lit while that state holds.</summary>
internal sealed record PanelButton(string Label, Action Press, Func<bool>? IsLit = null);
