namespace Zentharo.Game.Server.Scenarios;

/// <summary>Saves which scenarios are playing, so that one cut short by the end of the game is finished at the next start.</summary>
public sealed class S_ServerScenario(StorageManager storage) : S_MessageBase
{
    private List<string> StartedIds => World.Singleton<C_StartedScenariosData>().ScenarioIds;

    protected override void OnCreate()
    {
        AddSubscribeWithProcessor<StartScenarioNetworkMessage>(message => Start(message.ScenarioId));
        AddSubscribeWithProcessor<FinishScenarioNetworkMessage>(message => Finish(message.ScenarioId));
    }

    private void Start(string id)
    {
        if (StartedIds.Contains(id))
        {
            LoggerUtils.Error(nameof(S_ServerScenario), $"Scenario with Id {id} already started");
            return;
        }

        StartedIds.Add(id);
        Save();
    }

    private void Finish(string id)
    {
        if (StartedIds.Remove(id))
            Save();
        else
            LoggerUtils.Error(nameof(S_ServerScenario), $"Scenario with Id {id} not started");
    }

    private void Save() => storage.SaveData(World.Single<C_StartedScenariosData>());
}
