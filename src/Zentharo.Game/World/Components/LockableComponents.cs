namespace Zentharo.Game.World.Components;

public readonly struct C_LockableShowState_Hidden : IComponent;

public readonly struct C_LockableShowState_Appearing : IComponent;

public readonly struct C_LockableShowState_Shown : IComponent;

public readonly struct C_LockableLockState_Locked : IComponent;

public readonly struct C_LockableLockState_Unlocking : IComponent;

public readonly struct C_LockableLockState_Unlocked : IComponent;

public record struct CS_ShowRequirements(ItemAmount Requirement) : IRequirementElement;

public record struct CS_UnlockRequirements(ItemAmount Requirement) : IRequirementElement;

/// <summary>The server watches the show requirements.</summary>
public readonly struct C_ShowTrackTag : IComponent;

/// <summary>The server watches the unlock requirements.</summary>
public readonly struct C_UnlockTrackTag : IComponent;

/// <summary>Enabled while the client watches the show requirements.</summary>
public readonly struct C_ClientShowTrackTag : IComponent;

/// <summary>Enabled while the client watches the unlock requirements.</summary>
public readonly struct C_ClientUnlockTrackTag : IComponent;

public record struct C_UnlockerLink(Entity UnlockerEntity) : IComponent;

/// <summary>An entry of a buffer of requirements.</summary>
public interface IRequirementElement : IBufferElement
{
    ItemAmount Requirement { get; }
}
