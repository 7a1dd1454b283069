using R3;

namespace Zentharo.Game.UI.Inventories;

/// <summary>The hero's tools and resources. A tap on a tool shows where it is upgraded; a hit closes the popup.</summary>
public sealed class InventoryPopup : PopupInstanceBase
{
    public required InventoryToolPanelView ToolPanel { get; init; }
    public required InventoryItemsView ItemsPanel { get; init; }

    public override void SetWorld(EntityWorld world)
    {
        base.SetWorld(world);
        var inventory = InventoryUtils.GetHeroInventory(world)!;
        ToolPanel.SetData(inventory, ShowWorkbench);
        ItemsPanel.SetData(inventory);
        world
            .Services.Get<ChangesManager>()
            .SubscribeWithoutInvoke<C_LastTakenDamage>(world.Single<C_HeroTag>(), () => Close())
            .AddTo(Subscriptions);
    }

    protected override void OnClose()
    {
        ToolPanel.Reset();
        ItemsPanel.Reset();
    }

    private void ShowWorkbench(ToolType tool)
    {
        var heroPosition = World.Single<C_HeroTag>().Get<LocalTransform>().Position;
        var nearest = World
            .Query<C_WorkbenchTag, C_LockableShowState_Shown>()
            .Where(bench => bench.Get<C_WorkbenchTypeConfig>().TypeConfig.ToolType == tool)
            .OrderBy(bench => Vector3.DistanceSquared(bench.Get<LocalTransform>().Position, heroPosition))
            .FirstOrDefault();
        if (nearest.IsNull || World.HasAnyTemporaryTargets())
            return;

        nearest.SetEnabled<C_CameraTemporaryTarget>(true);
        Close();
    }
}
