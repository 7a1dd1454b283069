namespace Zentharo.Game.Config.Maps;

public sealed class MapProperties
{
    public MapType MapType { get; set; }
    public int Version { get; set; }
    public FullIdTag SpawnPoint { get; set; } = new(ObjectType.SpawnPoint);

    /// <summary>Runs when the hero arrives from another planet.</summary>
    public ScenarioConfig? ChangedPlanetScenario { get; set; }

    /// <summary>Runs when play starts on this map in any other way.</summary>
    public ScenarioConfig? DefaultStartPlanetScenario { get; set; }

    /// <summary>Whether the two template scenarios run, filled in with the landing values that follow them.</summary>
    public bool IsNeedLandingModule { get; set; }
    public ScenarioConfig? ChangedPlanetTemplateScenario { get; set; }
    public ScenarioConfig? StartOnPlanetTemplateScenario { get; set; }
    public FullIdTag? LandingModuleTagId { get; set; }
    public Vector3 HeroFromPosition { get; set; }

    /// <summary>Euler angles in degrees.</summary>
    public Vector3 HeroFromRotation { get; set; }
    public Vector3 HeroToPosition { get; set; }
    public float HeroToAccuracy { get; set; }

    /// <summary>Where the hero arrives when no other point applies.</summary>
    public FullIdTag MainLocationPoint { get; set; } = new(ObjectType.SpawnPoint);

    /// <summary>Where the hero arrives from another planet.</summary>
    public FullIdTag OtherPlanetPoint { get; set; } = new(ObjectType.SpawnPoint);

    /// <summary>Where the hero arrives, by the id of the map left behind.</summary>
    public SerializableMap<string, FullIdTag> OtherLocationPoints { get; set; } = [];
    public List<IMapBehaviorModifier> MapBehaviorModifiers { get; set; } = [];

    public bool HasMapModifier(MapBehaviorModifierType type) =>
        MapBehaviorModifiers.FirstWith(type, modifier => modifier.BehaviorType) is not null;
}
