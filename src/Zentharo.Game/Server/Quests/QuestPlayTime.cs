namespace Zentharo.Game.Server.Quests;

public static class QuestPlayTime
{
    private const string LogTag = "ServerQuestManager";

    /// <summary>The seconds played on a running quest since the game-time log was last restarted.</summary>
    /// <param name="gameTimes">Sorted by time. A start opens a span of play; any other record closes one and opens the next.</param>
    public static float CalculateQuestTime(
        IEnumerable<GameTimeSerializable> gameTimes,
        QuestState questStatus,
        DateTime questStartTime
    )
    {
        if (questStatus != QuestState.InProgress)
            return 0;

        var played = TimeSpan.Zero;
        var spanStart = Clock.UtcNow;
        var index = 0;
        foreach (var record in gameTimes)
        {
            LoggerUtils.Info(
                LogTag,
                FormattableString.Invariant($"GameTime: [{index++}] -- {record.TimeType} -- {record.Time}")
            );
            // A span is counted from the quest's start when it began before it, and only when it ends later: a clock
            // set back in play dates records out of order, and a span that runs backwards is no time played.
            var from = spanStart > questStartTime ? spanStart : questStartTime;
            if (record.TimeType != GameTimeType.Start && record.Time > from)
                played += record.Time - from;
            spanStart = record.Time;
        }
        LoggerUtils.Info(
            LogTag,
            FormattableString.Invariant($"Calculated questTime in seconds: {played.TotalSeconds}")
        );
        return (float)played.TotalSeconds;
    }
}
