namespace Zentharo.Game.World;

/// <summary>The kinds of object that a map holds.</summary>
public enum ObjectType
{
    Hex = 0,
    ResourceDeposit = 1,
    Decor = 2,
    Obstacle = 3,
    NPC = 4,
    ContractProvider = 5,
    LockableObject = 6,
    InteractiveObject = 7,
    Monster = 8,
    QuestPointer = 9,
    SpawnPoint = 10,
    Chest = 11,
    Teleport = 12,
    HexQuestPointer = 13,
    OfferObject = 14,
    InteractionButton = 15,
    StateableObstacle = 16,
}

/// <summary>The numbers equal those of <see cref="ObjectType"/>.</summary>
public enum MapPointType
{
    HeroSpawnPoint = 10,
    QuestPointer = 9,
}

public enum MapType
{
    Default = 0,
    Raid = 1,
}

/// <summary>What stands in for a hex until it is unlocked.</summary>
public enum HexHidingType
{
    Water = 0,
    Bridge = 1,
    Spoilage = 2,
}

public enum ColliderType
{
    Circle = 0,
    Rect = 1,
    Sector = 2,
}

public enum QuestPointerType
{
    Arrow = 0,
    HexArrow = 1,
}
