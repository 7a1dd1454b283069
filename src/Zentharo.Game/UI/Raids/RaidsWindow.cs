/*
 * Presents the raid planet and its current level, and turns a press of a start button into a start
 * request to the server. SetWorld reads the raid entity and the hero's inventory into fields, then
 * fills the view from them. After that, inventory changes refresh the fuel counter, the buttons
 * and the refill timer, while OnUpdate only counts the timer down. Fuel, crystals and ads all lead
 * to StartLevel, which sends the request, or shows the rules first if no raid was ever started.
 * OnClose returns the pooled views and stops whatever could still act on the closed window.
 */
using System.Globalization;
using R3;

namespace Zentharo.Game.UI.Raids;

/// <summary>Starts the raid level that fits the hero: for fuel or, when it is short, once a day for crystals or an ad.</summary>
public sealed class RaidsWindow : WindowInstanceBase
{
    private const string NotEnoughFuel = "Not enough fuel";

    /// <summary>
    /// Satellites taken from the pool for this opening, kept so that OnClose can hand them back.
    /// </summary>
    private readonly List<SatelliteButton> satellites = [];
    private Entity raids;
    private RaidLevelConfig levelConfig = null!;
    private RaidLevelLocator levelLocator = null!;
    private Inventory heroInventory = null!;
    /// <summary>
    /// Set together with nextFuelRecoveryTime by SetRefillTimer; OnUpdate reads the pair each frame
    /// and does nothing while this is false.
    /// </summary>
    private bool needShowTimer;
    private DateTime nextFuelRecoveryTime;
    /// <summary>
    /// Waits for the rules popup to close before a first raid. It is replaced if another wait
    /// begins, and disposed when the window closes.
    /// </summary>
    private IDisposable? ruleCloseSubscription;
    private Routine? startButtonDelay;
    private string start = "";

    public required SoundButton RuleButton { get; init; }
    public required Image PlanetIcon { get; init; }
    public required Label PlanetNameText { get; init; }
    public required Label LevelText { get; init; }

    /// <summary>The places of the satellites: eight for an even number of levels, seven for an odd one.</summary>
    public required IReadOnlyList<RectNode> SatelliteButtonsEvenPositions { get; init; }
    public required IReadOnlyList<RectNode> SatelliteButtonsOddPositions { get; init; }
    public required Template<SatelliteButton> SatelliteButtonPrefab { get; init; }
    public required RaidRewardsView Rewards { get; init; }
    public required ButtonWithPriceTag StartButton { get; init; }
    public required ButtonWithPriceTag LockedStartButton { get; init; }
    public required AdsButtonsView AdsButtons { get; init; }
    public required ResourceItemView FuelCounter { get; init; }
    public required TimerPanelView TimerPanelView { get; init; }
    public required CanvasGroup StartButtonsCanvasGroup { get; init; }

    private RaidsConfig RaidsConfig => World.Services.Get<ConfigManager>().GameConfig.FeaturesConfig.RaidsConfig;

    private SettingsManager Settings => World.Services.Get<SettingsManager>();

    /// <summary>
    /// The fields are filled first because SetRefillTimer, SpawnSatellites and SetButtons read them
    /// instead of taking them as arguments.
    /// </summary>
    public override void SetWorld(EntityWorld world)
    {
        base.SetWorld(world);
        raids = world.Single<C_RaidTag>();
        var planet = raids.Get<C_RaidPlanetConfig>().Config;
        (levelConfig, levelLocator) = (raids.Get<C_RaidLevelConfig>().Config, raids.Get<C_RaidLevelConfig>().Locator);
        heroInventory = InventoryUtils.GetHeroInventory(world)!;
        start = Localization.GetUIText("start");

        var fuel = RaidsConfig.StartPrice.ItemType;
        FuelCounter.SetupView(world.Services.Get<StandardAnimationManager>(), fuel, Settings.GetIconByItemType(fuel));
        FuelCounter.SetValue(heroInventory.GetItemAmount(fuel));
        SetRefillTimer();

        var planetConfig = world.Services.Get<ConfigManager>().GameConfig.PlanetsConfig.GetPlanetById(planet.PlanetId);
        // A planet missing from the config gets no icon, and its id then serves as the
        // localization key for its name.
        PlanetIcon.Sprite = planetConfig?.Image?.Value;
        PlanetNameText.Text = Localization.GetString("Planets", planetConfig?.NameKey ?? planet.PlanetId);
        SpawnSatellites(planet);
        LevelText.Text = string.Format(
            CultureInfo.InvariantCulture,
            "{0} {1} - {2}",
            Localization.GetUIText("level"),
            levelConfig.MinHeroLevel,
            levelConfig.MaxHeroLevel
        );
        Rewards.SetData(levelConfig.Rewards);
        SetButtons();

        // Subscribed after the first fill, when the counter, buttons and timer that the handler
        // refreshes are already set up.
        heroInventory.OnItemChange.Subscribe(OnItemChange).AddTo(Subscriptions);
        if (raids.Get<C_RaidState>().State is RaidState.None or RaidState.Finished)
            world.Services.Get<AnalyticsController>().SendEvent(AnalyticEvents.RaidInterfaceOpenEvent);
        // OnClose may stop the button delay before it has restored this flag, so each opening
        // turns the buttons' hits back on itself.
        StartButtonsCanvasGroup.BlocksHits = true;
    }

