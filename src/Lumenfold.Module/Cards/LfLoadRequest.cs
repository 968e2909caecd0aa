using Lumenfold.Module.Core;

namespace Lumenfold.Module.Cards;

/// <summary>Holds the card list.</summary>
public sealed class LfLoadRequest : Singleton<LfLoadRequest>
{
    public bool isRequesting { get; set; }

    public int unreadRewardNum { get; set; }
}
