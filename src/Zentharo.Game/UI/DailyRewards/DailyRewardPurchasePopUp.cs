/*
 * Offers the pass through a store button and shows one of two reward pictures, depending on paid
 * cycles already passed. SetWorld prepares the button and the picture, and needs the world to hold
 * a single C_DailyRewardTotal. A successful purchase closes the pop-up, while a failed one is
 * logged and leaves it open.
 */
namespace Zentharo.Game.UI.DailyRewards;

/// <summary>Sells the golden pass: the premium track of the current cycle.</summary>
public sealed class DailyRewardPurchasePopUp : PopupInstanceBase
{
    public required PurchaseRealMoneyButton BuyButton { get; init; }
    public required Node FirstCycleRewardsIconContainer { get; init; }
    public required Node SecondCycleRewardsIconContainer { get; init; }

    public override void SetWorld(EntityWorld world)
    {
        base.SetWorld(world);
        BuyButton.Setup(Constants.DAILY_REWARDS_PURCHASE_ID);
        // Only a count of zero gives the first picture; a count of 1, 2 or more gives the second.
        var isFirst = world.Single<C_DailyRewardTotal>().Get<C_DailyRewardTotal>().PaidCyclesPassed == 0;
        FirstCycleRewardsIconContainer.SetActive(isFirst);
        SecondCycleRewardsIconContainer.SetActive(!isFirst);
    }

    /// <summary>
    /// Bound on creation and not in SetWorld, so setting the world again does not make one press
    /// buy twice.
    /// </summary>
    protected override void OnCreate() => BuyButton.Clicked += Buy;

    protected override void OnClose() => BuyButton.OnClose();

    // The track opens when the server's word of the purchase arrives.
    private void Buy() =>
        World
            .Services.Get<ClientIAPManager>()
            .Buy(
                Constants.DAILY_REWARDS_PURCHASE_ID,
                _ => Close(),
                failure =>
                    LoggerUtils.Error(
                        nameof(DailyRewardPurchasePopUp),
                        $"Purchase golden path failed ('{failure.Error}'): {(int)failure.Error} -- {failure.Message}"
                    )
            );
}
