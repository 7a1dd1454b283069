using System.Globalization;

namespace Zentharo.GameTests.Server;

public sealed class QuestPlayTimeTests : HostedTest
{
    [Theory]
    [InlineData("Start 10:00, Stop 10:30, Start 11:00, SaveTime 11:10", "10:20", 1200)]
    [InlineData("Start 10:00, Stop 10:30, Start 11:00, SaveTime 11:10", "11:05", 300)]
    // A run that was killed ends at its last save.
    [InlineData("Start 10:00, SaveTime 10:05", "09:00", 300)]
    // Without a start in between, a stop counts from the save before it.
    [InlineData("Start 10:00, SaveTime 10:05, Stop 10:30", "09:00", 1800)]
    // The clock was set back in play: what it dated before the start is not played time, nor less than none.
    [InlineData("SaveTime 09:10, Start 10:00, SaveTime 10:20", "08:00", 1200)]
    public void A_running_quest_counts_the_time_played_since_it_began(string log, string questStart, int seconds) =>
        Assert.Equal(seconds, QuestPlayTime.CalculateQuestTime(Records(log), QuestState.InProgress, At(questStart)));

    [Theory]
    [InlineData(QuestState.Completed)]
    [InlineData(QuestState.Collected)]
    public void A_quest_that_no_longer_runs_counts_nothing(QuestState state) =>
        Assert.Equal(0, QuestPlayTime.CalculateQuestTime(Records("Start 10:00, Stop 10:30"), state, At("09:00")));

    private GameTimeSerializable[] Records(string log) =>
        [
            .. log.Split(", ")
                .Select(entry => entry.Split(' '))
                .Select(parts => new GameTimeSerializable
                {
                    TimeType = Enum.Parse<GameTimeType>(parts[0]),
                    Time = At(parts[1]),
                }),
        ];

    /// <summary>A time of day before the test clock's now.</summary>
    private DateTime At(string time) =>
        Time.GetUtcNow().UtcDateTime.Date + TimeSpan.ParseExact(time, @"hh\:mm", CultureInfo.InvariantCulture);
}
