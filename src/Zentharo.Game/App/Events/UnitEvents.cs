/*
 * Tells the subscribers of an event bus about deaths, the hero's respawn, skins and tool tiers.
 * Events with data are filled through SetData before they are published. The hero's death and
 * respawn request have no fields, so EventManager.Publish can spawn and send them by type alone.
 */
namespace Zentharo.Game.App.Events;

/// <summary>A monster died.</summary>
public sealed class MonsterKillEvent : BorrowableObject<MonsterKillEvent>, IEvent
{
    public MonsterType MonsterType { get; private set; }
    public int EntityId { get; private set; }

    public MonsterKillEvent SetData(MonsterType monsterType, int entityId)
    {
        MonsterType = monsterType;
        EntityId = entityId;
        return this;
    }

    protected override void OnObjectDespawn() => EntityId = int.MinValue;
}

/// <summary>The hero died.</summary>
public sealed class HeroDeathEvent : BorrowableObject<HeroDeathEvent>, IEvent;

/// <summary>A raid brings its fallen hero back.</summary>
public sealed class RequestHeroRespawnEvent : BorrowableObject<RequestHeroRespawnEvent>, IEvent;

/// <summary>The hero put on a skin.</summary>
public sealed class EquipSkinEvent : BorrowableObject<EquipSkinEvent>, IEvent
{
    public int SkinId { get; private set; }

    public EquipSkinEvent SetData(int skinId)
    {
        SkinId = skinId;
        return this;
    }

    /// <summary>
    /// Marks a pooled event as holding no skin; 0 is not used for this, though a newly constructed
    /// event starts with it.
    /// </summary>
    protected override void OnObjectDespawn() => SkinId = int.MinValue;
}

/// <summary>A tool reached a new tier.</summary>
public sealed class ToolUpgradeEvent : BorrowableObject<ToolUpgradeEvent>, IEvent
{
    public ToolType ToolType { get; private set; }
    public int ToolTier { get; private set; }

    public ToolUpgradeEvent SetData(ToolType toolType, int toolTier)
    {
        ToolType = toolType;
        ToolTier = toolTier;
        return this;
    }

    /// <summary>
    /// Resets through SetData, so a parameter added there needs a cleared value here too.
    /// </summary>
    protected override void OnObjectDespawn() => SetData(ToolType.None, int.MinValue);
}
