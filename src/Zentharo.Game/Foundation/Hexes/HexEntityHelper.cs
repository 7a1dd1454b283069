namespace Zentharo.Game.Foundation.Hexes;

public static class HexEntityHelper
{
    /// <summary>Whether the hex is shown, unlocked and has a tile to walk on. False for the null entity.</summary>
    public static bool IsWalkable(Entity hex) =>
        hex.IsShownAndUnlocked() && hex.Get<C_HexConfig>().TileConfig.IsWalkable;

    /// <summary>Refills the list with the hex under the hero, then its walkable neighbours.</summary>
    public static void GetHexesForCurrentHeroPosition(
        Dictionary<int, Entity> hexes,
        Vector3 heroPosition,
        List<Entity> into
    )
    {
        into.Clear();
        var coords = HexMathUtils.GetHexCoordsFromPoint(heroPosition);
        if (!hexes.TryGetValue(coords.ToId(), out var hex))
        {
            LoggerUtils.Error("FOV_system", $"can not find hex for hero position {coords}");
            return;
        }

        into.Add(hex);
        foreach (var (_, neighbor) in hex.Buffer<CS_HexNeighbors>())
        {
            if (IsWalkable(neighbor))
                into.Add(neighbor);
        }
    }
}
