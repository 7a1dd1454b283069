/*
 * Checks the pool that keeps component instances under a root node. The field initialisers run in
 * order before the constructor body: the host must exist before the root joins the scene, and the
 * constructor then hands that root to the pool. Log messages are gathered so that a test can
 * compare them.
 */
namespace Zentharo.GameTests.Foundation;

public sealed class PrefabPoolTests : IDisposable
{
    private readonly GameHost host = new();
    private readonly List<string> logged = [];
    private readonly PrefabPool pool = new();
    private readonly Node root = Scene.Add(new Node("Pools"));
    private readonly Template<Coin> coin = new("Coin", () => new Node { LocalPosition = Vector3.One }.Add(new Coin()));

    public PrefabPoolTests()
    {
        Log.Written += entry => logged.Add(entry.Message);
        pool.Initialize(root);
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_returned_instance_waits_inactive_and_is_handed_out_once()
    {
        var first = pool.Spawn(coin);
        pool.Despawn(first);
        // The first return took the pool id away, so this one is logged and ignored instead of
        // queueing the instance again.
        pool.Despawn(first);
        Assert.Equal(("Pools/Coin/Coin", false), (first.Node.GetHierarchyPath(), first.Node.ActiveSelf));
        Assert.Equal(["Despawnable object has no pool id"], logged);

        var parent = Scene.Add(new Node { Position = new(5, 0, 0) });
        Assert.Same(first, pool.Spawn(coin, parent));
        // The template's local position (1, 1, 1) is applied under the new parent at (5, 0, 0),
        // which gives (6, 1, 1).
        Assert.Equal((new Vector3(6, 1, 1), true), (first.Node.Position, first.Node.ActiveInHierarchy));
        Assert.NotSame(first, pool.Spawn(coin, parent));
    }

    [Fact]
    public void Warmed_up_instances_serve_the_derived_type_and_a_destroyed_one_is_skipped()
    {
        new PrefabPoolInstaller
        {
            // The entry with a null prefab is skipped. The other warms up two coins through a
            // base-type template, yet a spawn by the Coin template must find them.
            PoolRoot = root,
            MonoPrefabsWarmUpData = [new(null, 3), new(coin.As<MonoPoolableObject>(), 2)],
        }.InstallPool(pool);
        var waiting = root.GetAllInChildren<Coin>();
        waiting[0].Node.DestroyNow();

        Assert.Same(waiting[1], pool.Spawn(coin));
    }

    [Fact]
    public void Clearing_a_type_destroys_only_its_free_instances()
    {
        var other = pool.Spawn(
            new Template<MonoPoolableObject>("Other", () => new Node().Add(new MonoPoolableObject()))
        );
        // Both are taken before either goes back; otherwise the second spawn could hand out the
        // first coin again.
        var (free, held) = (pool.Spawn(coin), pool.Spawn(coin));
        pool.Despawn(other);
        pool.Despawn(free);

        pool.Clear<Coin>();
        // A frame is played so that a destruction put off to the end of the frame has happened
        // before the check.
        host.Step(0.1f);

        Assert.Equal((true, false, false), (free.IsDestroyed, held.IsDestroyed, other.IsDestroyed));
        // A coin held during the clearing can still be returned and reused.
        pool.Despawn(held);
        Assert.Same(held, pool.Spawn(coin));
    }

    [Fact]
    public void A_pool_without_a_root_refuses_to_spawn() =>
        Assert.Throws<InvalidOperationException>(() => new PrefabPool().Spawn(coin));

    private sealed class Coin : MonoPoolableObject;
}
