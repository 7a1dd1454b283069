using LiteDB;

namespace Zentharo.Game.Server.Persistence.Database;

/// <summary>
/// The one keeper of what the save holds back: the deletions that wait for the save step, each with the entity that it
/// belongs to, if any, and the entities whose records are kept out of the file. Every write to the file passes it. A
/// deletion that belongs to an entity goes only with the save step that writes that entity's record: no other
/// transaction takes it, and while the entity is held back neither the file nor a read sees it. When the entity's world
/// ends first, the deletion is given up with the entity's change.
/// </summary>
public sealed class HeldChanges
{
    private readonly List<Deletion> deletions = [];
    private readonly HashSet<Entity> heldBack = [];

    public bool HasDeletions => deletions.Count > 0;

    public bool IsHoldingBack => heldBack.Count > 0;

    /// <param name="owner">The null entity for a deletion that belongs to nothing and waits only for the save step.</param>
    public void Add(SaveChange deletion, Entity owner) => deletions.Add(new(deletion, owner));

    /// <summary>The entities whose records the save step leaves out, from now until it is called again.</summary>
    public void HoldBack(HashSet<Entity> entities)
    {
        heldBack.Clear();
        foreach (var entity in entities)
            heldBack.Add(entity);
    }

    public bool IsHeldBack(Entity entity) => heldBack.Contains(entity);

    /// <summary>Moves into the save step's transaction every deletion but those of the entities held back.</summary>
    public void ReleaseForSaveStep(List<SaveChange> transaction)
    {
        var kept = 0;
        for (var i = 0; i < deletions.Count; i++)
        {
            if (IsHeldBack(deletions[i].Owner))
                deletions[kept++] = deletions[i];
            else
                transaction.Add(deletions[i].Change);
        }
        deletions.RemoveRange(kept, deletions.Count - kept);
    }

    /// <summary>
    /// Orders a change behind the deletions that it must follow. One that belongs to nothing goes first, into the
    /// change's transaction. One that belongs to an entity keeps waiting for it, but spares the document that the change
    /// writes, and is void when that document is the only one that it selects.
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
                {
                    if (deletion.Change.Filter.IsById)
                        continue;
                    waiting = deletion.Sparing(document[SaveMapper.IdField]);
                }
            }
            deletions[kept++] = waiting;
        }
        deletions.RemoveRange(kept, deletions.Count - kept);
    }

    /// <summary>Makes a read see what the file will hold: every deletion but those of the entities held back.</summary>
    public void ApplyTo(string collection, List<BsonDocument> documents)
    {
        foreach (var deletion in deletions)
        {
            if (deletion.Change.Collection == collection && !IsHeldBack(deletion.Owner))
                documents.RemoveAll(deletion.Change.Selects);
        }
    }

    /// <summary>Forgets the deletions of an entity held back that is gone before its record could be written.</summary>
    public void GiveUp(Entity owner)
    {
        deletions.RemoveAll(deletion => deletion.Owner == owner);
        heldBack.Remove(owner);
    }

    /// <summary>
    /// A world has ended: the deletions of its entities held back are forgotten, and those of its other entities wait
    /// for the next save step as ones that belong to nothing.
    /// </summary>
    public void GiveUp(EntityWorld world)
    {
        deletions.RemoveAll(deletion => IsOf(deletion.Owner, world) && IsHeldBack(deletion.Owner));
        for (var i = 0; i < deletions.Count; i++)
        {
            if (IsOf(deletions[i].Owner, world))
                deletions[i] = deletions[i] with { Owner = Entity.Null };
        }
        heldBack.RemoveWhere(entity => IsOf(entity, world));
    }

    /// <summary>For a transaction that may fail: what to go back to.</summary>
    public Deletion[] Copy() => deletions.Count == 0 ? [] : [.. deletions];

    public void Restore(Deletion[] copy)
    {
        deletions.Clear();
        deletions.AddRange(copy);
    }

    public void Clear()
    {
        deletions.Clear();
        heldBack.Clear();
    }

    private static bool IsOf(Entity entity, EntityWorld world) => !entity.IsNull && entity.World == world;

    public readonly record struct Deletion(SaveChange Change, Entity Owner)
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
