/*
 * Simulates a store on the player's own machine: a sheet asks the player, a JSON ledger books the
 * sale, and events tell the game. Initialize fills the product table and connects in the
 * background. Buy hands each sale to a queue, and the sale ends by raising PurchaseSucceeded or
 * PurchaseFailed. A sold transaction stays untaken in the ledger until the game calls Take, and
 * each connection delivers the untaken ones again, so handlers must cope with a transaction they
 * have seen before.
 */
namespace Zentharo.Platform.Store;

/// <summary>Sells for no money, and remembers what is owned in <c>purchases.json</c>.</summary>
public sealed class LocalStore(string dataFolder) : IStore
{
    private const decimal UnlistedPrice = 0.99m;
    private const double SecondsBetweenConnections = 1;

    private readonly string path = Path.Combine(dataFolder, "purchases.json");
    private readonly Dictionary<string, ProductDefinition> products = [];
    /// <summary>
    /// Checkout has room for one sheet, so sales that asked the player at the same time would
    /// overwrite each other's; Buy therefore sends them through this queue.
    /// </summary>
    private readonly RequestQueue orders = new();

    public event Action<PurchaseEvent>? PurchaseSucceeded;
    public event Action<PurchaseFailure>? PurchaseFailed;

    public ServiceConditions Conditions { get; } = new();

    /// <summary>The purchase that the sheet on screen asks about, if any.</summary>
    public Checkout? Checkout { get; private set; }

    public bool IsInitialized { get; private set; }

    /// <summary>How many launched reviews have ended without an error.</summary>
    public int Reviews { get; private set; }

    /// <summary>
    /// The ledger is read on first use and then kept in memory, so a later edit of the file goes
    /// unseen and the next save overwrites it.
    /// </summary>
    private Ledger Books => field ??= WithoutBlanks(DataFile.Load<Ledger>(path));

    public void Initialize(IEnumerable<ProductDefinition> catalogue)
    {
        foreach (var product in catalogue)
            products[product.Id] = product;
        // Nothing waits for the connection here, so IsInitialized may still be false when
        // Initialize returns.
        Connect().Forget();
    }

    public bool HasProduct(string productId) => IsInitialized && products.ContainsKey(productId);

    public string GetPriceText(string productId) => HasProduct(productId) ? ListingOf(productId).PriceText : "";

    public bool IsOwned(string productId) => Books.Owned.ContainsKey(productId);

    /// <summary>The transactions sold and not yet taken, which every start offers the game again.</summary>
    public IReadOnlyList<string> UntakenTransactions => [.. Books.Untaken.Select(purchase => purchase.TransactionId)];

    public void Buy(string productId) => orders.Run(() => Sell(productId)).Forget();

    public void Take(PurchaseEvent purchase)
    {
        // The match is by transaction id, since a restored copy differs from the booked record in
        // WasAlreadyOwned. An unknown or already taken transaction writes nothing, and ownership
        // stays as it is.
        if (Books.Untaken.RemoveAll(kept => kept.TransactionId == purchase.TransactionId) > 0)
            DataFile.Save(path, Books);
    }

    public async Task<RestoreResult> Restore()
    {
        if (!await Conditions.Reach() || !IsInitialized)
            return new RestoreResult(false, "The store cannot be reached");
        foreach (var purchase in Books.Owned.Values.ToArray())
            Deliver(purchase with { WasAlreadyOwned = true });
        return new RestoreResult(true);
    }

    public async Task<ReviewRequest> RequestReview() =>
        await Conditions.Reach()
            ? new ReviewRequest(new StoreReview())
            : new ReviewRequest(null, ReviewErrorCode.NetworkError);

    public async Task<ReviewLaunch> LaunchReview(StoreReview review)
    {
        if (review.IsLaunched)
            return new ReviewLaunch(ReviewErrorCode.ReviewAlreadyLaunched);
        // Marked before the wait, so a second launch during it is turned away. A launch that fails
        // on the network has used up its review too.
        review.IsLaunched = true;
        if (!await Conditions.Reach())
            return new ReviewLaunch(ReviewErrorCode.NetworkError);

        // A desktop has no review sheet to show; the game goes on as after one that the player closed.
        Log.Info("[Store] No review page to open");
        Reviews++;
        return new ReviewLaunch(ReviewErrorCode.NoError, "review sheet closed");
    }

