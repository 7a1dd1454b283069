/*
 * Checks the two kinds of singleton and the service locator. The driver gives singletons a run to
 * belong to, and restarting it begins another. Scene singletons live on nodes, so the test steps a
 * frame before it looks at a rejected one.
 */
using Zentharo.Game.Foundation.Singletons;

namespace Zentharo.GameTests.Foundation;

public sealed class SingletonTests : IDisposable
{
    private readonly GameDriver game = GameDriver.Start(_ => { });

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_singleton_is_one_object_for_one_run()
    {
        var first = Plain.Instance;
        Assert.Same(first, Plain.Instance);
        // Building one by hand while an instance exists must throw, or two objects would share the
        // role.
        Assert.Equal(
            "Singleton for Plain already exists",
            Assert.Throws<InvalidOperationException>(() => new Plain()).Message
        );

        game.Restart();
        Assert.NotSame(first, Plain.Instance);
    }

    [Fact]
    public void A_second_scene_singleton_is_removed_unless_the_first_has_gone()
    {
        var first = Scene.Add(new Node("First")).Add(new InScene());
        // The expectation is set before the second component is added, since adding it may already
        // log the error.
        game.ExpectError("It's singleton. Remove component from");
        var second = Scene.Add(new Node("Second")).Add(new InScene());
        game.Step();
        Assert.True(second.IsDestroyed && InScene.Instance == first);

        first.Node.DestroyNow();
        // Destroying the first frees the place, so the third is accepted at once.
        Assert.Same(Scene.Add(new Node("Third")).Add(new InScene()), InScene.Instance);
    }

    [Fact]
    public void A_locator_holds_one_service_of_a_class_and_finds_the_first_that_fits()
    {
        var locator = new ServiceLocator<Exception>();
        Exception[] accepted = [new IOException(), new FileNotFoundException(), new FormatException()];

        // The null, the repeated instance and the second FormatException are dropped without an
        // error.
        locator.Register([.. accepted, null, accepted[0], new FormatException()]);

        Assert.Equal(accepted, locator.GetAll());
        // FileNotFoundException is an IOException as well, so both fit and the earlier
        // registration wins. It is also stored beside it, because duplicates are judged by exact
        // class.
        Assert.Same(accepted[0], locator.Get<IOException>());
        Assert.Throws<InvalidOperationException>(() => locator.Get<TimeoutException>());
    }

    private sealed class Plain : Singleton<Plain>;

    private sealed class InScene : MonoSingleton<InScene>;
}
