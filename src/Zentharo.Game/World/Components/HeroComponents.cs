namespace Zentharo.Game.World.Components;

public readonly struct C_HeroTag : IComponent;

public sealed record C_HeroConfig(HeroConfig HeroConfig) : IComponent;

public sealed record C_HeroView(HeroView View) : IComponent;

public record struct C_HeroConfigStruct(float CollidersDataRadius) : IComponent;

public record struct C_PlayerMoveInput(Vector2 Value) : IComponent;

public readonly struct C_IsMovingTag : IComponent;

/// <summary>Enabled during a dialog and while the busy-time bonus runs.</summary>
public readonly struct C_IsBusy : IComponent;

/// <summary>Enabled for the one frame in which a swing lands.</summary>
public readonly struct C_HitTag : IComponent;

/// <summary>What the hero can hit from where they stand.</summary>
public record struct CS_HeroAttackableEntities(Entity E_attackable) : IBufferElement;

public record struct C_AttackableEntitiesCountInFOVOfActiveTool(int Count) : IComponent;

public sealed class C_Respawn : IComponent
{
    public RespawnState CurrentState { get; set; }
    public RespawnState RequestedState { get; set; } = RespawnState.None;
    public FullIdTag? SpawnPointId { get; set; }
}
