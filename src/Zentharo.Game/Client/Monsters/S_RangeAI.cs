namespace Zentharo.Game.Client.Monsters;

/// <summary>Decides for monsters that shoot. They track the hero until the target is locked.</summary>
public sealed class S_RangeAI(IClientAdapter adapter)
    : MonsterBehaviourSystem<C_RangeMonsterTag>(adapter, UnitState.Aim)
{
    protected override bool MayTurn(Entity monster) => true;

    protected override void Aim(Entity monster, UnitState state)
    {
        if (state == UnitState.Aim)
            monster.TurnTowards(HeroPosition);
    }
}
