/*
 * Checks where UI objects end up and how text is broken into lines. Each test gets its own
 * UiWorld, in which Put creates an object with a component, a size and an optional parent. Anchors
 * and sizes can be read at once, while the row and grid tests step the world first so that the
 * layouts can place their children. Sizes are in canvas units, but PositionOnCanvas is in pixels,
 * two units to a pixel at the starting window.
 */
using Lumenfold.Engine.UI;
using Lumenfold.Engine.Graphics;

namespace Lumenfold.Engine.Tests.UI;

public sealed class LayoutTests : IDisposable
{
    private readonly UiWorld ui = new();

    public void Dispose() => ui.Dispose();

    [Fact]
    public void An_anchored_object_keeps_its_corner_when_the_window_changes()
    {
        var corner = ui.Put(new Image(), 100, 100).RectTransform;
        corner.AnchorMin = corner.AnchorMax = corner.Pivot = Alignment.TopRight;
        corner.AnchoredPosition = new Vector2(-20, -40);
        // The centre lies 20 + 50 units from the right and 40 + 50 from the top. At half a pixel
        // per unit that is 540 - 35 = 505 and 960 - 45 = 915.
        Assert.Equal(new Vector2(505, 915), corner.Object.PositionOnCanvas);

        ui.World.Screen.Width = 1080;
        ui.World.Screen.Height = 1200;

        // At twice the width a unit is one pixel: 1080 - 70 = 1010 and 1200 - 90 = 1110.
        Assert.Equal(new Vector2(1010, 1110), corner.Object.PositionOnCanvas);
    }

    [Fact]
    public void Moving_the_transform_in_pixels_moves_the_rectangle_for_good()
    {
        var card = ui.Put(new Image(), 100, 100, y: 60);
        ui.Step();

        card.Transform.Position = card.Transform.Position with { X = 370 };
        // 370 is 100 pixels right of the middle at 270, so 200 units. The steps that follow must
        // not pull the card back.
        Assert.Equal(new Vector2(200, 60), card.RectTransform.AnchoredPosition);
        ui.Step(2);

        Assert.Equal(new Vector2(370, 510), card.Object.PositionOnCanvas);
    }

    [Theory]
    [InlineData(false, 48, 30)]
    [InlineData(true, 48, 30)]
    [InlineData(false, 0, 0)]
    public void An_image_takes_the_size_of_its_sprite_in_pixels_where_it_stands(bool isStretched, int width, int height)
    {
        var holder = ui.Put(new Image(), 300, 200, x: 50, y: -70);
        var image = ui.Put(new Image(), 0, 0, parent: holder);
        if (isStretched)
            image.RectTransform.Stretch(20, 10, 40, 30);
        else
            image.RectTransform.SizeDelta = new Vector2(120, 90);
        // The sprite is a part of a larger texture, so a size taken from the texture would be 64 x
        // 64. Width 0 stands for an image without a sprite, which keeps its size.
        if (width > 0)
            image.Sprite = new Sprite(new Texture(64, 64, new byte[64 * 64 * 4])) { Rect = new Rect(8, 8, width, height) };
        var before = image.RectTransform.Rect;
        var middle = image.RectTransform.WorldCenter;

        image.SetNativeSize();

        Assert.Equal(width > 0 ? new Vector2(width, height) : before.Size, image.RectTransform.Rect.Size);
        // The centre must stay even where unequal margins or an offset parent put it off the
        // middle.
        Assert.Equal(middle, image.RectTransform.WorldCenter);
    }

    [Fact]
    public void A_row_fits_itself_around_its_visible_children_and_their_text()
    {
        var row = ui.Put(new StackLayout { Spacing = 10, Padding = new Margins(20, 0), FitContent = true }, 0, 80);
        ui.Put(new Image(), 50, 50, parent: row);
        ui.Put(new Image(), 500, 50, parent: row).Object.SetActive(false);
        var label = ui.Put(new Label { Text = "金币", FontSize = 40, FitWidth = true }, 0, 50, parent: row);

        ui.Step();

        // 20 + 50 + 10 + 80 + 20 = 180, with two characters of 40 in the label. The hidden child
        // takes neither width nor spacing. The label's centre is at 120, which is 30 right of the
        // row's middle at 90.
        Assert.Equal(180, row.RectTransform.Width, 0.01f);
        Assert.Equal(30, label.Transform.LocalPosition.X, 0.01f);
    }

    [Fact]
    public void A_grid_takes_as_many_columns_as_fit_and_grows_by_rows()
    {
        var grid = ui.Put(new GridLayout { CellSize = new Vector2(100), Spacing = new Vector2(20) }, 350, 0);
        var cells = Enumerable.Range(0, 4).Select(_ => ui.Put(new Image(), 1, 1, parent: grid)).ToList();

        ui.Step();

        // Three columns need 3 * 100 + 2 * 20 = 340 of the 350 units, so the fourth cell opens a
        // second row and the height is 100 + 20 + 100.
        Assert.Equal(220, grid.RectTransform.Height);
        Assert.Equal(new Vector3(120, 60, 0), cells[2].Transform.LocalPosition);
        Assert.Equal(new Vector3(-120, -60, 0), cells[3].Transform.LocalPosition);
    }

    /// <summary>
    /// Four characters of size 10 fit into a width of 40. A comma may not begin a line and takes
    /// the character before it along, a Latin word stays whole, and an empty line is kept. Nine
    /// characters in two lines give up the last place to the ellipsis, while eight just fit.
    /// </summary>
    [Theory]
    [InlineData("一二三四五六", 9, "一二三四|五六")]
    [InlineData("一二三四，五", 9, "一二三|四，五")]
    [InlineData("一 planets", 9, "一 |planets")]
    [InlineData("一\n\n二", 9, "一||二")]
    [InlineData("一二三四五六七八九", 2, "一二三四|五六七…")]
    [InlineData("一二三四五六七八", 2, "一二三四|五六七八")]
    public void Text_breaks_where_a_reader_expects(string text, int lines, string expected)
    {
        var block = new TextBlock(text, size: 10, bold: false, maxWidth: 40, lines, ellipsis: true);

        // The ellipsis glyph carries the index of the first character left out, such as 7 when
        // seven fit, so it must not be looked up in the text.
        char Shown(Glyph glyph) => glyph.Index == block.FittingCount ? '…' : text[glyph.Index];
        Assert.Equal(expected, string.Join('|', block.Lines.Select(line => string.Concat(line.Glyphs.Select(Shown)))));
    }

    [Fact]
    public void A_label_counts_what_fits_and_takes_a_rare_character_from_the_regular_weight()
    {
        var label = ui.Put(new Label { Text = "王喆", FontSize = 40, Bold = true }, 120, 100);

        var glyphs = label.LinesFor(label.RectTransform.Rect).Lines[0].Glyphs;

        Assert.Equal([true, false], glyphs.Select(glyph => glyph.Bold));
        // Glyph 0 is a font's sign for a missing character.
        Assert.DoesNotContain(glyphs, glyph => glyph.Id == 0);
        // The box holds two lines of three characters. Measuring ignores its height, so eight
        // characters need three lines.
        Assert.Equal(6, label.CountFitting("一二三四五六七八"));
        Assert.Equal(3 * label.LineHeight, label.MeasureHeight("一二三四五六七八"));
    }
}
