namespace Zentharo.Game.DevTools.MapChecks;

/// <summary>One rule of map design.</summary>
public interface IChecker<in TConfig>
{
    /// <returns>The first way in which the object breaks the rule, or null.</returns>
    string? Check(MapConfig map, TConfig config);
}

internal static class MapCheckExtensions
{
    public const string NotSaved = "\n\nThe config won't be saved.";

    public static bool HasHex(this MapConfig map, string hexId) =>
        map.HexField.Exists(hex => hex.FullIdTag.Id == hexId);
}
