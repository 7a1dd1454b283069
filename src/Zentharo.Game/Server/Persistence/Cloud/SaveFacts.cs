namespace Zentharo.Game.Server.Persistence.Cloud;

/// <summary>What the choice between two saves looks at: whether one is there, when it was backed up, the hero's level.</summary>
public readonly record struct SaveFacts(bool IsPresent, DateTime Date, int Level)
{
    public static SaveFacts Absent => new(false, DateTime.MinValue, 0);

    /// <summary>A save counts once it has been migrated; an empty file does not.</summary>
    /// <param name="unknownLevel">For a hero without a level.</param>
    public static SaveFacts Of(PlayerSerializable? player, HeroSerializable? hero, int unknownLevel)
    {
        if (player is not { ContentVersion: > 0 })
            return Absent;

        var level = hero?.Inventory.GetStackableItemBy(ItemType.HeroLevel) ?? 0;
        return new(true, player.SaveDate, level == 0 ? unknownLevel : level);
    }
}
