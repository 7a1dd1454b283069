namespace Zentharo.Game.Config.Maps;

public sealed class MapProperties
{
    public MapType MapType { get; set; }
    public int Version { get; set; }

    [Names(ObjectType.SpawnPoint)]
    public FullIdTag SpawnPoint { get; set; } = new(ObjectType.SpawnPoint);

    /// <summary>Runs when the hero arrives from another planet.</summary>
    public ScenarioConfig? ChangedPlanetScenario { get; set; }

    /// <summary>Runs when play starts on this map in any other way.</summary>
    public ScenarioConfig? DefaultStartPlanetScenario { get; set; }

    /// <summary>Whether the two template scenarios run, filled in with the landing values that follow them.</summary>
    public bool IsNeedLandingModule { get; set; }
    public ScenarioConfig? ChangedPlanetTemplateScenario { get; set; }
    public ScenarioConfig? StartOnPlanetTemplateScenario { get; set; }

    [Names(ObjectType.Obstacle)]
    public FullIdTag? LandingModuleTagId { get; set; }
    public Vector3 HeroFromPosition { get; set; }

    /// <summary>Euler angles in degrees.</summary>
    public Vector3 HeroFromRotation { get; set; }
    public Vector3 HeroToPosition { get; set; }
    public float HeroToAccuracy { get; set; }

    /// <summary>Where the arrow points when a quest's target lies on another map and no point below applies.</summary>
    [Names(ObjectType.QuestPointer)]
    public FullIdTag? MainLocationPoint { get; set; }

    /// <summary>Where the arrow points when the target lies on another planet.</summary>
    [Names(ObjectType.QuestPointer)]
    public FullIdTag? OtherPlanetPoint { get; set; }

    /// <summary>Where the arrow points, by the id of the map that the target lies on.</summary>
    [Names(ObjectType.QuestPointer)]
    public SerializableMap<string, FullIdTag> OtherLocationPoints { get; set; } = [];
    public List<IMapBehaviorModifier> MapBehaviorModifiers { get; set; } = [];

    public bool HasMapModifier(MapBehaviorModifierType type) =>
        MapBehaviorModifiers.FirstWith(type, modifier => modifier.BehaviorType) is not null;
}
