/*
 * Paints the sections of buttons, the latest events and a fixed header onto a canvas, all in
 * points. Layout and painting are one pass: each step draws at a given top and returns where the
 * next one starts. PaintButton records each box in a list that Paint rebuilds, and ButtonAt
 * searches that list, so hits are tested against the latest paint. The drawing helpers share the
 * canvas, the pointer state and one SKPaint, all of which are set before use.
 */
using Lumenfold.Desktop.Host;
using Lumenfold.Desktop.Windowing;
using Lumenfold.Engine.UI;
using SkiaSharp;

namespace Lumenfold.Desktop.Panel;

/// <summary>Lays the host panel out and paints it, in points, and remembers where each button came to lie.</summary>
internal sealed class HostPanelPainter(DesktopHost host, PanelSection[] sections) : IDisposable
{
    private const float Width = WindowLayout.PanelPoints;
    private const float Margin = 14;
    private const float HeaderHeight = 116;
    private const float TitleHeight = 32;
    private const float ButtonHeight = 28;
    private const float Gap = 4;
    private const float LineHeight = 16;

    public static readonly SKColor Background = new(0xFFF7F6F2);

    private static readonly SKColor Line = new(0xFFE3E1DA);
    private static readonly SKColor Ink = new(0xFF292A3B);
    private static readonly SKColor SoftInk = new(0xFF76778A);
    private static readonly SKColor Accent = new(0xFFFF7F5C);
    private static readonly SKColor AccentWash = new(0xFFFFE9E0);

    private readonly SKFont heading = Fonts.Create(Fonts.Bold, 20);
    private readonly SKFont title = Fonts.Create(Fonts.Bold, 11);
    private readonly SKFont body = Fonts.Create(Fonts.Regular, 11.5f);
    private readonly SKPaint paint = new() { IsAntialias = true };
    private readonly List<(SKRect Box, PanelButton Button)> placed = [];
    /// <summary>
    /// The notice shown last with the button made for it, so that repaints of the same notice reuse
    /// one button.
    /// </summary>
    private (Notice Notice, PanelButton Button)? answer;
    private (PanelButton? Hovered, PanelButton? Pressed) pointer;
    /// <summary>
    /// Set at the start of Paint and drawn on only during it; the caller owns the canvas and
    /// disposes of it.
    /// </summary>
    private SKCanvas canvas = null!;

    public float ContentHeight { get; private set; }

    public PanelButton? ButtonAt(Vector2 point)
    {
        foreach (var (box, button) in placed)
        {
            if (box.Contains(point.X, point.Y))
                return button;
        }

        return null;
    }

    public void Paint(SKCanvas target, float scroll, PanelButton? hovered, PanelButton? pressed)
    {
        canvas = target;
        pointer = (hovered, pressed);
        placed.Clear();
        canvas.Clear(Background);

        // The running value is the top of the next section. With a scroll of 100 the first one
        // starts at 116 - 100 = 16, partly beneath the header.
        var bottom = sections.Aggregate(HeaderHeight - scroll, PaintSection);
        // Adding scroll back undoes the shift of the starting top, so the height doesn't depend on
        // how far the panel is scrolled.
        ContentHeight = PaintEvents(bottom) + Margin + scroll;

        // Buttons whose middle has scrolled under the header can no longer be hit. This must come
        // before PaintNotice, whose own button lies inside the header and would be removed too.
        placed.RemoveAll(entry => entry.Box.MidY < HeaderHeight);
        // Painted after the sections, to cover what has scrolled up behind the header.
        Fill(new SKRect(0, 0, Width, HeaderHeight), Background, radius: 0);
        if ((host.Notice ?? host.Warning) is { } notice)
            PaintNotice(notice);
        else
            PaintHeading();
    }

    public void Dispose()
    {
        heading.Dispose();
        title.Dispose();
        body.Dispose();
        paint.Dispose();
    }

    private void PaintHeading()
    {
        Write("Lumenfold", Margin, 34, heading, Ink);
        Write("host app", Width - Margin, 34, title, Accent, SKTextAlign.Right);
        Write("Click to walk or to use a building.", Margin, 56, body, SoftInk);
        Write("Drag to orbit, and wheel to zoom.", Margin, 56 + LineHeight, body, SoftInk);
        Write("Ctrl+wheel pinches; Ctrl+drag twists.", Margin, 56 + 2 * LineHeight, body, SoftInk);

        // The chase camera takes neither; a new player looks here for the way back.
        Write("Follow avatar again for the whole planet.", Margin, 56 + 3 * LineHeight, body, SoftInk);
    }

