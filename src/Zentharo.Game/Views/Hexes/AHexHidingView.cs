/*
 * Gives hiding overlays a common type, and makes the spoilage overlay whole at each spawn, as a
 * pooled one may have dissolved.
 */
namespace Zentharo.Game.Views.Hexes;

/// <summary>An overlay that hides a locked hex.</summary>
public abstract class AHexHidingView : MonoPoolableObject;

public sealed class SpoilageHexHidingView : AHexHidingView
{
    public required DissolveEffect DissolveEffect { get; init; }

    public override void OnSpawned()
    {
        base.OnSpawned();
        DissolveEffect.MaterializeImmediately();
    }
}
