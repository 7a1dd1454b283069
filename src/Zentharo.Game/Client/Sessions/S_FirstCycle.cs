namespace Zentharo.Game.Client.Sessions;

/// <summary>Announces the end of a world's first full frame of play.</summary>
public sealed class S_FirstCycle(ClientEventManager events) : EntitySystem
{
    protected override void OnUpdate()
    {
        Enabled = false;
        events.Publish<FirstCycleFinishedEvent>();
    }
}
