namespace Lumenfold.Server.Seeds;

/// <summary>One item of the catalogue; its files are paths on the content server.</summary>
internal sealed record Item(int Id, string Name, int Category, string? Icon, string? Bundle, string? Audio)
{
    private const int ProductsPerItem = 10;

    public int[]? Exclusion { get; init; }

    public int[]? Hidden { get; init; }

    public bool HidesBody { get; init; }

    public bool IsNew { get; init; }

    public bool MemberOnly { get; init; }

    /// <summary>The ways to buy it, of which the first is shown in the grid and chosen by default.</summary>
    public Price[] Prices { get; set; } = [];

    public bool IsFree => Prices is [] or [{ Coins: <= 0 }, ..];

    public static (int Item, int Option) SplitProductId(int productId) => Math.DivRem(productId, ProductsPerItem);

    public int ProductId(int option) => Id * ProductsPerItem + option;
}

/// <summary>What an item costs for a number of days, or for good when that is 0 or absent.</summary>
internal sealed record Price(int Coins, int? Days)
{
    public bool IsPermanent => Days is null or 0;

    public DateTimeOffset EndOfUse(DateTimeOffset boughtAt) =>
        IsPermanent ? DateTimeOffset.MaxValue : boughtAt.AddDays(Days ?? 0);
}
