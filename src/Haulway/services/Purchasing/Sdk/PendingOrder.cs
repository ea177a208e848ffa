namespace Vantrel.InAppPurchasing;

/// <summary>An order of the general store that is paid for and not yet confirmed.</summary>
public sealed record PendingOrder(string? transactionId, IReadOnlyList<PendingOrder.Item> cart)
{
    /// <summary>One line of the cart.</summary>
    public sealed record Item(string productId, int quantity);
}
