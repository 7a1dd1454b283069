using Xunit.Abstractions;
using Zentharo.Game.Config.Quests;
using Zentharo.Testing.Bots;
using Zentharo.Testing.Stories;

namespace Zentharo.PlayTests.Campaign;

public sealed class QuestFightTests(ITestOutputHelper output)
{
    /// <summary>
    /// The bot plays the first planet up to each quest that asks for a kill; there a player takes over, with the level
    /// and the sword that the quests have given him, and fights every monster that the quest counts by hand, aimed a
    /// little off; a careful one steps back to heal when his health runs low. He must win each fight on his feet, with no
    /// revival, advert or crystal.
    /// </summary>
    [Theory]
    [InlineData(20, 0)]
    [InlineData(-35, 0)]
    [InlineData(10, 0.75f)]
    public void A_player_who_follows_the_first_planets_quests_wins_every_fight_they_ask_for(
        float offDegrees,
        float healsBelow
    )
    {
        using var game = GameDriver.Start(TestContent.Shipped);
        var bot = new CampaignBot(game);
        var nextPlanet = game.Content.Config.QuestTreeConfig.QuestLines[0].QuestGroups[1].EventOrPlanetName;
        // Until its reward is taken, a quest still names the phase that it has finished.
        KillsQuestPhaseConfig? Asked() =>
            game.IsPlaying
            && game.World.Query<C_ActiveQuestTag>().FirstOrDefault() is { IsNull: false } quest
            && quest.Get<C_QuestState>().State == QuestState.InProgress
                ? bot.CurrentPhases().OfType<KillsQuestPhaseConfig>().FirstOrDefault()
                : null;
        List<string> fought = [];

        while (!bot.PlayTime.ContainsKey(nextPlanet) && bot.Stuck == null)
        {
            Assert.True(GameTime.Seconds < 3600, $"The fights go on without end: {string.Join("; ", fought)}");
            bot.PlayMainLine(stop: () => bot.PlayTime.ContainsKey(nextPlanet) || Asked() != null);
            if (Asked() is not { } kills)
                continue;
            var monster = game
                .World.Query<C_MonsterConfig>()
                .Where(monster =>
                    monster.Get<C_MonsterConfig>().Config.Type == kills.MonsterType
                    && monster.IsEnabled<C_IsAlive>()
                    && monster.Has<C_LockableShowState_Shown>()
                )
                .OrderBy(monster => Vector3.Distance(monster.Get<LocalTransform>().Position, game.HeroPosition))
                .FirstOrDefault(game.CanWalkTo);
            // A monster killed before the quest came to its count has to come back first.
            if (monster.IsNull || !game.HasControl)
            {
                game.Run(1);
                continue;
            }
            var hero =
                $"level {game.Held(ItemType.HeroLevel)}, sword tier {game.HeroInventory.GetLastObtainedItemTier(ItemType.Sword)}";
            var won = PlayerFight.Win(game, monster, offDegrees, healsBelow);
            var health = game.Hero.Get<C_HealthPoints>().HealthPoints;
            fought.Add(
                $"{kills.MonsterType} {monster.Get<C_MonsterConfig>().Config.SpawnPointHexCoords} at hero {hero}: {(won ? "won" : "not won")} with {health} health left"
            );
            output.WriteLine(fought[^1]);
            Assert.True(game.Hero.IsEnabled<C_IsAlive>(), $"The hero fell to a {kills.MonsterType} at {hero}.");
        }

        output.WriteLine($"Knocked out {bot.KnockOuts.Count} times: {string.Join("; ", bot.KnockOuts)}");
        Assert.True(bot.Stuck == null, bot.Stuck);
        Assert.Empty(bot.KnockOuts);
        Assert.Contains(fought, fight => fight.StartsWith("Golem", StringComparison.Ordinal));
    }
}