    /// <summary>
    /// The product must be in the table, or the lookup throws; callers check HasProduct first.
    /// </summary>
    private StoreListing ListingOf(string productId) =>
        products[productId].Listing ?? new StoreListing { Title = productId, Price = UnlistedPrice };

    private async Task Connect()
    {
        while (!await Conditions.Reach())
            await Delay.Seconds(SecondsBetweenConnections);
        // Set before the deliveries, so that handlers can already ask for products and prices.
        IsInitialized = true;
        // Iterates over a copy, because a handler that calls Take removes entries from the list
        // during the loop.
        foreach (var purchase in Books.Untaken.ToArray())
            Deliver(purchase);
    }

    private async Task<bool> Sell(string productId)
    {
        // No sheet opens for these cases. An owned product is delivered again from its booked
        // record, with no new transaction; consumables are never booked as owned, so they can be
        // bought again and again.
        if (!HasProduct(productId) || IsOwned(productId))
        {
            await Conditions.Reach();
            if (!IsInitialized)
                return Refuse(productId, PurchaseError.NotInitialized, "The store is not ready");
            return IsOwned(productId)
                ? Deliver(Books.Owned[productId] with { WasAlreadyOwned = true })
                : Refuse(productId, PurchaseError.ProductNotFound, "The store does not sell this product");
        }

        if (!await AskPlayer(productId))
            return Refuse(productId, PurchaseError.Cancelled, "The purchase was cancelled");
        // Booking comes only after the player's yes and a reached store, so a refused sale leaves
        // no trace in the ledger.
        return await Conditions.Reach()
            ? Deliver(Book(productId))
            : Refuse(productId, PurchaseError.PaymentFailed, "The payment did not go through");
    }

    private async Task<bool> AskPlayer(string productId)
    {
        var checkout = Checkout = new Checkout(productId, ListingOf(productId));
        var sheet = StoreSheet.Open(checkout);
        Log.Info($"[Store] Asking the player to confirm {productId}");
        await Delay.Until(() => checkout.IsConfirmed != null);
        sheet.Destroy();
        Checkout = null;
        Log.Info($"[Store] The player {(checkout.IsConfirmed == true ? "confirmed" : "cancelled")} {productId}");
        return checkout.IsConfirmed == true;
    }

    private PurchaseEvent Book(string productId)
    {
        var purchase = new PurchaseEvent(
            productId,
            products[productId].Type,
            TransactionId: $"local-{Guid.NewGuid():N}",
            ListingOf(productId).Price,
            StoreListing.CurrencyCode,
            PurchaseToken: Guid.NewGuid().ToString("N")
        );
        Books.Untaken.Add(purchase);
        if (purchase.ProductType != ProductType.Consumable)
            Books.Owned[productId] = purchase;
        // Saved before Sell delivers the purchase: if the game stops in between, the transaction
        // is still untaken in the file and the next start offers it again.
        DataFile.Save(path, Books);
        return purchase;
    }

    private bool Deliver(PurchaseEvent purchase)
    {
        Guarded.Raise(PurchaseSucceeded, purchase);
        return true;
    }

    private bool Refuse(string productId, PurchaseError error, string message)
    {
        Guarded.Raise(PurchaseFailed, new PurchaseFailure(productId, error, message));
        return false;
    }

    /// <summary>A hand-edited ledger may hold nulls, which stand for no purchase.</summary>
    private static Ledger WithoutBlanks(Ledger books)
    {
        foreach (var (id, purchase) in books.Owned.ToArray())
        {
            // Catches both a null entry and a record without a product id.
            if (purchase?.ProductId == null)
                books.Owned.Remove(id);
        }
        books.Untaken.RemoveAll(purchase => purchase?.ProductId == null);
        return books;
    }

    private sealed class Ledger
    {
        public Dictionary<string, PurchaseEvent> Owned { get; } = [];
        public List<PurchaseEvent> Untaken { get; } = [];
    }
}
