using Zentharo.Testing.Driving;

namespace Zentharo.Testing.Bots;

// Fighting back. The hero swings at what lies nearest in front of him, so a monster that comes at him from behind while
// he chops or mines goes on biting; a player turns on it, and so does the bot.
public sealed partial class CampaignBot
{
    /// <summary>A monster that has seen the hero and is close enough to come for him.</summary>
    private bool IsThreatened() => !Attacker().IsNull;

    /// <returns>Whether there was a monster to fight.</returns>
    private bool Defend()
    {
        var attacker = Attacker();
        if (attacker.IsNull || IsInterrupted())
            return false;

        game.WalkTo(attacker, until: () => !attacker.IsEnabled<C_IsAlive>() || IsInterrupted());
        game.TryRunUntil(() => !attacker.IsEnabled<C_IsAlive>() || IsInterrupted(), seconds: 5);
        return true;
    }

    private Entity Attacker() =>
        Nearest(
            game.World.Query<C_MonsterTag, C_LockableShowState_Shown>()
                .Where(monster => monster.IsEnabled<C_IsAlive>())
                .Where(monster => Distance(monster) <= monster.Get<C_MonsterTypeConfig>().TypeConfig.AttentionRange)
        );
}
