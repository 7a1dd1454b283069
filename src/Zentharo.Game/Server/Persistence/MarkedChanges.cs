using LiteDB;
using Zentharo.Game.Server.Persistence.Database;

namespace Zentharo.Game.Server.Persistence;

/// <summary>
/// Every mark of the frame, and what of it the save holds back: the marked entities, the changes that they were marked
/// in, the moves of goods, what is held and since when. A change is one system's step; outside the steps, each mark,
/// move or deletion is a change of its own. All that a change marks, gives and takes reaches the file together or not
/// at all, so no caller joins anything by hand.
/// <para>
/// An entity whose record cannot be made holds every change that marked it or moved goods with it, and a held change
/// holds every entity that it marked. The one side of a held move that is not held itself is written as if the move had
/// not been made, so a payer keeps what it paid and a receiver does not keep what it got, and both go on being saved.
/// The hero is never held by a change: his record is his inventory, whose part in any change is a move, and his health,
/// which is the cause of none. So whatever is held, all that he does later is saved.
/// </para>
/// </summary>
internal sealed class MarkedChanges : IDeletionOwners
{
    /// <summary>How long a batch waits whole for a record that cannot be made before it is written without it.</summary>
    public static readonly TimeSpan Limit = TimeSpan.FromSeconds(5);

    /// <summary>With the identity of each one's record, which a destroyed entity can no longer tell.</summary>
    private readonly Dictionary<Entity, ObjectId?> marked = [];
    private readonly HashSet<Link> links = [];
    private readonly List<Move> moves = [];
    private readonly HashSet<long> heldChanges = [];
    private readonly HashSet<Entity> held = [];
    private readonly HashSet<Entity> takenBack = [];
    private readonly HashSet<Entity> gone = [];
    private readonly HashSet<int> takenMoves = [];
    private readonly Predicate<Link> isWritten;
    private readonly Predicate<Move> isMoveWritten;
    private long lastChange;
    private long stepChange;

    /// <summary>On <see cref="Clock.Steady"/>, which no setting of the device's clock moves.</summary>
    private TimeSpan? heldSince;

    public MarkedChanges()
    {
        isWritten = link => !heldChanges.Contains(link.Change);
        isMoveWritten = move => !heldChanges.Contains(move.Change);
    }

    public Dictionary<Entity, ObjectId?>.KeyCollection Marked => marked.Keys;

    /// <summary>Whether the last save step held anything back.</summary>
    public bool HasHeldBack => held.Count > 0;

    public bool IsDeletionHeld(Entity owner, long change) => held.Contains(owner) || heldChanges.Contains(change);

    public bool HasMarked(Entity owner, long change) => links.Contains(new(owner, change, IsMember(owner)));

    /// <summary>
    /// The change that what is done now joins: the running step's or, outside a step, a new one, which this call starts.
    /// Outside a step, each call is a change of its own, so read it once for all that belongs together.
    /// </summary>
    public long StartOrJoinChange() => stepChange != 0 ? stepChange : ++lastChange;

    /// <summary>Follows the steps of the served world's systems, which do not nest.</summary>
    public void OnStepping(bool begins)
    {
        if (begins && stepChange != 0)
            throw new InvalidOperationException(
                "A step of the served world began inside another; each step must be a change of its own."
            );
        stepChange = begins ? ++lastChange : 0;
    }

    /// <summary>Whether the entity's record is left out of the batch.</summary>
    public bool IsEntityHeld(Entity entity) => held.Contains(entity);

    /// <summary>
    /// Whether the entity stays marked for the next save step: its record is held back, or was written without a held
    /// move, and must be written again once that move lands.
    /// </summary>
    public bool StaysMarked(Entity entity) => held.Contains(entity) || takenBack.Contains(entity);

    /// <summary>Marks the entity as part of the running change, or of a new one outside a step.</summary>
    /// <returns>The change that the mark joined.</returns>
    public long Mark(Entity entity)
    {
        var change = StartOrJoinChange();
        Mark(entity, change);
        return change;
    }

    public void Mark(Entity entity, long change)
    {
        marked[entity] = entity.Has<C_ObjectId>() ? entity.Get<C_ObjectId>().ObjectId : null;
        if (!entity.Has<C_GodTag>())
            links.Add(new(entity, change, IsMember(entity)));
    }

    /// <summary>An entity that changed earlier in the frame of its record's removal must not bring it back.</summary>
    public void Unmark(ObjectId recordId)
    {
        foreach (var (entity, id) in marked)
        {
            if (recordId.Equals(id))
                marked.Remove(entity);
        }
    }

    /// <summary>Marks both sides of a move of goods, as part of the change, which the move holds with them.</summary>
    public void Moved(Entity source, Entity target, ItemAmount item, long change)
    {
        // Both sides are linked to the change, so a held side holds it through its link.
        Mark(source, change);
        Mark(target, change);
        moves.Add(new(Side(source), Side(target), item, change));
    }

    /// <summary>Starts or goes on with a hold for records that cannot be made.</summary>
    /// <param name="isLast">The world or the program may end before another frame, so nothing can wait.</param>
    /// <param name="isNew">The first frame of the hold, whose failure is thrown.</param>
    /// <returns>Whether the whole batch waits, in the first seconds.</returns>
    public bool WaitsWhole(bool isLast, out bool isNew)
    {
        isNew = heldSince is null;
        heldSince ??= Clock.Steady;
        return !isLast && Clock.Steady - heldSince.Value < Limit;
    }

