namespace Zentharo.Game.World.Components;

public readonly struct C_ResourceDepositTag : IComponent;

/// <summary>The deposit does not grow back.</summary>
public readonly struct C_NonRecoverableResourceDepositTag : IComponent;

/// <summary>The deposit is still in play.</summary>
public readonly struct C_ActiveObjectTag : IComponent;

public sealed record C_ResourceDepositConfig(ResourceDepositConfig Config) : IComponent;

public sealed record C_ResourceDepositTypeConfig(ResourceDepositTypeConfig DepositTypeConfig) : IComponent;

/// <summary>The type's numbers that systems read every frame.</summary>
public record struct C_ResourceDepositTypeConfigStruct(
    float ColliderDataRadius,
    float MaxHealth,
    double RespawnTime,
    int MaxAmount
) : IComponent;

/// <summary>Enabled from a hit until the deposit grows back; every hit starts the wait again.</summary>
public record struct C_ResourceDepositLastInteractionTime(Countdown Regrowth) : IComponent;

/// <summary>Damage carried over because it did not add up to one unit of resource.</summary>
public record struct C_ResourceDepositPartialDamage(float PartialDamage) : IComponent;

public record struct C_ResourceDepositRemainingResourceAmount(int Amount) : IComponent;

/// <summary>How many bonuses raise the deposit's maximum amount.</summary>
public record struct C_ResourceAmountBonusCount(int Count) : IComponent
{
    public readonly bool IsHaveBonus => Count > 0;
}

/// <summary>The maximum of which the remaining amount is a share. Null for a saved amount, which is taken as it is.</summary>
public record struct C_ResourceDepositScaledMaximum(int? Maximum) : IComponent;

public sealed record C_DepositView(ResourceDepositViewBase View) : IComponent;

/// <summary>
/// The health for which the deposit's view shows its stage; not a number before the first. Beside the view rather
/// than in it, since it is read for every deposit in every frame.
/// </summary>
public record struct C_DepositShownHealth(float Health) : IComponent
{
    public static C_DepositShownHealth None => new(float.NaN);
}
