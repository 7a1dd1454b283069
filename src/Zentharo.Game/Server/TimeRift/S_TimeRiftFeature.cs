namespace Zentharo.Game.Server.TimeRift;

/// <summary>Opens the time rift once the hero holds its token.</summary>
public sealed class S_TimeRiftFeature(IServerAdapter adapter, StorageManager storage, ConfigManager configs)
    : EntitySystem
{
    private Entity timeRift;
    private Inventory heroInventory = null!;
    private int enableToken;

    protected override void OnCreate() => RequireForUpdate<C_TimeRiftTag>();

    protected override void OnStartRunning()
    {
        timeRift = World.Single<C_TimeRiftTag>();
        heroInventory = World.Single<C_HeroTag>().Get<C_Inventory>().Inventory;
        enableToken = TokenRegistry.GetIntToken(configs.GameConfig.FeaturesConfig.TimeRiftConfig.EnableToken);
    }

    protected override void OnUpdate()
    {
        var feature = timeRift.Get<C_TimeRiftFeatureData>();
        if (feature.IsEnabled || !heroInventory.HasDataItem(ItemType.Token, enableToken))
            return;

        feature.IsEnabled = true;
        adapter.ServerSendMessage(EnableTimeRiftNetworkMessage.Spawn());
        storage.SaveData(timeRift);
        Enabled = false;
    }
}
