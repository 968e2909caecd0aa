namespace Lumenfold.Engine.Graphics;

/// <summary>Whether a light casts shadows.</summary>
public enum ShadowMode
{
    None,
    Soft,
}
