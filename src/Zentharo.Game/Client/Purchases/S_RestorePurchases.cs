namespace Zentharo.Game.Client.Purchases;

/// <summary>Has the store report what the player owns when the server asks, as soon as the store is ready.</summary>
public sealed class S_RestorePurchases : S_MessageBase
{
    private readonly ClientIAPManager purchases = ManagerFactory.GetManager<ClientIAPManager>();
    private bool isRequested;

    protected override void OnCreate() =>
        AddSubscribeWithProcessor<RequestRestorePurchasesNetworkMessage>(_ => isRequested = true);

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (!isRequested || !purchases.IsInitialized)
            return;

        isRequested = false;
        purchases.RestoreTransactions();
    }
}
