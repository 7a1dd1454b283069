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

public enum ReviewErrorCode
{
    NoError,
    NetworkError,

    /// <summary>The review was launched already; each launch needs a review of its own.</summary>
    ReviewAlreadyLaunched,
}

/// <summary>A review that the store has prepared, good for one launch.</summary>
public sealed class StoreReview
{
    internal bool IsLaunched { get; set; }
}

/// <param name="Review">Null when the store could not prepare one.</param>
public sealed record ReviewRequest(StoreReview? Review, ReviewErrorCode Error = ReviewErrorCode.NoError);

/// <param name="Result">What the store says of the finished review.</param>
public sealed record ReviewLaunch(ReviewErrorCode Error, string Result = "");
