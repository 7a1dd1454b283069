namespace Zentharo.Testing.Bots;

// Counting the falls: a player who follows the quests is never meant to be knocked out.
public sealed partial class CampaignBot
{
    private bool wasAlive = true;

    /// <summary>Each time the hero fell: the quest, the hero's level and tools, and the monster nearest to him.</summary>
    public List<string> KnockOuts { get; } = [];

    private void WatchForKnockOut()
    {
        if (!game.IsPlaying)
            return;
        var isAlive = game.Hero.IsEnabled<C_IsAlive>();
        if (wasAlive && !isAlive)
            KnockOuts.Add($"\"{ActiveQuestName}\": {DescribeFall()}");
        wasAlive = isAlive;
    }

    private string DescribeFall()
    {
        var hero = $"hero level {game.Held(ItemType.HeroLevel)}, sword tier {Tier(ItemType.Sword)}";
        var killer = game
            .World.Query<C_MonsterConfig, C_MonsterTypeConfig>()
            .Where(monster => monster.IsEnabled<C_IsAlive>())
            .OrderBy(Distance)
            .FirstOrDefault();
        if (killer.IsNull)
            return $"{hero}, no monster near";
        var kind = killer.Get<C_MonsterTypeConfig>().TypeConfig;
        return $"{hero}, by a level {kind.Level} {kind.Type} {Distance(killer):0.0} m away on {game.MapId}";
    }
}
