/*
 * Groups maps into planets and answers which planet a map or an id belongs to. Both lookups walk
 * the list on each call and keep no index, so edits to the list show at once.
 */
namespace Zentharo.Game.Config.Maps;

public sealed class PlanetsConfig
{
    public List<PlanetConfig> Planets { get; set; } = [];

    /// <summary>
    /// Only Locations is searched, so a planet's MainLocation must be listed there too to be found.
    /// If two planets list the same map, the earlier one wins; an unlisted map gives null.
    /// </summary>
    public PlanetConfig? GetPlanetByMap(string mapId)
    {
        foreach (var planet in Planets)
        {
            if (planet.Locations.Contains(mapId))
                return planet;
        }
        return null;
    }

    public PlanetConfig? GetPlanetById(string id) => Planets.FirstWith(id, planet => planet.Id);
}

public sealed class PlanetConfig
{
    public string Id { get; set; } = "";

    [TextKey("Planets")]
    public string NameKey { get; set; } = "";

    [Derived]
    public int Index { get; set; }

    [IdOf(IdKind.Map)]
    public List<string> Locations { get; set; } = [];

    /// <summary>A new player starts on the main location of the first planet.</summary>
    [IdOf(IdKind.Map)]
    public string MainLocation { get; set; } = "";
    public float ProgressCoeff { get; set; } = 1;
    public AssetRef<Sprite>? Image { get; set; }
}
