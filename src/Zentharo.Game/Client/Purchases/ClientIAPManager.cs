namespace Zentharo.Game.Client.Purchases;

/// <summary>The way to the store: it knows the prices, starts purchases, and has the server grant the completed ones.</summary>
public sealed class ClientIAPManager : IManager, IClientResettableModule
{
    private const string LogTag = nameof(ClientIAPManager);

    private readonly IStore store = PlatformServices.Current.Store;
    private readonly List<BuyData> registeredBuyDataItems = [];
    private readonly Queue<PurchaseEvent> purchasesForFutureWork = [];

    // Sent to the server, and kept by the store until the server answers: with the goods in the save file, or refused.
    private readonly List<(string Sale, PurchaseEvent Purchase)> awaitingAnswer = [];

    // Sales that the server cannot decide, kept by the store for a later version; offered again at the next start only.
    private readonly HashSet<string> keptSales = [];

    // The ids given to the sales for which the store gave none, by report.
    private readonly Dictionary<PurchaseEvent, string> untrackedSales = new(ReferenceEqualityComparer.Instance);
    private IAPProductConfig catalogue = new();
    private EntityWorld? world;
    private IDisposable? playSubscription;
    private IDisposable? grantSubscription;

    public bool IsInitialized => store.IsInitialized;

    /// <summary>The server drops whatever reaches it while a map is being left, so a purchase must wait that out.</summary>
    private static bool IsServerListening =>
        ECSGameManager.ClientGameManager.ClientFSM
            is { ActiveKey: ClientGameFSMStateTypes.GameProcess, Data.MoveRequested: false };

    /// <summary>Connects to the store. Call it once, after the remote configuration has had its say on the catalogue.</summary>
    public void SetData()
    {
        catalogue = ManagerFactory.GetManager<ConfigManager>().GetIAPProductConfig()!;
        var listings = ManagerFactory.GetManager<SettingsManager>().StoreListings;
        store.PurchaseSucceeded += OnBuySuccess;
        store.PurchaseFailed += OnBuyFail;
        store.Initialize(
            from product in catalogue.Products
            from id in (string[])[product.ProductId, product.ProductOriginalId]
            select new ProductDefinition(id, product.Type, listings.GetValueOrDefault(id))
        );
    }

    public void SetWorld(EntityWorld clientWorld)
    {
        world = clientWorld;
        playSubscription = world
            .Services.Get<ClientEventManager>()
            .Subscribe<UnpauseGameplayEvent>(_ => DeliverPurchases());
        grantSubscription = world
            .Services.Get<ClientNetworkMessageDispatcher>()
            .Subscribe<ProductPurchaseAnsweredNetworkMessage>(OnAnswered);
        DeliverPurchases();
    }

    /// <summary>What the ended world had not confirmed goes to the next one, whose server knows what it granted.</summary>
    public void Reset()
    {
        world = null;
        playSubscription?.Dispose();
        grantSubscription?.Dispose();
        foreach (var (_, purchase) in awaitingAnswer)
            purchasesForFutureWork.Enqueue(purchase);
        awaitingAnswer.Clear();
    }

    public ProductDataExtended? FindProduct(string internalId) => catalogue.GetByInternalId(internalId);

    public bool HasProduct(string internalId) =>
        FindProduct(internalId) is { } product && store.HasProduct(product.ProductId);

    /// <summary>Empty while the store does not know the product.</summary>
    public string GetPriceText(string internalId) =>
        FindProduct(internalId) is { } product ? GetPriceTextByProductId(product.ProductId) : "";

    public string GetPriceTextByProductId(string productId) => store.GetPriceText(productId);

    /// <summary>Whether a purchase of the product has been started and not yet answered.</summary>
    public bool IsBuying(string internalId) =>
        FindProduct(internalId) is { } product
        && registeredBuyDataItems.Exists(order => order.ProductId == product.ProductId);

    /// <summary>The answer may come after the buyer's window has closed, even on another map.</summary>
    /// <param name="onSuccess">Does not run for a product that was owned already.</param>
    public void Buy(string internalId, Action<PurchaseEvent>? onSuccess = null, Action<PurchaseFailure>? onFail = null)
    {
        if (FindProduct(internalId) is not { } product)
        {
            onFail?.Invoke(new(internalId, PurchaseError.ProductNotFound, "Can't find product"));
            return;
        }

        registeredBuyDataItems.Add(new(product.ProductId, onSuccess, onFail));
        store.Buy(product.ProductId);
    }

    /// <summary>What the player owns arrives like completed purchases.</summary>
    public void RestoreTransactions() => Restore().Forget();

