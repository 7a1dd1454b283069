/*
 * Takes a ranged monster from aim to lock to attack with one timer field, and creates the
 * projectile entity. The view's AimStart event starts the aim time, after which LockTarget reports
 * TargetLocked and times the report of Attack. The shot itself waits for the view's Shot event,
 * not for that report. FollowAttack mirrors the state into the animator and cancels the timer
 * outside the two timed states.
 */
namespace Zentharo.Game.Views.Monsters;

/// <summary>Drives a monster that aims, holds still for a moment, and shoots.</summary>
public sealed class RangeMonsterViewController : MonsterViewController
{
    /// <summary>Times the aim, then the lock.</summary>
    private Tween? timer;

    private RangeMonsterTypeConfigAdditionalData Range => (RangeMonsterTypeConfigAdditionalData)Kind.AdditionalData!;

    public override void OnDespawned()
    {
        StopTimer();
        base.OnDespawned();
    }

    protected override void FollowAttack(UnitState state)
    {
        View.Animator.SetBool(MonsterParameters.IsAim, state == UnitState.Aim);
        View.Animator.SetBool(MonsterParameters.IsAttacking, state == UnitState.Attack);
        View.Animator.SetBool(MonsterParameters.IsTargetLocked, state == UnitState.TargetLocked);
        // Leaving the aim or the lock for another state drops the pending report, which would
        // otherwise force a lock or an attack later.
        if (state is not (UnitState.Aim or UnitState.TargetLocked))
            StopTimer();
    }

    protected override void OnViewEvent(MonsterViewEvent moment)
    {
        if (moment == MonsterViewEvent.AimStart)
            timer = Tween.After(Range.AimTime, LockTarget);
        else if (moment == MonsterViewEvent.Shot)
            Shoot();
        else
            base.OnViewEvent(moment);
    }

    private void LockTarget()
    {
        Report(UnitState.TargetLocked);
        // The two waits add up: with an AimTime of 1 and a TargetLockTime of 0.5, Attack is
        // reported 1.5 seconds after AimStart.
        timer = Tween.After(Range.TargetLockTime, () => Report(UnitState.Attack));
    }

    private void StopTimer()
    {
        timer?.Kill();
        timer = null;
    }

    private void Shoot()
    {
        // Only the yaw of the parent is kept, so a hand tilted by the animation does not tilt the
        // shot.
        var muzzle = new LocalTransform(
            View.ProjectileParent.Position,
            Rotations.Yaw(View.ProjectileParent.EulerAngles.Y)
        );
        var body = Range.ProjectileConfig.Collider.GetColliderData() with
        {
            LocalTransform = muzzle,
            HeightOrAngle = 0,
        };
        Monster
            .World.Create("projectile")
            .Add<C_ProjectileTag>()
            .Add(muzzle)
            .Add(new C_ProjectileConfig(Range.ProjectileConfig))
            .Add(
                new C_ProjectileData(
                    Monster,
                    muzzle.Position,
                    Monster.MonsterKind.AttackConfig.Damage,
                    Monster.Get<C_EntityId>().EntityId
                )
            )
            .Add<C_ProjectileInteract>(enabled: false)
            .AddBuffer<CS_Collider>()
            .Add(new(body));
    }
}