    /// <summary>
    /// Holds back the entities whose records cannot be made, every change that touched them and every entity that those
    /// changes marked, and takes the held moves back out of the records of the rest.
    /// </summary>
    public void Decide(List<Entity> failed, List<(Entity Entity, ISerializable Record)> records)
    {
        held.Clear();
        heldChanges.Clear();
        takenBack.Clear();
        takenMoves.Clear();
        foreach (var entity in failed)
            held.Add(entity);
        foreach (var entity in gone)
            held.Add(entity);
        if (held.Count == 0)
            return;

        do SpreadHold();
        while (TakeBackHeldMoves(records));
    }

    /// <summary>After a save step: what was written is done with, and the next record that fails begins a new hold.</summary>
    public void ForgetWritten()
    {
        foreach (var entity in marked.Keys)
        {
            if (!StaysMarked(entity))
                marked.Remove(entity);
        }
        if (held.Count == 0)
        {
            links.Clear();
            moves.Clear();
            heldSince = null;
            return;
        }
        links.RemoveWhere(isWritten);
        moves.RemoveAll(isMoveWritten);
    }

    /// <summary>
    /// A held entity gone before its record could be written. One whose record could not be made keeps its changes
    /// held until its world ends, so that what they gave, such as a reward, does not land without its cause.
    /// </summary>
    public void GiveUp(Entity entity, bool hasFailed)
    {
        marked.Remove(entity);
        if (hasFailed)
            gone.Add(entity);
    }

    /// <summary>What a world that has ended held back is given up: the file keeps what it had before.</summary>
    public void Forget(EntityWorld world)
    {
        foreach (var entity in marked.Keys)
        {
            if (entity.World == world)
                marked.Remove(entity);
        }
        links.RemoveWhere(link => IsOf(link.Entity, world));
        moves.RemoveAll(move => IsOf(move.Source, world) || IsOf(move.Target, world));
        held.RemoveWhere(entity => IsOf(entity, world));
        takenBack.RemoveWhere(entity => IsOf(entity, world));
        gone.RemoveWhere(entity => IsOf(entity, world));
        if (held.Count > 0)
            return;
        heldChanges.Clear();
        heldSince = null;
    }

    public void Clear()
    {
        marked.Clear();
        links.Clear();
        moves.Clear();
        held.Clear();
        heldChanges.Clear();
        takenBack.Clear();
        gone.Clear();
        heldSince = null;
    }

    /// <summary>Whether a held change holds the entity; the hero's marks only let his failure hold the change.</summary>
    private static bool IsMember(Entity entity) => !entity.Has<C_HeroTag>();

    private static Entity Side(Entity entity) => entity.Has<C_GodTag>() ? Entity.Null : entity;

    private static bool IsOf(Entity entity, EntityWorld world) => !entity.IsNull && entity.World == world;

    private static ISerializable? RecordOf(Entity entity, List<(Entity Entity, ISerializable Record)> records)
    {
        foreach (var (recorded, record) in records)
        {
            if (recorded == entity)
                return record;
        }
        return null;
    }

    /// <summary>
    /// Until nothing more is reached: a held entity holds its changes, a held change the entities it marked. The sides of
    /// a move are linked to its change (<see cref="Moved"/>), so the links alone reach every held move.
    /// </summary>
    private void SpreadHold()
    {
        bool grew;
        do
        {
            grew = false;
            foreach (var link in links)
            {
                if (held.Contains(link.Entity))
                    grew |= heldChanges.Add(link.Change);
                else if (link.IsMember && heldChanges.Contains(link.Change))
                    grew |= held.Add(link.Entity);
            }
        } while (grew);
    }

    /// <returns>Whether a side had to be held whole, as its record cannot be written without the move.</returns>
    private bool TakeBackHeldMoves(List<(Entity Entity, ISerializable Record)> records)
    {
        var hasHeldMore = false;
        for (var i = 0; i < moves.Count; i++)
        {
            var move = moves[i];
            if (!heldChanges.Contains(move.Change) || !takenMoves.Add(i))
                continue;
            hasHeldMore |= !TryTakeBack(move.Source, move.Item, wasReceived: false, records);
            hasHeldMore |= !TryTakeBack(move.Target, move.Item, wasReceived: true, records);
        }
        return hasHeldMore;
    }

    /// <summary>
    /// The payer rule: a side whose record stores an inventory is written as if the move had not been made. Any other
    /// is held whole, since its record cannot be told apart from what the move paid for.
    /// </summary>
    private bool TryTakeBack(
        Entity side,
        ItemAmount item,
        bool wasReceived,
        List<(Entity Entity, ISerializable Record)> records
    )
    {
        if (side.IsNull || held.Contains(side))
            return true;
        if (
            RecordOf(side, records) is IInventoryRecord { Inventory: { } stored }
            && side.TryGet<C_Inventory>(out var inventory)
            && inventory.Inventory.TakeBack(stored, item, wasReceived)
        )
        {
            takenBack.Add(side);
            return true;
        }
        held.Add(side);
        return false;
    }

    /// <param name="IsMember">The change holds the entity; the hero's marks only let his failure hold the change.</param>
    private readonly record struct Link(Entity Entity, long Change, bool IsMember);

    /// <summary>A side is the null entity for the god entity, the source of every reward and the sink of every price.</summary>
    private readonly record struct Move(Entity Source, Entity Target, ItemAmount Item, long Change);
}
