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
}
