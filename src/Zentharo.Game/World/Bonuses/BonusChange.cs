namespace Zentharo.Game.World.Bonuses;

/// <summary>
/// A bonus being put on its parent or taken off it. A modifier does not record which bonus made it: it is worked out
/// again on removal and found by its value.
/// </summary>
public readonly record struct BonusChange(Entity Parent, Entity Bonus, bool IsAdded)
{
    public EntityWorld World => Bonus.World;

    public BonusType Type => Bonus.Get<C_BonusData>().BonusType;

    private float Value => Bonus.Get<C_BonusData>().Value;

    /// <summary>The factor 1.15 is 15 percent.</summary>
    private float Percent => (Value - 1) * 100;

    public void ModifyByPercent<T>(Entity entity)
        where T : BonusedFloat
    {
        if (ValueOf<T>(entity) is { } value)
            Modify(entity, value, value.PercentModifier, Percent);
    }

    public void ModifyByWholePercent<T>(Entity entity)
        where T : BonusedInt
    {
        if (ValueOf<T>(entity) is { } value)
            Modify(entity, value, value.PercentModifier, Round(Percent));
    }

    public void ModifyByAmount<T>(Entity entity)
        where T : BonusedFloat
    {
        if (ValueOf<T>(entity) is { } value)
            Modify(entity, value, value.BaseModifier, Value);
    }

    public void ModifyByWholeAmount<T>(Entity entity)
        where T : BonusedInt
    {
        if (ValueOf<T>(entity) is { } value)
            Modify(entity, value, value.BaseModifier, Round(Value));
    }

    private static int Round(float value) => (int)MathF.Round(value, MidpointRounding.ToEven);

    private T? ValueOf<T>(Entity entity)
        where T : class, ICalculateValueComponentData
    {
        if (entity.TryGet<T>(out var value))
            return value;

        LoggerUtils.Error(
            nameof(BonusChange),
            $"Entity with index {entity.Index} has not component with type {typeof(T).FullName} "
                + $"for {(IsAdded ? "add" : "remove")} bonus with type {Type}"
        );
        return null;
    }

    private void Modify<T>(Entity entity, ICalculateValueComponentData value, List<T> modifiers, T modifier)
    {
        if (IsAdded)
            modifiers.Add(modifier);
        else if (!modifiers.Remove(modifier))
        {
            LoggerUtils.Error(
                nameof(BonusChange),
                FormattableString.Invariant(
                    $"Not find bonus with type {Type} with value {Value} on entity [{entity.Name}] and percentModifiers: {string.Join(',', modifiers)}"
                )
            );
            return;
        }

        value.IsNeedRecalculate = true;
        entity.SetEnabled<C_CalculatableValueDirtyTag>(true);
    }
}
