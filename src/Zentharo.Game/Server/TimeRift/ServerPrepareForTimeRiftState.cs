namespace Zentharo.Game.Server.TimeRift;

/// <summary>
/// Turns the save into a new run. The player record is flagged for the duration, so that a rift cut short by the end of
/// the program is done again at the next launch.
/// </summary>
public sealed class ServerPrepareForTimeRiftState : ServerState
{
    private readonly ConfigManager configs = ManagerFactory.GetManager<ConfigManager>();
    private readonly AnalyticsController analytics = ManagerFactory.GetManager<AnalyticsController>();

    private GameConfig Config => configs.GameConfig;

    public override void OnEnter()
    {
        var player = Storage.LoadPlayerData();
        player.CurrentMapId = Config.PlanetsConfig.Planets[0].MainLocation;
        player.IsTimeRiftInProcess = true;
        Storage.ForceSaveSerializable(player);

        Sessions.ResetSession();
        var rift = Storage.LoadTimeRift();
        Storage.InTransaction(() => StartNewRun(player, rift));
        analytics.SendEvent<TimeRiftResetParamContainer>(reset => reset.ResetAmount = rift.RestartAmount);
        Storage.BackupImmediately(continueStorageWork: true);

        Fsm.Trigger(ServerGameFSMTriggerTypes.WaitGameSessionRequest);
        Adapter.ServerSendMessage<ResponseEndTimeRiftNetworkMessage>();
    }

    private void StartNewRun(PlayerSerializable player, TimeRiftSerializable rift)
    {
        Storage.SaveSerializable(Storage.Find<HeroSerializable>() is { } stored ? CarryOver(stored) : new());
        DeleteTheRun();

        player.LastAvailableEntityId = RenumberWhatIsKept(rift);
        player.IsTimeRiftInProcess = false;
        rift.RestartAmount++;
        Storage.ForceSaveSerializable(player);
        Storage.ForceSaveSerializable(rift);
    }

    /// <summary>A beginner's record with the few things that outlast a run.</summary>
    private HeroSerializable CarryOver(HeroSerializable stored)
    {
        var rift = Config.FeaturesConfig.TimeRiftConfig;
        var hero = new HeroSerializable
        {
            ObjectId = stored.ObjectId,
            EntityId = stored.EntityId,
            Health = stored.Health,
        };
        foreach (var type in rift.SavableStackableItems)
        {
            hero.Inventory.StackableItems.RemoveAll(item => item.k == type);
            hero.Inventory.StackableItems.Add(new() { k = type, v = stored.Inventory.GetStackableItemBy(type) });
        }

        if (FindNoAdsToken() is { } noAds && stored.Inventory.HasToken(noAds))
            hero.Inventory.AddToken(noAds);
        hero.Inventory.AddToken(TokenRegistry.GetIntToken(rift.EnableToken));
        return hero;
    }

    private int? FindNoAdsToken() =>
        Config.ShopConfig.NoAdsOfferConfig.Rewards.Find(reward => reward.ItemType == ItemType.Token) is { } token
            ? TokenRegistry.GetIntToken(token.Data)
            : null;

    private void DeleteTheRun()
    {
        Storage.DeleteAllQuests();
        Storage.DeleteAllMapsSaves();
        Storage.DeleteAllOffers();
        Storage.DeleteAllRaids();
        Storage.DeleteAllDailyDeals();
        Storage.DeleteCollection<DoubleGatherSerializable>();
        Storage.DeleteCollection<StartedScenariosSerializable>();
        Storage.DeleteCollection<TimerRewardSerializable>();
        Storage.DeleteCollection<AdsSerializable>();
    }

    /// <summary>Gives the skins, the rift and their bonuses the first ids, and deletes every other bonus.</summary>
    /// <returns>The first id left free.</returns>
    private int RenumberWhatIsKept(TimeRiftSerializable rift)
    {
        var nextId = Constants.HeroEntityID + 1;
        var skins = Storage.LoadSkins();
        skins.EntityId = nextId++;
        Storage.SaveSerializable(skins);
        rift.EntityId = nextId++;

        foreach (var bonus in Storage.LoadBonuses())
        {
            if (bonus.BonusFeatureType is BonusFeatureType.Skin or BonusFeatureType.TimeRift)
            {
                bonus.ProducerEntityId =
                    bonus.BonusFeatureType == BonusFeatureType.Skin ? skins.EntityId : rift.EntityId;
                bonus.EntityId = nextId++;
                Storage.SaveSerializable(bonus);
            }
            else
                Storage.DeleteBonus(bonus.ObjectsId);
        }
        return nextId;
    }
}
