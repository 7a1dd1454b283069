using Zentharo.Game.UI.Windows.Sources;

namespace Zentharo.Content;

/// <summary>Every window of the game, one line each: the method that builds it when it first opens.</summary>
public static class GameWindows
{
    public static WindowsInstaller Install()
    {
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

        windows.Add(Interface.Offers.OfferPopupTemplates.Offer);
        windows.Add(Interface.Offers.OfferPopupTemplates.WithSkin);
        windows.Add(Interface.Offers.OfferPopupTemplates.NoAds);
        return windows;
    }
}
