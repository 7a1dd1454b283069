namespace Zentharo.Game.Views.Heroes;

public sealed partial class HeroView
{
    private C_Respawn Respawn => hero.Get<C_Respawn>();

    private bool IsDespawning =>
        hero.IsEnabled<C_Respawn>()
        && Respawn.CurrentState is RespawnState.DespawnJustStarted or RespawnState.Despawning;

    /// <summary>Shows or hides the hero at once, which also ends a dissolve that runs in the same direction.</summary>
    public void ShowOrHide(bool isVisible)
    {
        Skin.Node.SetActive(isVisible);
        if (isVisible)
        {
            Skin.DissolveEffect.MaterializeImmediately();
            if (Respawn.CurrentState == RespawnState.Spawning)
                FinishSpawn();
        }
        else if (Respawn.CurrentState == RespawnState.Despawning)
        {
            Skin.DissolveEffect.DissolveImmediately();
            FinishDespawn();
        }
    }

    public void DeathEndAnimationTriggerCallback() => Skin.DissolveEffect.Dissolve(AllowRespawn);

    private void OnRespawnChanged()
    {
        if (!hero.IsEnabled<C_Respawn>())
            return;

        if (Respawn.CurrentState == RespawnState.SpawnJustStarted)
            Skin.DissolveEffect.Materialize(FinishSpawn);
        else if (Respawn.CurrentState == RespawnState.DespawnJustStarted)
        {
            services.Get<SceneObjectsRegistry>().LockPanel.SetVisible(true);
            Skin.DissolveEffect.Dissolve(FinishDespawn);
        }
    }

    private void FinishSpawn()
    {
        // A hero who fell or left again while still appearing goes on vanishing.
        if (Respawn.CurrentState is not (RespawnState.SpawnJustStarted or RespawnState.Spawning))
            return;
        if (Respawn.RequestedState != RespawnState.DespawnJustStarted)
            Respawn.RequestedState = RespawnState.SpawnJustFinished;

        // A landing shows the hero in mid-scenario; the scenario gives the input back at its end.
        if (!services.Get<ScenarioManager>().HoldsInput)
            services.Get<SceneObjectsRegistry>().LockPanel.SetVisible(false);
        SetToolVisible(true);
    }

    private void FinishDespawn()
    {
        Respawn.RequestedState = RespawnState.DespawnJustFinished;
        SetToolVisible(false);
        AllowRespawn();
    }

    private void AllowRespawn()
    {
        hero.SetEnabled<C_CanRespawn>(true);
        services
            .Get<IClientAdapter>()
            .ClientSendMessage(UnitSetCanRespawnNetworkMessage.Spawn().SetData(Constants.HeroEntityID, true));
    }
}
