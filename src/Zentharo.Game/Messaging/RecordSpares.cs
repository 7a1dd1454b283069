namespace Zentharo.Game.Messaging;

/// <summary>
/// The records that a message made as it read a list, kept for its next read. Only those are reused: a record that the
/// message was given belongs to its sender, and filling it would change the sender's data.
/// </summary>
public sealed class RecordSpares<T>
    where T : class, new()
{
    private readonly Queue<T> spares = [];
    private readonly HashSet<T> inUse = new(ReferenceEqualityComparer.Instance);

    /// <summary>A spare record, or a new one, which is the message's own from then on.</summary>
    internal T Take()
    {
        var record = spares.TryDequeue(out var spare) ? spare : new T();
        inUse.Add(record);
        return record;
    }

    /// <summary>Empties the list, keeping those of its records that the message made.</summary>
    internal void TakeBack(List<T> items)
    {
        foreach (var item in items)
        {
            if (item is not null && inUse.Remove(item))
                spares.Enqueue(item);
        }
        items.Clear();
    }
}
