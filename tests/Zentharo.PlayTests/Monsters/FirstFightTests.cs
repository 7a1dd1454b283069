using Zentharo.Game.Server.Persistence.Migrations;
using Zentharo.Testing.Bots;
using Zentharo.Testing.Stories;

namespace Zentharo.PlayTests.Monsters;

public sealed class FirstFightTests
{
    /// <summary>
    /// By its config the mushroom takes four sword blows and hits for 1 every 1.6 s. Aimed a little off, the drag
    /// slides the hero round its body or past it. Held on late, it carries him beyond it: for a second there is open
    /// land behind the mushroom, so he runs on instead of pressing against the locked bridge or the wall; held on
    /// longer, or aimed far to the left, he comes to an edge, and the player drags him back.
    /// </summary>
    [Theory]
    [InlineData(0, 0, true)]
    [InlineData(15, 0, true)]
    [InlineData(-15, 0, true)]
    [InlineData(30, 0, true)]
    [InlineData(-30, 0, true)]
    [InlineData(0, 0.8, true)]
    [InlineData(15, 0.8, true)]
    [InlineData(-15, 0.8, true)]
    [InlineData(0, 1, true)]
    [InlineData(15, 1, true)]
    [InlineData(30, 1, true)]
    [InlineData(15, 1.5, false)]
    [InlineData(-30, 1.5, false)]
    public void A_new_player_who_drags_the_hero_at_the_mushroom_wins_with_most_of_his_health(
        float off,
        float late,
        bool runsFree
    )
    {
        var end = FirstFight.Play(off, late);
        Assert.InRange(end.Health, 15, 20);
        if (runsFree)
            Assert.False(end.WasPinned, "The drag held on past the mushroom pressed the hero against locked land.");
    }

    /// <summary>
    /// A player who raises the mushroom's land and lingers where it lives before he takes the land's reward meets no
    /// mushroom yet: it comes out with the captain's warning, once its quest counts its fall.
    /// </summary>
    [Fact]
    public void The_mushroom_waits_for_the_quest_that_counts_its_fall()
    {
        using var game = GameDriver.Start(TestContent.Shipped);
        var bot = new CampaignBot(game);
        bot.PlayMainLine(stop: () =>
            game.ActiveQuest.NameInList == "monster_land" && game.ActiveQuestState == QuestState.Completed
        );

        game.WalkTo(game.Entity("first_monster").Get<LocalTransform>().Position, reach: 1.5f);
        game.Run(10);
        bot.PlayMainLine(stop: () => bot.Finished.Contains("first_fight"));

        Assert.True(bot.Stuck == null, bot.Stuck);
    }

    /// <summary>
    /// A save left by the version whose mushroom stood out from the start: beaten before its quest counted, it lies dead
    /// for good, and the fight quest waits at its kill. Upgraded, the quest lets a live mushroom out, and its fall ends
    /// the quest.
    /// </summary>
    [Fact]
    public void A_save_stuck_at_a_mushroom_beaten_too_early_can_fight_it_and_end_the_quest()
    {
        var isStuck = false;
        using var game = GameDriver.Start(driver =>
        {
            var save = Path.Combine(driver.DataFolder, "GameData.db");
            if (isStuck)
                MakeStuck(save);
            driver.LaunchGame(TestContent.Shipped);
            driver.WaitForMap();
        });
        var bot = new CampaignBot(game);
        bot.PlayMainLine(stop: () =>
            game.ActiveQuest.NameInList == "monster_land" && game.ActiveQuestState == QuestState.Completed
        );

        isStuck = true;
        game.Restart();
        Assert.Equal(("first_fight", QuestState.InProgress), (game.ActiveQuest.NameInList, game.ActiveQuestState));
        game.RunUntil(() =>
            game.Entity("first_monster") is { IsNull: false } mushroom && mushroom.IsEnabled<C_IsAlive>()
        );
        bot.PlayMainLine(stop: () => bot.Finished.Contains("first_fight"));

        Assert.True(bot.Stuck == null, bot.Stuck);
    }

    /// <summary>The mushroom dead for good, and the fight quest stored at its old kill step, the third.</summary>
    private static void MakeStuck(string save)
    {
        Assert.Equal(
            1,
            SaveFileEdits.Rewrite(
                save,
                "Monsters",
                monster => monster["MapId"] == "planet02" && monster["Id"] == MigrationScript_458.Mushroom.Id,
                monster =>
                {
                    monster["State"] = (int)MonsterState.WasDead;
                    return monster;
                }
            )
        );
        Assert.Equal(
            1,
            SaveFileEdits.Rewrite(
                save,
                "Quests",
                quest => quest["IsActiveQuest"] == true,
                quest =>
                {
                    quest["QuestLocator"]["QuestIdx"] = 1;
                    quest["State"] = (int)QuestState.InProgress;
                    quest["ProgressPoints"] = 0;
                    quest["Phase"] = new LiteDB.BsonDocument
                    {
                        ["IsFinished"] = false,
                        ["ProgressPoints"] = 0,
                        ["Idx"] = 2,
                    };
                    return quest;
                }
            )
        );
        SaveFileEdits.Rewrite(
            save,
            "Players",
            _ => true,
            player =>
            {
                // As a program of that version wrote it: the mark of the once-only upgrades had is no further on.
                (player["ContentVersion"], player["LastOnceUpgrade"]) = (456, 456);
                return player;
            }
        );
    }
}
