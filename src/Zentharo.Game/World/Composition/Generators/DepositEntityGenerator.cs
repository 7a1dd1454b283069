/*
 * Creates the resource deposits of the current map and gives them their health and remaining
 * amount. Generate sets up identity and place, AddYield decides between a full deposit and a saved
 * remainder, and then the deposit is tied to its hex, gets its bonuses back and is saved if new.
 * What the record contributes depends on the type: its ids are used for both kinds, its amounts
 * only for a non-recoverable one.
 */
namespace Zentharo.Game.World.Composition.Generators;

public sealed class DepositEntityGenerator : PlacedEntityGenerator<ResourceDepositConfig>
{
    protected override List<ResourceDepositConfig> PlacedOn(MapConfig map) => map.ResourceDeposits;

    protected override void Generate(MapEntityGeneratorParameters parameters, ResourceDepositConfig config)
    {
        var record = parameters.SavedWorld.GetDepositsById(config.Id);
        var kind = parameters.Kinds.GetResourceDepositType(config.Type);
        var deposit = parameters
            .CreateVisible<C_ResourceDepositTag>()
            .Add<C_ActiveObjectTag>()
            .Add<C_AttackableTag>()
            .Add(new C_ResourceDepositConfig(config))
            .Add(new C_ResourceDepositTypeConfig(kind))
            .Add(
                new C_ResourceDepositTypeConfigStruct(
                    kind.ColliderData.Radius,
                    kind.MaxHealth,
                    kind.RespawnTime,
                    kind.MaxAmount
                )
            )
            .Add<C_ResourceDepositLastInteractionTime>(enabled: false)
            .PlaceAt(config);
        // A new deposit has no record and passes null for both ids. The id that comes back is used
        // in the name.
        var id = parameters.Identify(deposit, record?.EntityId, record?.ObjectId);
        deposit.SetName($"depositEntity{config.HexCoords}:{id}");
        AddYield(deposit, kind, record);

        var hex = parameters.HexAt(config.HexCoords);
        // A deposit without a hex gets no colliders and no parent, but it stays in the world and
        // still goes through the bonus and save steps below.
        if (hex.IsNull)
            LoggerUtils.Error("DepositCreation", $"can not find parent hex for deposit with name {deposit.Name}");
        else
            parameters.ShowWithHex(deposit.SetColliders([kind.ColliderData]).AddToHexChildren(hex), hex);

        // Follows AddYield, which puts the bonused maximum and loot multiplier on the deposit.
        parameters.RestoreBonuses(deposit);
        parameters.SaveIfNew(deposit, record);
    }

    /// <summary>A deposit that grows back always starts full.</summary>
    private static void AddYield(Entity deposit, ResourceDepositTypeConfig kind, DepositSerializable? record)
    {
        // Null for a deposit that grows back, for a new one and for a record of another class. In
        // each case the fallbacks below give the full values.
        var remains = kind.NonRecoverable ? record as NonRecoverableDepositSerializable : null;
        if (kind.NonRecoverable)
            deposit.Add<C_NonRecoverableResourceDepositTag>();
        // With MaxAmount 50 and a saved remainder of 12, a non-recoverable deposit starts at 12
        // and its scaled maximum is null. One that grows back starts at 50, and its scaled maximum
        // is 50.
        deposit
            .Add(new C_HealthPoints(remains?.Hp ?? kind.MaxHealth))
            .Add(new C_ResourceDepositPartialDamage(remains?.PartialDamage ?? 0))
            .Add(new C_ResourceDepositRemainingResourceAmount(remains?.RemainingResourceAmount ?? kind.MaxAmount))
            .Add(new C_ResourceDepositScaledMaximum(remains is null ? kind.MaxAmount : null))
            .Add<C_ResourceAmountBonusCount>()
            .AddBonused(new C_MaxResourceAmount { Base = kind.MaxAmount })
            .AddBonused(new C_LootMultiplier { Base = 1 });
    }
}
