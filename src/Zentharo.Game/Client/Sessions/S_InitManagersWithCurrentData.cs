/*
 * Passes the composed client world, or one entity of it, to managers that
 * S_InitSingletonesForClientWorld has mostly put into the container beforehand. It has to follow
 * S_CompositeGameWorld, because World.Single needs the timer reward and hero entities to exist.
 * The whole handover takes one update.
 */
namespace Zentharo.Game.Client.Sessions;

/// <summary>Hands the world to the client's managers, once it has been composed.</summary>
[UpdateAfter(typeof(S_CompositeGameWorld))]
public sealed class S_InitManagersWithCurrentData : EntitySystem
{
    protected override void OnUpdate()
    {
        Enabled = false;
        var services = World.Services;

        services.Get<ClientQuestManager>().SetWorld(World);

        // S_InitSingletonesForClientWorld does not add this manager, so it joins the container
        // here.
        services.Add(ManagerFactory.GetManager<ClientIAPManager>()).SetWorld(World);

        services.Get<UIManager>().SetWorld(World);

        services.Get<TeleportationManager>().SetWorld(World);

        services.Get<SkinItemDataManager>().SetWorld(World);

        services.Get<ScenarioManager>().SetWorld(World);

        services.Get<PushNotificationsManager>().SetWorld(World, World.Single<C_TimerReward>());

        services.Get<DialogManager>().SetWorld(World.Single<C_HeroTag>());

        services.Get<ShowOffersByTriggerManager>().SetWorld(World);

        services.Get<RateUsManager>().SetWorld(World);

        ManagerFactory.GetManager<RemoteStorageManager>().SetWorld(World);

        services.Get<HeroRespawnManager>().SetWorld(World);

        services.Get<FPSTrackerProviderManager>().Rebind();
    }
}
