/*
 * Keeps the client on a loaded map from the server's go-ahead until a move elsewhere. OnEnter asks
 * the server to unpause, its reply runs StartPlay, and that ends the loading screen and joins the
 * world to the frame loop. OnLogic watches Data.MoveRequested, and OnExit takes the world out of
 * the loop again.
 */
namespace Zentharo.Game.Client.Sessions;

/// <summary>On a map: runs the world once the server runs its own, until a move is requested and no scenario plays. A move asked for before the server has answered is made before the map is shown.</summary>
public sealed class ClientPlayGameState : ClientState
{
    private readonly ClientSaveManager clientSave = ManagerFactory.GetManager<ClientSaveManager>();

    public GameState CurrentGameState { get; private set; } = GameState.Stopped;

    public override void OnEnter()
    {
        // Subscribed before the request goes out, so that a prompt answer finds its listener.
        Listen<UnpauseNetworkMessage>(_ => StartPlay());
        Adapter.ClientSendMessage<UnpauseNetworkMessage>();
    }

    public override void OnLogic()
    {
        if (!Data.MoveRequested || ManagerFactory.GetManager<ScenarioManager>().HasActiveScenarios)
            return;

        // Cleared before the trigger, which leaves this state. While a scenario plays the flag
        // stays set, so the move is only put off.
        Data.MoveRequested = false;
        Fsm.Trigger(ClientGameFSMTriggerTypes.ResetRequested);
    }

    public override void OnExit()
    {
        Pause();
        base.OnExit();
    }

    public void Pause()
    {
        World.LeaveFrameLoop();
        CurrentGameState = GameState.Stopped;
    }

    public void Unpause()
    {
        CurrentGameState = GameState.Playing;
        World.JoinFrameLoop();
        ManagerFactory.GetManager<ClientEventManager>().Publish<UnpauseGameplayEvent>();
    }

    private void StartPlay()
    {
        LoadingScreen.EndLoading();
        if (!Data.IsFirstMapLoad)
            Sounds.PlaySound(SoundType.Background, Data.LoadedMapId);
        // Still set when PrepareMapResourcesState fell back to another map.
        if (Data.IsTransitionFailed)
            ErrorPopup.Report("level_load_fail_message");
        Unpause();
        Analytics.SendEvent<MapIdParamContainer>(report =>
            report.SetEventType(AnalyticEvents.EventGameplayStarted).MapId = Data.LoadedMapId
        );
        ReportFirstVisitOfPlanet();
    }

    private void ReportFirstVisitOfPlanet()
    {
        const ClientSaveType Furthest = ClientSaveType.MaxVisitedPlanetIdxSentToAnalytics;
        // A map that belongs to no planet gives -1.
        var index = GameConfig.PlanetsConfig.GetPlanetByMap(Data.LoadedMapId)?.Index ?? -1;
        if (index <= clientSave.LoadInt(Furthest))
            return;

        // Saved for planets that are no milestone too. With 2 stored, planet 3 stores 3, and a
        // return to planet 1 ends above.
        clientSave.Save(Furthest, index);
        if (!AnalyticEvents.PlanetMilestones.ContainsKey(index))
            return;

        using var report = FirstTimeOnPlanetParamContainer.Spawn();
        report.PlanetIndex = index;
        if (World.Query<C_ActiveQuestTag, C_QuestLocator>().TrySingle(out var quest))
            report.QuestId = quest.Get<C_QuestLocator>().Locator.GlobalIdxForAnalytics;
        Analytics.SendEvent(report);
    }
}
