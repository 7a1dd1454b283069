/*
 * Builds the service container of a client world in three passes: foundations, the managers
 * injected from them, and late managers that follow the world's statistics. The instances come
 * mainly from ManagerFactory, with others from the network adapter factory and the content
 * installer. The order of the calls is the order of dependence, so moving a line up can leave an
 * AddInject without a service it asks for. OnCreate ends by creating the entity whose step
 * S_StartSequence reads.
 */
using static Zentharo.Game.App.ManagerFactory;

namespace Zentharo.Game.Client.Sessions;

/// <summary>
/// Fills the world's container as it is added, so that the systems after it can be constructed. A service is injected
/// as it goes in, and so sees only those before it. The world holds the container from the event manager on.
/// </summary>
public sealed class S_InitSingletonesForClientWorld(SOInstaller content) : EntitySystem
{
    protected override void OnCreate()
    {
        var holder = new C_DiContext();
        var services = holder.Context;
        // The container is handed over while still empty; the passes below fill the same object,
        // so systems constructed later find the full set.
        World.ConstructSystemsFrom(services);
        AddFoundations(services);
        AddManagers(services);
        AddLateManagers(services, holder);
        World.Create("Last Purchase Time").Add<C_LastOfferPurchaseTime>();
        // S_StartSequence reads this as a singleton in its updates, so exactly one such entity
        // must exist before it runs.
        World.Create("Start Sequence").Add(new C_StartSequenceStep(StartSequenceStepType.NotStarted));
    }

    /// <summary>
    /// These go in ahead of AddManagers, so that the managers injected there can ask for the
    /// network, settings, pools and changes.
    /// </summary>
    private void AddFoundations(DiContext services)
    {
        var link = NetworkAdapterFactory.Instance;
        services.Add(link.ClientAdapter);
        services.Add(link.ClientNetworkMessageDispatcher);
        services.Add(GetManager<AnalyticsController>());
        services.Add(GetManager<SettingsManager>());
        services.Add(GetManager<ConfigManager>());
        services.Add(content.TileRegistry);
        services.Add(GetManager<PoolManager>());
        services.Add(GetManager<ResourceManager>());
        services.Add(content.SceneObjects);
        services.Add(GetManager<ClientEntityRegistry>());
        services.Add(GetManager<ChangesManager>());
    }

    private void AddManagers(DiContext services)
    {
        services.AddInject(GetManager<UIManager>());

        services.AddInject(GetManager<StandardAnimationManager>());

        services.AddInject(GetManager<ResourcePanelManager>());

        services.AddInject(GetManager<ScenarioManager>());

        services.AddInject(GetManager<ScenarioTemplateManager>());

        services.AddInject(GetManager<SoundManager>());

        services.AddInject(GetManager<ResourceAnimationManager>());

        services.AddInject(GetManager<Lockables.ClientLockableManager>());

        services.AddInject(GetManager<ApplicationPauseStatusManager>());

        services.AddInject(GetManager<ClientAdsManager>());
        // The same ads manager also sits on an entity, so it can be reached by a component query
        // as well as from the container.
        World.Create().Add(new C_ClientAdsManager(GetManager<ClientAdsManager>()));

        services.AddInject(GetManager<ClientBonusManager>());

        services.AddInject(GetManager<LocalizationManager>());

        services.AddInject(GetManager<WorldPopupDataManager>());

        services.AddInject(GetManager<WorldPopupsManager>());

        services.AddInject(GetManager<NotificationManager>());

        services.AddInject(GetManager<InputManager>());

        services.AddInject(GetManager<TeleportationManager>());

        services.AddInject(GetManager<ClientQuestManager>());

        services.AddInject(GetManager<DialogManager>());

        services.AddInject(GetManager<ClientInteractionAreaManager>());

        services.AddInject(GetManager<InGameSettingsManager>());

        services.AddInject(GetManager<ClientSaveManager>());

        services.AddInject(GetManager<FaderManager>());

        services.AddInject(GetManager<FPSTrackerProviderManager>());

        services.Add<ClientQuestPointerEntityFactory>();

        services.Add(GetManager<RewardAnimationManager>());

        services.Add(GetManager<LabelManager>());

        services.Add(GetManager<ShowOffersByTriggerManager>());

        // Last in this pass, so it can be injected with anything added above, but not with the
        // event manager, which the next pass adds.
        services.AddInject(GetManager<HeroRespawnManager>());
    }

    private void AddLateManagers(DiContext services, C_DiContext holder)
    {
        var (statistics, changes) = StatisticContainers.Create(World);
        // AddInject returns the manager, so SetData runs only after its injection.
        services.AddInject(GetManager<ClientStatisticsManager>()).SetData(statistics, changes);

        services.Add(GetManager<ClientEventManager>());
        // The holder wraps the container itself and not a copy, so services added below are also
        // found through this entity.
        World.Create().Add(holder);

        services.Add(GetManager<PushNotificationsManager>());

        services.Add(GetManager<LimitedOfferManager>());

        services.AddInject(GetManager<EthernetConnectionManager>());

        services.AddInject(GetManager<TintMessageManager>());

        services.AddInject(GetManager<SkinItemDataManager>());

        services.Add(GetManager<RateUsManager>());

        services.Add(GetManager<AddressableManager>());

        services.Add(GetManager<LocalStatisticManager>());
    }
}
