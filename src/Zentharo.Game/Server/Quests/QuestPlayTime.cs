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
