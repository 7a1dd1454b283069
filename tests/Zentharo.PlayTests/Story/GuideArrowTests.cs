using Zentharo.Game.UI.Quests;

namespace Zentharo.PlayTests.Story;

public sealed class GuideArrowTests
{
    /// <summary>The first planet's quests that lead over the coral isle, as they ship, and nothing before them.</summary>
    private static TestContent CoralQuests()
    {
        var lines = File.ReadAllLines(
            Path.Combine(ContentFiles.ShippedFolder, "quests", "MainLine", "01-planet02.json")
        );
        string Quest(string name) => lines.Single(line => line.Contains($"\"Name\": \"{name}\"")).Trim().TrimEnd(',');
        return new TestContent(TestContent.Shipped.Files.Without("quests")).WithQuests(
            Quest("coral_bridge"),
            Quest("coral_land"),
            Quest("smelter_land")
        );
    }

    private static IEnumerable<string> Arrows(GameDriver game) =>
        game.World.Query<C_QuestPointTag, C_FullIdTag>().Select(arrow => arrow.Get<C_FullIdTag>().FullIdTag.Id).Order();

    [Fact]
    public void On_the_way_over_the_coral_isle_each_goal_that_is_reached_loses_its_arrow()
    {
        using var game = GameDriver.Start(CoralQuests());
        foreach (var hex in (string[])["1_0", "0_1", "1_1", "0_2"])
            game.BuyWithItsPrice(hex);
        game.Click("RaidUnlockPopup/Close");
        Assert.Equal(["over_0_3", "over_0_4"], Arrows(game));

        game.BuyWithItsPrice("0_3");
        game.Step(5);
        Assert.Equal(["over_0_4"], Arrows(game));

        game.BuyWithItsPrice("0_4");
        var card = game.Find<QuestUIController>().RewardQuestView;
        game.RunUntil(() => card.Node.ActiveInHierarchy);
        game.Click(card.CollectButton);
        game.RunUntil(() => game.ActiveQuest.DescriptionKey == "coral_land" && Arrows(game).Any());
        Assert.Equal(["over_-1_5", "over_1_5"], Arrows(game));

        game.BuyWithItsPrice("-1_5");
        game.Step(5);
        Assert.Equal(["over_1_5"], Arrows(game));
        game.BuyWithItsPrice("1_5");
        game.RunUntil(() => card.Node.ActiveInHierarchy);
        game.Click(card.CollectButton);
        game.RunUntil(() => game.ActiveQuest.DescriptionKey == "smelter_land" && Arrows(game).Any());
        Assert.Single(Arrows(game), id => !id.StartsWith("over_-1_5") && !id.StartsWith("over_1_5"));
    }
}
