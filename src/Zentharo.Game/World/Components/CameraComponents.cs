namespace Zentharo.Game.World.Components;

public readonly struct C_CameraTag : IComponent;

/// <summary>The camera follows this entity.</summary>
public record struct C_CameraTarget(Vector3 Offset) : IComponent;

/// <summary>Enabled while the camera is to rest on this entity.</summary>
public record struct C_CameraStaticTarget(Vector3 Offset) : IComponent;
