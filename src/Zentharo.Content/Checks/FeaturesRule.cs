/*
 * Checks the configuration of features, interstitials, push notifications, daily rewards, raids
 * and the time rift, and reports each entry that breaks a condition. Check tests the shared
 * settings itself and then hands the calendar, the raids and the rift to one private method each.
 * These only read the content and write to the same report, so one finding does not stop the
 * checks after it. Several checks compare the configuration with the settings and texts that
 * display it, so a new bonus, feature token or tier must be added on both sides.
 */
namespace Zentharo.Content.Checks;

/// <summary>The rewards, raids, time rift and advertisements have what their systems index into.</summary>
public sealed class FeaturesRule : IContentRule
{
    /// <summary>
    /// The exact length of each track, not a maximum.
    /// </summary>
    private const int CalendarDays = 14;
    /// <summary>
    /// Inclusive, so a planet with 8 levels passes and one with 9 or none is reported.
    /// </summary>
    private const int MostRaidLevelsPerPlanet = 8;
    private const int MostRaidRewards = 6;
    /// <summary>
    /// Percent, compared for equality with both the crystal and the advertisement increase, so
    /// neither can be tuned alone.
    /// </summary>
    private const int RaidRewardIncrease = 50;

    public void Check(GameContent content, ContentReport report)
    {
        var config = content.Config;
        report.RequireUnique(config.FeaturesConfig.All, feature => feature.Token, "the feature token");
        // The message gives the config's type name, because the token that would identify the
        // feature is the very thing that is empty.
        foreach (var feature in config.FeaturesConfig.All)
            report.Require(feature.Token != "", feature, $"{feature.GetType().Name} needs an 'EnableToken'");

        var timer = config.PeriodicEventsConfig.TimerRewardConfig;
        report.Require(timer.Rewards.Count > 0, timer, "the timer needs at least one reward");
        // One property pattern covers all three conditions, so a config that is null or fails any
        // of them yields the same single report.
        report.Require(
            config.DefaultInterstitialsConfig
                is {
                    InterstitialDynamicPartConfigsList.Count: > 0,
                    Token: not "",
                    AdditionalDelayByConditionsInSeconds: > 0
                },
            config.DefaultInterstitialsConfig,
            "interstitials need a stage, a token and a delay by conditions"
        );

        var pushes = config.PushNotificationConfig;
        // The cast gives the collection expression a target type, which foreach alone does not
        // supply. It puts the three named pushes and the free list through the same test, and a
        // push that is null fails the pattern too.
        foreach (
            var push in (PushConfig[])
                [pushes.TimerRewardPush, pushes.DailyRewardPush, pushes.DailyDealsPush, .. pushes.Pushes]
        )
            report.Require(
                push is { Id: not "", TitleKey: not "", MessageKey: not "" },
                push,
                "a push needs an id, a title and a text"
            );

        CheckCalendar(content, report);
        CheckRaids(content, report);
        CheckTimeRift(content, report);
    }

    private static void CheckCalendar(GameContent content, ContentReport report)
    {
        var calendar = content.Config.FeaturesConfig.DailyRewardFeatureConfig;
        // The calendar shows the two tracks side by side, one day to a row.
        report.Require(
            calendar.Free.Count == calendar.Paid.Count,
            calendar,
            "Free and Paid must contain same number of elements"
        );
        // Equal lengths alone would let two tracks of 13 days through, so the length itself is
        // tested as well. Tracks of 14 and 13 days fail both tests and are reported twice.
        report.Require(
            calendar is { Free.Count: CalendarDays, Paid.Count: CalendarDays },
            calendar,
            $"both reward tracks need {CalendarDays} days"
        );
        foreach (var day in calendar.Free.Concat(calendar.Paid))
        {
            // A collected day flies to the counter of what it gives; only these have one.
            foreach (var reward in new[] { day.UniqueReward, day.CommonReward })
                report.Require(
                    reward.ItemType is ItemType.Skin or ItemType.HardCurrency
                        || StaticCaches.ResourceItems.Contains(reward.ItemType),
                    day,
                    $"a day cannot give {reward.ItemType}: only suits, crystals and resources fly to a counter"
                );
            // A suit's day carries the suit's id as its amount.
            foreach (
                var suit in new[] { day.UniqueReward, day.CommonReward }.Where(reward =>
                    reward.ItemType == ItemType.Skin
                )
            )
                report.Require(
                    content.Config.SkinsConfig.TryGetSkinConfig(suit.Amount, out _),
                    day,
                    $"there is no skin {suit.Amount}"
                );
            // A reward of type BonusFeature names its feature in Data, and that token must be a
            // key of the feature settings, where its icon is looked up. Days without such a reward
            // give an empty sequence, which asks for nothing.
            var features = new[] { day.UniqueReward, day.CommonReward }.Where(reward =>
                reward.ItemType == ItemType.BonusFeature
            );
            report.RequireAll(
                features.Select(reward => reward.Data),
                content.Settings.FeatureSettings.SettingsByToken.Keys,
                day,
                "icon for the feature"
            );
        }
    }