    protected override void OnUpdate()
    {
        if (needShowTimer)
            TimerPanelView.SetTargetTime(nextFuelRecoveryTime - Clock.Now);
    }

    protected override void OnClose()
    {
        // The message is attached to the locked button's node, so it is closed along with the
        // window.
        ManagerFactory.GetManager<TintMessageManager>().CloseTintMessage(LockedStartButton.Node);
        satellites.ForEach(ManagerFactory.GetManager<PoolManager>().DespawnMB);
        satellites.Clear();
        Rewards.Clear();
        heroInventory = null!;
        // Keeps OnUpdate from touching the timer until SetRefillTimer has run again for a new
        // opening.
        needShowTimer = false;
        nextFuelRecoveryTime = DateTime.MinValue;
        // Without this, closing the rules after the window has gone would still call StartLevel.
        ruleCloseSubscription?.Dispose();
        ruleCloseSubscription = null;
        startButtonDelay?.Stop();
    }

    protected override void OnCreate() => RuleButton.Clicked += () => WindowsManager.Open<RaidRulePopup>();

    private void SpawnSatellites(RaidPlanetConfig planet)
    {
        var count = planet.Levels.Count;
        var places = count % 2 == 0 ? SatelliteButtonsEvenPositions : SatelliteButtonsOddPositions;
        // Centres the levels among the places. The chosen list has the same parity as the count,
        // so the halves are equal: 3 levels in 7 places give (7 - 3) / 2 = 2 and use indexes 2 to
        // 4; 4 levels in 8 places also start at 2 and use indexes 2 to 5.
        var first = (places.Count - count) / 2;
        var pools = ManagerFactory.GetManager<PoolManager>();
        for (var i = 0; i < count && first + i < places.Count; i++)
        {
            var satellite = pools.Spawn(SatelliteButtonPrefab, places[first + i]);
            satellite.SetData(planet.Levels[i] == levelConfig);
            satellites.Add(satellite);
        }
    }

    /// <summary>
    /// Fills all three kinds of button whatever the hero's fuel is, and leaves the choice between
    /// them to UpdateButtonState. A later change of fuel then only has to switch visibility.
    /// </summary>
    private void SetButtons()
    {
        var price = RaidsConfig.StartPrice;
        var fuelIcon = Settings.GetIconByItemType(price.ItemType);
        var amount = ValueShowFormatUtil.FormatValue(price.Amount);
        StartButton.SetData(start, fuelIcon, amount, () => StartLevel(RaidLevelStartType.Fuel));
        LockedStartButton.SetData(
            start,
            fuelIcon,
            amount,
            () => ManagerFactory.GetManager<TintMessageManager>().ShowTintMessage(LockedStartButton.Node, NotEnoughFuel)
        );
        AdsButtons.SetData(
            start,
            Settings.GetIconByItemType(ItemType.HardCurrency),
            ValueShowFormatUtil.FormatValue(RaidsConfig.HardCurrencyStartPrice),
            start,
            StartForHardCurrency,
            StartForAd
        );
        UpdateButtonState();
    }

