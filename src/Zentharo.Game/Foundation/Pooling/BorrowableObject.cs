namespace Zentharo.Game.Foundation.Pooling;

/// <summary>A pooled object with several holders; it returns to its pool when the last one lets go.</summary>
public interface IBorrowable : IDisposable
{
    void Borrow();

    void Unborrow();
}

/// <summary>Base of messages, events and analytics parameters. Disposing one releases one borrow.</summary>
public abstract class BorrowableObject<T> : IBorrowable
    where T : BorrowableObject<T>, new()
{
    private static readonly Stack<T> Idle = [];

    public int BorrowCount { get; private set; }

    /// <summary>An idle or new instance, borrowed once by the caller.</summary>
    public static T Spawn()
    {
        var instance = Idle.TryPop(out var idle) ? idle : new T();
        instance.BorrowCount = 1;
        Borrowables.Lent++;
        return instance;
    }

    public void Borrow()
    {
        RequireBorrowed();
        BorrowCount++;
    }

    public void Unborrow()
    {
        RequireBorrowed();
        if (--BorrowCount > 0)
            return;

        OnObjectDespawn();
        Idle.Push((T)this);
        Borrowables.Lent--;
    }

    public void Dispose() => Unborrow();

    /// <summary>Clears the fields, as the object goes back to its pool.</summary>
    protected virtual void OnObjectDespawn() { }

    private void RequireBorrowed()
    {
        if (BorrowCount == 0)
            throw new InvalidOperationException($"This {typeof(T).Name} was never spawned or is back in its pool.");
    }
}

/// <summary>Counts the borrowable objects of every kind that are out of their pools, so that a leak can be seen.</summary>
public static class Borrowables
{
    public static int Lent { get; internal set; }
}
