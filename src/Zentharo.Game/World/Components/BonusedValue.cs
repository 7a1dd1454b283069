namespace Zentharo.Game.World.Components;

/// <summary>A quantity that bonuses raise or lower.</summary>
public interface ICalculateValueComponentData : IComponent
{
    /// <summary>Set, and <see cref="C_CalculatableValueDirtyTag"/> enabled, by whoever changes the base or a modifier.</summary>
    bool IsNeedRecalculate { get; set; }

    void Recalculate();
}

/// <summary>
/// The base plus the absolute modifiers, plus a share of that sum for each percent modifier: percents do not compound.
/// A new one has the value 0 and waits for its first recalculation.
/// </summary>
public abstract class BonusedValue<T> : ICalculateValueComponentData
    where T : struct, INumber<T>
{
    public T Base { get; set; }

    /// <summary>One entry for each active bonus.</summary>
    public List<T> BaseModifier { get; } = [];

    /// <summary>One entry for each active bonus, in percent points.</summary>
    public List<T> PercentModifier { get; } = [];

    public bool IsNeedRecalculate { get; set; } = true;

    public virtual T Value { get; set; }

    public void Recalculate()
    {
        var sum = Base;
        foreach (var modifier in BaseModifier)
            sum += modifier;

        var value = sum;
        foreach (var percent in PercentModifier)
            value += PercentOf(sum, percent);

        Value = value;
        IsNeedRecalculate = false;
    }

    protected abstract T PercentOf(T amount, T percent);
}

/// <summary>Each percent term is rounded up on its own, so even the smallest bonus is felt.</summary>
public abstract class BonusedInt : BonusedValue<int>
{
    protected sealed override int PercentOf(int amount, int percent) => (int)MathF.Ceiling(amount * percent / 100f);
}

public abstract class BonusedFloat : BonusedValue<float>
{
    protected sealed override float PercentOf(float amount, float percent) => amount * percent / 100f;
}
