/*
 * Fills the client world with its systems in three calls that must come in order: AddStartUp,
 * AddMapBuilding, AddPlay. The first creates the groups, and the other two look them up by type
 * and add to them. A group that is filled in several stages holds the systems of the earlier stage
 * first, so the stage as well as the line decides a system's place. The class keeps no state of
 * its own; everything goes into the given world.
 */
namespace Zentharo.Game.Client.Sessions;

/// <summary>
/// The systems of the client world, which arrive in three stages of loading. Within a group they run in the order
/// listed here, and many rely on that. They are named by folder, because the server has systems of the same names.
/// </summary>
public static class ClientSystems
{
    /// <summary>
    /// The later stages fetch their groups with GetSystem, so a new group has to be created here
    /// before they can fill it. The save and the previous map id go only to S_CompositeGameWorld,
    /// and the content only to S_InitSingletonesForClientWorld.
    /// </summary>
    public static void AddStartUp(EntityWorld world, SOInstaller content, GameSerializable save, string previousMapId)
    {
        world
            .Add<InitialGroup>()
            .Add(new S_InitSingletonesForClientWorld(content))
            .Add(new S_CompositeGameWorld(save, previousMapId))
            .Add<S_InitManagersWithCurrentData>()
            .Add<S_InitDebugConsole>();
        world.Add<PrepareGroup>();
        // Stays empty until AddMapBuilding brings the builders, so this stage spawns no views
        // through it.
        world.Add<ViewSpawnGroup>();
        world.Add<PreLogicGroup>();
        world.Add<CoreLogicGroup>();
        world.Add<PostLogicGroup>();
        // S_ChangesRegistryUpdateSystem is in place from the first stage, ahead of what AddPreView
        // appends.
        world.Add<PreViewGroup>().Add<S_ChangesRegistryUpdateSystem>();
        world.Add<ViewGroup>();
        AddEntityCleanup(world.Add<CleanupGroup>());
    }

    /// <summary>
    /// Needs the groups of AddStartUp. The view builders come together with the first view cleanups
    /// and with three logic systems that do not wait for play.
    /// </summary>
    public static void AddMapBuilding(EntityWorld world)
    {
        AddViewSpawn(world.GetSystem<ViewSpawnGroup>());
        AddEarlyLogic(world.GetSystem<CoreLogicGroup>());
        AddViewCleanup(world.GetSystem<CleanupGroup>());
    }

    /// <summary>
    /// Needs the groups of AddStartUp and a C_CurrentMapConfig singleton, which must be in the
    /// world by now.
    /// </summary>
    public static void AddPlay(EntityWorld world)
    {
        // Read once, so the conditions in AddCoreLogic are settled for the life of the world. That
        // suffices because ClientState.TearDownWorld disposes of the world when the map is left.
        var map = world.Singleton<C_CurrentMapConfig>().MapConfig.MapProperties;
        AddPreLogic(world.GetSystem<PreLogicGroup>());
        AddCoreLogic(world.GetSystem<CoreLogicGroup>(), map);
        AddPostLogic(world.GetSystem<PostLogicGroup>());
        AddPreView(world.GetSystem<PreViewGroup>());
        AddView(world.GetSystem<ViewGroup>());
        AddCleanup(world.GetSystem<CleanupGroup>());
    }

    private static void AddEntityCleanup(SystemGroup group)
    {
        group.Add<S_UnregisterEntity>();

        group.Add<S_CleanupBonus>();

        group.Add<S_CleanupBonusBuffer>();
    }

    private static void AddViewSpawn(SystemGroup group)
    {
        group.Add<Hexes.S_BuildHexes>();

        group.Add<Decor.S_BuildDecors>();

        group.Add<Deposits.S_BuildDeposits>();

        group.Add<Unlockers.S_BuildUnlockers>();

        group.Add<Heroes.S_BuildHero>();

        // Listed after S_BuildHero and therefore run after it; S_DoubleGatherToolViewCreator
        // further down follows both.
        group.Add<Tools.S_SpawnToolsView>();

        group.Add<Cameras.S_CameraSpawn>();

        group.Add<Chests.S_BuildChests>();

        group.Add<InteractionButtons.S_BuildInteractionButtons>();

        group.Add<Contracts.S_BuildConverters>();

        group.Add<Contracts.S_BuildWorkbenches>();

        group.Add<Maps.S_SetupMapBackground>();

        group.Add<Obstacles.S_BuildObstacles>();

        group.Add<Obstacles.S_BuildStateableObstacles>();

        group.Add<Lockables.S_BuildLockableObjects>();

        group.Add<Teleports.S_BuildTeleport>();

        group.Add<DoubleGather.S_DoubleGatherToolViewCreator>();

        group.Add<Monsters.S_BuildMonsters>();

        group.Add<Monsters.S_BuildProjectiles>();

        group.Add<Offers.S_BuildOfferObjects>();

        group.Add<Monsters.S_BuildCastedEffect>();
    }

