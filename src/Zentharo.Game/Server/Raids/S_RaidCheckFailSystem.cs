/*
 * Turns a hero's death on a raid map into an exchange with the client. The death event only raises
 * a flag; the next update consumes it, saves the raid as Failed and tells the client. The client's
 * answer arrives as a RequestRaidFailActionNetworkMessage and either puts the raid back to
 * InProgress and asks for a respawn, or ends it through the inherited FinishRaid. C_RaidState
 * carries the outcome between these steps and, because it is saved, into the next world too.
 */
namespace Zentharo.Game.Server.Raids;

/// <summary>Fails a raid when the hero dies, then carries out the player's choice: revive, give up or leave.</summary>
public sealed class S_RaidCheckFailSystem(
    StorageManager storage,
    IServerAdapter adapter,
    AnalyticsController analytics,
    LocalStatisticManager statistics,
    EventManager events,
    ServerTransactionManager transactions,
    ConfigManager configs
) : S_FinishRaid(storage, adapter, analytics, statistics)
{
    private readonly ItemAmount revivePrice = new(
        ItemType.HardCurrency,
        configs.GameConfig.FeaturesConfig.RaidsConfig.RevivePrice
    );

    private Inventory heroInventory = null!;
    private bool isHeroDead;

    protected override void OnCreate() => RequireForUpdate<C_RaidState>();

    protected override void OnStartRunning()
    {
        heroInventory = World.Single<C_HeroTag>().Get<C_Inventory>().Inventory;
        // This comes before the map check because a raid saved as Failed can be met on another
        // map, for example when the game was closed before the player chose. It is then closed
        // without a redirect.
        if (World.Singleton<C_RaidState>().State == RaidState.Failed)
            FinishRaid(withRedirect: false);

        if (World.Singleton<C_CurrentMapConfig>().MapConfig.MapProperties.MapType != MapType.Raid)
        {
            Enabled = false;
            return;
        }

        // Only the flag is set here, so several deaths before one update still fail the raid once.
        DisposeOnStop(events.Subscribe<HeroDeathEvent>(_ => isHeroDead = true));
        AddSubscribeWithProcessor<RequestRaidFailActionNetworkMessage>(ProcessRaidFailAction);
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (!isHeroDead)
            return;
        isHeroDead = false;
        FailLevel();
    }

    private void FailLevel()
    {
        foreach (var raid in World.Query<C_RaidState>())
        {
            Storage.SaveData(raid.Set(new C_RaidState(RaidState.Failed)));
            Adapter.ServerSendMessage(UpdateRaidStateNetworkMessage.Spawn().SetData(RaidState.Failed));
        }
    }

    private void ProcessRaidFailAction(RequestRaidFailActionNetworkMessage request)
    {
        var state = World.Singleton<C_RaidState>().State;
        // A second click in the frames before the map changes finds the raid over.
        if (state == RaidState.Finished)
            return;
        // A revive of a hero who is already up would be charged for nothing, as a double click would.
        var isRevivable = state != RaidState.InProgress;
        // A revive whose guard is false matches no case: nothing is charged, changed or sent.
        switch (request.ActionType)
        {
            case RaidFailActionType.HardCurrencyRevive when isRevivable && heroInventory.HasItemAmount(revivePrice):
                transactions.QueuePayment(revivePrice);
                Revive(AdsRewardGettingType.HardCurrency);
                break;
            case RaidFailActionType.AdsRevive when isRevivable:
                Revive(AdsRewardGettingType.Ads);
                break;
            // Exit marks the raid Leaved before finishing it, while Leave finishes it in the state
            // it already has.
            case RaidFailActionType.Exit:
                Leave();
                break;
            case RaidFailActionType.Leave:
                FinishRaid(withRedirect: true);
                break;
        }
    }

    private void Revive(AdsRewardGettingType gettingType)
    {
        foreach (var raid in World.Query<C_RaidState>())
        {
            // The raid is stored as InProgress, but the client is sent Revive, so it can tell a
            // revival from an ordinary start.
            raid.Set(new C_RaidState(RaidState.InProgress))
                .SetEnabled<C_RaidRevived>(true)
                .Set(new C_RaidRevived(gettingType));
            Storage.SaveData(raid);
            Adapter.ServerSendMessage(UpdateRaidStateNetworkMessage.Spawn().SetData(RaidState.Revive));
        }
        events.Publish<RequestHeroRespawnEvent>();
    }

    private void Leave()
    {
        foreach (var raid in World.Query<C_RaidState>())
            raid.Set(new C_RaidState(RaidState.Leaved));
        FinishRaid(withRedirect: true);
    }
}
