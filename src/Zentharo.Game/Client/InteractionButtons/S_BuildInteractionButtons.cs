/*
 * Builds the view of each revealed interaction button, sets its collider on, and opens it to
 * interaction unless it has been used. The look comes from the game config by button type, and the
 * same type also picks the asset.
 */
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

    /// <summary>A button is never built on the hero; its asset is asked for all the same.</summary>
    protected override bool CanCreateView(Entity entity) => !entity.IsUnderHero();

    protected override C_InteractionButtonView Bind(Entity entity, InteractionButtonView view)
    {
        view.SetData(entity, configs.GameConfig.GameObjectConfigs.GetInteractionButtonConfig(TypeOf(entity)));
        // The button turns solid here, hence the test in CanCreateView that its shape does not
        // overlap the hero.
        entity.SetEnabled<CS_Collider>(true);
        if (!entity.Get<C_InteractionButtonData>().IsUsed)
            EnableInteraction(entity);
        // No show animation is started, so the end of showing is reported at once.
        OnShowComplete(entity);
        return new(view);
    }

    private static InteractionButtonType TypeOf(Entity button) => button.Get<C_InteractionButtonConfig>().Config.Type;
}