    /// <summary>
    /// These head CoreLogicGroup, since AddCoreLogic appends to the same group a stage later. A
    /// system moved from here to there would start later in the loading and also run behind these
    /// three.
    /// </summary>
    private static void AddEarlyLogic(SystemGroup group)
    {
        group.Add<DailyRewards.S_ClientDailyReward>();

        group.Add<Shops.S_ClientShopDailyDeals>();

        group.Add<Offers.S_ClientReceiveOfferStatusChanged>();
    }

    /// <summary>
    /// Unlockers, Heroes and Chests have their builders in AddViewSpawn, which belongs to the same
    /// stage, so the cleanup is there as soon as the builders are.
    /// </summary>
    private static void AddViewCleanup(SystemGroup group)
    {
        group.Add<Unlockers.S_UnlockerViewCleanup>();

        group.Add<Heroes.S_HeroViewDestroySystem>();

        group.Add<Heroes.S_HeroCleanup>();

        group.Add<Chests.S_ClientChestRemove>();
    }

    private static void AddPreLogic(SystemGroup group)
    {
        // First in its group, and so ahead of the scenario systems and S_HeroMove.
        group.Add<Controls.S_GameInput>();

        group.Add<Contracts.S_ClientContractProvider>();

        group.Add<Inventories.S_ClientTransaction>();

        group.Add<Heroes.S_HeroFOV>();

        group.Add<Heroes.S_HeroToolInteractionDetector>();

        group.Add<Cameras.S_HeroCameraAtStart>();

        group.Add<Ads.S_Interstitials>();

        // Runs before S_Scenarios, and both before S_HeroMove, which therefore sees what they
        // changed in the same pass.
        group.Add<Scenarios.S_OnStartScenario>();

        group.Add<Scenarios.S_Scenarios>();

        group.Add<Heroes.S_HeroMove>();

        group.Add<S_StartSequence>();

        group.Add<Connectivity.S_EthernetConnectionCheck>();
    }

    private static void AddCoreLogic(SystemGroup group, MapProperties map)
    {
        group.Add<Lockables.S_ClientLockableUnlock>();

        group.Add<S_HeroRespawn>();

        group.Add<DoubleGather.S_DoubleGather>();

        group.Add<Raids.S_RaidsFeature>();

        // AddIf takes the condition for adding, hence the negation: a map with the
        // WithoutMainQuests modifier gets no S_ClientQuest. S_HideQuestPointers in AddView is
        // added either way.
        group.AddIf<Quests.S_ClientQuest>(!map.HasMapModifier(MapBehaviorModifierType.WithoutMainQuests));

        group.Add<TimeRift.S_TimeRiftBonuses>();

        group.Add<TimeRift.S_TimeRiftFeature>();

        group.Add<Heroes.S_HeroActiveToolAttackableCalculator>();

        group.Add<Deposits.S_DepositRestore>();

        group.Add<S_HeroToolInteraction>();

        group.Add<Tools.S_ToolUpgrade>();

        group.Add<Heroes.S_HeroMovableColliderUpdate>();

        group.Add<Heroes.S_HeroCheckInteractableColliders>();

        group.Add<Obstacles.S_ObstacleInteraction>();

        group.Add<Obstacles.S_ObstacleWithBonusInteraction>();

        group.Add<Unlockers.S_UnlockerResourceTransit>();

        group.Add<Ads.S_ClientAds>();

        group.Add<S_CooldownUpdate>();

        group.Add<Bonuses.S_BonusLifecycle>();

        group.Add<Teleports.S_Teleportation>();

        group.Add<Units.S_UnitLive>();

        group.Add<Monsters.S_MonsterLive>();

        // Stands ahead of S_MeleeAI and S_RangeAI, and these ahead of S_DamageDealer, so that a
        // pass goes from ranges through decisions to damage.
        group.Add<Monsters.S_HeroRelativeMonsterRangesCalculation>();

        group.Add<Monsters.S_ProjectileInteractionCalculation>();

        group.Add<Monsters.S_ProjectileInteraction>();

        group.Add<Monsters.S_MeleeAI>();

        group.Add<Monsters.S_RangeAI>();

        group.Add<Monsters.S_DamageDealer>();

        group.Add<Monsters.S_AttackCooldown>();

        group.Add<TimerRewards.S_TimerReward>();

        group.Add<Units.S_UnitRespawn>();

        group.Add<Units.S_DamageWithDelay>();

        group.Add<Maps.S_ClientPlanetUpdater>();

        group.Add<Purchases.S_RestorePurchases>();

        group.Add<Shops.S_ClientHardCurrencyShop>();

        group.Add<Shops.S_ClientStyleTokensShop>();

        group.Add<Skins.S_ClientSkins>();

        group.Add<Offers.S_OfferObjectChecker>();

        group.Add<Ads.S_AdsUpdate>();

        // Added on maps of type Default alone, while S_RaidsFeature above and S_ClientRaids below
        // do not depend on the map. Leaving it out does not change the order of the others.
        group.AddIf<S_RaidLevelActualize>(map.MapType == MapType.Default);

        group.Add<Raids.S_ClientRaids>();

        group.Add<Obstacles.S_StateableObstacleState>();

        group.Add<Lockables.S_LockableObjectSpawner>();
    }

