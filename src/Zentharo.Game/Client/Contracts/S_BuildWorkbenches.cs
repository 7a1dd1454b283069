/*
 * Gives revealed workbenches their views, with the asset chosen by the tool type that they serve.
 * Bind fills the view, turns on the collider and interaction, and completes the show itself, as no
 * animation is awaited.
 */
namespace Zentharo.Game.Client.Contracts;

/// <summary>Workbenches are not loaded with the map, so they appear a few frames after it.</summary>
public sealed class S_BuildWorkbenches : ViewSpawnSystem<WorkbenchView, C_WorkbenchView>
{
    protected override EntityQuery Candidates => Revealed(World.Query<C_WorkbenchTag, C_RenderedAspect>());

    protected override Node Parent => MapView.ContractProviderParent;

    protected override string KeyOf(Entity entity) =>
        AssetKeys.Workbench(entity.Get<C_WorkbenchConfig>().Config.ToolType);

    protected override WorkbenchView ViewOf(C_WorkbenchView component) => component.View;

    protected override C_WorkbenchView Bind(Entity entity, WorkbenchView view)
    {
        view.SetData(entity, entity.Get<C_WorkbenchTypeConfig>().TypeConfig.InteractionAreaConfig);
        entity.SetEnabled<CS_Collider>(true);
        EnableInteraction(entity);
        OnShowComplete(entity);
        return new(view);
    }

    protected override void OnShowFinished(Entity entity, bool wasAppearing)
    {
        // A converter is opened to contracts in Bind, but a workbench only here and only if it was
        // appearing; otherwise the tag is left as it was.
        if (wasAppearing)
            entity.SetEnabled<C_ContractProcessAvailableTag>(true);
    }
}
