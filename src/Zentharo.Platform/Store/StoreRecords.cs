namespace Zentharo.Platform.Store;

public enum ProductType
{
    Consumable,
    NonConsumable,
    Subscription,
}

public enum PurchaseError
{
    NotInitialized = 1,
    Cancelled = 2,
    ProductNotFound = 3,
    PaymentFailed = 4,
}

/// <param name="Listing">Left out, the product sells under its id, at the lowest price.</param>
public sealed record ProductDefinition(string Id, ProductType Type, StoreListing? Listing = null);

public sealed record PurchaseEvent(
    string ProductId,
    ProductType ProductType,
    string TransactionId,
    decimal Price,
    string CurrencyCode,
    string PurchaseToken
)
{
    /// <summary>Nothing was paid this time: the product was restored, or bought while already owned.</summary>
    public bool WasAlreadyOwned { get; init; }
}

public sealed record PurchaseFailure(string ProductId, PurchaseError Error, string Message);

public sealed record RestoreResult(bool IsSuccess, string Error = "");
