namespace Zentharo.Game.World.Components;

public readonly struct C_CameraTag : IComponent;

public sealed record C_CameraView(SpawnableCamera Camera) : IComponent;

/// <summary>The camera follows this entity.</summary>
public record struct C_CameraTarget(Vector3 Offset) : IComponent;

/// <summary>Enabled while the camera is to rest on this entity.</summary>
public record struct C_CameraStaticTarget(Vector3 Offset) : IComponent;

/// <summary>Enabled while the camera is to look at this entity for a while.</summary>
public sealed class C_CameraTemporaryTarget : IComponent
{
    public Vector3 Offset { get; set; }
    public float Duration { get; set; }
    public Action? OnFinishLook { get; set; }
    public Sequence? Sequence { get; set; }
}

/// <summary>The camera's running move.</summary>
public sealed class C_CameraMove : IComponent, ICleanup
{
    public Vector3 Target { get; set; }
    public CameraSlide Slide { get; } = new();
    public Tween? Tweener { get; set; }
}
