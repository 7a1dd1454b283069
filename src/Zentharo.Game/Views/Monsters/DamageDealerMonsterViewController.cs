namespace Zentharo.Game.Views.Monsters;

/// <summary>Drives a monster that winds up and then hurts, with a lasting sound, for the length of its swing.</summary>
public sealed class DamageDealerMonsterViewController : MonsterViewController
{
    /// <summary>Set while the sound plays. It is this monster's own, so that a resting one silences no other.</summary>
    private string? soundId;

    public override void OnDespawned()
    {
        StopSound();
        base.OnDespawned();
    }

    protected override void FollowAttack(UnitState state)
    {
        View.Animator.SetBool(MonsterParameters.IsAttacking, state is UnitState.Aim or UnitState.Attack);
        if (state != UnitState.Attack)
            StopSound();
    }

    protected override void OnViewEvent(MonsterViewEvent moment)
    {
        switch (moment)
        {
            case MonsterViewEvent.SwingStart:
                Report(UnitState.Attack);
                Sounds.PlaySound(AttackSound, soundId = Monster.Name, View.Node);
                break;
            case MonsterViewEvent.SwingEnd:
                StopSound();
                break;
            case MonsterViewEvent.AttackFinished:
                Report(UnitState.Watching);
                break;
            default:
                base.OnViewEvent(moment);
                break;
        }
    }

    private void StopSound()
    {
        if (soundId is not null)
            Sounds.StopSoundsByType(AttackSound, soundId);
        soundId = null;
    }
}
