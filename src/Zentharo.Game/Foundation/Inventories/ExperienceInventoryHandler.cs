namespace Zentharo.Game.Foundation.Inventories;

/// <summary>Turns the hero's experience into levels, and tells the client of each one.</summary>
/// <param name="thresholds">Entry i is the experience that leads from level i to the next.</param>
public sealed class ExperienceInventoryHandler(IReadOnlyList<int> thresholds, int entityId, IServerAdapter? adapter)
    : IInventoryItemHandler
{
    public bool AddItem(Inventory inventory, ItemType type, int amount)
    {
        inventory.StackableItems[type] = ConsumeExperience(
            inventory,
            Counts.Add(inventory.GetItemAmount(type), amount)
        );
        return true;
    }

    /// <summary>Experience that came in is taken out again, level by level. Experience is never given away.</summary>
    public bool TakeBack(InventorySerializable record, ItemType type, int amount, bool wasReceived)
    {
        if (!wasReceived)
            return false;
        var (level, experience) = (record.GetStackableItemBy(ItemType.HeroLevel), record.GetStackableItemBy(type));
        var lowered = level;
        for (; experience < amount && lowered > 1; lowered--)
            experience += thresholds[lowered - 1];
        record.AddStackable(ItemType.HeroLevel, lowered - level);
        record.AddStackable(type, Math.Max(0, experience - amount) - record.GetStackableItemBy(type));
        return true;
    }

    /// <returns>What is left; at the last level, no more than fills its bar.</returns>
    private int ConsumeExperience(Inventory inventory, int experience)
    {
        var lastLevel = thresholds.Count - 1;
        for (var level = inventory.GetItemAmount(ItemType.HeroLevel); level < lastLevel; level++)
        {
            if (experience < thresholds[level])
                return experience;

            experience -= thresholds[level];
            inventory.AddItem(ItemType.HeroLevel, 1);
            adapter?.ServerSendMessage(
                SetInventoryValueNetworkMessage.Spawn().SetData(entityId, ItemType.HeroLevel, level + 1)
            );
        }
        return Math.Min(experience, thresholds[lastLevel]);
    }
}
