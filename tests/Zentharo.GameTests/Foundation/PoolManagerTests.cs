/*
 * Checks three ways of pooling through one manager: borrowable objects with a count of holders,
 * recyclable objects that are reset on return, and plain objects stored as they are. xUnit builds
 * the class anew for each test, so no test starts with another's manager.
 */
namespace Zentharo.GameTests.Foundation;

public sealed class PoolManagerTests
{
    private readonly PoolManager pools = new();

    [Fact]
    public void A_borrowed_object_is_cleared_and_reused_when_its_last_holder_lets_go()
    {
        var note = pools.SpawnBorrowable<Note>();
        note.Text = "hello";
        // Spawning counts as the first holder, so this makes two; Unborrow leaves one and the text
        // stays, and Dispose lets go of the last.
        note.Borrow();

        note.Unborrow();
        Assert.Equal("hello", note.Text);

        note.Dispose();
        Assert.Null(note.Text);
        Assert.Throws<InvalidOperationException>(note.Unborrow);
        Assert.Throws<InvalidOperationException>(note.Borrow);
        // The static Spawn draws on the pool the note went back to, and the second call finds it
        // empty.
        Assert.Same(note, Note.Spawn());
        Assert.NotSame(note, Note.Spawn());
    }

    [Fact]
    public void A_recyclable_object_returned_twice_is_handed_out_once()
    {
        var ticket = pools.Spawn<Ticket>();
        ticket.Number = 7;

        Assert.True(pools.Despawn(ticket));
        // The refused second return keeps the ticket from being queued twice, which would give two
        // callers one object.
        Assert.False(pools.Despawn(ticket));

        Assert.Same(ticket, pools.Spawn<Ticket>());
        Assert.NotSame(ticket, pools.Spawn<Ticket>());
        Assert.Equal(0, ticket.Number);
        Assert.True(pools.Despawn(ticket));
    }

    [Fact]
    public void Plain_objects_come_back_untouched_the_latest_first()
    {
        pools.DespawnObject<List<int>>([1]);
        // A null is dropped, not stored: the third spawn below yields a new empty list.
        pools.DespawnObject<List<int>>(null);
        pools.DespawnObject<List<int>>([2]);

        Assert.Equal(
            [
                [2],
                [1],
                [],
            ],
            Enumerable.Range(0, 3).Select(_ => pools.SpawnObject<List<int>>())
        );
    }

    private sealed class Note : BorrowableObject<Note>
    {
        public string? Text { get; set; }

        protected override void OnObjectDespawn() => Text = null;
    }

    private sealed class Ticket : IRecyclable
    {
        public int Number { get; set; }

        public void OnObjectDespawn() => Number = 0;
    }
}
