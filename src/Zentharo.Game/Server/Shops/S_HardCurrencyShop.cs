namespace Zentharo.Game.Server.Shops;

/// <summary>Grants the crystal packs that are earned by an ad.</summary>
public sealed class S_HardCurrencyShop : S_MessageBase
{
    protected override void OnCreate()
    {
        var processor = Context.CreateInject<HardCurrencyPurchaseProcessor>();
        AddSubscribeWithProcessor<HardCurrencyAdsPurchaseCompleteNetworkMessage>(watched =>
            processor.Process(World, Commands, watched.PurchaseId)
        );
    }
}
