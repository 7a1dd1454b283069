using Zentharo.Game.UI.Raids;

namespace Zentharo.PlayTests.Story;

/// <summary>A quest step whose goal lies on the planet begins while the hero is in the laboratory or on a moon.</summary>
public sealed class GoalOnAnotherMapTests
{
    private static readonly TestContent Away = RaidMoon.On(Maps.EveryKind);

    /// <param name="away">"lab", where quests run, or "raid", where they wait until a world is built anew.</param>
    /// <param name="goal">A hex or an object of the planet.</param>
    /// <param name="home">
    /// What the player finds back home: "pay", an arrow over the goal and a platform that takes his payment; "opened",
    /// land that he opened before the step began, which ends the step on arrival; "gone", an object turned off.
    /// </param>
    [Theory]
    [InlineData("lab", "UnlockLockable", "1_0", "pay")]
    [InlineData("raid", "UnlockLockable", "1_0", "pay")]
    [InlineData("lab", "UnlockHexWithAnimation", "1_-1", "pay")]
    [InlineData("raid", "UnlockHexWithAnimation", "1_-1", "pay")]
    [InlineData("lab", "UnlockLockable", "1_0", "opened")]
    [InlineData("raid", "UnlockLockable", "1_0", "opened")]
    [InlineData("lab", "TurnoffMapObject", "generator", "gone")]
    [InlineData("raid", "TurnoffMapObject", "generator", "gone")]
    public void Back_home_the_goal_of_a_step_begun_away_is_found_and_answers(
        string away,
        string phase,
        string goal,
        string home
    )
    {
        using var game = GameDriver.Start(
            Away.WithQuests(
                $$"""{ "Name": "far_goal", "Icon": "Hex", "Pointers": ["planet02/{{goal}}"], "Rewards": ["Experience 10"], "Phases": [{ "HasResource": "Plank 1" }, { "{{phase}}": "planet02/{{goal}}" }] }"""
            )
        );
        if (home == "opened")
            game.BuyWithItsPrice(goal);

        if (away == "lab")
        {
            game.MoveToMap("lab");
            game.Give(ItemType.Plank, 1);
        }
        else
        {
            EnterRaid(game);
            game.Give(ItemType.Plank, 1);
            // No quest runs on a moon: the plank ends its step when the moon's world is built anew, and the next
            // step begins there.
            game.Restart();
        }
        var quest = game.ServerWorld.Single<C_ActiveQuestTag>().Get<C_ActiveQuestPhase>();
        game.RunUntil(() => quest.Idx == 1);
        game.Run(1);
        Assert.Equal(away == "lab" ? "lab" : RaidMoon.Map, game.MapId);

        GoHome(game, away);

        if (home == "pay")
        {
            Assert.Equal([$"over_{goal}"], Arrows(game));
            game.BuyWithItsPrice(goal);
        }
        game.RunUntil(() => game.ActiveQuestState == QuestState.Completed, seconds: 5);
        if (home == "gone")
            Assert.True(game.Entity(goal).IsNull);
    }

    private static IEnumerable<string> Arrows(GameDriver game) =>
        game.World.Query<C_QuestPointTag, C_FullIdTag>().Select(arrow => arrow.Get<C_FullIdTag>().FullIdTag.Id);

    private static void EnterRaid(GameDriver game)
    {
        game.GiveToken(game.Content.Config.FeaturesConfig.RaidsConfig.EnableToken);
        game.Click("RaidUnlockPopup/Explore");
        game.Click("RaidsWindow/Start");
        if (game.TryRunUntil(() => game.FindAll<RaidRulePopup>().Count > 0, 0.5f))
            game.Click("RaidRulePopup/Ok");
        game.RunUntil(() => game.IsPlaying && game.MapId == RaidMoon.Map);
    }

    /// <summary>Through the laboratory's exit, or by the moon's landing module.</summary>
    private static void GoHome(GameDriver game, string away)
    {
        if (away == "lab")
            game.WalkTo("exit", until: () => !game.IsPlaying);
        else
        {
            game.WalkTo("capsule", until: () => game.FindAll<LeaveRaidPopup>().Count > 0);
            game.StopWalking();
            game.Click("LeaveRaidPopup/Leave");
        }
        game.RunUntil(() => game.IsPlaying && game.MapId == TestContent.StartMap);
    }
}
