/*
 * Fills the developer console with its tabs: main cheats, build info, maps, features, shop and
 * windows. Each Add…Page method runs while the console is set up and reads the client services at
 * that point, so the client world must already have been handed over. What a button does runs
 * later, at the press, and usually reads the provider's fields again then. Cheats that change the
 * hero's items go through Give as a request to the server, while a few others read or write world
 * components directly. Text inputs that need a number pass through OnNumber, which drops anything
 * else.
 */
using System.Globalization;
using Zentharo.Game.DevTools.DebugConsole;
using Zentharo.Game.Foundation.Utilities;
using Zentharo.Game.UI.Ads;
using Zentharo.Game.UI.DailyRewards;
using Zentharo.Game.UI.DailyRewards;
using Zentharo.Game.UI.Raids;
using Zentharo.Game.UI.TimeRift;

namespace Zentharo.Game.DevTools.Cheats;

// The console's pages. Every button and input closes the console once its action has run.
public sealed partial class DebugProvider
{
    /// <summary>
    /// Lazy, so the settings are read again at each enumeration: "Add all resources" walks them at
    /// the press, while the input for each single resource is fixed when the page is built. The
    /// order is that of the settings.
    /// </summary>
    private IEnumerable<ItemType> Resources(ItemType[] leftOut)
    {
        foreach (var (type, _) in settingsManager!.ResourcesSettings.ResourcesByItemType)
        {
            if (Array.IndexOf(leftOut, type) < 0)
                yield return type;
        }
    }

    /// <summary>
    /// Sends a request and returns at once, so the inventory changes only when the server handles
    /// the message. A negative amount of an item that is neither tiered nor data is turned into a
    /// payment: -30 becomes 30 moved from the hero to the god entity.
    /// </summary>
    private void Give(ItemType type, int amount) => DebugToolUtils.GiveResources(ClientAdapter, Pools, type, amount);

