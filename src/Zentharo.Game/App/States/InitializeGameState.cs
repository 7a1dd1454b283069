namespace Zentharo.Game.App.States;

/// <summary>Sets the managers up as it is constructed, so the loading screen has them before the machine starts.</summary>
public sealed class InitializeGameState : StartupState
{
    public InitializeGameState(SOInstaller content)
        : base(GameFSMTriggerType.GameInitialized) => ManagerSetup.Run(content);

    public override void OnEnter() => Finish();
}
