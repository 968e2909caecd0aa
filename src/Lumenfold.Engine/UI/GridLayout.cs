/*
 * Fits as many columns as the width allows, sets the grid's height from the row count, then sizes
 * and places each active child from the top left.
 */
namespace Lumenfold.Engine.UI;

/// <summary>Sets the active children in centred rows of equal cells, and keeps the rectangle as tall as the rows.</summary>
public sealed class GridLayout : Component, ILayout
{
    public Vector2 CellSize = new(100);
    public Vector2 Spacing;
    public Margins Padding;

    void ILayout.Arrange()
    {
        var own = Object.RectTransform;
        var pitch = CellSize + Spacing;
        // One extra gap lets every column count as a full pitch: width 320, cells of 100 and gaps
        // of 10 give 330 / 110 = 3.
        var room = own.Width - Padding.Left - Padding.Right + Spacing.X;
        var columns = Math.Max(1, (int)(room / pitch.X));
        var rows = (CountCells() + columns - 1) / columns;
        var height = Padding.Top + Math.Max(0, rows * pitch.Y - Spacing.Y) + Padding.Bottom;
        own.Height = height;

        // Centres the full columns as a block; a short last row still starts at the left.
        var first = new Vector2(Padding.Left + (room - columns * pitch.X) / 2, height - Padding.Top - CellSize.Y);
        var index = 0;
        foreach (var child in Transform.Children)
        {
            if (!child.Object.IsActiveSelf)
                continue;

            var cell = child.Object.RectTransform;
            // Size comes first, because PutCornerAt works from the cell's current rectangle.
            cell.Width = CellSize.X;
            cell.Height = CellSize.Y;
            cell.PutCornerAt(first + pitch * new Vector2(index % columns, -(index / columns)));
            index++;
        }
    }

    private int CountCells()
    {
        var count = 0;
        foreach (var child in Transform.Children)
            count += child.Object.IsActiveSelf ? 1 : 0;
        return count;
    }
}
