namespace Zentharo.Game.World.Components;

/// <summary>Enabled for the frame in which one of the entity's bonused values must be recalculated.</summary>
public readonly struct C_CalculatableValueDirtyTag : IComponent;

public sealed class C_MaxHP : BonusedInt;

public sealed class C_ToolDamage : BonusedInt;

public sealed class C_RewardAmount : BonusedInt;

public sealed class C_MaxResourceAmount : BonusedInt
{
    /// <summary>Counts the changes of every deposit's maximum, in any world: while it stands, no maximum has moved.</summary>
    public static int Changes { get; private set; }

    /// <summary>The value before the last change, by which a deposit's remaining amount is rescaled.</summary>
    public int PreviousValue { get; set; }

    public override int Value
    {
        get;
        set
        {
            PreviousValue = field == 0 ? value : field;
            field = value;
            Changes++;
        }
    }
}

public sealed class C_MoveSpeed : BonusedFloat;

public sealed class C_MoveAnimationSpeed : BonusedFloat;

public sealed class C_InteractionSpeed : BonusedFloat;

public sealed class C_LootMultiplier : BonusedFloat;

/// <summary>How long double gather lasts.</summary>
public sealed class C_Duration : BonusedFloat;
