/*
 * Stores how far the player is with the timed reward and the daily rewards. GameSerializable holds
 * one record of each kind, plus a list with a DayRewardSerializable for every day's reward
 * collected in the current cycle.
 */
using LiteDB;

namespace Zentharo.Game.Foundation.Saves;

public sealed class TimerRewardSerializable : ISerializable
{
    [BsonId]
    public ObjectId ObjectsId { get; set; } = ObjectId.NewObjectId();
    public int CurrentIndex { get; set; }
    public DateTime RewardTime { get; set; }
}

public sealed class DailyRewardSerializable : ISerializable
{
    [BsonId]
    public ObjectId Id { get; set; } = ObjectId.NewObjectId();
    /// <summary>
    /// The free and the paid track have their own lists and cycle counts, so one can advance
    /// without the other.
    /// </summary>
    public List<string> FreeDaysUniqueCollected { get; set; } = [];
    public List<string> PaidDaysUniqueCollected { get; set; } = [];
    public int FreeCyclesPassed { get; set; }
    public int PaidCyclesPassed { get; set; }

    /// <summary>In ticks.</summary>
    public long AdvanceDayTime { get; set; }
    public bool IsAvailable { get; set; }
    public int CycleDay { get; set; }
    public bool CurrentCyclePurchased { get; set; }
}

/// <summary>A day's reward that was collected in the current cycle.</summary>
public sealed class DayRewardSerializable : ISerializable
{
    [BsonId]
    public ObjectId Id { get; set; } = ObjectId.NewObjectId();
    public string DayRewardId { get; set; } = "";
}