    /// <summary>
    /// Shows at most one of the three button groups, and none while a raid is in progress,
    /// completed or failed. Otherwise enough fuel gives the normal start, a shortage gives the
    /// crystal and ad offer if it is unused today, and failing that the locked button.
    /// </summary>
    private void UpdateButtonState()
    {
        var state = raids.Get<C_RaidState>().State;
        var isUnderWay = state is RaidState.InProgress or RaidState.Completed or RaidState.Failed;
        var hasFuel = heroInventory.HasItemAmount(RaidsConfig.StartPrice);
        // Compares calendar dates, not elapsed hours: a last start at 23:50 allows another at
        // 00:10, twenty minutes later, while one at 00:10 blocks the offer for the rest of that
        // day. The crystal start sits in the same block, so this date governs it too.
        var isDailyStartFree = raids.Get<C_RaidsDates>().LastAdsStart.Date < Clock.Now.Date;
        StartButton.SetActive(!isUnderWay && hasFuel);
        AdsButtons.SetActive(!isUnderWay && !hasFuel && isDailyStartFree);
        LockedStartButton.SetActive(!isUnderWay && !hasFuel && !isDailyStartFree);
    }

    private void OnItemChange((ItemType Type, int Amount) change)
    {
        if (change.Type != RaidsConfig.StartPrice.ItemType)
            return;
        // The amount in the event is shown as the new total, not added to the old one. The two
        // calls below read the inventory again for themselves.
        FuelCounter.SetValue(change.Amount);
        UpdateButtonState();
        SetRefillTimer();
    }

    private void SetRefillTimer()
    {
        // Drops the time of day before adding a day, so the target is the midnight after the last
        // recovery: one at 14:30 on the 5th gives 00:00 on the 6th.
        nextFuelRecoveryTime = raids.Get<C_RaidsDates>().LastFuelRecovery.Date.AddDays(1);
        // At or above the maximum there is nothing to wait for, so the timer is hidden and
        // OnUpdate leaves it alone.
        needShowTimer = heroInventory.GetItemAmount(RaidsConfig.StartPrice.ItemType) < RaidsConfig.MaxFuelCount;
        TimerPanelView.SetActive(needShowTimer);
        if (needShowTimer)
            TimerPanelView.SetTargetTime(nextFuelRecoveryTime - Clock.Now);
    }

    private void StartForHardCurrency()
    {
        // This checks the price without deducting it; the start type in the request tells the
        // server how the start is to be paid for.
        if (World.CanPayOrOfferMore(new ItemAmount(ItemType.HardCurrency, RaidsConfig.HardCurrencyStartPrice)))
            StartLevel(RaidLevelStartType.HardCurrency);
    }

    private void StartForAd() =>
        World
            .Services.Get<ClientAdsManager>()
            .ShowRewardedAds(AdPlacements.RaidStart, () => StartLevel(RaidLevelStartType.Ads), isLimitedAds: false);

    /// <summary>
    /// The common end of all three ways to start. It may run twice for one press: the first call
    /// opens the rules, and the second, made when they close, sends the request with the same start
    /// type.
    /// </summary>
    private void StartLevel(RaidLevelStartType startType)
    {
        // An earlier delay must not survive into the new one, or its end would turn the hits back
        // on too soon.
        startButtonDelay?.Stop();
        startButtonDelay = StartRoutine(
            UIExtensions.WaitCommonButtonDelay(
                () => StartButtonsCanvasGroup.BlocksHits = false,
                () => StartButtonsCanvasGroup.BlocksHits = true
            )
        );

        // The flag is saved before the rules open, so the call made when they close finds it set
        // and goes on to the request. Were it not saved, that call would open the rules again
        // instead of starting the raid.
        var saves = ManagerFactory.GetManager<ClientSaveManager>();
        if (!saves.LoadBool(ClientSaveType.WasRaidStarted))
        {
            // The very first raid shows its rules first, and starts when they close.
            saves.Save(ClientSaveType.WasRaidStarted, 1);
            WindowsManager.Open<RaidRulePopup>();
            ruleCloseSubscription?.Dispose();
            ruleCloseSubscription = WindowsManager.OnClosed.Subscribe(closed =>
            {
                // Rules swept away with the map, at a restart, start nothing.
                if (closed == typeof(RaidRulePopup) && !World.IsDisposed)
                    StartLevel(startType);
            });
            return;
        }

        var statistics = World.Services.Get<LocalStatisticManager>();
        var request = StartRaidMapRequestNetworkMessage
            .Spawn()
            .SetData(
                levelLocator,
                startType,
                statistics.SessionId,
                statistics.InGameTime,
                QuestUtils.GetActiveQuestLocator(World).GlobalIdxForAnalytics - 1
            );
        // Only asks for the start. Neither the fuel nor the raid's state is changed here; the
        // buttons follow when the inventory reports a change.
        World.Services.Get<IClientAdapter>().ClientSendMessage(request);
    }
}
