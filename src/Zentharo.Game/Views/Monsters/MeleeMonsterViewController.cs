namespace Zentharo.Game.Views.Monsters;

/// <summary>Drives a monster whose attack is one swing with one hit: a blow or a cast.</summary>
public sealed class MeleeMonsterViewController : MonsterViewController
{
    protected override void FollowAttack(UnitState state) =>
        View.Animator.SetBool(MonsterParameters.IsAttacking, state == UnitState.Attack);
}
