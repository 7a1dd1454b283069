/*
 * Creates the canvas that windows live on and an installer that knows how to build each window.
 * The canvas goes into the scene at once, its root is handed over through WindowsManagerSettings,
 * and the installer then receives one builder method per window. GameScene.Build calls Install
 * while it fills its SceneObjectsRegistry and keeps the result there.
 */
using Zentharo.Game.UI.Windows.Sources;

namespace Zentharo.Content;

/// <summary>Every window of the game, one line each: the method that builds it when it first opens.</summary>
public static class GameWindows
{
    /// <summary>
    /// The builders are passed as methods, without parentheses, so no window's nodes are made
    /// during this call. A window that is missing from the list has no builder in the returned
    /// installer.
    /// </summary>
    public static WindowsInstaller Install()
    {
        // The order comes from UILayer rather than from CanvasOrder, which GameScene uses for its
        // own canvases. This canvas also enters the scene here, before the HUD, toast and overlay
        // canvases, which GameScene adds at the end of Build.
        var root = Scene.Add(Canvas.CreateScreen("Windows", (int)UILayer.Window).Node);
        var windows = new WindowsInstaller(new WindowsManagerSettings(root));
        windows.Add(Interface.Heroes.ReviveTemplate.Popup);

        windows.Add(Interface.Inventories.InventoryTemplate.Popup);

        windows.Add(Interface.Maps.PlanetTemplates.Planets);
        windows.Add(Interface.Popups.SystemPopups.ContentEnd);
        windows.Add(Interface.Popups.RateUsTemplate.Popup);
        windows.Add(Interface.Settings.SettingsTemplates.Popup);
        windows.Add(Interface.Settings.SettingsTemplates.Languages);
        windows.Add(Interface.Shops.ShopTemplate.Window);
        windows.Add(Interface.Shops.PackTemplates.MoreCrystals);
        windows.Add(Interface.Shops.PackTemplates.MoreStyleTokens);
        windows.Add(Interface.Skins.SkinTemplates.Wardrobe);
        windows.Add(Interface.Skins.SkinTemplates.Info);
        windows.Add(Interface.Skins.SkinTemplates.Summary);
        windows.Add(Interface.Skins.SkinTemplates.EmptySummary);
        windows.Add(Interface.Popups.SystemPopups.SignInWarning);
        windows.Add(Interface.Popups.SystemPopups.SignInLoading);
        windows.Add(Interface.Popups.SystemPopups.Error);
        windows.Add(Interface.Popups.SystemPopups.Confirmation);
        windows.Add(Interface.Popups.SystemPopups.Warning);

        // The three daily reward builders take no arguments and each return a window class of
        // their own, so one template class can serve several entries.
        windows.Add(Interface.DailyRewards.DailyRewardTemplates.Window);
        windows.Add(Interface.DailyRewards.DailyRewardTemplates.Purchase);
        windows.Add(Interface.DailyRewards.DailyRewardTemplates.LastDay);
        windows.Add(Interface.TimerRewards.TimerRewardTemplates.Popup);
        windows.Add(Interface.DoubleGather.DoubleGatherTemplates.Popup);

        windows.Add(Interface.Offers.OfferPopupTemplates.Offer);
        windows.Add(Interface.Offers.OfferPopupTemplates.WithSkin);
        windows.Add(Interface.Offers.OfferPopupTemplates.NoAds);

        windows.Add(Interface.Raids.RaidTemplates.Window);
        windows.Add(Interface.Raids.RaidTemplates.Rules);
        windows.Add(Interface.Raids.RaidTemplates.Unlock);
        windows.Add(Interface.Raids.RaidTemplates.Leave);
        windows.Add(Interface.Raids.RaidTemplates.Reward);
        windows.Add(Interface.Raids.RaidTemplates.Fail);
        windows.Add(Interface.Raids.RaidTemplates.Bonuses);
        windows.Add(Interface.Raids.RaidTemplates.Purchase);

        windows.Add(Interface.TimeRift.TimeRiftTemplates.Info);
        windows.Add(Interface.TimeRift.TimeRiftTemplates.Bonuses);
        return windows;
    }
}
