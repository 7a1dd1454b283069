namespace Zentharo.Platform.Store;

/// <summary>Sells products for real money.</summary>
public interface IStore
{
    /// <summary>Raised again at every start until the purchase is handed to <see cref="Take"/>.</summary>
    event Action<PurchaseEvent>? PurchaseSucceeded;

    event Action<PurchaseFailure>? PurchaseFailed;

    bool IsInitialized { get; }

    /// <summary>Connects, trying until it gets through. An id may be listed more than once.</summary>
    void Initialize(IEnumerable<ProductDefinition> catalogue);

    /// <summary>False until the store is initialised.</summary>
    bool HasProduct(string productId);

    /// <summary>Empty for an unknown product.</summary>
    string GetPriceText(string productId);

    bool IsOwned(string productId);

    /// <summary>Asks the player to confirm. Every call ends with one of the two events, in the order asked.</summary>
    void Buy(string productId);

    /// <summary>Says that the game has granted the goods, so that the store may forget the purchase.</summary>
    void Take(PurchaseEvent purchase);

    /// <summary>Reports everything owned through <see cref="PurchaseSucceeded"/>.</summary>
    Task<RestoreResult> Restore();

    /// <summary>Prepares the store's own review sheet, which <see cref="LaunchReview"/> then shows.</summary>
    Task<ReviewRequest> RequestReview();

    /// <summary>Shows the review sheet. It ends when the sheet has gone; whether the player rated is not told.</summary>
    Task<ReviewLaunch> LaunchReview(StoreReview review);
}
