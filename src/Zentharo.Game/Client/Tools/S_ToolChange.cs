namespace Zentharo.Game.Client.Tools;

/// <summary>Keeps the active tag on the tool in the hero's hand, whoever put it there.</summary>
public sealed class S_ToolChange : HeroSystem
{
    protected override void OnUpdate()
    {
        if (ActiveTool.IsEnabled<C_ActiveToolTag>())
            return;

        foreach (var tool in World.Query<C_ToolTag>())
            tool.SetEnabled<C_ActiveToolTag>(tool == ActiveTool);
        if (!ActiveTool.Has<C_ToolTag>())
            LoggerUtils.Error(nameof(S_ToolChange), "Can not find active tool");
    }
}
