namespace Zentharo.Game.Client.InteractionButtons;

[UpdateAfter(typeof(Hexes.S_BuildHexes))]
public sealed class S_BuildInteractionButtons(ConfigManager configs)
    : ViewSpawnSystem<InteractionButtonView, C_InteractionButtonView>
{
    protected override EntityQuery Candidates =>
        Revealed(World.Query<C_InteractionButtonConfig, C_InteractionButtonData>());

    protected override Node Parent => MapView.InteractionButtonParent;

    protected override string KeyOf(Entity entity) => AssetKeys.Of(TypeOf(entity));

    protected override InteractionButtonView ViewOf(C_InteractionButtonView component) => component.View;

    protected override bool KeepsSolidsOffHero => true;

    protected override C_InteractionButtonView Bind(Entity entity, InteractionButtonView view)
    {
        view.SetData(entity, configs.GameConfig.GameObjectConfigs.GetInteractionButtonConfig(TypeOf(entity)));
        entity.SetEnabled<CS_Collider>(true);
        if (!entity.Get<C_InteractionButtonData>().IsUsed)
            EnableInteraction(entity);
        OnShowComplete(entity);
        return new(view);
    }

    private static InteractionButtonType TypeOf(Entity button) => button.Get<C_InteractionButtonConfig>().Config.Type;
}