    private static void CheckRaids(GameContent content, ContentReport report)
    {
        var raids = content.Config.FeaturesConfig.RaidsConfig;
        // Covers bonuses that have no look at all. The loop over descriptions further down skips
        // those, so each is reported for the missing look only.
        report.RequireAll(
            raids.PossibleBonuses.Select(offer => offer.Bonus.BonusType),
            content.Settings.BonusesSettings.RaidBonuses.Keys,
            raids,
            "look for the raid bonus"
        );
        // The raids window has a row of 8 places for the moons, and centres an odd number in a row of 7.
        foreach (var planet in raids.Planets)
            report.Require(
                planet.Levels.Count is > 0 and <= MostRaidLevelsPerPlanet
                    && (planet.Levels.Count % 2 == 0 || planet.Levels.Count < MostRaidLevelsPerPlanet),
                planet,
                $"a planet can have 1 to {MostRaidLevelsPerPlanet} raid levels, an odd number up to {MostRaidLevelsPerPlanet - 1}"
            );
        // HPRegeneration is the one bonus whose description must not show a value; the description
        // of any other must contain {0}.
        foreach (var offer in raids.PossibleBonuses)
            if (content.Settings.BonusesSettings.RaidBonuses.GetValueOrDefault(offer.Bonus.BonusType) is { } look)
                RequireValueInDescription(
                    content,
                    report,
                    offer,
                    look.DescriptionKey,
                    offer.Bonus.BonusType != BonusType.HPRegeneration
                );

        // The levels of all planets are pooled, so the hero level ranges are judged for the raids
        // as a whole and a gap on one planet may be filled by another.
        var levels = raids.Planets.SelectMany(planet => planet.Levels).ToList();
        foreach (var level in levels)
        {
            report.Require(
                level.Map is { MapProperties.MapType: MapType.Raid, Units.Monsters.Count: > 0 },
                level,
                "a raid level needs a map of type Raid with monsters on it"
            );
            CheckRaidMap(content, level.Map, report);
            // Both buttons of the reward popup read "+50%".
            report.Require(
                level is { HardCurrencyBonusInPercent: RaidRewardIncrease, AdsBonusInPercent: RaidRewardIncrease },
                level,
                $"both reward increases of a raid level must be {RaidRewardIncrease} percent, as their buttons say"
            );
            report.Require(
                level.Rewards.Count <= MostRaidRewards,
                level,
                $"a raid level can have at most {MostRaidRewards} rewards"
            );
            // The claimed loot flies to a counter: the bag's, the crystals' on the HUD, or the time rift's menu item for shards.
            foreach (var reward in level.Rewards.Where(reward => !FliesToACounter(reward.ItemType)))
                report.Add(level, $"a raid reward of {reward.ItemType} has no counter to fly to");
        }

        // Tries hero levels from 1 to one less than the number of experience entries, with both
        // ends of a raid's range inclusive. With 10 entries and raids for levels 1 to 3 and 5 to
        // 9, the result is 4, the lowest level without a raid. Level 0 is skipped, which leaves
        // the default 0 free to mean that no gap was found.
        var uncovered = Enumerable
            .Range(0, content.Config.HeroConfig.ExperienceLevels.Count)
            .Skip(1)
            .FirstOrDefault(hero => !levels.Any(level => level.MinHeroLevel <= hero && hero <= level.MaxHeroLevel));
        // Without any raid level the search would stop at hero level 1, so an empty list is let
        // through first.
        report.Require(levels.Count == 0 || uncovered == 0, raids, $"no raid level fits hero level {uncovered}");
    }

