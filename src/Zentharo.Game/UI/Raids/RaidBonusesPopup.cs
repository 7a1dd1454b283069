/*
 * Lists the raid bonuses from the config, with one pooled row for each. SetWorld spawns and fills
 * the rows, and OnClose returns them to the pool. A click on an offered row opens the purchase
 * popup, which calls OnBonusBought after the grant so that the row turns active without rebuilding
 * the list.
 */
namespace Zentharo.Game.UI.Raids;

/// <summary>The raid bonus terminal's list: every bonus on sale, marked active or offered.</summary>
public sealed class RaidBonusesPopup : PopupInstanceBase
{
    /// <summary>
    /// The rows this popup has taken from the pool and must give back.
    /// </summary>
    private readonly List<RaidBonusElementView> spawnedBonusViews = [];
    private Entity hero;

    public required RectNode BonusSpawnParent { get; init; }
    public required Template<RaidBonusElementView> RaidBonusPrefab { get; init; }

    private RaidsConfig RaidsConfig => World.Services.Get<ConfigManager>().GameConfig.FeaturesConfig.RaidsConfig;

    public override void SetWorld(EntityWorld world)
    {
        base.SetWorld(world);
        hero = world.Single<C_HeroTag>();
        var pools = ManagerFactory.GetManager<PoolManager>();
        var settings = world.Services.Get<SettingsManager>();
        foreach (var offer in RaidsConfig.PossibleBonuses)
        {
            var bonus = offer.Bonus;
            var element = pools.Spawn(RaidBonusPrefab, BonusSpawnParent, world.Services);
            // Given back at the end of each pass, which is soon enough because SetData has copied
            // the values by then.
            using var data = RaidBonusViewData.Spawn();
            var look = settings.GetRaidBonusSettings(bonus.BonusType);
            data.BonusIcon = look?.Icon.Value;
            data.DescriptionFormat = Localization.GetString("Bonuses", look?.DescriptionKey);
            (data.BonusValue, data.BonusType, data.IsPercent) = (bonus.BonusValue, bonus.BonusType, bonus.IsPercent);
            element.SetData(data, OnGetClicked);
            // Set either way, because a row from the pool may still show the state of its last
            // use.
            element.ChangeActiveState(IsActive(bonus.BonusType));
            spawnedBonusViews.Add(element);
        }
    }

    protected override void OnClose()
    {
        spawnedBonusViews.ForEach(ManagerFactory.GetManager<PoolManager>().DespawnMB);
        // Emptied so that no row is returned twice, and so that a late OnBonusBought finds nothing
        // to change.
        spawnedBonusViews.Clear();
    }

    private bool IsActive(BonusType type) =>
        World.Services.Get<ClientBonusManager>().IsFeaturedBonusActivated(BonusFeatureType.Raid, type, hero);

    private void OnGetClicked(BonusType type)
    {
        // An active row has its button switched off, so a click that gets here is unexpected and
        // is logged instead of leading to a second purchase.
        if (IsActive(type))
        {
            LoggerUtils.Error("Raid Bonuses Popup", $"Try activate bonus with type {type} which is already activated");
            return;
        }
        // With no offer for the type in the config, nothing opens.
        if (RaidsConfig.GetBonusByBonusType(type) is { } offer)
            WindowsManager.Open<RaidBonusPurchasePopup, RaidBonusPurchasePopupData>(new(offer, OnBonusBought));
    }

    /// <summary>
    /// Finds the row by its bonus type; if the list has closed in the meantime there is none, and
    /// nothing happens.
    /// </summary>
    private void OnBonusBought(BonusType type) =>
        spawnedBonusViews.Find(view => view.BonusType == type)?.SetActivatedView();
}
