namespace Zentharo.Game.Client.Purchases;

/// <summary>Has the store report what the player owns when the server asks, as soon as the store is ready.</summary>
public sealed class S_RestorePurchases : S_MessageBase
{
    private readonly ClientIAPManager purchases = ManagerFactory.GetManager<ClientIAPManager>();

    /// <summary>Asked for before the store was ready; however often, that makes one restore.</summary>
    private bool isRequested;

    protected override void OnCreate() =>
        AddSubscribeWithProcessor<RequestRestorePurchasesNetworkMessage>(_ => Restore());

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (!isRequested || !purchases.IsInitialized)
            return;

        isRequested = false;
        purchases.RestoreTransactions();
    }

    private void Restore()
    {
        if (purchases.IsInitialized)
            purchases.RestoreTransactions();
        else
            isRequested = true;
    }
}
