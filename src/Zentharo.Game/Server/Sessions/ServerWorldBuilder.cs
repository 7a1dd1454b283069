/*
 * Assembles the server world from five groups: set-up, intake of requests and messages, game
 * rules, saving, and clean-up. Build adds them in that order, and the map's properties decide
 * whether a few of the systems are included. The world is only built here; ServerPlayGameState
 * makes it join the frame loop later. When adding a system, place it by what it must see: after
 * the systems whose results it reads, and before S_StorageSave if its changes belong in the same
 * frame's save.
 */
namespace Zentharo.Game.Server.Sessions;

/// <summary>The systems of the server world. They run in the order listed here, and many rely on that.</summary>
public static class ServerWorldBuilder
{
    public static EntityWorld Build(GameSerializable save, MapProperties map, TileRegistry tiles)
    {
        var world = new EntityWorld("ServerWorld");
        AddInitial(world.Add<InitialGroup>(), save, tiles);
        AddPreLogic(world.Add<PreLogicGroup>());
        AddCoreLogic(world.Add<CoreLogicGroup>(), map);
        AddPostLogic(world.Add<PostLogicGroup>(), map);
        AddCleanup(world.Add<CleanupGroup>());
        return world;
    }

    private static void AddInitial(SystemGroup group, GameSerializable save, TileRegistry tiles)
    {
        // The container has to exist before any system is added by type. The save is composed
        // next, and only then are the managers given the world.
        group.Add(new S_InitSingletonesForServerWorld(tiles));
        group.Add(new S_CompositeGameWorld(save));
        group.Add<S_InitManagersWithCurrentData>();
    }

    private static void AddPreLogic(SystemGroup group)
    {
        group.Add<S_ServerReceivedTransactionRequests>();
        group.Add<S_NetworkMessagesToEvents>();
        group.Add<S_NetworkMessagesToBonus>();
    }

    private static void AddCoreLogic(SystemGroup group, MapProperties map)
    {
        group.Add<S_ServerCheckUnlocker>();
        group.Add<S_DepositHealthPoints>();
        group.Add<S_ServerTrackLockable>();
        group.Add<S_MarkShownContractProviderAsProcessAvailable>();
        group.Add<S_Ads>();
        group.Add<S_ServerContractProvider>();
        group.Add<S_CooldownUpdate>();
        group.Add<S_UpdatePurchasingResource>();
        group.Add<S_ServerMakeResourcePurchase>();
        group.Add<S_ServerChestCooldownUpdate>();
        group.Add<DoubleGather.S_DoubleGather>();
        group.Add<S_BonusTimeOut>();
        group.Add<S_BonusPause>();
        group.Add<S_TimerReward>();
        group.Add<S_UnitHealth>();
        group.Add<S_ServerReceiveStatisticChanges>();
        group.Add<S_ServerApplyStatisticChanges>();
        group.Add<S_ServerObstacle>();
        group.Add<S_ServerScenario>();
        group.Add<S_DailyReward>();
        group.Add<S_Skins>();
        group.Add<S_DailyRewardActivateFeature>();
        group.Add<S_DailyRewardSessionStart>();
        group.Add<S_CommonManagersUpdater>();
        group.Add<S_HardCurrencyShop>();
        group.Add<S_ServerStyleTokensShop>();
        group.Add<S_ShopDailyDealsReward>();
        group.Add<S_ProductPurchase>();
        group.Add<S_ShopOffersFinishing>();
        group.Add<S_ChangeShopOfferStatus>();
        group.Add<S_ToolUpgradeShop>();
        group.Add<S_InteractionButton>();
        group.Add<Units.S_UnitRespawn>();
        group.Add<Maps.S_TurnoffMapObject>();
        // Raid fuel is refilled on every map, not just on the default one.
        group.Add<S_RaidsFuel>();
        // Needed on every map: on the raid map it charges the start, and elsewhere it notices that
        // the raid never came up.
        group.Add<S_RaidsFeature>();
        group.AddIf<S_RaidLevelActualize>(map.MapType == MapType.Default);
        // Raids can be started from a default map only, so the start request has no handler here
        // on a raid map.
        group.AddIf<S_RaidPrepareAndStart>(map.MapType == MapType.Default);
        group.Add<S_TimeRiftBonuses>();
        group.Add<S_TimeRiftFeature>();
        group.Add<S_RaidCheckCompleteSystem>();
        // Added on every map so that a raid saved as Failed is closed wherever the hero loads;
        // outside raid maps it then disables itself.
        group.Add<S_RaidCheckFailSystem>();
        group.AddIf<S_RaidBonusPurchase>(map.MapType == MapType.Raid);
        group.Add<S_StateableObstacleState>();
        group.Add<S_LockableObjectSpawner>();
    }

    private static void AddPostLogic(SystemGroup group, MapProperties map)
    {
        // Listed a second time so that it also runs after the core logic and before the save.
        // S_StorageSave names this system in its UpdateAfter attribute, so the two have to stay in
        // this order.
        group.Add<S_ServerReceivedTransactionRequests>();
        // Quests come after the core logic, whose results they can then see, and before the save,
        // which then includes what they mark. Maps with the WithoutMainQuests modifier leave the
        // system out.
        group.AddIf<S_ServerQuest>(!map.HasMapModifier(MapBehaviorModifierType.WithoutMainQuests));
        group.Add<S_StorageSave>();
        group.Add<S_RecalculateBonusedValueComponentsSystem>();
    }

    private static void AddCleanup(SystemGroup group)
    {
        // Clean-up follows S_StorageSave, so entities and change records are still in place when
        // the frame is written. Moving a removal ahead of the save would take its entities away
        // before they could be stored.
        group.Add<S_UnregisterEntity>();
        group.Add<S_CleanupBonus>();
        group.Add<S_CleanupBonusBuffer>();
        group.Add<S_StatisticChangesCleanUp>();
        group.Add<S_CleanUpOfferPurchasedTag>();
        group.Add<S_RecalculateDirtyEntitiesCleanup>();
        group.Add<S_RemoveEntities>();
        group.Add<S_RemoveUnits>();
    }
}
