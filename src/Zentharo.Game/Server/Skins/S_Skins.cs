namespace Zentharo.Game.Server.Skins;

/// <summary>Dresses the hero, and sells the skins that cost an in-game currency.</summary>
public sealed class S_Skins(StorageManager storage, EventManager events, IServerAdapter adapter) : S_MessageBase
{
    protected override void OnCreate()
    {
        AddSubscribeWithProcessor<SelectSkinRequestNetworkMessage>(Select);
        AddSubscribeWithProcessor<PurchaseSkinRequestNetworkMessage>(Purchase);
    }

    private void Select(SelectSkinRequestNetworkMessage request)
    {
        if (FindSkin(request.Id) is not { } skin)
            return;

        var skins = World.Single<C_Skins>();
        skins.Get<C_Skins>().SelectedId = skin.Id;
        events.Publish(EquipSkinEvent.Spawn().SetData(skin.Id));
        storage.SaveData(skins);
        adapter.ServerSendMessage(SelectedSkinNetworkMessage.Spawn().SetData(skin.Id));
    }

    private void Purchase(PurchaseSkinRequestNetworkMessage request)
    {
        if (FindSkin(request.Id) is { } skin)
            SkinPurchaseHelper.Process(World, Commands, skin);
    }

    private SkinConfig? FindSkin(int id)
    {
        if (!World.Singleton<C_SkinsConfig>().Config.TryGetSkinConfig(id, out var skin))
            LoggerUtils.Error(SkinPurchaseHelper.LogTag, $"Cannot find skin config for {id}");
        return skin;
    }
}
