/*
 * Runs a small state machine over the shown, living monsters of one tag. Each update stores the
 * hero's position, settles states that have just started, and lets Decide choose from the current
 * state and the range flags written by S_HeroRelativeMonsterRangesCalculation. Its decisions
 * mostly end in Walk or Stand, which enable or disable the target position and report a changed
 * state through SetState. Subclasses supply the tag and the attack state, and may override Aim and
 * MayTurn. Decide has no case for Attack or AttackFinish, so a monster stays in them until
 * something else changes its state.
 */
namespace Zentharo.Game.Client.Monsters;

/// <summary>
/// What every monster does: notice the hero, chase, wait for its cooldown, start an attack, give up and walk home.
/// The attack itself is played, and ended, by the monster's view.
/// </summary>
/// <typeparam name="TTag">Marks the monsters that this system decides for.</typeparam>
/// <param name="attackState">The state in which their attack begins.</param>
public abstract class MonsterBehaviourSystem<TTag>(IClientAdapter adapter, UnitState attackState) : HeroSystem
    where TTag : struct, IComponent
{
    /// <summary>
    /// Compared with a squared distance, so a monster is home within 0.1 units of its target.
    /// </summary>
    private const double HomeRadiusSquared = 0.01;

    protected Vector3 HeroPosition { get; private set; }

    protected override void OnUpdate()
    {
        HeroPosition = Hero.Get<LocalTransform>().Position;
        foreach (var monster in World.Query<TTag, C_MonsterTag, C_LockableShowState_Shown, C_IsAlive>())
        {
            ref var state = ref monster.Get<C_UnitState>();
            // A state set by Decide below stays JustStarted until the next pass, so code that
            // reacts to the start of a state must look before this line runs, as S_DamageDealer
            // does.
            if (state.ProcessState == ProcessState.JustStarted)
                state.ProcessState = ProcessState.InProcess;
            Decide(monster, state.State, monster.Get<C_InRangeFlags>());
        }
    }

    protected virtual bool MayTurn(Entity monster) => monster.MonsterKind.RotationSpeed != 0;

    /// <summary>One frame of aiming or of holding the aim, which only some monsters know.</summary>
    protected virtual void Aim(Entity monster, UnitState state) =>
        LoggerUtils.Error("S_MeleeInteraction", "Melee monster can not be in aim or target locked state");

    protected void SetState(Entity monster, UnitState state)
    {
        // Reporting the same state again would send the server a message in every frame and put
        // the process back to JustStarted.
        if (monster.Get<C_UnitState>().State != state)
            monster.ReportState(state, adapter);
    }

    /// <summary>
    /// Measures to the walk target, which is the monster's home only while it is Returning, because
    /// Walk has then stored Config.Position there.
    /// </summary>
    private static bool IsHome(Entity monster) =>
        Vector3.DistanceSquared(monster.Get<C_TargetPosition>().Position, monster.Get<LocalTransform>().Position)
        <= HomeRadiusSquared;

    private void Decide(Entity monster, UnitState state, C_InRangeFlags hero)
    {
        switch (state)
        {
            // The order of the cases matters: a hero in attack range is also within the wider
            // ranges, so attacking must be tested first. Losing interest takes a longer distance
            // than gaining it: with an attention range of 6 and a lose range of 10, a hero at 8 is
            // still chased by a Following monster but ignored by an Idle one.
            case UnitState.Following or UnitState.Watching when hero.IsInAttackRange:
                if (state == UnitState.Watching && MayTurn(monster))
                    monster.TurnTowards(HeroPosition);
                AttackWhenReady(monster);
                break;
            case UnitState.Following or UnitState.Watching when hero.IsInAttentionLoseRange:
            case UnitState.Idle or UnitState.Returning when hero.IsInAttentionRange:
                Walk(monster, UnitState.Following, HeroPosition);
                break;
            // Both guards above have failed, so the hero is beyond the lose range, dead or busy.
            case UnitState.Following or UnitState.Watching:
                Walk(monster, UnitState.Returning, monster.Get<C_MonsterConfig>().Config.Position);
                break;
            case UnitState.Returning when IsHome(monster):
                Stand(monster, UnitState.Idle);
                if (MayTurn(monster))
                    monster.TurnTo(monster.Get<C_MonsterConfig>().Config.Rotation);
                break;
            case UnitState.Aim or UnitState.TargetLocked:
                Aim(monster, state);
                break;
        }
    }

    private void AttackWhenReady(Entity monster)
    {
        if (monster.IsEnabled<C_AttackCooldown>())
        {
            Stand(monster, UnitState.Watching);
            return;
        }

        Stand(monster, attackState);
        // The cooldown starts with the attack, not after it: with 3 seconds of cooldown and an
        // attack of 1 second, about 2 seconds are left to wait.
        monster
            .Set(new C_AttackCooldown(Countdown.Start(monster.MonsterKind.AttackCooldown)))
            .SetEnabled<C_AttackCooldown>(true);
    }

    /// <summary>
    /// The target is written even if the state stays the same, which is how a Following monster
    /// keeps up with a moving hero.
    /// </summary>
    private void Walk(Entity monster, UnitState state, Vector3 target) =>
        SetState(monster.Set(new C_TargetPosition(target)).SetEnabled<C_TargetPosition>(true), state);

    private void Stand(Entity monster, UnitState state) => SetState(monster.SetEnabled<C_TargetPosition>(false), state);
}
