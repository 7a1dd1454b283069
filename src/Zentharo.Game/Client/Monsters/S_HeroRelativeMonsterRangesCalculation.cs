/*
 * Writes the range flags from which MonsterBehaviourSystem chooses a monster's next state. The
 * hero counts as a circle, taken from his first collider, so a range is reached as soon as it
 * touches his edge.
 */
namespace Zentharo.Game.Client.Monsters;

/// <summary>Tells each monster how near the hero is. A dead or busy hero is out of every range.</summary>
public sealed class S_HeroRelativeMonsterRangesCalculation : HeroSystem
{
    protected override void OnUpdate()
    {
        var isPrey = Hero.IsEnabled<C_IsAlive>() && !Hero.IsEnabled<C_IsBusy>();
        var body = Hero.Buffer<CS_Collider>()[0].Collider;
        foreach (var monster in World.Query<C_MonsterTag, C_LockableShowState_Shown, C_IsAlive>())
        {
            // Default flags are all false, which sends a chasing monster home. A hidden monster
            // keeps the flags it had.
            if (monster.Get<C_MonsterState>().State != MonsterState.Hidden)
                monster.Set(isPrey ? RangesOf(monster, body) : default);
        }
    }

    private static C_InRangeFlags RangesOf(Entity monster, ColliderData hero)
    {
        var (kind, position) = (monster.MonsterKind, monster.Get<LocalTransform>().Position);
        // Each flag requires the wider one before it: with an attack distance of 5 but an
        // attention range of 4, the hero is attacked only from 4.
        var isRemembered = IsWithin(kind.AttentionLoseRange);
        var isNoticed = isRemembered && IsWithin(kind.AttentionRange);
        return new(isRemembered, isNoticed, isNoticed && IsWithin(kind.AttackDistance));

        bool IsWithin(float range) =>
            HexMathUtils.DoCirclesOverlap(position, range, hero.LocalTransform.Position, hero.WidthOrRadius);
    }
}
