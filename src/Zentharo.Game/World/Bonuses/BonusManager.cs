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
        Apply(new BonusChange(parent, bonus, IsAdded: false));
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

    /// <param name="producerId">0 matches every bonus that was added without a producer.</param>
    public void RemoveAllBonusesFromProducer(int producerId)
    {
        foreach (var bonus in World.Query<C_BonusTag, C_ProducerId>())
        {
            if (bonus.Get<C_ProducerId>().ProducerId == producerId)
                RemoveBonus(bonus);
        }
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
        if (!target.Has<C_EntityId>() || !target.Has<CS_Bonuses>())
        {
            var missing = target.Has<C_EntityId>() ? "bonus buffer" : "Entity Id component";
            LoggerUtils.Error("DefaultAddBonusScenario", $"Entity with index {target.Index} has not {missing}");
            return;
        }

        data = data with { TargetEntityId = target.Get<C_EntityId>().EntityId };
        var bonus = BonusEntityFactory.CreateBonusEntity(World, Registry, data);
        target.Buffer<CS_Bonuses>().Add(new(bonus));
        Apply(new BonusChange(target, bonus, IsAdded: true));
        DoAddBonus(bonus, data with { EntityId = bonus.Get<C_EntityId>().EntityId }, needSync);
        Changes?.AppendChanges<CS_Bonuses>(target);
    }

    /// <summary>Replaces the hero's bonus of the present tier with a permanent one of the new tier.</summary>
    private void ChangeTier(Entity target, BonusCreationData data, bool needSync)
    {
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

        var permanent = new BonusCreationData
        {
            BonusType = tier.BonusType,
            BonusValue = tier.BonusValue,
            BonusFeatureType = data.BonusFeatureType,
            ProducerEntityId = data.ProducerEntityId,
        };
        Add(target, permanent, needSync);
    }

    private void Apply(BonusChange change)
    {
        if (Handlers.TryGetValue(change.Type, out var handler))
            handler.Apply(change);
        else
            LoggerUtils.Error($"BonusManager/{GetType().Name}", $"not find bonus handler for type {change.Type}");
    }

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
