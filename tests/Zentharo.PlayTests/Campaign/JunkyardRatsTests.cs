using Zentharo.Game.Config.Quests;
using Zentharo.Testing.Bots;
using Zentharo.Testing.Stories;

namespace Zentharo.PlayTests.Campaign;

public sealed class JunkyardRatsTests
{
    /// <summary>
    /// The bot plays the junkyard up to the quest that sends the hero against its two rats; there a player takes over and
    /// fights the nearer rat, then the other, aimed a little off, a careful one stepping back to heal. Each rat comes at
    /// him alone: the second has not noticed him while he fights the first, which he faces, so it cannot strike his side.
    /// </summary>
    [Theory]
    [InlineData(20, 0)]
    [InlineData(-35, 0)]
    [InlineData(10, 0.75f)]
    [InlineData(60, 0)]
    [InlineData(-60, 0)]
    public void The_two_rats_of_the_nest_come_at_the_hero_one_at_a_time(float offDegrees, float healsBelow)
    {
        using var game = Monkey.Start(CampaignPoint.Junkyard, seed: 1);
        var bot = new CampaignBot(game);
        bot.PlayMainLine(stop: () => bot.CurrentPhases().OfType<KillsQuestPhaseConfig>().Any());
        Assert.Equal("rat_trouble", game.ActiveQuest.NameInList);

        List<string> fights = [];
        while (Nearest(game) is { IsNull: false } rat)
        {
            Assert.True(fights.Count < 2, $"More rats than the quest asks for: {string.Join("; ", fights)}");
            using var company = new FightCompany(game, rat);
            var won = PlayerFight.Win(game, rat, offDegrees, healsBelow);
            fights.Add(
                $"{(won ? "won" : "not won")}, joined by {company.Joined.Count}: {string.Join(", ", company.Joined)}"
            );
            Assert.True(won, fights[^1]);
            Assert.Empty(company.Joined);
        }

        Assert.Equal(2, fights.Count);
    }

    private static Entity Nearest(GameDriver game) =>
        game
            .World.Query<C_MonsterConfig>()
            .Where(monster =>
                monster.Get<C_MonsterConfig>().Config is { Type: MonsterType.Rat, SpawnPointHexCoords: var hex }
                && hex == new HexCoords(2, -1)
                && monster.IsEnabled<C_IsAlive>()
                && monster.Has<C_LockableShowState_Shown>()
            )
            .OrderBy(monster => Vector3.Distance(monster.Get<LocalTransform>().Position, game.HeroPosition))
            .FirstOrDefault();
}
