namespace Zentharo.Game.Views.Cameras;

/// <summary>The camera that shows the map.</summary>
public sealed class SpawnableCamera : MonoPoolableObject
{
    public required Camera Camera { get; init; }
}
