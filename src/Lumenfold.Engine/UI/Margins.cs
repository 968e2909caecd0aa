namespace Lumenfold.Engine.UI;

/// <summary>The room kept free inside the four edges of a rectangle.</summary>
public readonly record struct Margins(float Left, float Top, float Right, float Bottom)
{
    public Margins(float horizontal, float vertical)
        : this(horizontal, vertical, horizontal, vertical)
    {
    }
}
