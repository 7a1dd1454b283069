using System.Globalization;
using Zentharo.Game.UI.Heroes;

namespace Zentharo.PlayTests.Monsters;

/// <summary>
/// Paludra's fights ask for monsters with one life: the shore's two zombies, and the caves' spider of the webs. Every
/// kill of them counts, whatever befalls the hero between the two zombies.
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
    /// Paludra's land of the shore's zombies, and of the spider of the webs past the caves' bridge, is bought in the
    /// quest before their fight, whose reward the player may leave untaken while he looks round the new land, and
    /// whose platform the spider's notice reaches. Each of them has one life, and rises only once its fight begins, so
    /// none is spent before it counts.
    /// </summary>
    [Theory]
    [InlineData("p3_corp_shore", "2_0", "p3_zombies", "first_zombie shore_zombie", "")]
    [InlineData("p3_bridge_caves", "5_2 6_2", "p3_webs", "first_spider", "SpiderWeb 12")]
    public void One_life_monsters_rise_only_when_their_fight_begins(
        string landQuest,
        string land,
        string fight,
        string monsters,
        string rest
    )
    {
        using var game = GameDriver.StartAtQuest(landQuest);
        game.HearOut();
        var map = game.Content.Config.GetMapConfig("planet03");
        foreach (var hex in land.Split(' '))
        {
            foreach (var price in map.GetHexConfig(hex).UnlockRequirements)
                game.Give(price.ItemType, price.Amount);
            game.Buy(hex);
        }
        game.RunUntil(() => game.ActiveQuestState == QuestState.Completed);
        var felled = monsters.Split(' ');

        game.Run(5);
        Assert.False(Array.Exists(felled, id => game.Entity(id).IsAlive), "a monster stands before its fight");
        game.Click("Reward/Collect");
        game.RunUntil(() => Array.TrueForAll(felled, id => game.Entity(id).IsAlive));
        Assert.Equal(fight, game.ActiveQuest.NameInList);
        foreach (var id in felled)
            game.Slay(game.Entity(id));
        if (rest.Split(' ') is [var item, var amount])
            game.Give(Enum.Parse<ItemType>(item), int.Parse(amount, CultureInfo.InvariantCulture));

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