    /// <summary>An action that runs only on a text that is a whole number.</summary>
    private static Action<string> OnNumber(Action<int> action) =>
        text =>
        {
            // The invariant culture makes the result independent of the device's language. Spaces
            // around the number and a leading sign are accepted, so " -5 " gives -5. An empty
            // text, "2.5", "1,000" and "3000000000", which overflows an int, are ignored without a
            // message.
            if (int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var number))
                action(number);
        };

    /// <summary>
    /// Needs the settings and the scene registry while it builds, for the resource list and the ads
    /// panel. The order of the calls is the order in which the panels are added.
    /// </summary>
    private void AddMainPage(DebugElementsHandler tabs, DebugConsoleModule console)
    {
        var page = tabs.AddPage("MAIN");
        page.AddPanelVertical("SYS INFO")
            .SetFolded(false)
            .AddButton(
                "Log Device UID",
                () => LoggerUtils.Error(Tag, "Device UID " + PlatformServices.Current.Device.Id)
            );

        // The overlay's instance is looked up at the press, so it need not exist yet when the page
        // is built. Only its name is read here.
        page.AddPanelVertical("custom commands")
            .SetFolded(false)
            .AddButton(
                "On/off " + FrameRateOverlayProvider.OverlayName,
                () => FrameRateOverlayProvider.Instance!.ToggleOverlay()
            )
            .AddButton("On/off HUD", SwitchHud)
            .AddInputButton("Exp", OnNumber(amount => Give(ItemType.Experience, amount)), "100", closeOnHit: true);

        page.AddPanelVertical("currency")
            .SetFolded(false)
            .AddInputButton("Hard currency", OnNumber(amount => Give(ItemType.HardCurrency, amount)), "100", true)
            .AddInputButton("Fuel", OnNumber(amount => Give(ItemType.Fuel, amount)), "100", true)
            .AddInputButton("Rift Shard", OnNumber(amount => Give(ItemType.RiftShard, amount)), "100", true);

        var resources = page.AddPanelVertical("resources")
            .SetFolded(false)
            .AddInputButton(
                "Add all resources",
                OnNumber(amount =>
                {
                    // Sends one transaction per resource, each with the full amount: 10000 asks
                    // for 10000 of every listed type, not for 10000 shared among them. A negative
                    // number goes the same way.
                    foreach (var type in Resources(resourceExceptionList))
                        Give(type, amount);
                }),
                "10000",
                true
            )
            .AddButton("Reset all", TakeAllResources);
        // The loop variable is new in each round, so each input's lambda keeps its own type.
        foreach (var type in Resources(resourceExceptionList))
            resources.AddInputButton(type.ToString(), OnNumber(amount => Give(type, amount)), "100", true);

        AddBonusPanels(page);
        AddAdsPanel(page);

        // Passes no handler at all, where Setup passes a key handler and a tap handler.
        page.AddPanelVertical("Turn off debug console")
            .SetFolded(true)
            .AddButton("Turn off debug condole", () => console.SetToggleHandlers());

        // The two timer inputs hand over the text as typed, without OnNumber, so the methods
        // behind them have to deal with text that is no number.
        page.AddPanelVertical("Cheats")
            .SetFolded(true)
            .AddInputButton("Reduce offers timers (in minutes)", ReduceOffersTimers, "", true)
            .AddButton("Reset offers timers to default value", ResetOffersTimers)
            .AddInputButton("Reduce daily deals refresh timer (in minutes)", ReduceDailyDealsRefreshTimer, "", true)
            .AddButton("Give start tokens for all offers", GiveStartTokensForAllOffers)
            .AddButton("Reset timer for TimerReward", ResetTimerRewardTimer);
    }

    /// <summary>
    /// Hero bonuses come from a fixed table, resource bonuses from the settings. Adding a hero
    /// bonus to the console takes one more row in the table: the row's name is used in both button
    /// texts, as in "Add monster damage bonus" and "Remove monster damage bonus".
    /// </summary>
    private void AddBonusPanels(DebugElementsHandler page)
    {
        var bonuses = page.AddPanelVertical("Bonuses").SetFolded(true);
        foreach (
            var (type, name) in (ReadOnlySpan<(BonusType, string)>)
                [
                    (BonusType.SwordDamage, "monster damage bonus"),
                    (BonusType.MaxHP_Absolute, "hero max hp absolute value bonus"),
                    (BonusType.MoveSpeed, "hero move speed percent value bonus"),
                    (BonusType.AttackSpeed, "hero attack speed percent value bonus"),
                    (BonusType.GatherSpeed, "hero gather speed percent value bonus"),
                ]
        )
        {
            // The removal looks for the entity at the press, by the Skin feature and this bonus
            // type, so it acts on what the hero has then and not on what was there when the page
            // was built.
            bonuses
                .AddButton("Add " + name, () => AddBonusToHero(type))
                .AddButton(
                    "Remove " + name,
                    () => TryRemoveHeroBonusEntity(GetHeroBonusEntityBy(BonusFeatureType.Skin, type))
                );
        }

        var adding = page.AddPanelVertical("Add Resource Bonuses").SetFolded(true);
        var removing = page.AddPanelVertical("Remove Resource Bonuses").SetFolded(true);
        // One loop fills both panels, so a resource that can be given a bonus here can also have
        // it removed. This exclusion list is shorter than the resource panel's: fuel or hard
        // currency, for instance, can appear here though not there.
        foreach (var type in Resources(bonusExceptionList))
        {
            // The number typed is handed on as a percentage, not as a count of items.
            adding.AddInputButton(
                type.ToString(),
                OnNumber(percent => AddGatherResourceBonusBy(type, percent)),
                "100",
                true
            );
            removing.AddButton(type.ToString(), () => RemoveGatherResourceBonusBy(type));
        }
    }

    /// <summary>
    /// The HUD is taken once, as the page is built, but the timer views are searched for in it at
    /// each press. If a view is not found, the press changes nothing.
    /// </summary>
    private void AddAdsPanel(DebugElementsHandler page)
    {
        var hud = sceneObjectsRegistry!.Hud;
        page.AddPanelVertical("ADS")
            .SetFolded(true)
            .AddButton("Show interstitial", MakeInterstitialDue)
            .AddButton(
                "Toggle game interstitial timer",
                () =>
                {
                    if (hud.GetInChildren<InterstitialTimerView>() is { } timer)
                        timer.ShowAllTime = !timer.ShowAllTime;
                }
            )
            .AddButton(
                "Show Interstitial Timer",
                () => hud.GetInChildren<DebugInterstitialTimerPanelView>()?.Node.SetActive(true)
            )
            .AddButton(
                "Hide Interstitial Timer",
                () => hud.GetInChildren<DebugInterstitialTimerPanelView>()?.Node.SetActive(false)
            )
            .AddButton("Show Ads Banner", () => adsManager!.ShowAdBanner())
            .AddButton("Hide Ads Banner", () => adsManager!.HideAdBanner())
            .AddInputButton("Set Ads Banner width", OnNumber(width => ClientAdsManager.WIDTH = width), "", true);
    }

    private void AddBuildInfoPage(DebugElementsHandler tabs, BuildParametersDataInternal? build)
    {
        // Without build parameters the tab is left out altogether, and the pages after it are
        // still added.
        if (build is null)
            return;

        var columns = tabs.AddPage("Build Info").AddPanelHorizontal("");
        // The screen figures become text here, so they show the state at setup and do not follow a
        // later change of size or orientation.
        var safeArea = Screen.SafeArea;
        columns
            .AddPanelVertical("build props.")
            .AddInfo("Branch: " + build.BranchName)
            .AddInfo(Invariant($"AndroidBuildAppBundle: {false}"))
            .AddInfo("Revision: " + build.Revision)
            .AddInfo(Invariant($"Allow Debugging: {build.AllowDebugging}"))
            .AddInfo(Invariant($"Development Build: {build.DevelopmentBuild}"))
            .AddInfo(Invariant($"BuildNumber: {build.BuildNumber}"));
        columns
            .AddPanelVertical("debug info")
            .AddInfo(Invariant($"BuildNumber: {build.BuildNumber}"))
            .AddInfo(Invariant($"Screen: {Screen.Width}x{Screen.Height}"))
            .AddInfo(Invariant($"Screen safe area: {safeArea.Width}x{safeArea.Height}"));
    }

    private void AddMapsPage(DebugElementsHandler tabs)
    {
        var maps = tabs.AddPage("Maps").AddPanelVertical("Maps");
        foreach (var map in Config.MapConfigs)
        {
            // Empty entries in the configuration are passed over, since both the button's text and
            // its action need the map's id. The press only requests the move.
            if (map is not null)
                maps.AddButton(map.Id, () => ECSGameManager.ClientGameManager.RequestToMoveToAnotherMap(map.Id));
        }
    }

    /// <summary>
    /// The feature buttons give the hero the token named in the feature's configuration; the other
    /// panels send messages that act on the bonus and on the daily reward.
    /// </summary>
    private void AddFeaturesPage(DebugElementsHandler tabs)
    {
        var features = Config.FeaturesConfig;
        var page = tabs.AddPage("FEATURES");
        page.AddPanelVertical("FEATURES")
            .AddButton(
                "Activate double gather feature",
                () => GiveToken(features.DoubleGatherFeatureConfig.EnableToken)
            )
            .AddButton("Activate daily reward feature", () => GiveToken(features.DailyRewardFeatureConfig.EnableToken));
        // The pause and unpause buttons are method groups, which bind ClientAdapter while the page
        // is built; the first button is a lambda and reads it at the press. Building this panel
        // therefore throws if no client world has been handed over.
        page.AddPanelVertical("BONUS CONTROL")
            .AddButton(
                "Activate double gather bonus",
                () =>
                    ClientAdapter.ClientSendMessage(
                        Pools.SpawnBorrowable<DoubleGatherRequestNetworkMessage>().SetData(PurchaseType.Advertising)
                    )
            )
            .AddButton(
                "Activate double gather bonus pause",
                ClientAdapter.ClientSendMessage<BonusPauseStartNetworkMessage>
            )
            .AddButton(
                "Activate double gather bonus unpause",
                ClientAdapter.ClientSendMessage<BonusPauseEndNetworkMessage>
            );
        page.AddPanelVertical("DAILY REWARD CONTROL")
            .AddButton("promote the day", () => PromoteDay(needUpdate: true))
            .AddButton("promote the day on next start", () => PromoteDay(needUpdate: false));
    }

    /// <summary>
    /// Both day buttons send the same message and differ only in its flag: true for the promotion
    /// at once, false for the one on the next start.
    /// </summary>
    private void PromoteDay(bool needUpdate) =>
        ClientAdapter.ClientSendMessage(
            Pools.SpawnBorrowable<DailyRewardPromoteDayNetworkMessage>().SetData(needUpdate)
        );

    /// <summary>
    /// Lists the same products twice, once under each of their ids. A missing product gives a null
    /// id through the ?. operator, and AddProductRow then adds nothing, as it does for a product
    /// that lacks just one of the ids.
    /// </summary>
    private void AddShopPage(DebugElementsHandler tabs)
    {
        var page = tabs.AddPage("Shop");
        var products = configManager!.GetIAPProductConfig()!.Products;
        var byProductId = page.AddPanelVertical("Products purchasing by product Id");
        foreach (var product in products)
            AddProductRow(byProductId, product?.ProductId, "Product price with product id ");
        var byInternalId = page.AddPanelVertical("Products purchasing by internal Id");
        foreach (var product in products)
            AddProductRow(byInternalId, product?.InternalId, "Product price with internal id ");
    }

    private void AddProductRow(DebugContainerHandler panel, string? id, string priceText)
    {
        if (id is null)
            return;
        // The same id goes to the purchase and to the price lookup, whichever kind it is. Both ask
        // the purchase manager at the press, so the logged price is the one known at that moment.
        // The purchase reports its outcome through the two callbacks, which only log it.
        panel
            .AddPanelHorizontal("")
            .AddButton("Buy " + id, () => iapManager!.Buy(id, OnPurchaseSuccess, OnPurchaseFail))
            .AddButton(
                "Display price for " + id,
                () => LoggerUtils.Info("Debug Purchase", priceText + id + " is " + iapManager!.GetPriceText(id))
            );
    }

    private void AddInterfacePage(DebugElementsHandler tabs)
    {
        var page = tabs.AddPage("UI");
        var dialogs = page.AddPanelVertical("Dialogs").SetFolded(true);
        foreach (var (id, dialog) in Config.DialogsConfig.Dialogs)
        {
            // The dictionary's key is what opens the dialog, so an entry without a key, or with no
            // dialog behind it, gets no button.
            if (!string.IsNullOrEmpty(id) && dialog is not null)
                dialogs.AddButton(id, () => dialogManager!.ShowDialog(id));
        }

        // Both managers are held in locals that the lambdas below share, so these buttons keep
        // using the ones present at setup.
        var windows = uiManager!.WindowsManager;
        var texts = localizationManager!;
        // Windows that need data are opened with samples: the sign-in warning gets remote level 1
        // against local level 0, and its callbacks are empty, so answering it restores and syncs
        // nothing.
        page.AddPanelVertical("Windows")
            .SetFolded(true)
            .AddButton("RaidRewardPopup", () => windows.Open<RaidRewardPopup>())
            .AddButton("RaidFailPopup", () => windows.Open<RaidFailPopup>())
            .AddButton("RateUsPopup", () => windows.Open<RateUsPopup>())
            .AddButton("TimeRiftInfoWindow", () => windows.Open<TimeRiftInfoWindow>())
            .AddButton("ErrorPopup_load_level", () => OpenError("level_load_fail_message"))
            .AddButton("ErrorPopup_description", () => OpenError("error_description"))
            .AddButton("ErrorPopup_occured_message", () => OpenError("error_occured_message"))
            .AddButton(
                "SignInWarningPopup",
                () =>
                    windows.Open<SignInWarningPopup, SignInWarningPopupData>(
                        new(RemoteLevel: 1, LocalLevel: 0, AuthServiceName: "Games platform")
                        {
                            OnRestore = () => { },
                            OnSync = () => { },
                            OnClose = () => { },
                        }
                    )
            )
            .AddButton("ConfirmationPopup", () => windows.Open<ConfirmationPopup, ConfirmationPopupData>(new()))
            .AddButton("DailyRewardLastDayPopUp", () => windows.Open<DailyRewardLastDayPopUp>())
            .AddButton(
                "WarningPopupWithConfirmation",
                () =>
                    windows.Open<WarningPopupWithConfirmation, WarningPopupWithConfirmationData>(
                        WarningPopupWithConfirmationData.GetDataAsForceUpdate(texts, () => { })
                    )
            );

        // Title and message are looked up at the press, so they follow the language in use then.
        // The title is the same for each of the error buttons; only the message key differs.
        void OpenError(string textKey) =>
            windows.Open<ErrorPopup, ErrorPopupData>(new(texts.GetUIText("error"), texts.GetUIText(textKey)));
    }

    /// <summary>Hides the HUD and the joystick, or shows them again.</summary>
    private void SwitchHud()
    {
        var scene = sceneObjectsRegistry!;
        // Only an alpha of exactly 1 counts as shown. From a half-faded 0.5 the press would bring
        // the HUD to full, and the next one would hide it.
        var isShown = scene.HudCanvasGroup.Alpha == 1;
        scene.HudCanvasGroup.Alpha = isShown ? 0 : 1;
        // The joystick follows the HUD's state rather than its own, so the two end up alike even
        // if they differed before. It is deactivated, while the HUD only turns transparent and its
        // nodes stay active.
        scene.JoystickInputController.CurrentJoystick.Node.SetActive(!isShown);
    }

    /// <summary>Takes from the hero every resource that the resource panel lists.</summary>
    private void TakeAllResources()
    {
        // The counts come from the server's inventory, so the amounts taken match what the server
        // holds rather than the client's copy. Without a server world the press throws.
        foreach (var (type, amount) in ServerHero.Get<C_Inventory>().Inventory.StackableItems)
        {
            // A count of 250 is sent as -250, which GiveResources turns into a payment of 250 by
            // the hero. Zero counts are skipped, as there is nothing to move.
            if (amount != 0 && Array.IndexOf(resourceExceptionList, type) < 0)
                Give(type, -amount);
        }
    }

    /// <summary>Switches interstitials on and moves their timer back, so that one is shown at the next check.</summary>
    private void MakeInterstitialDue()
    {
        var token = TokenRegistry.GetIntToken(configManager!.GetInterstitialsConfig()!.Token);
        // The token is given only if the client's copy of the hero lacks it, so further presses do
        // not ask for it again. For a data item the amount carries the token's number, not a
        // quantity.
        if (!ClientWorld.Single<C_HeroTag>().Get<C_Inventory>().Inventory.HasDataItem(ItemType.Token, token))
            DebugToolUtils.GiveResources(ClientAdapter, Pools, ItemType.Token, token);

        var interstitials = ClientWorld.Single<C_InterstitialsTag>();
        var minutes = interstitials.Get<C_InterstitialTimeData>().DayPlayTimeInMinutes;
        var config = interstitials.Get<C_InterstitialConfig>().Config;
        var session = ManagerFactory.GetManager<LocalStatisticManager>().SessionId;
        // The period depends on the day's play time and on the session, so it is worked out afresh
        // at each press. With the clock at 600 seconds and a period of 180, the timer is set to
        // 420, which is one whole period ago.
        interstitials.Set(new C_InterstitialsTimer(Clock.Steady - config.ShowPeriodTimeSpan(minutes, session)));
    }

    /// <summary>
    /// Taking a FormattableString delays the formatting until the culture is chosen, so a width
    /// with a fraction reads 1080.5 and never 1080,5. A plain string argument would already have
    /// been formatted in the current culture.
    /// </summary>
    private static string Invariant(FormattableString text) => FormattableString.Invariant(text);
}
