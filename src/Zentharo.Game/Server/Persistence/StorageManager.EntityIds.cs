namespace Zentharo.Game.Server.Persistence;

// The save keeps the entity ids ahead of the world: the stored next free id is a block past the last one handed out,
// so that a new id costs no write of its own, and an id in a saved record can never be handed out again.
public sealed partial class StorageManager
{
    /// <summary>How many ids the save holds in hand for the running world.</summary>
    public const int EntityIdBlock = 1024;

    /// <summary>The next free id as stored: every id below it may be in use.</summary>
    private int reservedEntityIds;

    /// <summary>A new reservation that waits for the next save step, or for a closed save to open.</summary>
    private int? entityIdsToReserve;

    // A closed save cannot be read, so the block waits for its return.
    private bool HasEntityIdsToReserve => entityIdsToReserve is not null && storage.IsOpen;

    /// <summary>Stores a next free id a block past <paramref name="nextId"/>, at once, for a world being composed.</summary>
    public void ReserveEntityIds(int nextId)
    {
        entityIdsToReserve = null;
        WriteEntityIdReservation(nextId + EntityIdBlock);
    }

    /// <summary>
    /// Follows the running world's counter. Half a block before the ids in hand run out, the next save step stores a
    /// new block together with the records that took them; only when they run out first is the block stored at once.
    /// </summary>
    public void KeepEntityIdsAhead(int nextId)
    {
        if (nextId > reservedEntityIds && storage.IsOpen)
            ReserveEntityIds(nextId);
        else if (nextId > reservedEntityIds - EntityIdBlock / 2)
            entityIdsToReserve = nextId + EntityIdBlock;
    }

    /// <summary>In the save step's transaction, after every record, so that a failed step keeps the reservation waiting.</summary>
    private void SaveEntityIdReservation()
    {
        if (entityIdsToReserve is not { } upTo || !storage.IsOpen)
            return;
        WriteEntityIdReservation(upTo);
        entityIdsToReserve = null;
    }

    /// <summary>
    /// Runs as the save opens, in one transaction with the records that waited for it. Ids handed out while it was closed
    /// are stored there, so that no kill can leave a saved record holding an id at or past the stored next free id. A
    /// backup or an empty file put in place of a damaged save may hold an older reservation, or none, so the ids in hand
    /// are stored over it.
    /// </summary>
    private void ReserveEntityIdsOnOpening(SaveProblem opening)
    {
        var upTo = Math.Max(entityIdsToReserve ?? 0, opening.IsReplacement ? reservedEntityIds : 0);
        if (upTo <= 0)
            return;
        WriteEntityIdReservation(upTo);
        entityIdsToReserve = null;
    }

    private void WriteEntityIdReservation(int upTo)
    {
        // The stored record has moved on since the document was loaded: writing that copy would turn its save date back.
        var stored = LoadPlayerData();
        stored.LastAvailableEntityId = Math.Max(stored.LastAvailableEntityId, upTo);
        SavePlayerData(stored);
        reservedEntityIds = stored.LastAvailableEntityId;
    }
}
