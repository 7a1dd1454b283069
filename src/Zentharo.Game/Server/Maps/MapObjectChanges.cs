namespace Zentharo.Game.Server.Maps;

public enum MapObjectChangeType
{
    ChangePosition = 0,
    EnableMonster = 1,
}

/// <summary>A change to an object of a map that the hero is not on.</summary>
public interface IChangeMapObjectData
{
    MapObjectChangeType ChangeType { get; }

    FullIdTag TargetObjectFullIdTag { get; }
}

/// <param name="NewPositionIdx">One of the obstacle's alternative places, or -1 for its own.</param>
public sealed record ChangeMapObjectPositionData(FullIdTag TargetObjectFullIdTag, short NewPositionIdx)
    : IChangeMapObjectData
{
    public MapObjectChangeType ChangeType => MapObjectChangeType.ChangePosition;
}

public sealed record EnableMonsterChangeData(FullIdTag TargetObjectFullIdTag) : IChangeMapObjectData
{
    public MapObjectChangeType ChangeType => MapObjectChangeType.EnableMonster;
}
