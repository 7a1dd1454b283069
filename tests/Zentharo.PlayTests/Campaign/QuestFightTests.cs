using Xunit.Abstractions;
using Zentharo.Game.Config.Quests;
using Zentharo.Testing.Bots;
using Zentharo.Testing.Stories;

namespace Zentharo.PlayTests.Campaign;

public sealed class QuestFightTests(ITestOutputHelper output)
{
    /// <summary>
    /// The bot plays the whole story up to each quest that asks for a kill, on every planet; there a player takes over,
    /// with the level and the sword that the quests have given him, and fights every monster that the quest counts by
    /// hand, aimed a little off; a careful one steps back to heal when his health runs low. He must win each fight on his
    /// feet, with no revival, advert or crystal, and the bot must never fall in between. Each fight's line names the other
    /// monsters that came at him while he fought it.
    /// </summary>
    [Theory]
    [InlineData(20, 0)]
    [InlineData(-35, 0)]
    [InlineData(10, 0.75f)]
    public void A_player_who_follows_the_quests_wins_every_fight_they_ask_for_on_every_planet(
        float offDegrees,
        float healsBelow
    )
    {
        using var game = GameDriver.Start(TestContent.Shipped);
        var bot = new CampaignBot(game);
        var asked = game
            .Content.Config.QuestTreeConfig.QuestLines[0]
            .QuestGroups.SelectMany(group => group.QuestBlocks)
            .SelectMany(block => block.Quests)
            .SelectMany(quest => QuestSteps.Kills(quest.Phases))
            .Select(kills => kills.MonsterType)
            .Distinct()
            .ToList();
        // Until its reward is taken, a quest still names the phase that it has finished.
        KillsQuestPhaseConfig? Asked() =>
            game.IsPlaying
            && game.World.Query<C_ActiveQuestTag>().FirstOrDefault() is { IsNull: false } quest
            && quest.Get<C_QuestState>().State == QuestState.InProgress
                ? bot.CurrentPhases().OfType<KillsQuestPhaseConfig>().FirstOrDefault()
                : null;
        List<string> fought = [];
        var waits = 0;

        while (bot.Stuck == null)
        {
            Assert.True(fought.Count < 100, $"The fights go on without end: {string.Join("; ", fought)}");
            bot.PlayMainLine(stop: () => Asked() != null);
            // The bot gives the hand back only at a fight or at the story's end.
            if (Asked() is not { } kills)
                break;
            var monster = game
                .World.Query<C_MonsterConfig>()
                .Where(monster =>
                    monster.Get<C_MonsterConfig>().Config.Type == kills.MonsterType
                    && monster.IsEnabled<C_IsAlive>()
                    && monster.Has<C_LockableShowState_Shown>()
                )
                .OrderBy(monster => Vector3.Distance(monster.Get<LocalTransform>().Position, game.HeroPosition))
                .FirstOrDefault(game.CanWalkTo);
            // A monster killed before the quest came to its count has to come back first, and a window or a talk that
            // has come up is answered, as the bot would.
            if (monster.IsNull || !game.HasControl)
            {
                Assert.True(
                    ++waits < 600,
                    $"No {kills.MonsterType} to fight: {string.Join(", ", game.InputHolders())}"
                );
                if (!bot.AnswerWindows())
                    game.Run(1);
                continue;
            }
            waits = 0;
            var hero =
                $"level {game.Held(ItemType.HeroLevel)}, sword tier {game.HeroInventory.GetLastObtainedItemTier(ItemType.Sword)}";
            using var company = new FightCompany(game, monster);
            var won = PlayerFight.Win(game, monster, offDegrees, healsBelow);
            var health = game.Hero.Get<C_HealthPoints>().HealthPoints;
            var joined = company.Joined.Count == 0 ? "" : $", with {string.Join(", ", company.Joined)} at him too";
            fought.Add(
                $"{kills.MonsterType} on {game.MapId} {monster.Get<C_MonsterConfig>().Config.SpawnPointHexCoords} at hero {hero}: {(won ? "won" : "not won")} with {health} health left{joined}"
            );
            output.WriteLine(fought[^1]);
            Assert.True(game.Hero.IsEnabled<C_IsAlive>(), $"The hero fell to a {kills.MonsterType} at {hero}.");
        }

        output.WriteLine($"Knocked out {bot.KnockOuts.Count} times: {string.Join("; ", bot.KnockOuts)}");
        Assert.True(bot.Stuck == null, bot.Stuck);
        Assert.Empty(bot.KnockOuts);
        Assert.All(
            asked,
            type => Assert.Contains(fought, fight => fight.StartsWith($"{type} ", StringComparison.Ordinal))
        );
    }

