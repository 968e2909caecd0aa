namespace Lumenfold.Content.Interface;

/// <summary>The drawn icons: white lines to be tinted, and from <see cref="Coin"/> on small coloured pictures.</summary>
public enum Icon
{
    Close,
    Back,
    Search,
    Share,
    Check,
    Plus,
    Ban,
    Clock,
    Face,
    Shirt,
    Bag,
    Coin,
    Gift,
    Crown,
    Heart,
    Sparkle,
}
