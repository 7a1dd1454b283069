/*
 * Brings an entity's bonused values up to date once their base or modifiers have changed.
 * ProcessEntityRecalculation tries one component type after another, and ProcessValueComponent
 * skips those that are absent or not flagged. Maximum health normally goes through
 * ProcessMaxHealth, which also moves the current health.
 */
namespace Zentharo.Game.World.Bonuses;

public static class RecalculateBonusedValueComponentsHelper
{
    /// <summary>Recalculates those of the entity's bonused values that ask for it.</summary>
    /// <param name="changes">Only the client world has one.</param>
    /// <param name="isComposition">Leaves the current health as it was loaded.</param>
    public static void ProcessEntityRecalculation(Entity entity, ChangesManager? changes, bool isComposition = false)
    {
        // A new maximum starts at 0, so its first recalculation would count as a rise: loaded
        // health of 40 under a maximum of 100 would become 100.
        if (isComposition)
            ProcessValueComponent<C_MaxHP>(entity, changes);
        else
            ProcessMaxHealth(entity, changes);

        ProcessValueComponent<C_ToolDamage>(entity, changes);
        ProcessValueComponent<C_MaxResourceAmount>(entity, changes);
        ProcessValueComponent<C_RewardAmount>(entity, changes);
        ProcessValueComponent<C_MoveSpeed>(entity, changes);
        ProcessValueComponent<C_MoveAnimationSpeed>(entity, changes);
        ProcessValueComponent<C_InteractionSpeed>(entity, changes);
        ProcessValueComponent<C_LootMultiplier>(entity, changes);
        ProcessValueComponent<C_Duration>(entity, changes);
    }

    /// <summary>
    /// Returns true only if the value was recalculated.
    /// </summary>
    private static bool ProcessValueComponent<T>(Entity entity, ChangesManager? changes)
        where T : class, ICalculateValueComponentData
    {
        if (!entity.TryGet<T>(out var value) || !value.IsNeedRecalculate)
            return false;

        // This also clears the flag, so another call does nothing until it is set again.
        value.Recalculate();
        changes?.AppendChanges<T>(entity);
        return true;
    }

    private static void ProcessMaxHealth(Entity entity, ChangesManager? changes)
    {
        if (!entity.Has<C_HealthPoints>() || !entity.TryGet<C_MaxHP>(out var maxHealth))
            return;

        // Read first, because the recalculation overwrites it.
        var before = maxHealth.Value;
        if (ProcessValueComponent<C_MaxHP>(entity, changes))
            ChangeCurrentHealthPoints(ref entity.Get<C_HealthPoints>(), before, maxHealth.Value);
    }

    /// <summary>Health follows its maximum up and down, but losing a bonus never kills.</summary>
    private static void ChangeCurrentHealthPoints(ref C_HealthPoints health, int maxBefore, int maxAfter)
    {
        // When the maximum goes from 100 to 150, health of 80 becomes 130; from 100 to 50, health
        // of 30 gives -20, which the next line lifts to 1.
        var shifted = MathF.Min(health.HealthPoints + (maxAfter - maxBefore), maxAfter);
        health.HealthPoints = maxAfter < maxBefore ? MathF.Max(shifted, 1) : shifted;
    }
}