    /// <summary>
    /// The bot plays the story to its end, and each time that the raids offer a moon that he has not flown to, at the
    /// level at which the quests have brought him to it and with the sword that they have given, he flies there for fuel
    /// (the next day, if he has flown the tank dry) and fights every monster of it. He must win each raid on his feet,
    /// with no revival, advert or crystal, and be offered every moon up to the one of the level that the story ends at:
    /// none is passed by while he levels up.
    /// </summary>
    [Fact]
    public void A_player_who_opens_each_raid_as_the_game_offers_it_wins_it_with_what_the_quests_have_given()
    {
        using var game = GameDriver.Start(TestContent.Shipped);
        var bot = new CampaignBot(game);
        var raids = game.Content.Config.FeaturesConfig.RaidsConfig;
        var levels = raids.Planets.SelectMany(planet => planet.Levels).ToList();
        var moons = levels.Select(level => level.Map.Id).ToList();
        List<string> flown = [];
        string? Offered() =>
            game.IsPlaying
            && !moons.Contains(game.MapId)
            && game.World.Query<C_RaidsFeatureData>().FirstOrDefault() is { IsNull: false } feature
            && feature.Get<C_RaidsFeatureData>().IsEnabled
            && game.World.Query<C_RaidLevelConfig>().FirstOrDefault() is { IsNull: false } raid
            && raid.Get<C_RaidLevelConfig>().Config.Map.Id is var moon
            && !flown.Contains(moon)
                ? moon
                : null;

        // The bot gives the hand back at a moon that is offered, and at the story's end: a moon offered only there is
        // flown too.
        while (bot.Stuck == null)
        {
            bot.PlayMainLine(stop: () => Offered() != null && game.HasControl);
            if (Offered() is not { } moon)
                break;
            flown.Add(moon);
            var hero =
                $"level {game.Held(ItemType.HeroLevel)}, sword tier {game.HeroInventory.GetLastObtainedItemTier(ItemType.Sword)}";
            // The tank is topped up once a day: a player who has flown it dry comes back the next day.
            if (game.Held(ItemType.Fuel) < raids.StartPrice.Amount)
            {
                game.SetClockForward(TimeSpan.FromDays(1));
                game.RunUntil(() => game.Held(ItemType.Fuel) >= raids.StartPrice.Amount, seconds: 10);
            }
            var crystals = game.Held(ItemType.HardCurrency);

            var won = bot.PlayRaid();

            output.WriteLine($"{moon} at hero {hero}, on {game.MapId}: {bot.Stuck ?? "won"}");
            Assert.True(won, $"{moon} at hero {hero}: {bot.Stuck}");
            Assert.Equal(moon, bot.RaidMap);
            Assert.True(game.Held(ItemType.HardCurrency) >= crystals, $"Crystals were spent on {moon}.");
        }

        var level = game.Held(ItemType.HeroLevel);
        var adverts = ManagerFactory
            .GetManager<ClientStatisticsManager>()
            .GetStatisticAmount(StatisticType.TotalRewardedAds);
        output.WriteLine(
            $"Story over at hero level {level}, sword tier {game.HeroInventory.GetLastObtainedItemTier(ItemType.Sword)}; "
                + $"raids flown: {string.Join(", ", flown)}; knocked out {bot.KnockOuts.Count} times"
        );
        Assert.True(bot.Stuck == null, bot.Stuck);
        Assert.Equal(MainLine(game), bot.Finished);
        Assert.Empty(bot.KnockOuts);
        Assert.Equal(0, adverts);
        Assert.Equal(levels.Where(moon => moon.MinHeroLevel <= level).Select(moon => moon.Map.Id), flown);
    }

    private static List<string> MainLine(GameDriver game) =>
        [
            .. game
                .Content.Config.QuestTreeConfig.QuestLines[0]
                .QuestGroups.SelectMany(group => group.QuestBlocks)
                .SelectMany(block => block.Quests)
                .Select(quest => quest.NameInList),
        ];
}
