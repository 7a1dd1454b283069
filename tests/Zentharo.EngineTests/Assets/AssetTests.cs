/*
 * Tests how assets are registered, looked up and loaded. The constructor registers a Wood template
 * for every test, and Report writes the status of each finished load as a note, so that the tests
 * can check both the order of the answers and the frame they come in.
 */
using Zentharo.EngineTests.Scenes;

namespace Zentharo.EngineTests.Assets;

public sealed class AssetTests : SceneTest
{
    public AssetTests() => AssetCatalog.Add(new Template<Behaviour>("Wood", () => new Node().Add(new LogView())));

    [Fact]
    public void A_key_names_one_asset_of_each_kind_and_a_template_answers_to_any_behaviour_of_its_root()
    {
        // The same key again, for another kind of asset, must not clash with the template.
        AssetCatalog.Add("Wood", () => Curve.Linear);
        AssetRef<Template<LogView>> reference = "Wood";

        Assert.Equal("Wood", reference.Value.Spawn().Node.Name);
        Assert.Equal(AssetCatalog.Get<Template>("Wood").Id, reference.Value.Id);
        Assert.Same(AssetCatalog.Get<Curve>("Wood"), AssetCatalog.Get<Curve>("Wood"));
        Assert.Null(AssetCatalog.Find<Template<Camera>>("Wood"));
        // Keys are case-sensitive.
        Assert.Throws<KeyNotFoundException>(() => AssetCatalog.Get<Template>("wood"));
        // Only Spawn put a node into the scene; the lookups added none.
        Assert.Single(Scene.Roots);
    }

    [Fact]
    public void A_first_load_ends_in_a_later_frame_and_a_loaded_key_answers_inside_the_request()
    {
        // A factory that throws must end as a failed load, and not break the step.
        AssetCatalog.Add<Curve>("Broken", () => throw new InvalidOperationException());
        foreach (var key in (string[])["Wood", "Unknown", "Broken"])
            AssetLoader.Load(key, Report);
        AssertNoted("");
        Step();
        AssertNoted("Succeeded Failed Failed");

        AssetLoader.Load("Wood", Report);
        AssertNoted("Succeeded");
        AssetLoader.Release("Wood");
        // After the release the key counts as a first load again, so it cannot be done within the
        // request.
        Assert.False(AssetLoader.Load("Wood").IsDone);
    }

    [Fact]
    public void A_combined_load_spreads_over_frames_and_tells_of_each_key_once()
    {
        var keys = Enumerable.Range(0, 80).Select(i => $"{i}").ToList();
        keys.ForEach(key => AssetCatalog.Add(key, () => Curve.Linear));
        // Every key is passed twice but may be noted only once. There are 80 of them, so that one
        // step leaves the load partly done.
        var load = AssetLoader.LoadAll([.. keys, .. keys], Write, Report);

        Step();
        Assert.InRange(load.Progress, 0.01f, 0.99f);
        Step(5);
        AssertNoted($"{string.Join(" ", keys)} Succeeded");
    }

    private void Report(AssetLoad load) => Write($"{load.Status}");

    private sealed class LogView : Behaviour;
}
