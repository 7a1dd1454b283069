/*
 * Supplies the base view system with the tools, their asset keys and their parent. It runs after
 * S_BuildHero because the parent node is read from the hero's view.
 */
namespace Zentharo.Game.Client.Tools;

/// <summary>Hangs a model of each tool, hidden, in the hero's hand.</summary>
[UpdateAfter(typeof(S_BuildHero))]
public sealed class S_SpawnToolsView(SettingsManager settings) : ViewSpawnSystem<ToolView, C_ToolView>
{
    protected override EntityQuery Candidates => World.Query<C_ToolTag, C_Level, C_ToolType>();

    protected override Node Parent => World.Singleton<C_HeroView>().View.ToolParent;

    protected override string KeyOf(Entity entity) => ToolUtils.GetToolAssetKey(entity);

    protected override ToolView ViewOf(C_ToolView component) => component.View;

    protected override C_ToolView Bind(Entity entity, ToolView view)
    {
        view.PrepareView(settings.ToolsSettings.GetToolSettings(entity));
        // S_ToolsView later shows the model whose tool has the active tag.
        view.SetEnabled(false);
        return new(view);
    }
}
