namespace Zentharo.Game.Server.Persistence.Database;

/// <summary>What the deletions that belong to an entity ask of whoever keeps the marks and what is held back.</summary>
public interface IDeletionOwners
{
    /// <summary>Whether the change marked the entity; a deletion that belongs to the entity goes only with such a one.</summary>
    bool HasMarked(Entity owner, long change);

    /// <summary>Whether a deletion of this owner and change waits: the owner or the change is held back.</summary>
    bool IsDeletionHeld(Entity owner, long change);
}
