using Zentharo.Game.UI.Heroes;

namespace Zentharo.PlayTests.Monsters;

/// <summary>
/// Paludra's first fight asks for two zombies of the shore, each with one life: every kill of them counts, whatever
/// befalls the hero between the two.
/// </summary>
public sealed class ZombieKillTests
{
    public enum Between
    {
        /// <summary>Felled by the other zombie after the kill, he gets up at base and walks back.</summary>
        KnockedOut,

        /// <summary>The zombie and the hero fall in the same frame.</summary>
        SameFrame,

        /// <summary>He is felled while the zombie's death plays.</summary>
        WhileItFalls,

        /// <summary>Felled, he closes the game before he chooses, and plays on in the next.</summary>
        Restart,
    }

    [Theory]
    [InlineData(Between.KnockedOut)]
    [InlineData(Between.SameFrame)]
    [InlineData(Between.WhileItFalls)]
    [InlineData(Between.Restart)]
    public void The_second_zombie_still_stands_and_counts_after_a_knock_out(Between what)
    {
        using var game = GameDriver.StartAtQuest("p3_zombies");
        game.HearOut();
        var first = game.Entity("first_zombie");
        var second = game.Entity("shore_zombie");

        switch (what)
        {
            case Between.SameFrame:
                Strike(first.Get<C_EntityId>().EntityId, Constants.HeroEntityID);
                Strike(Constants.HeroEntityID, second.Get<C_EntityId>().EntityId);
                break;
            case Between.WhileItFalls:
                Strike(first.Get<C_EntityId>().EntityId, Constants.HeroEntityID);
                game.Step(3);
                Strike(Constants.HeroEntityID, second.Get<C_EntityId>().EntityId);
                break;
            default:
                game.Slay(first);
                game.Run(3);
                Strike(Constants.HeroEntityID, second.Get<C_EntityId>().EntityId);
                break;
        }
        game.RunUntil(() => !game.Hero.IsAlive);
        game.Find<RevivePopup>();
        game.Run(1);
        Assert.Equal(1, Counted(game));
        // A game closed with the hero down starts again with him on his feet.
        if (what == Between.Restart)
        {
            game.Restart();
            game.CloseWindows();
        }
        else
        {
            game.Click("RevivePopup/AtBase");
            game.RunUntil(() => game.Hero.IsAlive);
            Assert.True(Vector3.Distance(Base(game), game.HeroPosition) < 0.5f);
        }
        game.RunUntil(() => game.Hero.IsAlive && game.HasControl);

        second = game.Entity("shore_zombie");
        Assert.True(second.IsAlive, "the second zombie is gone");
        Assert.Equal(1, Counted(game));
        game.Slay(second);
        game.RunUntil(() => game.ActiveQuestState == QuestState.Completed, seconds: 5);
        Assert.Equal("p3_zombies", game.ActiveQuest.NameInList);
    }

    /// <summary>
    /// The shore is bought in the quest before the fight, whose reward the player may leave untaken while he looks
    /// round the new land. The zombies rise only once their fight begins, so none of their one lives is spent before
    /// it counts.
    /// </summary>
    [Fact]
    public void The_shore_zombies_rise_only_when_their_fight_begins()
    {
        using var game = GameDriver.StartAtQuest("p3_corp_shore");
        game.HearOut();
        foreach (var price in game.Content.Config.GetMapConfig("planet03").GetHexConfig("2_0").UnlockRequirements)
            game.Give(price.ItemType, price.Amount);
        game.Buy("2_0");
        game.RunUntil(() => game.ActiveQuestState == QuestState.Completed);

        game.Run(5);
        Assert.False(
            game.Entity("first_zombie").IsAlive || game.Entity("shore_zombie").IsAlive,
            "a zombie stands before its fight"
        );
        game.Click("Reward/Collect");
        game.RunUntil(() => game.Entity("first_zombie").IsAlive && game.Entity("shore_zombie").IsAlive);
        Assert.Equal("p3_zombies", game.ActiveQuest.NameInList);
        game.Slay(game.Entity("first_zombie"));
        game.Slay(game.Entity("shore_zombie"));

        game.RunUntil(() => game.ActiveQuestState == QuestState.Completed, seconds: 5);
    }

    private static Vector3 Base(GameDriver game)
    {
        var map = game.Content.Config.GetMapConfig("planet03");
        return map.MapPoints.GetHeroSpawnPoint(map.MapProperties.SpawnPoint)!.Position;
    }

    private static int Counted(GameDriver game) =>
        game.World.Single<C_ActiveQuestTag>().Get<C_QuestProgressPoints>().ProgressPoints;

    /// <summary>A lethal blow through the server, as a real one would come.</summary>
    private static void Strike(int target, int source) =>
        NetworkAdapterFactory.Instance.ClientAdapter.ClientSendMessage(
            UnitDamageNetworkMessage.Spawn().SetData(target, source, 9999)
        );
}
