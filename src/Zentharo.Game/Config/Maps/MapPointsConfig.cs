namespace Zentharo.Game.Config.Maps;

/// <summary>A named place: where the hero appears, or what a quest arrow points at.</summary>
public sealed class MapPointConfig() : TaggedObjectConfig(ObjectType.SpawnPoint)
{
    [Derived]
    public MapPointType MapPointType { get; set; } = MapPointType.HeroSpawnPoint;
    public QuestPointerType QuestPointerType { get; set; }
    public float ArrowYPos { get; set; }

    /// <summary>The point that the arrows to an object stand at, which an object that is pointed at gets of its own.</summary>
    public static FullIdTag PointerOver(FullIdTag target) =>
        new(target.MapId, ObjectType.QuestPointer, $"over_{target.Id}");
}

public sealed class MapPointsConfig
{
    private Dictionary<FullIdTag, MapPointConfig>? heroSpawnMapPoints;
    private Dictionary<FullIdTag, MapPointConfig>? mapPointForQuestPointerById;

    public List<MapPointConfig> MapPoints { get; set; } = [];

    public MapPointConfig? GetHeroSpawnPoint(FullIdTag id) =>
        (heroSpawnMapPoints ??= Index(MapPointType.HeroSpawnPoint)).GetValueOrDefault(id);

    public MapPointConfig? GetMapPointConfigForQuestPointerByFullId(FullIdTag id) =>
        (mapPointForQuestPointerById ??= Index(MapPointType.QuestPointer)).GetValueOrDefault(id);

    private Dictionary<FullIdTag, MapPointConfig> Index(MapPointType type) =>
        MapPoints.Where(point => point.MapPointType == type).ToDictionary(point => point.FullIdTag);
}
