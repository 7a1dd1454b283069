namespace Zentharo.Game.Server.Sessions;

/// <summary>Gives the managers that queue requests their turn in the frame.</summary>
public sealed class S_CommonManagersUpdater(ServerInteractionAreaManager interactionAreas) : EntitySystem
{
    protected override void OnUpdate() => interactionAreas.Update();
}