    private void PaintNotice(Notice notice)
    {
        const float padding = 10;
        var card = new SKRect(Margin, padding, Width - Margin, HeaderHeight);
        Fill(card, AccentWash, radius: 12);

        // Baselines fall at 31, 47 and 63, and the button starts at 116 - 10 - 28 = 78, which
        // leaves room for three lines of text.
        var baseline = card.Top + padding / 2;
        foreach (var line in Wrap(notice.Text, card.Width - 2 * padding))
            Write(line, card.Left + padding, baseline += LineHeight, body, Ink);

        // Compares instances, so a new notice gets a new button even if its text is the same.
        // Without an Answer of its own, the button clears host.Notice.
        if (!ReferenceEquals(answer?.Notice, notice))
            answer = (notice, new PanelButton(notice.ButtonLabel, notice.Answer ?? (() => host.Notice = null), () => true));
        var inside = SKRect.Inflate(card, -padding, -padding);
        PaintButton(answer!.Value.Button, inside with { Top = inside.Bottom - ButtonHeight });
    }

    private float PaintSection(float top, PanelSection section)
    {
        top = PaintTitle(section.Title, top);
        // A row of n columns has only n - 1 gaps, so one gap is added before dividing. If Width
        // were 300, three columns would have a pitch of (300 - 28 + 4) / 3 = 92 and boxes 88 wide,
        // which fill 272 with their two gaps.
        var pitch = new SKSize((Width - 2 * Margin + Gap) / section.Columns, ButtonHeight + Gap);
        foreach (var (index, button) in section.Buttons.Index())
        {
            var (row, column) = Math.DivRem(index, section.Columns);
            var corner = new SKPoint(Margin + column * pitch.Width, top + row * pitch.Height);
            PaintButton(button, SKRect.Create(corner, pitch - new SKSize(Gap, Gap)));
        }

        // The box placed last is this section's last button, so a section needs at least one
        // button.
        return placed[^1].Box.Bottom + Gap;
    }

    private float PaintEvents(float top)
    {
        var baseline = PaintTitle("Last events from the scene", top) - Gap;
        // Walks LastEvents from its end, and sets the first line written in the darker ink.
        foreach (var (index, text) in host.LastEvents.Reverse().Index())
            Write(Shorten(text, Width - 2 * Margin), Margin, baseline += LineHeight, body, index == 0 ? Ink : SoftInk);
        return baseline;
    }

    private float PaintTitle(string text, float top)
    {
        Write(text, Margin, top + TitleHeight - 7, title, SoftInk);
        return top + TitleHeight;
    }

    private void PaintButton(PanelButton button, SKRect box)
    {
        const float radius = 8;
        var isLit = button == pointer.Pressed || button.IsLit?.Invoke() == true;
        var isHovered = button == pointer.Hovered;
        Fill(box, isLit || isHovered ? Accent : Line, radius);
        // An unlit button is filled twice, the second time one point smaller, which leaves the
        // first colour as a border.
        if (!isLit)
            Fill(SKRect.Inflate(box, -1, -1), isHovered ? AccentWash : SKColors.White, radius - 1);
        Write(button.Label, box.MidX, box.MidY + 4.2f, isLit ? title : body, isLit ? SKColors.White : Ink, SKTextAlign.Center);
        placed.Add((box, button));
    }

    /// <summary>
    /// Fills each line greedily with whole words. A word wider than the line is not broken but
    /// stands on a line of its own.
    /// </summary>
    private List<string> Wrap(string text, float width)
    {
        var lines = new List<string>();
        foreach (var word in text.Split(' '))
        {
            if (lines.Count > 0 && body.MeasureText($"{lines[^1]} {word}") <= width)
                lines[^1] += $" {word}";
            else
                lines.Add(word);
        }

        return lines;
    }

    /// <summary>
    /// Text that is too wide is cut to fit the width less one font size, 11.5 points, which is kept
    /// for the ellipsis.
    /// </summary>
    private string Shorten(string text, float width) =>
        body.MeasureText(text) <= width ? text : text[..body.BreakText(text, width - body.Size)] + "…";

    private void Fill(SKRect box, SKColor color, float radius)
    {
        paint.Color = color;
        canvas.DrawRoundRect(box, radius, radius, paint);
    }

    private void Write(string text, float x, float baseline, SKFont font, SKColor color, SKTextAlign align = SKTextAlign.Left)
    {
        paint.Color = color;
        canvas.DrawText(text, x, baseline, align, font, paint);
    }
}
