namespace Zentharo.Game.Client.Tools;

/// <summary>Shows the tool in hand, and replaces the model of one that was upgraded.</summary>
public sealed class S_ToolsView(ResourceManager resources, SettingsManager settings) : HeroSystem
{
    protected override void OnUpdate()
    {
        // Double gather clears these while its own tool is in the hand.
        if (Hero.Get<C_HeroActiveTool>() is not { IsActiveToolChangeDetect: true, ToolChangedFlag: true })
            return;

        foreach (var tool in World.Query<C_ToolTag, C_ToolView>().Without<C_InvalidViewTag>())
        {
            if (tool.IsEnabled<C_ToolUpgradeRequestedTag>())
                Replace(tool);
            if (!tool.IsEnabled<C_WaitViewTag>())
                tool.Get<C_ToolView>().View.SetEnabled(tool.IsEnabled<C_ActiveToolTag>());
        }
    }

    /// <summary>The old model stays until the new one is there.</summary>
    private void Replace(Entity tool)
    {
        var key = ToolUtils.GetToolAssetKey(tool);
        if (!resources.HasResource(key))
        {
            if (!tool.IsEnabled<C_WaitViewTag>())
                resources.RequestResource(key);
            tool.SetEnabled<C_WaitViewTag>(true);
            return;
        }

        var look = settings.ToolsSettings.GetToolSettings(tool);
        if (resources.Spawn<ToolView>(key, Hero.Get<C_HeroView>().View.ToolParent) is not { } view)
        {
            // The tool keeps its old model, and the tools after it are still shown or hidden in this update.
            LoggerUtils.Error(nameof(S_ToolsView), $"resourceManager return null instance for key {key}");
            return;
        }

        view.PrepareView(look);
        resources.Despawn(tool.Get<C_ToolView>().View);
        tool.Set(new C_ToolView(view)).SetEnabled<C_ToolUpgradeRequestedTag>(false).SetEnabled<C_WaitViewTag>(false);
    }
}
