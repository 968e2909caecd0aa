/*
 * Sets both texts, then sizes the labels and the block to the text that reaches farther right.
 */
using Lumenfold.Engine.UI;

namespace Lumenfold.Module.Flow;

/// <summary>The nickname and level block of the top bar, as wide as its longer text.</summary>
public sealed class AvatarViewCtr : Component
{
    private const float Slack = 5f;

    public float leftDistance = 120f;
    public float leftDistanceProsperity = 186f;
    public float rightDistance = 45f;
    public float viewHeight = 120f;
    public Label nickName = null!;

    /// <summary>Shows the level.</summary>
    public Label prosperity = null!;

    public void SetText(string? text, string? prosperityStr)
    {
        nickName.Text = text;
        prosperity.Text = prosperityStr;

        // Widths are measured after the texts are set. With preferred widths of 100 and 60 the
        // ends are 220 and 246, so textEnd is 251, the labels become 131 and 65 wide, and the
        // block 296.
        var nameEnd = leftDistance + nickName.PreferredWidth;
        var textEnd = Math.Max(nameEnd, leftDistanceProsperity + prosperity.PreferredWidth) + Slack;
        nickName.RectTransform.Width = textEnd - leftDistance;
        prosperity.RectTransform.Width = textEnd - leftDistanceProsperity;
        this.RectTransform.Width = textEnd + rightDistance;
    }
}
