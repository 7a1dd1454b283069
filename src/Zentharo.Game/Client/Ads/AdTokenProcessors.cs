/*
 * Turns the banner and the interstitial timer on or off according to the tokens in the hero's
 * inventory. ClientAdsManager calls Process when it sets up a world and again on token changes, so
 * repeated calls must do no harm. Once a no-ads token is held, it calls NoAdsTokenTaken and drops
 * the processors.
 */
namespace Zentharo.Game.Client.Ads;

/// <summary>Switches one kind of ad on once the hero holds its token, and off when the player buys the ads away.</summary>
public interface IAdTokenProcessor
{
    void Process();

    void NoAdsTokenTaken();
}

public sealed class BannerAdProcessor(ClientAdsManager manager, Entity ads, Inventory inventory, AdBannerConfig config)
    : IAdTokenProcessor
{
    private readonly int token = TokenRegistry.GetIntToken(config.Token);

    public void Process()
    {
        if (inventory.HasDataItem(ItemType.Token, token))
            ads.SetEnabled<C_BannerAdData>(true);
        // IsShowed records that the banner was already requested, so later token changes don't
        // request it again.
        if (!ads.IsEnabled<C_BannerAdData>() || ads.Get<C_BannerAdData>().IsShowed)
            return;

        ads.Get<C_BannerAdData>().IsShowed = true;
        manager.ShowAdBanner();
    }

    public void NoAdsTokenTaken()
    {
        ads.Get<C_BannerAdData>().IsShowed = false;
        if (manager.IsBannerShowed)
            manager.HideAdBanner();
    }
}

public sealed class InterstitialAdProcessor(Entity interstitials, Inventory inventory) : IAdTokenProcessor
{
    public void Process()
    {
        var config = interstitials.Get<C_InterstitialConfig>().Config;
        var isAllowed =
            config.CanBeShown && inventory.HasDataItem(ItemType.Token, TokenRegistry.GetIntToken(config.Token));
        // A timer that already runs is left alone, or each token change would start the wait over.
        if (!isAllowed || interstitials.IsEnabled<C_InterstitialsTimer>())
            return;

        interstitials.Get<C_InterstitialsTimer>().StartedAt = Clock.Steady;
        SetRunning(true);
    }

    public void NoAdsTokenTaken() => SetRunning(false);

    /// <summary>
    /// Keeps the timer component and the system that works with it in step.
    /// </summary>
    private void SetRunning(bool isRunning)
    {
        var world = interstitials.World;
        interstitials.SetEnabled<C_InterstitialsTimer>(isRunning);
        world.Services.Get<ChangesManager>().AppendChanges<C_InterstitialsTimer>(interstitials);
        world.GetSystem<S_Interstitials>().Enabled = isRunning;
    }
}
