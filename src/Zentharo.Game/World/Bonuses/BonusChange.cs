/*
 * Turns a bonus into a modifier on a target's component, and adds or removes it. A handler calls
 * one of the four public Modify methods, chosen by whether the component holds a float or an int
 * and whether the bonus is a percentage or an amount. That method looks up the component, computes
 * the modifier and passes it to the private Modify, which edits the list and requests a
 * recalculation. The bonus must keep its value while it is applied, or removal would search for a
 * different modifier.
 */
namespace Zentharo.Game.World.Bonuses;

/// <summary>
/// A bonus being put on its parent or taken off it. A modifier does not record which bonus made it: it is worked out
/// again on removal and found by its value.
/// </summary>
/// <param name="Handler">The full name of the handler's class, which its failures are logged under.</param>
public readonly record struct BonusChange(Entity Parent, Entity Bonus, bool IsAdded, string Handler)
{
    public static BonusChange Of(IBonusHandler handler, Entity parent, Entity bonus, bool isAdded) =>
        new(parent, bonus, isAdded, handler.GetType().FullName!);

    public EntityWorld World => Bonus.World;

    public BonusType Type => Bonus.Get<C_BonusData>().BonusType;

    /// <summary>
    /// Read from the entity on each use, so a removal has to be applied before the bonus is
    /// destroyed.
    /// </summary>
    private float Value => Bonus.Get<C_BonusData>().Value;

    /// <summary>The factor 1.15 is 15 percent.</summary>
    private float Percent => (Value - 1) * 100;

    public void ModifyByPercent<T>(Entity entity)
        where T : BonusedFloat
    {
        if (ValueOf<T>(entity) is { } value)
            Modify(entity, value, value.PercentModifier, Percent, "RemoveFloatPercentValue");
    }

    public void ModifyByWholePercent<T>(Entity entity)
        where T : BonusedInt
    {
        // Only whole percents fit an int: the factor 1.15 is stored as 15, and 1.004 rounds to 0.
        if (ValueOf<T>(entity) is { } value)
            Modify(entity, value, value.PercentModifier, Round(Percent), "RemoveIntPercentValue");
    }

    public void ModifyByAmount<T>(Entity entity)
        where T : BonusedFloat
    {
        if (ValueOf<T>(entity) is { } value)
            Modify(entity, value, value.BaseModifier, Value, "RemoveFloatAbsoluteValue");
    }

    public void ModifyByWholeAmount<T>(Entity entity)
        where T : BonusedInt
    {
        if (ValueOf<T>(entity) is { } value)
            Modify(entity, value, value.BaseModifier, Round(Value), "RemoveIntAbsoluteValue");
    }

    /// <summary>
    /// Halves go to the even neighbour: 2.5 becomes 2 and 3.5 becomes 4. Adding and removing both
    /// round here, so their modifiers match.
    /// </summary>
    private static int Round(float value) => (int)MathF.Round(value, MidpointRounding.ToEven);

    private T? ValueOf<T>(Entity entity)
        where T : class, ICalculateValueComponentData
    {
        if (entity.TryGet<T>(out var value))
            return value;

        LoggerUtils.Error(
            Handler,
            $"Entity with index {entity.Index} has not component with type {typeof(T).FullName} "
                + $"for {(IsAdded ? "add" : "remove")} bonus with type {Type}"
        );
        // Null makes the calling method do nothing, so a missing component costs a log entry and
        // not an exception.
        return null;
    }

    private void Modify<TModifier>(
        Entity entity,
        ICalculateValueComponentData value,
        List<TModifier> modifiers,
        TModifier modifier,
        string step
    )
    {
        // Remove takes out a single equal entry: of two listed modifiers of 15, ending one bonus
        // leaves the other in force.
        if (IsAdded)
            modifiers.Add(modifier);
        else if (!modifiers.Remove(modifier))
        {
            LoggerUtils.Error($"{Handler}.{step}<{value.GetType().FullName}>", NotFound(entity, step, modifiers));
            // The list has not changed, so no recalculation is requested.
            return;
        }

        // The final value is not computed here. One mark is on the value and the other on the
        // entity, and the recalculation follows later.
        value.IsNeedRecalculate = true;
        entity.SetEnabled<C_CalculatableValueDirtyTag>(true);
    }

    private string NotFound<TModifier>(Entity entity, string step, List<TModifier> modifiers)
    {
        var id = entity.TryGet<C_EntityId>(out var entityId) ? entityId.EntityId : -1;
        var listed = string.Concat(modifiers.Select(modifier => FormattableString.Invariant($"{modifier},")));
        var kind = FormattableString.Invariant($"bonus with type {Type} with value {Value}");
        // The step names must match those passed by the Modify methods above; both removals by
        // amount fall through to the last wording.
        return step switch
        {
            "RemoveFloatPercentValue" => FormattableString.Invariant(
                $"Not find {kind} on entity with EntityId {id} [{entity.Name}] and percentModifiers: {listed}"
            ),
            "RemoveIntPercentValue" => FormattableString.Invariant(
                $"Not find {kind} on entity with entityId {id} and percentModifiers: {listed}"
            ),
            _ => FormattableString.Invariant(
                $"not find {kind} on entity with EntityId {id} and percentModifiers: {listed}"
            ),
        };
    }
}
