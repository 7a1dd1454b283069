/*
 * Builds the saved records of bonuses, double gathering, the time rift, raids, statistics and
 * started scenarios. Each handler is independent and stateless: it reads one entity's components
 * and returns a new record, leaving the entity as it was. Most handlers copy values straight
 * across. Bonuses also pass their additional data through a serializer, and raids replace absent
 * components with fixed values.
 */
namespace Zentharo.Game.Server.Persistence.Handlers;

public sealed class BonusSerializableHandler : ISerializableHandler<BonusSerializable>
{
    public BonusSerializable GetEntityInSavingFormat(Entity entity)
    {
        var bonus = entity.Get<C_BonusData>();
        // The serializer gives the id and the text as a pair, and both are stored, since the text
        // alone does not tell which serializer wrote it. A bonus whose AdditionalData is null
        // skips the serializer, and both fields get the default of their type.
        var (serializerId, json) = entity.Get<C_BonusAdditionalData>().AdditionalData is { } data
            ? BonusAdditionalDataSerializer.Write(data)
            : default;
        return new()
        {
            ObjectsId = entity.RecordId,
            EntityId = entity.PersistentId,
            BonusType = bonus.BonusType,
            BonusFeatureType = bonus.BonusFeatureType,
            Value = bonus.Value,
            TargetTime = entity.Get<C_TargetTime>().TargetTime,
            ParentEntityId = entity.Get<C_ParentId>().ParentId,
            ProducerEntityId = entity.Get<C_ProducerId>().ProducerId,
            AdditionalDataSerializerId = serializerId,
            AdditionalDataStr = json,
        };
    }
}

public sealed class DoubleGatherSerializableHandler : ISerializableHandler<DoubleGatherSerializable>
{
    /// <summary>
    /// All three values come from the one feature component, so a new field there is saved only
    /// once it is also added to the record and copied here.
    /// </summary>
    public DoubleGatherSerializable GetEntityInSavingFormat(Entity entity)
    {
        var feature = entity.Get<C_DoubleGatherFeature>();
        return new()
        {
            ObjectsId = entity.RecordId,
            EntityId = entity.PersistentId,
            LastAdsTime = feature.LastAdsTime,
            IsAvailable = feature.IsAvailable,
            IsUsedOnce = feature.IsUsedOnce,
        };
    }
}

public sealed class TimeRiftSerializableHandler : ISerializableHandler<TimeRiftSerializable>
{
    public TimeRiftSerializable GetEntityInSavingFormat(Entity entity)
    {
        var rift = entity.Get<C_TimeRiftFeatureData>();
        return new()
        {
            ObjectId = entity.RecordId,
            EntityId = entity.PersistentId,
            IsEnabled = rift.IsEnabled,
            CurrentBonusTiers = rift.CurrentBonusTiers,
            RestartAmount = rift.RestartAmount,
        };
    }
}

public sealed class RaidsSerializableHandler : ISerializableHandler<RaidsSerializable>
{
    public RaidsSerializable GetEntityInSavingFormat(Entity entity)
    {
        // An entity without a reward bonus uses a default component, so BonusPercents and
        // BonusGettingType are still written, with their default values.
        var reward = entity.Has<C_RaidsRewardBonus>() ? entity.Get<C_RaidsRewardBonus>() : default;
        // This asks whether the component is enabled, not merely present. The same answer decides
        // ReviveGettingType below, so a raid that was not revived is stored with No and a getting
        // type left in a disabled component is not saved.
        var wasRevived = entity.IsEnabled<C_RaidRevived>();
        var dates = entity.Get<C_RaidsDates>();
        var bonuses = entity.Get<C_RaidBonuses>();
        // Optional components have their own marks for absence: LevelLocator is null, MainMapId is
        // an empty string and RaidStartType is -1. The -1 keeps a missing start apart from a start
        // type whose number is 0, which is stored as 0. The state, feature data, dates and bonuses
        // are read without such a check, so the entity needs them.
        return new()
        {
            ObjectId = entity.RecordId,
            EntityId = entity.PersistentId,
            Status = entity.Get<C_RaidState>().State,
            IsEnabled = entity.Get<C_RaidsFeatureData>().IsEnabled,
            LevelLocator = entity.Has<C_RaidLevelLocator>() ? entity.Get<C_RaidLevelLocator>().Locator : null,
            MainMapId = entity.Has<C_MainMapId>() ? entity.Get<C_MainMapId>().MapId : "",
            RaidStartType = entity.TryGet(out C_RaidStart start) ? (int)start.StartType : -1,
            BonusPercents = reward.BonusPercents,
            BonusGettingType = reward.GettingType,
            WasRevived = wasRevived,
            ReviveGettingType = wasRevived ? entity.Get<C_RaidRevived>().GettingType : AdsRewardGettingType.No,
            LastAdsStart = dates.LastAdsStart,
            LastFuelRecovery = dates.LastFuelRecovery,
            HasDamageBonus = bonuses.HasDamageBonus,
            HasHpBonus = bonuses.HasHpBonus,
            HasRegenBonus = bonuses.HasRegenBonus,
        };
    }
}

public sealed class StatisticsSerializableHandler : ISerializableHandler<StatisticSerializable>
{
    /// <summary>
    /// Each buffer element becomes one StatisticElement, in buffer order and without merging equal
    /// types; an empty buffer gives an empty list.
    /// </summary>
    public StatisticSerializable GetEntityInSavingFormat(Entity entity) =>
        new()
        {
            ObjectId = entity.RecordId,
            Statistics =
            [
                .. entity.Buffer<CS_Statistic>().Select(total => new StatisticElement(total.Type, total.Amount)),
            ],
        };
}

public sealed class StartedScenariosSerializableHandler : ISerializableHandler<StartedScenariosSerializable>
{
    public StartedScenariosSerializable GetEntityInSavingFormat(Entity entity) =>
        new() { ObjectId = entity.RecordId, ScenarioIds = entity.Get<C_StartedScenariosData>().ScenarioIds };
}
