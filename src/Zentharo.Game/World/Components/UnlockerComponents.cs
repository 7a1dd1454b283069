namespace Zentharo.Game.World.Components;

/// <summary>The platform that collects resources for a lockable.</summary>
public readonly struct C_UnlockerTag : IComponent;

/// <summary>An unlocker that gets no view.</summary>
public readonly struct C_HiddenUnlocker : IComponent;

public sealed record C_UnlockerView(UnlockerView View) : IComponent, ICleanup;

/// <summary>Missing once the unlocker is destroyed and its view must go.</summary>
public readonly struct C_UnlockerViewCleanupTag : IComponent;

/// <summary>The lockable that the unlocker opens.</summary>
public record struct C_LockableLink(Entity Entity) : IComponent;

/// <summary>The hex that the unlocker stands on.</summary>
public record struct C_ParentHex(Entity Entity) : IComponent;

public record struct C_UnlockerPositionConfig(UnlockerPositionConfig UnlockerPositionConfig) : IComponent;

/// <summary>Resources on their way from the hero to the unlocker. Times are seconds of game time.</summary>
public record struct CS_TransitResourcesToUnlockerProcess(ItemAmount Requirement, float StartTime, float LastTickTime)
    : IBufferElement;
