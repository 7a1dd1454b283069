/*
 * Describes one placed decoration by its kind and a scale that defaults to one.
 */
namespace Zentharo.Game.Config.Decor;

public sealed class DecorObjectConfig : PlacedObjectConfig
{
    public Vector3 Scale { get; set; } = Vector3.One;
    public required DecorObjectType Type { get; set; }
}
