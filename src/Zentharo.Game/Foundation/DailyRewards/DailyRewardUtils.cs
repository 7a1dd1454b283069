/*
 * Turns configured days into entities through a command buffer, and reads or destroys them through
 * the world. Both generators let RewardOf settle a day's reward and id, then match that id against
 * what was collected; one of them also attaches an object id. The paid flag covers a whole batch,
 * so free and paid days need separate calls. Generating does not remove existing day entities.
 */
namespace Zentharo.Game.Foundation.DailyRewards;

/// <summary>Makes and removes the entities of a daily-reward cycle: one for each day of a track.</summary>
public static class DailyRewardUtils
{
    /// <summary>Reached in the cycle, not yet taken, and on a track the player has.</summary>
    public static bool IsCollectable(C_DayReward day, C_DailyRewardCurrentCycle cycle) =>
        day.DayIndex <= cycle.CycleDay && !day.IsCollected && (!day.IsPaid || cycle.CurrentCyclePurchased);

    public static List<string> GetCollectedRewardIds(EntityWorld world) =>
        [
            .. world
                .Query<C_DayReward>()
                .Select(day => day.Get<C_DayReward>())
                .Where(reward => reward.IsCollected)
                .Select(reward => reward.Id),
        ];

    /// <summary>The client's days, which are never saved.</summary>
    public static void GenerateDayRewardEntities(
        CommandBuffer commands,
        IEnumerable<DayRewardConfig> days,
        ICollection<string> uniqueCollectedBefore,
        ICollection<string> collected,
        bool isPaid
    )
    {
        foreach (var day in days)
        {
            var reward = RewardOf(day, uniqueCollectedBefore, isPaid);
            // The id differs between the unique and the common reward, so it can be looked up only
            // once RewardOf has chosen.
            reward.IsCollected = collected.Contains(reward.Id);
            GenerateDayRewardEntity(commands, reward);
        }
    }

    /// <summary>The server's days, each under the identity of its save record.</summary>
    public static void GenerateDayRewardEntities(
        CommandBuffer commands,
        IEnumerable<DayRewardConfig> days,
        ICollection<string> uniqueCollectedBefore,
        IReadOnlyList<DayRewardSerializable> collected,
        bool isPaid
    )
    {
        foreach (var day in days)
        {
            var reward = RewardOf(day, uniqueCollectedBefore, isPaid);
            var record = FindRecordFor(reward.Id, collected);
            reward.IsCollected = record is not null;
            // A collected day reuses its record's id; any other day gets a new one at each
            // generation.
            commands.Add(
                GenerateDayRewardEntity(commands, reward),
                new C_ObjectId(record?.Id ?? ObjectId.NewObjectId())
            );
        }
    }

    public static void DestroyDayRewardEntities(EntityWorld world)
    {
        foreach (var day in world.Query<C_DayReward>())
            day.Destroy();
    }

    /// <summary>
    /// Null when no record matches; the first wins among duplicates.
    /// </summary>
    public static DayRewardSerializable? FindRecordFor(string rewardId, IEnumerable<DayRewardSerializable> records) =>
        records.FirstOrDefault(record => record.DayRewardId == rewardId);

    private static Entity GenerateDayRewardEntity(CommandBuffer commands, C_DayReward reward)
    {
        var entity = commands.Create($"DayReward_{reward.Id}");
        commands.Add(entity, reward);
        return entity;
    }

    /// <summary>A day's unique reward is given once ever; later cycles give its common one.</summary>
    private static C_DayReward RewardOf(DayRewardConfig day, ICollection<string> uniqueCollectedBefore, bool isPaid)
    {
        // Pass only unique ids from earlier cycles: one taken in this cycle would switch its day
        // to the common id, and the day would look uncollected.
        var unique = uniqueCollectedBefore.Contains(day.UniqueRewardId) ? null : day.UniqueReward;
        // A null unique reward fails this pattern just as ItemType.None does, so both fall back to
        // the common reward.
        var (item, id, isUnique) = unique is { ItemType: not ItemType.None }
            ? (unique, day.UniqueRewardId, true)
            : (day.CommonReward, day.CommonRewardId, false);
        // IsCollected stays false here; the generators set it.
        return new()
        {
            DayIndex = day.Day,
            Id = id,
            ItemAmount = item.ToItemAmount(),
            IsUnique = isUnique,
            IsPaid = isPaid,
        };
    }
}
