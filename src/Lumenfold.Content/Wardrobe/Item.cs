using Lumenfold.Content.Avatar;
using Lumenfold.Content.Building;

namespace Lumenfold.Content.Wardrobe;

/// <summary>A price in coins, for so many days or else for good.</summary>
public sealed record Price(int Coins, int? Days = null);

/// <summary>One entry of the catalogue. The last three digits of its id number its files.</summary>
public abstract record Item(int Id, string Name)
{
    /// <summary>The first is shown on the item's cell; without any, the item is free.</summary>
    public IReadOnlyList<Price> Prices { get; init; } = [];

    public bool IsNew { get; init; }

    /// <summary>Only in a tab that allows taking off: that is how a host turns a non-member away.</summary>
    public bool MemberOnly { get; init; }

    /// <summary>The slots that cannot be worn with it.</summary>
    public IReadOnlyList<int> Excludes { get; init; } = [];

    public bool HidesBody { get; init; }

    /// <summary>The angle of its icon, when that of its shelf does not show it well.</summary>
    internal float? IconTurn { get; init; }

    /// <summary>Fills its bundle, and returns what its icon shows.</summary>
    internal abstract IEnumerable<AvatarPiece> Make(Func<AssetFolder> bundle, string fileName);
}
