using LiteDB;

namespace Zentharo.Game.Server.Persistence.Database;

/// <summary>
/// The deletions that wait for the save step, each with the change that asked for it and the entity that it belongs
/// to, if any. Every write to the file passes them. A deletion that belongs to a change goes only with the save step
/// that writes that change: no other transaction takes it, and while the change is held back neither the file nor a
/// read sees it. When the owner's world ends while the change is held back, the deletion is given up with it.
/// </summary>
public sealed class PendingDeletions
{
    private readonly List<Deletion> deletions = [];

    public bool HasDeletions => deletions.Count > 0;

    /// <summary>Who answers for the owners; until one is given, no deletion may have an owner.</summary>
    public IDeletionOwners? Owners { get; set; }

    /// <param name="owner">The null entity for a deletion that belongs to nothing and waits only for the save step.</param>
    /// <param name="cause">The change that marked the owner and made the record void; 0 for one that belongs to nothing.</param>
    public void Add(SaveChange deletion, Entity owner, long cause)
    {
        // Under any other change the deletion could land while the owner's change is held, or wait for nothing.
        if (!owner.IsNull && Owners?.HasMarked(owner, cause) != true)
            throw new InvalidOperationException(
                $"A deletion that belongs to {owner.Name} must go with a change that marked it, not change {cause}."
            );
        deletions.Add(new(deletion, owner, cause));
    }

    /// <summary>Moves into the save step's transaction every deletion but those of the changes held back.</summary>
    public void ReleaseForSaveStep(List<SaveChange> transaction)
    {
        var kept = 0;
        for (var i = 0; i < deletions.Count; i++)
        {
            if (Waits(deletions[i]))
                deletions[kept++] = deletions[i];
            else
                transaction.Add(deletions[i].Change);
        }
        deletions.RemoveRange(kept, deletions.Count - kept);
    }

    /// <summary>
    /// Orders a change behind the deletions that it must follow. One that belongs to nothing goes first, into the
    /// change's transaction, so that a kill between the two cannot leave the new document beside the old ones. One that
    /// belongs to an entity keeps waiting for it, but spares the document that the change writes.
    /// </summary>
    public void ReleaseBefore(SaveChange change, List<SaveChange> transaction)
    {
        var kept = 0;
        for (var i = 0; i < deletions.Count; i++)
        {
            var (deletion, waiting) = (deletions[i], deletions[i]);
            if (deletion.Change.Collection == change.Collection)
            {
                if (deletion.Owner.IsNull)
                {
                    transaction.Add(deletion.Change);
                    continue;
                }
                if (change.Document is { } document && deletion.Change.Selects(document))
                    waiting = deletion.Sparing(document[SaveMapper.IdField]);
            }
            deletions[kept++] = waiting;
        }
        deletions.RemoveRange(kept, deletions.Count - kept);
    }

    /// <summary>Makes a read see what the file will hold: every deletion but those of the changes held back.</summary>
    public void ApplyTo(string collection, List<BsonDocument> documents)
    {
        foreach (var deletion in deletions)
        {
            if (deletion.Change.Collection == collection && !Waits(deletion))
                documents.RemoveAll(deletion.Change.Selects);
        }
    }

    /// <summary>Forgets the deletions of an entity held back that is gone before its record could be written.</summary>
    public void GiveUp(Entity owner) => deletions.RemoveAll(deletion => deletion.Owner == owner);

    /// <summary>
    /// A world has ended: the deletions of its changes held back are forgotten, and those of its other entities wait
    /// for the next save step as ones that belong to nothing.
    /// </summary>
    public void GiveUp(EntityWorld world)
    {
        deletions.RemoveAll(deletion => IsOf(deletion.Owner, world) && Waits(deletion));
        for (var i = 0; i < deletions.Count; i++)
        {
            if (IsOf(deletions[i].Owner, world))
                deletions[i] = deletions[i] with { Owner = Entity.Null, Cause = 0 };
        }
    }

    /// <summary>For a transaction that may fail: what to go back to.</summary>
    public Deletion[] Copy() => deletions.Count == 0 ? [] : [.. deletions];

    public void Restore(Deletion[] copy)
    {
        deletions.Clear();
        deletions.AddRange(copy);
    }

    public void Clear() => deletions.Clear();

    private static bool IsOf(Entity entity, EntityWorld world) => !entity.IsNull && entity.World == world;

    private bool Waits(Deletion deletion) =>
        !deletion.Owner.IsNull && Owners?.IsDeletionHeld(deletion.Owner, deletion.Cause) == true;

    /// <param name="Cause">The change that asked for it, or 0 for one that belongs to nothing.</param>
    public readonly record struct Deletion(SaveChange Change, Entity Owner, long Cause)
    {
        public Deletion Sparing(BsonValue id) =>
            this with
            {
                Change = Change with
                {
                    Spared = new HashSet<BsonValue>(Change.Spared ?? new HashSet<BsonValue>()) { id },
                },
            };
    }
}
