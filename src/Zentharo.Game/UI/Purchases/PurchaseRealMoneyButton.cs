namespace Zentharo.Game.UI.Purchases;

/// <summary>
/// Shows the store's price of a product. It raises its click only while the store sells the product and no purchase
/// of it is under way.
/// </summary>
public sealed class PurchaseRealMoneyButton : SoundButton
{
    private const int FramesBetweenChecks = 31;

    private string internalProductId = "";
    private bool hasProduct;
    private int framesWaited;
    private IDisposable? connectionWatch;

    public required Label Price { get; init; }
    public required Node DiscountPriceBlock { get; init; }
    public required Label OriginalPrice { get; init; }
    public required Label ActualPrice { get; init; }
    public required Node EthernetNotConnectedIcon { get; init; }

    private static ClientIAPManager Purchases => ManagerFactory.GetManager<ClientIAPManager>();
    private static EthernetConnectionManager Connection => ManagerFactory.GetManager<EthernetConnectionManager>();

    public void Setup(string productId)
    {
        if (productId == "")
            return;

        OnClose();
        internalProductId = productId;
        ShowProduct();

        // The connection is checked only while somebody listens.
        if (!hasProduct)
            connectionWatch = Connection.Subscribe(OnConnectionChanged);
    }

    public void OnClose()
    {
        (internalProductId, hasProduct) = ("", false);
        StopWaiting();
    }

    /// <summary>
    /// While the store does not sell the product, the button looks again now and then for as long as it is shown, not
    /// only when the connection changes: the store's list may arrive on a connection that never dropped.
    /// </summary>
    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (connectionWatch is null || !Connection.EthernetConnected || ++framesWaited < FramesBetweenChecks)
            return;

        framesWaited = 0;
        ShowProduct();
        if (hasProduct)
            StopWaiting();
    }

    protected override void OnDestroy() => StopWaiting();

    protected override void OnPointerClick()
    {
        if (IsInteractable && !hasProduct)
        {
            var refusal = ManagerFactory.GetManager<LocalizationManager>().GetUIText("product_not_available");
            ManagerFactory.GetManager<TintMessageManager>().ShowTintMessage(Node, refusal);
            PlaySound();
        }
        else if (!Purchases.IsBuying(internalProductId))
            base.OnPointerClick();
    }

    private void OnConnectionChanged(bool isConnected) => framesWaited = 0;

    private void StopWaiting()
    {
        connectionWatch?.Dispose();
        connectionWatch = null;
    }

    private void ShowProduct()
    {
        hasProduct = Purchases.HasProduct(internalProductId);
        var product = hasProduct ? Purchases.FindProduct(internalProductId) : null;
        EthernetNotConnectedIcon.SetActive(product is null);
        Price.SetActive(product is { IsCrossOut: false });
        DiscountPriceBlock.SetActive(product is { IsCrossOut: true });
        if (product is null)
            return;

        Price.Text = ActualPrice.Text = Purchases.GetPriceTextByProductId(product.ProductId);
        OriginalPrice.Text = Purchases.GetPriceTextByProductId(product.ProductOriginalId);
    }
}
