namespace Zentharo.Game.Client.Sessions;

/// <summary>Lets the ids that the client makes continue the saved sequence.</summary>
public sealed class LoadingEntitiesState : ClientState
{
    public override void OnEnter()
    {
        ManagerFactory.GetManager<ClientEntityRegistry>().SetLasAvailableEntityId(Save.Player.LastAvailableEntityId);
        FinishStep(ClientGameFSMTriggerTypes.EntitiesLoaded);
    }
}

/// <summary>Composes the world's entities from the save document.</summary>
public sealed class BuildGameDataState(SOInstaller content) : ClientState("Loading_BuildGameDataState")
{
    public override void OnEnter()
    {
        ClientSystems.AddStartUp(World, content, Save, Data.PreviousMapId);
        World.Update();
        FinishStep(ClientGameFSMTriggerTypes.GameDataBuilt);
    }
}

/// <summary>Gives the entities their views, while the loading screen still hides them.</summary>
public sealed class BuildMapState() : ClientState("Loading_BuildMapState")
{
    public override void OnEnter()
    {
        ClientSystems.AddMapBuilding(World);
        World.Update();
        FinishStep(ClientGameFSMTriggerTypes.MapBuilt);
    }
}

/// <summary>Adds the systems of play. They first run when the play state unpauses the world.</summary>
public sealed class InitializeWorkStateState() : ClientState("Loading_InitializeWorkStateState")
{
    public override void OnEnter()
    {
        ClientSystems.AddPlay(World);
        World.Services.Get<ClientAdsManager>().SetData(World, World.Single<C_AdsTag>());
        FinishStep(ClientGameFSMTriggerTypes.WorkStateInitialized);
    }
}
