/*
 * Adds a badge and a shake to the shop button when a free deal is unbought and the hero holds the
 * configured token. SetWorld arms a flag in the client's game state and subscribes one check to
 * both the deals and the tokens; the first check that passes disarms the flag. A click or a reset
 * clears the badge and the shake.
 */
using R3;

namespace Zentharo.Game.UI.Hud.Menu;

/// <summary>Points out a free daily deal, once in each world, until the shop is opened.</summary>
public sealed class ShopMenuItemWithNotification : ShopMenuItem
{
    private Shake? shake;

    private static ClientGameState GameState => ECSGameManager.ClientGameManager.ClientGameState;

    public override void SetWorld(EntityWorld world)
    {
        base.SetWorld(world);
        var config = world.Services.Get<ConfigManager>().GameConfig;
        shake ??= new Shake(Node, config.StandardAnimationTypesConfig);
        // Armed before the subscriptions, since a check that runs while this is false returns
        // without notifying.
        GameState.NeedShowShopNotification = true;

        var deals = world.Single<C_ShopDailyDeals>();
        var inventory = InventoryUtils.GetHeroInventory(world)!;
        var freeDealsToken = TokenRegistry.GetIntToken(config.ShopConfig.FreeDealsNotificationStartToken);
        world.Services.Get<ChangesManager>().Subscribe<C_ShopDailyDeals>(deals, NotifyOfFreeDeal).AddTo(Subscriptions);
        // The deal and the token can arrive in either order, so a change of either runs the check.
        inventory.FollowAmount(ItemType.Token, _ => NotifyOfFreeDeal()).AddTo(Subscriptions);

        void NotifyOfFreeDeal()
        {
            var isDealWaiting = deals
                .Get<C_ShopDailyDeals>()
                .ItemContainers.Exists(slot => slot is { IsFreeSlot: true, IsBought: false });
            if (
                !GameState.NeedShowShopNotification
                || !isDealWaiting
                || !inventory.HasDataItem(ItemType.Token, freeDealsToken)
            )
                return;

            // Disarmed so that later deal or token changes in this world do not bring the badge
            // back after a click has cleared it.
            GameState.NeedShowShopNotification = false;
            Counter.SetActive(true);
            shake.Restart();
        }
    }

    public override void Reset()
    {
        base.Reset();
        ClearNotification();
    }

    protected override void OnClick()
    {
        base.OnClick();
        GameState.WasShopOpenedAtSession = true;
        ClearNotification();
    }

    private void ClearNotification()
    {
        Counter.SetActive(false);
        shake?.Stop();
    }
}
