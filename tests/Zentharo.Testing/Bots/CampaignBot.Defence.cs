namespace Zentharo.Testing.Bots;

// Fighting back: a monster that has come within striking distance is beaten before anything else is done. One that
// stands on land not yet bought is not shown and does nothing, however near the hero passes its border.
public sealed partial class CampaignBot
{
    private bool Defend()
    {
        if (!game.HasControl)
            return false;
        var attacker = Nearest(
            game.World.Query<C_MonsterConfig, C_MonsterTypeConfig, C_LockableShowState_Shown>()
                .Where(monster =>
                    monster.IsEnabled<C_IsAlive>() && monster.Get<C_MonsterState>().State != MonsterState.Hidden
                )
                .Where(monster => Distance(monster) <= monster.Get<C_MonsterTypeConfig>().TypeConfig.AttackDistance + 1)
        );
        if (attacker.IsNull)
            return false;

        bool IsOver() => !attacker.IsEnabled<C_IsAlive>() || IsInterrupted();
        game.WalkTo(attacker, until: IsOver);
        game.TryRunUntil(IsOver, seconds: 3);
        return true;
    }
}
