/*
 * Drives the visibility of the revive bonus view from the hero's bonus component. SetWorld
 * prepares the view and subscribes to the component, and Reset ends the subscription and hides the
 * view.
 */
using R3;

namespace Zentharo.Game.UI.Hud.TopPanels;

/// <summary>Shows the revive bonus for as long as the hero has it.</summary>
public sealed class TopRightPanelView : HudPanel
{
    private Entity hero;

    public required ReviveBonusPanelView ReviveBonusPanelView { get; init; }

    public override void SetWorld(EntityWorld world)
    {
        // Comes before the subscription, whose handler may show the view, which then reads its
        // world.
        ReviveBonusPanelView.SetWorld(world);
        hero = world.Single<C_HeroTag>();
        var (bonuses, bonus) = (
            world.Services.Get<ClientBonusManager>(),
            world.Services.Get<ConfigManager>().GameConfig.RespawnConfig.RespawnBonus.BonusType
        );
        world
            .Services.Get<ChangesManager>()
            .Subscribe<CS_Bonuses>(
                hero,
                () =>
                    ReviveBonusPanelView.SetVisibilityPanel(
                        bonuses.IsFeaturedBonusActivated(BonusFeatureType.Respawn, bonus, hero)
                    )
            )
            .AddTo(Subscriptions);
    }

    public override void Reset()
    {
        hero = default;
        // Ends the subscription before the view is hidden, so that no bonus change can show it
        // again.
        base.Reset();
        ReviveBonusPanelView.SetVisibilityPanel(false);
    }
}