    /// <summary>
    /// Differs from the calendar's list: tools and rift shards are accepted here, while suits are
    /// not.
    /// </summary>
    private static bool FliesToACounter(ItemType item) =>
        item is ItemType.HardCurrency or ItemType.RiftShard
        || StaticCaches.ResourceItems.Contains(item)
        || StaticCaches.ToolItems.Contains(item);

    /// <summary>A raid is won when every monster placed on its moon is dead, and left by its landing module.</summary>
    private static void CheckRaidMap(GameContent content, MapConfig map, ContentReport report)
    {
        report.Require(
            map.Obstacles.Exists(obstacle => obstacle.Type == ObstacleType.RaidLandingModule),
            map,
            "a raid map needs a RaidLandingModule to leave by"
        );
        // A monster type or hex that is not found comes back as null and fails its pattern, so a
        // monster placed off the map is reported just like one on locked or hidden land or one
        // with no health.
        foreach (var monster in map.Units.Monsters)
        {
            var kind = content.Config.UnitsTypeConfigs.GetMonsterTypeConfigByType(monster.Type);
            var hex = map.HexField.Find(hex => hex.HexCoords == monster.HexCoords);
            report.Require(
                kind is { MaxHealth: > 0 } && hex is { IsLocked: false, IsShown: true },
                monster,
                "a raid's monster must stand on open land and have health to lose"
            );
        }
    }

    /// <summary>
    /// Compares in both directions: a placeholder that is missing where a value is shown and one
    /// that is present where none is shown are both reported, once for each locale that has it
    /// wrong.
    /// </summary>
    private static void RequireValueInDescription(
        GameContent content,
        ContentReport report,
        object where,
        string key,
        bool takesValue
    )
    {
        foreach (var locale in content.Locales)
        {
            // A text missing from a locale counts as an empty one, so it is reported here only
            // when the bonus takes a value.
            var text = locale.Texts.GetValueOrDefault(("Bonuses", key), "");
            report.Require(
                text.Contains("{0}", StringComparison.Ordinal) == takesValue,
                where,
                takesValue
                    ? $"the description '{key}' needs a {{0}} for the bonus's value"
                    : $"the description '{key}' shows no value, so it takes no {{0}}"
            );
        }
    }

    private static void CheckTimeRift(GameContent content, ContentReport report)
    {
        var rift = content.Config.FeaturesConfig.TimeRiftConfig;
        var kept = rift.SavableStackableItems;
        // The hero who comes out of the rift already has a level, and an item held twice breaks the save.
        report.Require(
            !kept.Contains(ItemType.HeroLevel) && kept.Distinct().Count() == kept.Count,
            rift,
            "'SavableStackableItems' must not list HeroLevel, nor anything twice"
        );

        // Goes through the enum rather than the configuration, so a newly added bonus type is
        // reported until it has a look, values and prices.
        var types = Enum.GetValues<TieredBonusType>();
        report.RequireAll(types, content.Settings.BonusesSettings.TieredBonuses.Keys, rift, "look for the bonus");
        foreach (var type in types)
        {
            var values = content.Config.BonusesConfig.GetTieredBonus(type).TieredConfig;
            // A type without prices gives an empty list, which then fails the tier comparison
            // instead of throwing.
            var prices = rift.TieredBonusPriceConfigs.GetValueOrDefault(type)?.TiredPriceConfigs ?? [];
            // The expected tiers are at least 1, since two empty lists would otherwise match an
            // empty range and pass. Three values expect 1, 2, 3, and both values and prices must
            // list exactly these in this order; prices for 1, 3, 2 or for 1 and 2 only are
            // reported.
            var tiers = Enumerable.Range(1, Math.Max(1, values.Count));
            report.Require(
                values.Select(value => value.Tier).SequenceEqual(tiers)
                    && prices.Select(price => price.Tier).SequenceEqual(tiers),
                rift,
                $"{type} needs a value and a price for each tier, from 1 on"
            );
            foreach (var price in prices)
                report.Require(
                    price.Price.ItemType == ItemType.RiftShard,
                    price,
                    "the time rift takes only rift shards"
                );
        }
    }
}
