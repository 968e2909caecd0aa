using Lumenfold.Module.Dressing;

namespace Lumenfold.Module.DressingRoom;

/// <summary>The body of a precheck: which items the user wants to buy.</summary>
public sealed record PurchaseRequestModel(List<int> materialIdList, string? agentId);

/// <summary>The reply to a precheck: the items that can be bought, with their options.</summary>
public sealed record PurchaseResponseData(List<MaterialInfo>? entities);

/// <summary>The body of an order.</summary>
public sealed record PurchaseBuyRequestModel(List<OrderItem> orderItems, int totalGoldCoin);

/// <summary>One chosen option in an order.</summary>
public sealed record OrderItem(int materialProductId);
