namespace Vantrel.InAppPurchasing;

/// <summary>A purchase at the second store; one that is not of a product is of a subscription.</summary>
public sealed record Payment(
    string purchaseId,
    string productId,
    Payment.Kind kind,
    Payment.Status status,
    Payment.Acknowledgement acknowledgement,
    bool isProduct = true)
{
    /// <summary>A two-step purchase holds the money until the game confirms it.</summary>
    public enum Kind
    {
        OneStep,
        TwoStep,
        Undefined,
    }

    public enum Status
    {
        Paid,
        Confirmed,
        Cancelled,
        Rejected,
        Refunded,
    }

    public enum Acknowledgement
    {
        Pending,
        Acknowledged,
        Unknown,
    }
}
