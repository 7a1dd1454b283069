/*
 * Tries on each update until the hero has a view and the model is loaded, then spawns the tool,
 * stores it on the feature entity and switches itself off. S_DoubleGather waits for that stored
 * view before it shows the bonus.
 */
namespace Zentharo.Game.Client.DoubleGather;

/// <summary>Hangs the universal tool, hidden, in the hero's hand, once its model has loaded.</summary>
public sealed class S_DoubleGatherToolViewCreator(ResourceManager resources, SettingsManager settings) : HeroSystem
{
    protected override void OnUpdate()
    {
        var feature = World.Single<C_DoubleGatherFeature>();
        if (feature.Has<C_ToolView>() || !Hero.TryGet(out C_HeroView? hero))
            return;

        const string key = AssetKeys.UniversalTool;
        if (!resources.HasResource(key))
        {
            // C_WaitViewTag records that the model was requested, so the updates spent waiting do
            // not request it again.
            if (!feature.IsEnabled<C_WaitViewTag>())
                resources.RequestResource(key);
            feature.SetEnabled<C_WaitViewTag>(true);
            return;
        }

        if (resources.Spawn<ToolView>(key, hero.View.ToolParent) is not { } view)
        {
            LoggerUtils.Error("S_ToolsView", $"resourceManager return null instance for key {key}");
            return;
        }

        view.PrepareView(settings.ToolsSettings.DoubleGatherToolSettings);
        view.SetEnabled(false);
        feature.Add(new C_ToolView(view)).SetEnabled<C_WaitViewTag>(false);
        Enabled = false;
    }
}
