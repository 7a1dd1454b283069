/*
 * Decides which handler, if any, makes the record of an entity, by walking one ordered table of
 * rules that test the entity's components. Making the record, asking whether there is one and
 * naming the handler all use this table, so a new kind of saved entity needs one rule here and one
 * handler. A handler may still return null after its rule holds, as the one for C_TimerReward does
 * when the target time is missing.
 */
namespace Zentharo.Game.Server.Persistence.Handlers;

/// <summary>Turns one kind of entity into its record. It only reads, and the record may share the entity's lists.</summary>
public interface ISerializableHandler<out T>
    where T : ISerializable?
{
    /// <summary>
    /// The record shows the components as they are at the moment of the call. Null is a valid
    /// answer only for a handler whose T is nullable.
    /// </summary>
    T GetEntityInSavingFormat(Entity entity);
}

/// <summary>Chooses the handler of an entity. The first rule that holds decides.</summary>
public sealed class SaveHandlers(Func<QuestTreeConfig> questTree)
{
    /// <summary>
    /// Order matters where an entity can meet several rules. A non-recoverable deposit also has
    /// C_ResourceDepositTag, so its rule must stand before the plain deposit's, or it would be
    /// saved as a plain one. A bonus with C_UnsavableBonusTag fails the bonus rule and goes on to
    /// the later ones. The quest handler gets the questTree function itself, not its result, so
    /// building the table does not call it.
    /// </summary>
    private readonly Rule[] rules =
    [
        For<C_HexTag>(new HexSerializableHandle()),
        For<C_HeroTag>(new HeroSerializableHandle()),
        For<C_UnlockerTag>(new UnlockerSerializableHandler()),
        For<C_AdsTag>(new AdsSerializableHandler()),
        For<C_ConverterTag>(new ConverterSerializableHandler()),
        For<C_ChestTag>(new ChestSerializableHandle()),
        For<C_WorkbenchTag>(new WorkbenchSerializableHandler()),
        For<C_ObstacleTag>(new ObstacleSerializableHandler()),
        For<C_StateableObstacleTag>(new StateableObstacleSerializableHandler()),
        new(
            entity => entity.Has<C_ResourceDepositTag>() && entity.Has<C_NonRecoverableResourceDepositTag>(),
            new NonRecoverableDepositSerializableHandler()
        ),
        For<C_ResourceDepositTag>(new DepositSerializableHandler()),
        For<C_LockableObjectTag>(new LockableObjectSerializableHandler()),
        For<C_TeleportTag>(new TeleportSerializableHandler()),
        For<C_QuestTag>(new QuestSerializableHandler(questTree)),
        For<C_StatisticsContainerTag>(new StatisticsSerializableHandler()),
        For<C_MonsterTag>(new MonsterSerializableHandler()),
        For<C_InteractionButtonTag>(new InteractionButtonSerializableHandler()),
        For<C_InterstitialConfig>(new InterstitialSerializableHandler()),
        new(entity => entity.Has<C_BonusTag>() && !entity.Has<C_UnsavableBonusTag>(), new BonusSerializableHandler()),
        For<C_DoubleGatherFeature>(new DoubleGatherSerializableHandler()),
        For<C_TimerReward>(new TimerRewardSerializableHandler()),
        For<C_DailyRewardTotal>(new DailyRewardSerializableHandler()),
        For<C_DayReward>(new DayRewardSerializableHandler()),
        For<C_StyleTokensShopData>(new StyleTokensShopSerializableHandler()),
        For<C_HardCurrencyShopData>(new HardCurrencyShopSerializableHandler()),
        NothingFor<C_GodTag>(),
        NothingFor<C_DecorTag>(),
        NothingFor<C_OfferObjectTag>(),
        new(entity => entity.Has<C_OfferTag>() || entity.Has<C_NoAdsOfferTag>(), new OfferSerializableHandler()),
        For<C_Skins>(new SkinsSerializableHandler()),
        For<C_ShopDailyDeals>(new ShopDailyDealsSerializableHandler()),
        For<C_Purchases>(new PurchasesSerializableHandler()),
        For<C_StartedScenariosData>(new StartedScenariosSerializableHandler()),
        For<C_RaidTag>(new RaidsSerializableHandler()),
        For<C_TimeRiftTag>(new TimeRiftSerializableHandler()),
    ];

    /// <returns>Null when the entity has nothing to save.</returns>
    public ISerializable? GetEntityInSavingFormat(Entity entity)
    {
        foreach (var rule in rules)
        {
            // The search ends here even if the rule has no handler or the handler returns null;
            // later rules are not tried.
            if (rule.Holds(entity))
                return rule.Handler?.GetEntityInSavingFormat(entity);
        }

        // Reached only when no rule holds. A kind that is left out of the save on purpose needs a
        // NothingFor rule, which returns null above without this error.
        LoggerUtils.Error("StorageManager/SaveEntity", $"Entity {entity.Name}");
        return null;
    }

    /// <summary>Whether the entity has a record to save, without a word in the log when it has none.</summary>
    public bool HasRecord(Entity entity) => rules.FirstOrDefault(rule => rule.Holds(entity))?.Handler != null;

    /// <summary>The name of the handler that makes the entity's record, for the log.</summary>
    public string HandlerOf(Entity entity) =>
        rules.FirstOrDefault(rule => rule.Holds(entity))?.Handler?.GetType().Name ?? "no handler";

    /// <summary>
    /// Handlers of different record types fit this one parameter because T is declared out in
    /// ISerializableHandler. That conversion works only for reference types, so a record type must
    /// be a class.
    /// </summary>
    private static Rule For<T>(ISerializableHandler<ISerializable?>? handler)
        where T : IComponent => new(entity => entity.Has<T>(), handler);

    private static Rule NothingFor<T>()
        where T : IComponent => For<T>(null);

    /// <summary>
    /// A null Handler means that the entity is known and has nothing to save, which differs from an
    /// entity that no rule matches.
    /// </summary>
    private sealed record Rule(Func<Entity, bool> Holds, ISerializableHandler<ISerializable?>? Handler);
}
