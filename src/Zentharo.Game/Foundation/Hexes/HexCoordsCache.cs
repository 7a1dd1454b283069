namespace Zentharo.Game.Foundation.Hexes;

/// <summary>
/// Every tile's value, made once for the whole process, so that neighbour searches and point lookups in each frame
/// allocate nothing and never work a centre out twice. Never cleared: a tile's value does not depend on the map.
/// Not locked, so one thread at a time: the content loader fills it from its worker while the window opens, and the
/// game uses it on the main thread only once it has waited for the loaded content, which orders the two.
/// </summary>
public static class HexCoordsCache
{
    private static readonly Dictionary<int, HexCoords> ByKey = [];

    public static HexCoords GetHexCoords(int x, int y)
    {
        var key = GetHashOfHexCoords(x, y);
        if (ByKey.TryGetValue(key, out var hex) && hex.X == x && hex.Y == y)
            return hex;

        hex = new HexCoords(x, y);
        ByKey.TryAdd(key, hex);
        return hex;
    }

    /// <summary>The key of a tile, unique while every row lies within ±4999.</summary>
    public static int GetHashOfHexCoords(int x, int y) => unchecked(x * 10000 + y);

    /// <summary>Stores the hexes of a map under keys that are still free; a stored tile is left as it is.</summary>
    public static void CacheFromHexConfigs(IEnumerable<HexConfig> hexes)
    {
        foreach (var hex in hexes)
            ByKey.TryAdd(GetHashOfHexCoords(hex.Coords.X, hex.Coords.Y), hex.Coords);
    }
}
