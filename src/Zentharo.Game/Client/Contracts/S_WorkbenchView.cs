namespace Zentharo.Game.Client.Contracts;

/// <summary>Runs after the camera has moved, so that an open card does not trail behind its workbench.</summary>
public sealed class S_WorkbenchView : EntitySystem
{
    protected override void OnUpdate()
    {
        foreach (var workbench in World.Query<C_WorkbenchView>())
            workbench.Get<C_WorkbenchView>().View.Tick();
    }
}
