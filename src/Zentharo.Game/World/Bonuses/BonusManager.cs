namespace Zentharo.Game.World.Bonuses;

/// <summary>
/// Adds and removes the bonuses of one world. Each bonus is an entity, listed on the entity that it applies to. Adding
/// the same bonus twice stacks it.
/// </summary>
public class BonusManager : IManager, IResettableModule
{
    private static readonly Dictionary<BonusType, IBonusHandler> Handlers = new()
    {
        [BonusType.GatherRewardMultiplier] = new DoubleGatherBonusHandler(),
        [BonusType.SwordDamage] = new SwordDamageBonusHandler(),
        [BonusType.MaxHP_Absolute] = new MaxHPAbsoluteBonusHandler(),
        [BonusType.ResourceGather] = new DepositMaxResourceAmountBonusHandler(),
        [BonusType.MoveSpeed] = new MoveSpeedBonusHandler(),
        [BonusType.GatherSpeed] = new GatherSpeedBonusHandler(),
        [BonusType.AttackSpeed] = new AttackSpeedBonusHandler(),
        [BonusType.HPRegeneration] = new HPRegenerationBonusHandler(),
        [BonusType.DoubleGatherTime] = new DoubleGatherDurationBonusHandler(),
        [BonusType.AdvertisingChestResourceGather] = new ChestRewardAmountBonusHandler(),
        [BonusType.BusyTime] = new BusyTimeBonusHandler(),
    };

    private EntityWorld? world;

    /// <summary>Whether a world is bound, between <see cref="SetWorld"/> and <see cref="Reset"/>.</summary>
    protected bool HasBoundWorld => world is not null;

    private EntityWorld World => world ?? throw new InvalidOperationException("The bonus manager has no world.");

    private EntityRegistry Registry => World.Services.Get<EntityRegistry>();

    /// <summary>Only the client world has one.</summary>
    private ChangesManager? Changes => World.Services.Find<ChangesManager>();

    public virtual void SetWorld(EntityWorld current) => world = current;

    public virtual void Reset() => world = null;

    /// <param name="needSync">On the server: save the bonus and tell the client. False for one restored from the save.</param>
    public void AddBonusToEntity(Entity target, BonusCreationData data, bool needSync)
    {
        if (data.IsTiered)
            ChangeTier(target, data, needSync);
        else
            Add(target, data, needSync);
    }

    public void RemoveBonus(Entity bonus)
    {
        var parent = Registry.GetEntity(bonus.Get<C_ParentId>().ParentId);
        if (Handlers.TryGetValue(bonus.Get<C_BonusData>().BonusType, out var handler))
            handler.Apply(BonusChange.Of(handler, parent, bonus, isAdded: false));
        else
            LogNoHandler(bonus, $"on remove bonus [{Handlers.Count}]");
        DoRemoveBonus(bonus);
        Changes?.AppendChanges<CS_Bonuses>(bonus);
        Changes?.AppendChanges<CS_Bonuses>(parent);
        bonus.Destroy();
    }

    /// <summary>Removes the oldest bonus of that kind.</summary>
    public void RemoveBonus(BonusFeatureType feature, BonusType type, Entity parent)
    {
        if (TryGetFeaturedBonusActivated(feature, type, parent) is { IsNull: false } bonus)
            RemoveBonus(bonus);
        else
            LoggerUtils.Warning(
                "BonusManger",
                $"Try remove bonus with param BonusFeatureType - {feature} BonusType {type} "
                    + $"EntityIs {parent.Get<C_EntityId>().EntityId}"
            );
    }

    /// <summary>
    /// Ends the producer's bonuses. One of a type that no handler knows is left alive, since nothing could undo it.
    /// </summary>
    /// <param name="producerId">0 matches every bonus that was added without a producer.</param>
    public void RemoveAllBonusesFromProducer(int producerId)
    {
        List<Entity> ended = [];
        foreach (var bonus in World.Query<C_BonusTag, C_ProducerId, C_BonusData>())
        {
            if (bonus.Get<C_ProducerId>().ProducerId != producerId)
                continue;
            if (!Handlers.TryGetValue(bonus.Get<C_BonusData>().BonusType, out var handler))
            {
                LogNoHandler(bonus, $"on remove all bonuses for producer {producerId}  [{Handlers.Count}]");
                continue;
            }

            handler.Apply(
                BonusChange.Of(handler, Registry.GetEntity(bonus.Get<C_ParentId>().ParentId), bonus, isAdded: false)
            );
            DoRemoveBonus(bonus);
            Changes?.AppendChanges<CS_Bonuses>(bonus);
            ended.Add(bonus);
        }

        // Destroyed after the walk, which they would otherwise disturb.
        foreach (var bonus in ended)
            bonus.Destroy();
    }