    private static void AddPostLogic(SystemGroup group)
    {
        group.Add<S_RecalculateBonusedValueComponentsSystem>();

        group.Add<Deposits.S_UpdateDepositAmountSystem>();

        group.Add<S_CommonManagersUpdater>();

        group.Add<Tools.S_ToolChange>();

        group.Add<S_Notifications>();

        group.Add<Chests.S_ClientChestUpdate>();

        // Has to run before S_StatisticChangesCleanUp. Both arrive in this stage, so the cleanup
        // is never at work while the sender is missing.
        group.Add<Statistics.S_ClientStatisticChangesSend>();

        group.Add<Statistics.S_ClientStatisticsSync>();

        group.Add<Maps.S_TurnoffMapObject>();
    }

    private static void AddPreView(SystemGroup group)
    {
        // Joins a group that already holds S_ChangesRegistryUpdateSystem, and so runs after it.
        group.Add<Cameras.S_CameraStaticTargetsChange>();
    }

    private static void AddView(SystemGroup group)
    {
        group.Add<Deposits.S_DepositView>();

        group.Add<Tools.S_ToolsView>();

        group.Add<Cameras.S_CameraMove>();

        group.Add<Cameras.S_CameraViewMove>();

        group.Add<Contracts.S_ConverterView>();

        group.Add<Contracts.S_WorkbenchView>();

        group.Add<Quests.S_HideQuestPointers>();

        group.Add<Purchases.S_ResourcePurchasingAnimation>();

        group.Add<Units.S_MovingUnits>();

        group.Add<Monsters.S_MonsterView>();

        group.Add<Heroes.S_HeroView>();

        group.Add<Heroes.S_SeeThroughCovers>();

        group.Add<S_UpdatePurchasingResource>();

        group.Add<Offers.S_OfferObjectVisibility>();

        group.Add<Monsters.S_MoveProjectile>();
    }

    /// <summary>
    /// The third set in CleanupGroup, behind those of AddEntityCleanup and AddViewCleanup. A system
    /// that must run ahead of S_UnregisterEntity cannot be added here; it belongs above that one in
    /// the first stage.
    /// </summary>
    private static void AddCleanup(SystemGroup group)
    {
        // Not in an earlier stage: changes left over from the last map must wait for the system that sends them.
        group.Add<S_StatisticChangesCleanUp>();

        group.Add<Deposits.S_DepositMinedCleanup>();

        group.Add<S_RecalculateDirtyEntitiesCleanup>();

        group.Add<S_FirstCycle>();

        group.Add<Obstacles.S_RemoveObstacleAndView>();

        group.Add<Monsters.S_DestroyProjectile>();

        group.Add<S_RemoveAfterCooldown>();

        group.Add<S_RemoveUnits>();
    }
}
