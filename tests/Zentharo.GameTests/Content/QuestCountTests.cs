namespace Zentharo.GameTests.Content;

public sealed class QuestCountTests
{
    /// <summary>
    /// The quest card counts what the player is asked to do: a quest whose steps count nothing reads 0/0 on it, as the
    /// time rift's talk did while its words ran inside a scene. A talk counts once its words are the quest's own step.
    /// </summary>
    [Fact]
    public void Every_quest_of_the_story_counts_something_on_its_card()
    {
        var config = TestContent.Shipped.Load().Config;

        var uncounted = config
            .QuestTreeConfig.GetLine(QuestTreeConfig.MainLineName)!
            .Quests.OfType<QuestConfig>()
            .Where(quest => quest.FullQuestProgress == 0)
            .Select(quest => quest.NameInList);

        Assert.Empty(uncounted);
    }
}
