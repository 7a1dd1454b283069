namespace Zentharo.Game.Client.Scenarios;

/// <summary>
/// Plays scenarios one at a time, a step a frame. The server is told of each one that is owed, so that whatever the
/// end of the game cuts short is completed at the next start.
/// </summary>
public sealed class ScenarioManager : IManager, IClientResettableModule
{
    private readonly Queue<ScenarioConfig> scenariosQueue = [];

    /// <summary>The ids that the server lists as started. It takes each only once.</summary>
    private readonly HashSet<string> reportedIds = [];
    private EntityWorld world = null!;
    private ScenarioConfig? actualScenario;
    private IScenarioPhaseHandler? currentPhaseHandle;

    public bool HasActiveScenarios => actualScenario != null || scenariosQueue.Count > 0;

    /// <summary>The scenario that plays, if any.</summary>
    internal ScenarioConfig? ActualScenario => actualScenario;

    /// <summary>The phase of <see cref="ActualScenario"/> that plays, if any.</summary>
    internal IScenarioPhaseHandler? CurrentPhase => currentPhaseHandle;

    /// <summary>
    /// Whether the scenario that plays has taken the player's input. Until it gives the input back, nothing else may:
    /// the hero would walk where the scenario has switched colliders off.
    /// </summary>
    public bool HoldsInput { get; set; }

    private IClientAdapter Adapter => world.Services.Get<IClientAdapter>();

    private List<string> LeftStartedIds => world.Singleton<C_StartedScenariosData>().ScenarioIds;

    public void SetWorld(EntityWorld clientWorld)
    {
        world = clientWorld;
        reportedIds.UnionWith(LeftStartedIds);
    }

    public void RequestRunScenario(ScenarioConfig? scenario)
    {
        if (scenario is null)
            return;

        if (actualScenario is null)
        {
            Run(scenario);
            return;
        }

        // Whoever asked has moved on, so it is owed from now.
        ReportStart(scenario.Id);
        scenariosQueue.Enqueue(scenario);
        LoggerUtils.Info(
            nameof(ScenarioManager),
            $"Try start scenario with id '{scenario.Id}' when already started scenario with id {actualScenario.Id}, "
                + "requested scenario placed to queue"
        );
    }

    public void RequestRunScenario(string scenarioId) => RequestRunScenario(Find(scenarioId, "Requested scenario"));

    public void OnUpdate()
    {
        if (currentPhaseHandle is not { } phase)
        {
            if (scenariosQueue.TryDequeue(out var next))
                Run(next);
        }
        else if (phase.ProcessPhase())
        {
            phase.OnFinishPhase();
            StartPhaseOrFinish(phase.PhaseIdx + 1);
        }
    }

    /// <summary>Applies the results of the scenarios that the last session left unfinished, without playing them.</summary>
    public void TryCompleteStartedScenario()
    {
        foreach (var id in LeftStartedIds)
        {
            if (Find(id, "Requested scenario for quick execution") is not { } scenario)
                continue;

            FillInIfLanding(scenario);
            for (var i = 0; i < scenario.Phases.Count; i++)
                ScenarioPhaseTypeRegistry.BuildHandler(world, i, scenario.Phases[i]).ApplyPhaseResult();

            // An arrival scenario may be playing again already, and then reports its own end.
            if (scenario != actualScenario && !scenariosQueue.Contains(scenario))
                ReportFinish(id);
        }
    }

    public void Reset()
    {
        currentPhaseHandle?.OnFinishPhase();

        // The HUD outlives the world, and the phase that would have brought it back will never run.
        if (actualScenario != null)
            ECSGameManager.Instance?.Content.SceneObjects.HudCanvasGroup.Alpha = 1;
        (world, actualScenario, currentPhaseHandle) = (null!, null, null);
        HoldsInput = false;
        scenariosQueue.Clear();
        reportedIds.Clear();
    }

    private ScenarioConfig? Find(string id, string subject)
    {
        var scenario = world.Services.Get<ConfigManager>().GameConfig.ScenariosConfig.GetScenarioById(id);
        if (scenario is null)
            LoggerUtils.Error(nameof(ScenarioManager), $"{subject} with id '{id}' was not found");
        return scenario;
    }

    private void FillInIfLanding(ScenarioConfig scenario)
    {
        var map = world.Singleton<C_CurrentMapConfig>().MapConfig.MapProperties;
        if (scenario == map.ChangedPlanetTemplateScenario || scenario == map.StartOnPlanetTemplateScenario)
            world
                .Services.Get<ScenarioTemplateManager>()
                .ApplyParamsToTemplate(scenario, TemplateScenarioParams.Of(map));
    }

    private void Run(ScenarioConfig scenario)
    {
        ReportStart(scenario.Id);
        actualScenario = scenario;
        StartPhaseOrFinish(0);
    }

    private void StartPhaseOrFinish(int index)
    {
        var scenario = actualScenario!;
        if (index < scenario.Phases.Count)
        {
            currentPhaseHandle = ScenarioPhaseTypeRegistry.BuildHandler(world, index, scenario.Phases[index]);
            currentPhaseHandle.OnStartPhase();
        }
        else
        {
            (actualScenario, currentPhaseHandle, HoldsInput) = (null, null, false);
            ReportFinish(scenario.Id);
        }
    }

    private void ReportStart(string id)
    {
        if (reportedIds.Add(id))
            Adapter.ClientSendMessage(StartScenarioNetworkMessage.Spawn().SetData(id));
    }

    private void ReportFinish(string id)
    {
        reportedIds.Remove(id);
        Adapter.ClientSendMessage(FinishScenarioNetworkMessage.Spawn().SetData(id));
    }
}
