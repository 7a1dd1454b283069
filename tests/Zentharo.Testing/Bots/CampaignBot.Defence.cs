namespace Zentharo.Testing.Bots;

// Fighting back: a monster that has come within striking distance is beaten before anything else is done.
public sealed partial class CampaignBot
{
    private bool Defend()
    {
        if (!game.HasControl)
            return false;
        var attacker = Nearest(
            game.World.Query<C_MonsterConfig, C_MonsterTypeConfig>()
                .Where(monster =>
                    monster.IsEnabled<C_IsAlive>() && monster.Get<C_MonsterState>().State != MonsterState.Hidden
                )
                .Where(monster => Distance(monster) <= monster.Get<C_MonsterTypeConfig>().TypeConfig.AttackDistance + 1)
                .Where(StandsOnOpenLand)
        );
        if (attacker.IsNull)
            return false;

        bool IsOver() => !attacker.IsEnabled<C_IsAlive>() || IsInterrupted();
        game.WalkTo(attacker, until: IsOver);
        game.TryRunUntil(IsOver, seconds: 3);
        return true;
    }

    /// <summary>
    /// A monster that waits on land still to buy comes at nobody, and the hero cannot strike it across the edge: a
    /// player passes it by.
    /// </summary>
    private bool StandsOnOpenLand(Entity monster) =>
        game
            .World.FindHex(HexMathUtils.GetHexCoordsFromPoint(monster.Get<LocalTransform>().Position).ToId())
            .IsShownAndUnlocked();
}
