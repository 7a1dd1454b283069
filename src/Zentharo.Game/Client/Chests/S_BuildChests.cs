namespace Zentharo.Game.Client.Chests;

[UpdateAfter(typeof(Hexes.S_BuildHexes))]
public sealed class S_BuildChests : ViewSpawnSystem<ChestView, C_ChestView>
{
    protected override EntityQuery Candidates => Revealed(World.Query<C_ChestConfig>());

    protected override Node Parent => MapView.ChestsParent;

    protected override string KeyOf(Entity entity) => AssetKeys.Chest;

    protected override ChestView ViewOf(C_ChestView component) => component.View;

    protected override bool CanSpawn(Entity entity) => !entity.IsUnderHero();

    /// <summary>A chest is built only clear of the hero, so none is built without one.</summary>
    protected override void OnUpdate()
    {
        if (World.Query<C_HeroTag>().TrySingle(out _))
            base.OnUpdate();
        else
            LoggerUtils.Error("Build Chest System", "Cannot find hero entity");
    }

    protected override C_ChestView Bind(Entity entity, ChestView view)
    {
        view.SetData(entity);
        entity.SetEnabled<CS_Collider>(true);
        view.Show(isAnimated: entity.Has<C_LockableShowState_Appearing>(), OnShowComplete);
        return new(view);
    }

    protected override void OnShowFinished(Entity entity, bool wasAppearing)
    {
        if (wasAppearing || !entity.IsEnabled<C_Cooldown>())
            EnableInteraction(entity);
        else
            // Shut for its cooldown, but its view still hears of the colliders, as it does of every chest shown.
            ReportInteractableColliders(entity);
    }
}
