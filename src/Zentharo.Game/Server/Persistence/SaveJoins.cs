namespace Zentharo.Game.Server.Persistence;

/// <summary>
/// What was changed as one in the frames not yet written, and what an entity whose record cannot be made holds back:
/// all that was changed together with it, what was bought in a frame whose payment is held, and the god entity's
/// dealings of a frame in which held goods were bought. An entity joined to what is held only by a transfer of counted
/// goods is not held back: its record is written as if that transfer had not been made, so a payer keeps what it paid
/// and goes on being saved.
/// </summary>
internal sealed class SaveJoins
{
    private readonly HashSet<(Party, Party)> together = [];
    private readonly List<Move> transfers = [];
    private readonly HashSet<Party> held = [];
    private readonly HashSet<Entity> heldEntities = [];
    private readonly HashSet<Entity> unpaid = [];
    private readonly Queue<Party> reached = [];
    private int step;

    /// <summary>The entities held back by the last <see cref="HoldWith"/>; not to be changed by the caller.</summary>
    public HashSet<Entity> Held => heldEntities;

    /// <summary>Whether the entity stays marked: it is held back, or written without a transfer with what is.</summary>
    public bool IsKept(Entity entity) => heldEntities.Contains(entity) || unpaid.Contains(entity);

    /// <summary>The god entity's dealings of one save step are joined, and those of the next are not.</summary>
    public void NextStep() => step++;

    public void Together(Entity one, Entity other) => together.Add((PartyOf(one), PartyOf(other)));

    /// <summary>The goods reach the file only with this frame's payments to the god entity.</summary>
    public void Bought(Entity goods) => together.Add((PartyOf(goods), God));

    public void Transfer(Entity source, Entity target, ItemAmount item) =>
        transfers.Add(new(PartyOf(source), PartyOf(target), item));

    /// <summary>Holds back the entities whose records cannot be made, and all that they hold back in turn.</summary>
    public void HoldWith(List<Entity> failed)
    {
        held.Clear();
        heldEntities.Clear();
        unpaid.Clear();
        foreach (var entity in failed)
            Hold(new(entity, 0));
        while (reached.TryDequeue(out var party))
        {
            foreach (var (one, other) in together)
            {
                if (one == party)
                    Hold(other);
                else if (other == party)
                    Hold(one);
            }
            foreach (var transfer in transfers)
            {
                if (transfer.Other(party) is { } other && !held.Contains(other) && !CanGoWithout(other, transfer))
                    Hold(other);
            }
        }
        foreach (var party in held)
        {
            if (!party.IsGod)
                heldEntities.Add(party.Entity);
        }
    }

    /// <summary>Writes into the records of the entities not held back as if their transfers with those held had not been made.</summary>
    public void TakeBackTransfersWithHeld(List<(Entity Entity, ISerializable Record)> records)
    {
        foreach (var transfer in transfers)
        {
            var (isSourceHeld, isTargetHeld) = (held.Contains(transfer.Source), held.Contains(transfer.Target));
            if (isSourceHeld == isTargetHeld)
                continue;
            var (kept, change) = isSourceHeld
                ? (transfer.Target.Entity, -transfer.Item.Amount)
                : (transfer.Source.Entity, transfer.Item.Amount);
            unpaid.Add(kept);
            if (records.Find(record => record.Entity == kept).Record is { } record)
                InventoryOf(record)?.AddStackable(transfer.Item.ItemType, change);
        }
    }

    /// <summary>After a save step: the joins of what was written are done with.</summary>
    public void ForgetWritten()
    {
        if (held.Count == 0)
        {
            together.Clear();
            transfers.Clear();
            unpaid.Clear();
            return;
        }
        together.RemoveWhere(join => !held.Contains(join.Item1) && !held.Contains(join.Item2));
        transfers.RemoveAll(transfer => !held.Contains(transfer.Source) && !held.Contains(transfer.Target));
    }

    /// <summary>What a world that has ended held back is given up: the file keeps what it had before.</summary>
    public void Forget(EntityWorld world)
    {
        together.RemoveWhere(join => join.Item1.IsOf(world) || join.Item2.IsOf(world));
        transfers.RemoveAll(transfer => transfer.Source.IsOf(world) || transfer.Target.IsOf(world));
        held.RemoveWhere(party => party.IsGod || party.IsOf(world));
        heldEntities.RemoveWhere(entity => entity.World == world);
        unpaid.RemoveWhere(entity => entity.World == world);
    }

    public void Clear()
    {
        together.Clear();
        transfers.Clear();
        held.Clear();
        heldEntities.Clear();
        unpaid.Clear();
    }

    private Party God => new(Entity.Null, step);

    private static InventorySerializable? InventoryOf(ISerializable record) =>
        record switch
        {
            HeroSerializable hero => hero.Inventory,
            UnlockerSerializable unlocker => unlocker.Inventory,
            ConverterSerializable converter => converter.Inventory,
            WorkbenchSerializable workbench => workbench.Inventory,
            _ => null,
        };

    private static bool IsCounted(ItemType type) =>
        !StaticCaches.TieredItems.Contains(type) && !StaticCaches.DataItems.Contains(type);

    private Party PartyOf(Entity entity) => entity.Has<C_GodTag>() ? God : new(entity, 0);

    private void Hold(Party party)
    {
        if (held.Add(party))
            reached.Enqueue(party);
    }

    /// <summary>
    /// An entity changed together with something else, or one that got other than counted goods, is held back whole: its
    /// record cannot be told apart from what the transfer paid for.
    /// </summary>
    private bool CanGoWithout(Party party, Move transfer)
    {
        if (party.IsGod || !IsCounted(transfer.Item.ItemType) || !party.Entity.Has<C_Inventory>())
            return false;
        foreach (var (one, other) in together)
        {
            if (one == party || other == party)
                return false;
        }
        return true;
    }

    /// <summary>An entity, or the god entity in one save step.</summary>
    private readonly record struct Party(Entity Entity, int Step)
    {
        public bool IsGod => Entity.IsNull;

        public bool IsOf(EntityWorld world) => !IsGod && Entity.World == world;
    }

    private readonly record struct Move(Party Source, Party Target, ItemAmount Item)
    {
        public Party? Other(Party party) =>
            Source == party ? Target
            : Target == party ? Source
            : null;
    }
}
