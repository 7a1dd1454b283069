namespace Zentharo.Game.Client;

/// <summary>The scene's fixed objects, which outlive every map.</summary>
public sealed class SceneObjectsRegistry
{
    public required MapView MapView { get; init; }
    public required SpawnableCamera Camera { get; init; }
    public required PrefabPoolInstaller PrefabPoolInstaller { get; init; }
}
