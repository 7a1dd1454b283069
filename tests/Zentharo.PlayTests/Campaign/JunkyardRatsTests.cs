using Zentharo.Game.Config.Quests;
using Zentharo.Testing.Bots;
using Zentharo.Testing.Stories;

namespace Zentharo.PlayTests.Campaign;

public sealed class JunkyardRatsTests
{
    /// <summary>Whether the rats' land was bought before their quest, by a player aimed that far off, who heals below that share.</summary>
    public static TheoryData<bool, float, float> Plays()
    {
        var data = new TheoryData<bool, float, float>();
        foreach (var boughtEarly in (bool[])[false, true])
        {
            data.Add(boughtEarly, 20, 0);
            data.Add(boughtEarly, -35, 0);
            data.Add(boughtEarly, 10, 0.75f);
            data.Add(boughtEarly, 60, 0);
            data.Add(boughtEarly, -60, 0);
        }
        return data;
    }

    /// <summary>
    /// A player comes to the quest that sends the hero against the junkyard's two rats and buys their land from its
    /// platform, or, as a save from before that land waited for the quest may hold, has had it since long before and
    /// comes from the camp, where the bot has played the quests before. He fights the nearer rat, then the other, aimed
    /// a little off, a careful one stepping back to heal. Each rat comes at him alone: the second has not noticed him
    /// while he fights the first, which he faces, so it cannot strike his side.
    /// </summary>
    [Theory]
    [MemberData(nameof(Plays))]
    public void The_two_rats_of_the_nest_come_at_the_hero_one_at_a_time(
        bool boughtEarly,
        float offDegrees,
        float healsBelow
    )
    {
        using var game = boughtEarly ? FromTheCamp() : FromThePlatform();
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

    /// <summary>The junkyard's save point holds the rats' land open before their quest.</summary>
    private static GameDriver FromTheCamp()
    {
        var game = Monkey.Start(CampaignPoint.Junkyard, seed: 1);
        return Ready(
            game,
            () =>
            {
                var bot = new CampaignBot(game);
                bot.PlayMainLine(stop: () => bot.CurrentPhases().OfType<KillsQuestPhaseConfig>().Any());
            }
        );
    }

    private static GameDriver FromThePlatform()
    {
        var game = GameDriver.StartAtQuest("rat_trouble");
        return Ready(
            game,
            () =>
            {
                var nest = game.Entity("2_-1");
                game.Give(ItemType.Bolt, 15);
                game.WalkTo(game.Platform("2_-1"), until: () => nest.Has<C_LockableLockState_Unlocked>());
                game.RunUntil(() => game.HasControl && !Nearest(game).IsNull);
            }
        );
    }

    /// <summary>A start that fails midway ends its game, so that the next test can start one.</summary>
    private static GameDriver Ready(GameDriver game, Action play)
    {
        try
        {
            play();
            return game;
        }
        catch
        {
            game.Abandon();
            throw;
        }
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
