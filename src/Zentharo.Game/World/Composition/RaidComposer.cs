/*
 * Creates the "Raids" entity from the saved raid record, or with default values when there is no
 * record. Compose first adds the status, dates and empty bonuses, identifies the entity, and saves
 * it if a date had to be pulled back to now. It then tries to put the saved level back. When that
 * is not possible, RaidsUtils sets the level to offer and is handed the caller's command buffer,
 * which the caller plays back afterwards.
 */
namespace Zentharo.Game.World.Composition;

/// <summary>Makes the raid entity, with the level being played or else the one to offer.</summary>
public sealed class RaidComposer(MapEntityGeneratorParameters parameters)
{
    /// <summary>
    /// Saved in place of a RaidLevelStartType when there is no start to restore; it has to be
    /// tested before the cast to that enum.
    /// </summary>
    private const int NoStartType = -1;

    private static readonly TimeSpan OneDay = TimeSpan.FromDays(1);

    private readonly RaidsConfig config = parameters.GameConfig.FeaturesConfig.RaidsConfig;

    public void Compose(CommandBuffer commands)
    {
        var record = parameters.GameSerializable.RaidsSerializable;
        var raids = parameters
            .World.Create("Raids")
            .Add<C_RaidTag>()
            .Add(new C_RaidState(record?.Status ?? RaidState.None))
            .Add(new C_RaidsFeatureData(record?.IsEnabled ?? false))
            .Add(record is null ? new C_RaidsDates() : DatesOf(record))
            .Add<C_RaidRevived>(enabled: false)
            .Add<C_RaidBonuses>();
        parameters.Identify(raids, record?.EntityId, record?.ObjectId);
        // Compares with the saved dates after their conversion to local time, so the conversion
        // alone does not count as a change and cause a save.
        if (record is not null && IsMoved(raids.Get<C_RaidsDates>(), DatesAsSaved(record)))
            parameters.Save(raids);

        if (!TryRestoreLevel(raids, record))
            RaidsUtils.UpdateActualRaidLevel(raids, parameters.HeroInventory, commands, config);
    }

    /// <summary>The free start and the refill come once a local day.</summary>
    private static C_RaidsDates DatesOf(RaidsSerializable record)
    {
        // Both sides are local time. With a period of one day, a date saved 3 days ahead of now
        // becomes now, while one saved 20 hours ahead, or in the past, is kept.
        var (saved, now) = (DatesAsSaved(record), Clock.Now);
        return new()
        {
            LastAdsStart = SavedMoments.CountedFrom(saved.LastAdsStart, now, OneDay),
            LastFuelRecovery = SavedMoments.CountedFrom(saved.LastFuelRecovery, now, OneDay),
        };
    }

    private static bool IsMoved(C_RaidsDates dates, C_RaidsDates saved) =>
        dates.LastAdsStart != saved.LastAdsStart || dates.LastFuelRecovery != saved.LastFuelRecovery;

    private static C_RaidsDates DatesAsSaved(RaidsSerializable record) =>
        new()
        {
            LastAdsStart = Clock.ToLocal(record.LastAdsStart),
            LastFuelRecovery = Clock.ToLocal(record.LastFuelRecovery),
        };

    private bool TryRestoreLevel(Entity raids, RaidsSerializable? record)
    {
        // A level is restored only for a raid that is under way: a missing record, a missing
        // locator, or the status None or Finished leads to a fresh offer.
        if (record is not { LevelLocator: { } locator, Status: not (RaidState.None or RaidState.Finished) })
            return false;

        if (config.GetPlanetConfigByName(locator.Planet) is not { } planet)
        {
            LoggerUtils.Error(
                nameof(S_CompositeGameWorld),
                $"Try restore raid [{locator}], but planet does not found in config"
            );
            return false;
        }

        // Has to come before the index check, because NearestLevel clamps to Count - 1, and
        // Math.Clamp throws when that maximum is -1.
        if (planet.Levels.Count == 0)
        {
            LoggerUtils.Warning(nameof(RaidComposer), $"The raid [{locator}] has no levels left; offering another");
            return false;
        }
        if (locator.Idx < 0 || locator.Idx >= planet.Levels.Count)
            locator = NearestLevel(planet, locator);

        // The bonuses use Set because Compose has already added an empty C_RaidBonuses to this
        // entity.
        raids
            .Add(new C_RaidPlanetConfig(planet))
            .Add(new C_RaidLevelConfig(planet.Levels[locator.Idx], locator))
            .Add(new C_RaidLevelLocator(locator))
            .Add(new C_MainMapId(record.MainMapId))
            .Add(new C_RaidsRewardBonus(record.BonusPercents, record.BonusGettingType))
            .Set(new C_RaidBonuses(record.HasDamageBonus, record.HasHpBonus, record.HasRegenBonus));
        if (record.WasRevived)
            raids.Add(new C_RaidRevived(record.ReviveGettingType), enabled: true);
        if (parameters.IsServer && record.RaidStartType != NoStartType)
            raids.Add(new C_RaidStart((RaidLevelStartType)record.RaidStartType));
        return true;
    }

    /// <summary>A save from before its planet lost levels goes on at the nearest level that still exists.</summary>
    private static RaidLevelLocator NearestLevel(RaidPlanetConfig planet, RaidLevelLocator locator)
    {
        // With 5 levels left, a saved index of 7 becomes 4, and a negative one becomes 0. The
        // global index is read again from the config, so that it matches the level chosen.
        var nearest = Math.Clamp(locator.Idx, 0, planet.Levels.Count - 1);
        var resumed = new RaidLevelLocator(planet.PlanetId, nearest, planet.Levels[nearest].GlobalIdx);
        LoggerUtils.Warning(nameof(RaidComposer), $"The raid [{locator}] has no such level; resuming at [{resumed}]");
        return resumed;
    }
}