    /// <inheritdoc cref="TryGetFeaturedBonusActivated"/>
    public bool IsFeaturedBonusActivated(BonusFeatureType feature, BonusType type, Entity parent = default) =>
        HasWorld(nameof(IsFeaturedBonusActivated)) && !Find(feature, type, parent).IsNull;

    /// <summary>Looks for the oldest bonus of that kind.</summary>
    /// <param name="parent">Left out, the whole world is searched.</param>
    public Entity TryGetFeaturedBonusActivated(BonusFeatureType feature, BonusType type, Entity parent = default) =>
        HasWorld(nameof(TryGetFeaturedBonusActivated)) ? Find(feature, type, parent) : Entity.Null;

    /// <summary>Called once the bonus has taken effect, with the ids that it was given.</summary>
    protected virtual void DoAddBonus(Entity bonus, BonusCreationData data, bool needSync) { }

    /// <summary>Called once the effect has been undone, while the bonus entity still exists.</summary>
    protected virtual void DoRemoveBonus(Entity bonus) { }

    // A removed bonus stays on its parent's list until the frame's clean-up, without its data.
    private static bool IsOfKind(Entity bonus, BonusFeatureType feature, BonusType type) =>
        bonus.TryGet<C_BonusData>(out var data) && data.BonusFeatureType == feature && data.BonusType == type;

    private void Add(Entity target, BonusCreationData data, bool needSync)
    {
        var missing =
            !target.Has<C_EntityId>() ? "has not Entity Id component"
            : !target.Has<CS_Bonuses>() ? "has not bonus buffer"
            : null;
        if (missing is not null)
        {
            LoggerUtils.Error("DefaultAddBonusScenario", $"Entity with index {target.Index} {missing}");
            return;
        }

        data = data with { TargetEntityId = target.Get<C_EntityId>().EntityId };
        var bonus = BonusEntityFactory.CreateBonusEntity(World, Registry, data);
        target.Buffer<CS_Bonuses>().Add(new(bonus));
        if (Handlers.TryGetValue(data.BonusType, out var handler))
            handler.Apply(BonusChange.Of(handler, target, bonus, isAdded: true));
        else
            LoggerUtils.Error("DefaultAddBonusScenario", $"not find bonus handler for type {data.BonusType}");
        DoAddBonus(bonus, data with { EntityId = bonus.Get<C_EntityId>().EntityId }, needSync);
        Changes?.AppendChanges<CS_Bonuses>(target);
    }

    /// <summary>Replaces the hero's bonus of the present tier with a permanent one of the new tier.</summary>
    private void ChangeTier(Entity target, BonusCreationData data, bool needSync)
    {
        if (!Enum.IsDefined(data.TieredBonusType))
        {
            LoggerUtils.Error(
                "TieredAddBonusScenario",
                $"tiredBonusChangeHandlers do not contains handler for type {data.TieredBonusType}"
            );
            return;
        }

        if (Find(data.BonusFeatureType, data.BonusType, World.Single<C_HeroTag>()) is { IsNull: false } present)
            RemoveBonus(present);
        if (data.Tier <= 0)
            return;

        var bonuses = World.Services.Get<ConfigManager>().GameConfig.BonusesConfig;
        if (bonuses.GetTieredBonusForTier(data.TieredBonusType, data.Tier) is not { } tier)
        {
            LoggerUtils.Error(
                "TieredBonusChangeHandler",
                $"tiered bonus config do not contains bonus config for tier {data.Tier}"
            );
            return;
        }

        // The feature, the producer, the tiered type and the tier stay as the caller gave them.
        var permanent = data with
        {
            BonusType = tier.BonusType,
            BonusValue = tier.BonusValue,
            BonusTargetTime = DateTime.MinValue,
            ObjectId = ObjectId.NewObjectId(),
            BonusAdditionalData = null,
            EntityId = Constants.NoEntityId,
            IsSavable = true,
            IsTiered = false,
        };
        Add(target, permanent, needSync);
    }

    private void LogNoHandler(Entity bonus, string when) =>
        LoggerUtils.Error(
            $"BonusManager/{GetType().Name}",
            $"not find bonus handler for type {bonus.Get<C_BonusData>().BonusType} {when}"
        );

    private Entity Find(BonusFeatureType feature, BonusType type, Entity parent)
    {
        if (parent.IsNull)
        {
            foreach (var bonus in World.Query<C_BonusData>())
            {
                if (IsOfKind(bonus, feature, type))
                    return bonus;
            }
        }
        else if (parent.Has<CS_Bonuses>())
        {
            foreach (var element in parent.Buffer<CS_Bonuses>())
            {
                if (IsOfKind(element.Bonus, feature, type))
                    return element.Bonus;
            }
        }
        return Entity.Null;
    }

    private bool HasWorld(string operation)
    {
        if (world is null)
            LoggerUtils.Error($"BonusManager--{GetType().Name}", $"{operation}. Try use not prepared manager");
        return world is not null;
    }
}
