/*
 * Builds the map entity and one entity for each configured hex, then connects the hexes in a
 * second pass. Compose fills the shared ES_Hexes dictionary, keyed by packed coordinates, and
 * gives each hex its shown and locked states. CompositeHexesLockShowStates must run after it,
 * because neighbours and requirements refer to hexes that may be created later in the loop. Saved
 * state takes precedence over the config throughout.
 */
namespace Zentharo.Game.World.Composition;

/// <summary>Makes the map entity, the hexes and their unlockers.</summary>
public sealed class MapComposer(MapEntityGeneratorParameters parameters)
{
    private readonly TileRegistry tiles = parameters.World.Services.Get<TileRegistry>();

    public void Compose(string previousMapId)
    {
        HexCoordsCache.CacheFromHexConfigs(parameters.MapConfig.HexField);
        // The map entity is handed the hex dictionary while it is still empty; the loop below
        // fills it.
        parameters
            .World.Create("Map")
            .Add(new C_CurrentMapConfig(parameters.MapConfig))
            .AddObjectId(parameters.SavedWorld.Map.ObjectId)
            .Add(new C_PreviousMapId(previousMapId))
            .Add<C_DidPlanetChanged>(enabled: IsOnOtherPlanet(previousMapId))
            .Add(new C_HexesCache(parameters.ES_Hexes));

        foreach (var config in parameters.MapConfig.HexField)
        {
            // Two hexes with the same coordinates share one key, and the second stops composition
            // instead of replacing the first.
            if (!parameters.ES_Hexes.TryAdd(config.Coords.ToId(), CreateHex(config)))
                throw new ZentharoException($"Map '{parameters.MapConfig.Id}' has two hexes at {config.Coords}");
        }
    }

    /// <summary>Comes last, since a hex may wait for any other hex, and for objects on them.</summary>
    public void CompositeHexesLockShowStates()
    {
        foreach (var hex in parameters.ES_Hexes.Values)
        {
            var config = hex.Get<C_HexConfig>().HexConfig;
            LinkNeighbors(hex, config.Coords);
            // A hex that waits for hexes 5 and 9, both closed, is listed with the first of them
            // only. If none is closed, the sequence is empty and TrackShow tags the hex for
            // tracking at once.
            if (hex.Has<C_LockableShowState_Hidden>())
                parameters.TrackShow(hex, parameters.ClosedHexesIn(config.ShowRequirements.ToRequirements()).Take(1));
            if (hex.Has<C_LockableLockState_Locked>())
                parameters.CompleteHexUnlocker(hex, config);
        }
    }

    private bool IsOnOtherPlanet(string mapId)
    {
        var planets = parameters.GameConfig.PlanetsConfig;
        // A previous map that belongs to no planet counts as no change of planet.
        return planets.GetPlanetByMap(mapId) is { } planet && planet != planets.GetPlanetByMap(parameters.MapConfig.Id);
    }

    private Entity CreateHex(HexConfig config)
    {
        var record = parameters.SavedWorld.HexesByHexId.GetValueOrDefault(config.Coords.ToId());
        var hex = parameters
            .CreateVisible<C_HexTag>($"Hex_{config.Coords}")
            .Add(new C_FullIdTag(config.FullIdTag))
            .Add(new C_HexConfig(config, tiles.GetTileConfig(config.BiomeId, config.TileId)))
            .Add(LocalTransform.FromPosition(config.Coords.ToFloat3()))
            .Add<C_ClientUnlockTrackTag>(enabled: false);
        hex.AddBuffer<CS_HexChildrenGO>();
        hex.AddBuffer<CS_ChildrenForShow>();
        hex.AddBuffer<CS_ChildrenForUnlock>();
        parameters.Identify(hex, record?.EntityId, record?.ObjectId);
        parameters.SaveIfNew(hex, record);

        // The config decides only for a hex without a record, so changing IsShown or IsLocked
        // there does not alter a hex that is already saved.
        if (record?.IsShown ?? config.IsShown)
            hex.Add<C_LockableShowState_Shown>();
        else
            hex.HideUntil(config.ShowRequirements.ToRequirements());

        // An open hex returns here and gets neither an unlocker nor unlock requirements.
        if (record?.IsUnlocked ?? !config.IsLocked)
            return hex.Add<C_LockableLockState_Unlocked>();

        parameters.CreateUnlockerForEntity(hex, hex, $"UnlockerForHex_{config.Coords}");
        return hex.Add<C_LockableLockState_Locked>().SetUnlockRequirements(config.UnlockRequirements.ToRequirements());
    }

    private void LinkNeighbors(Entity hex, HexCoords coords)
    {
        // Each direction gets an entry, in order from 0, without a check that the map has a hex
        // there. Map edges are therefore covered too.
        var neighbors = hex.AddBuffer<CS_HexNeighbors>();
        for (var direction = 0; direction < Constants.NHexSides; direction++)
            neighbors.Add(new(direction, parameters.HexAt(HexMathUtils.GetNeighbor(coords, direction))));
    }
}
