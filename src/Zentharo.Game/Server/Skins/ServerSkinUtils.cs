namespace Zentharo.Game.Server.Skins;

public static class ServerSkinUtils
{
    /// <summary>Makes the skin the player's, with its bonuses. The caller checks that it is not owned already.</summary>
    public static void AddNewSkinOnServer(EntityWorld world, SkinConfig skin)
    {
        var services = world.Services;
        var skins = world.Single<C_Skins>();
        var hero = world.Single<C_HeroTag>();
        skins.Get<C_Skins>().Ids.Add(skin.Id);
        var suit = new ItemAmount(ItemType.Skin, skin.Id);
        hero.Get<C_Inventory>().Inventory.AddItem(suit);
        // A move to the hero, so that skins that cannot be saved leave him written without the suit.
        services.Get<StorageManager>().SaveData(skins);
        services.Get<StorageManager>().SaveTransfer(world.Single<C_GodTag>(), hero, suit);
        services.Get<IServerAdapter>().ServerSendMessage(PurchasedSkinNetworkMessage.Spawn().SetData(skin.Id));

        foreach (var bonus in skin.Bonuses)
        {
            var data = BonusCreationData.From(bonus, BonusFeatureType.Skin, skins.Get<C_EntityId>().EntityId);
            services.Get<BonusManager>().AddBonusToEntity(hero, data, needSync: true);
        }
    }
}