    private async Task Restore()
    {
        var result = await store.Restore();
        var report = $"Restore transactions with result: {result.IsSuccess} -- {result.Error}";
        if (result.IsSuccess)
            LoggerUtils.Info(LogTag, report);
        else
            LoggerUtils.Error(LogTag, report);
    }

    private void OnBuySuccess(PurchaseEvent purchase)
    {
        purchasesForFutureWork.Enqueue(purchase);
        DeliverPurchases();
    }

    private void OnBuyFail(PurchaseFailure failure) => TakeOrder(failure.ProductId)?.OnFail?.Invoke(failure);

    private void DeliverPurchases()
    {
        while (world is not null && IsServerListening && purchasesForFutureWork.TryDequeue(out var purchase))
            Deliver(purchase, world);
    }

    /// <summary>
    /// The store keeps the purchase until the server has saved its goods, so a kill before that loses nothing: the store
    /// offers it again at the next start, and the server knows by its transaction whether it was granted.
    /// </summary>
    private void Deliver(PurchaseEvent purchase, EntityWorld clientWorld)
    {
        if (catalogue.GetByProductId(purchase.ProductId) is { } product)
        {
            // The store may report one sale twice; the server is asked once.
            var sale = SaleOf(purchase);
            if (!keptSales.Contains(sale) && !awaitingAnswer.Exists(sent => sent.Sale == sale))
            {
                awaitingAnswer.Add((sale, purchase));
                clientWorld
                    .Services.Get<IClientAdapter>()
                    .ClientSendMessage(
                        RequestProductPurchaseNetworkMessage
                            .Spawn()
                            .SetData(product.InternalId, purchase.WasAlreadyOwned, sale)
                    );
            }
        }
        else
            LoggerUtils.Error(LogTag, "Can not find product config for product id " + purchase.ProductId);

        if (TakeOrder(purchase.ProductId) is { } order && !purchase.WasAlreadyOwned)
            Guarded.Raise(order.OnSuccess, purchase);
    }

    /// <summary>
    /// The id by which the server knows the sale: the store's transaction, else its purchase token, which a store gives
    /// again when it offers the sale again. A sale with neither is given one for as long as this report lasts, so that
    /// it too is granted once and answered.
    /// </summary>
    private string SaleOf(PurchaseEvent purchase)
    {
        if (purchase.TransactionId != "")
            return purchase.TransactionId;
        if (purchase.PurchaseToken != "")
            return "token:" + purchase.PurchaseToken;
        if (!untrackedSales.TryGetValue(purchase, out var sale))
            untrackedSales[purchase] = sale = $"untracked:{Guid.NewGuid():N}";
        return sale;
    }

    private void OnAnswered(ProductPurchaseAnsweredNetworkMessage answered)
    {
        var index = awaitingAnswer.FindIndex(sent => sent.Sale == answered.TransactionId);
        if (index < 0)
            return;
        var purchase = awaitingAnswer[index].Purchase;
        awaitingAnswer.RemoveAt(index);
        if (answered.Answer == SaleAnswer.Kept)
        {
            keptSales.Add(answered.TransactionId);
            return;
        }
        untrackedSales.Remove(purchase);
        store.Take(purchase);
        if (answered.Answer == SaleAnswer.Granted && !purchase.WasAlreadyOwned && world is { } clientWorld)
            SendPurchaseAnalyticEvent(purchase, clientWorld);
    }

    private static void SendPurchaseAnalyticEvent(PurchaseEvent purchase, EntityWorld clientWorld)
    {
        var services = clientWorld.Services;
        var (statistics, session) = (services.Get<ClientStatisticsManager>(), services.Get<LocalStatisticManager>());
        using var payment = InAppPurchaseParamContainer.Spawn();
        payment.PurchaseEvent = purchase;
        payment.IsFirstPayment = statistics.GetStatisticAmount(StatisticType.PaymentCount) == 0;
        payment.SessionId = session.SessionId;
        payment.QuestId = QuestUtils.GetActiveQuestLocator(clientWorld).GlobalIdxForAnalytics;
        payment.InGameTime = session.InGameTime;
        services.Get<AnalyticsController>().SendEvent(payment);
        statistics.IncrementStatistic(StatisticType.PaymentCount, canDelay: false);
    }

    private BuyData? TakeOrder(string productId)
    {
        var order = registeredBuyDataItems.Find(order => order.ProductId == productId);
        if (order is not null)
            registeredBuyDataItems.Remove(order);
        return order;
    }

    private sealed record BuyData(string ProductId, Action<PurchaseEvent>? OnSuccess, Action<PurchaseFailure>? OnFail);
}
