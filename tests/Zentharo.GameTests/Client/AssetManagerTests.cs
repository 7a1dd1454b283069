/*
 * Checks the path of an asset from request to release: AddressableManager and ResourceManager load
 * it by key and count its holders, and a ViewSpawnSystem turns it into the view of an entity. The
 * constructor fills the catalog with a plain template, a pooled one and a material. A load is
 * answered only when Step advances the host by a frame, so the tests place their assertions before
 * and after it to tell waiting from finished. Errors gathers the logged errors, which many tests
 * compare exactly.
 */
using System.Runtime.CompilerServices;

namespace Zentharo.GameTests.Client;

public sealed class AssetManagerTests : HostedTest
{
    private readonly ResourceManager resources = ManagerFactory.GetManager<ResourceManager>();

    public AssetManagerTests()
    {
        // The pool needs a node in the scene for this test before a pooled template can be
        // spawned. "Rock" is the plain template, "Log" the pooled one.
        PrefabPool.InstanceGlobal.Initialize(Scene.Add(new Node("Pools")));
        AssetCatalog.Add(new Template<DecorView>("Rock", () => new Node().Add(new DecorView())));
        AssetCatalog.Add(new Template<ResourceObjectView>("Log", () => new Node().Add(new ResourceObjectView())));
        AssetCatalog.Add("Grass", () => new Material(Color.White));
    }

    [Fact]
    public void Requests_share_one_load_and_are_answered_in_order_but_not_across_a_reset()
    {
        List<string> heard = [];
        // Still loading when the reset comes, so this callback is dropped, while the two requests
        // after the reset are answered in their order.
        resources.RequestResource("Rock", _ => heard.Add("old world"));
        ManagerFactory.ResetManagers<IClientResettableModule>();
        resources.RequestResource("Rock", _ => heard.Add("first"));
        resources.RequestResource("Rock", _ => heard.Add("second"));
        // Before the load has finished, Spawn gives null instead of waiting.
        Assert.Null(resources.Spawn<DecorView>("Rock"));

        Step();
        // The asset is there by now, so the callback runs inside the call, without another Step.
        resources.RequestResource("Rock", _ => heard.Add("at once"));

        Assert.Equal(["first", "second", "at once"], heard);
    }

    [Fact]
    public void A_failed_load_is_answered_and_the_next_request_tries_again()
    {
        List<bool> outcomes = [];
        // The catalog does not know "Late" yet, so the load fails. The callback still runs, and it
        // has to ask HasResource to learn the outcome.
        resources.RequestResource("Late", key => outcomes.Add(resources.HasResource(key)));
        Step();
        AssetCatalog.Add("Late", () => new Material(Color.White));
        // The failure was delivered to its requester and is not kept, so this request starts a new
        // load, which finds the entry added in between.
        resources.RequestResource("Late", key => outcomes.Add(resources.HasResource(key)));
        Step();

        Assert.Equal([false, true], outcomes);
        Assert.Single(Errors);
    }

    [Fact]
    public void A_failure_that_nobody_awaits_since_a_reset_is_kept_until_the_failed_keys_are_cleared()
    {
        var assets = ManagerFactory.GetManager<AddressableManager>();
        List<string> heard = [];
        assets.RequestResource("Late", _ => heard.Add("old world"));
        ManagerFactory.ResetManagers<IClientResettableModule>();
        // The load fails after the reset has dropped its only callback, so nobody receives the
        // failure and the manager keeps it.
        Step();

        // Meets the kept failure and is answered at once, with a second error in the log. Adding
        // the entry to the catalog would not help until the failed keys are cleared.
        assets.RequestResource("Late", _ => heard.Add("at once"));
        AssetCatalog.Add("Late", () => new Material(Color.White));
        assets.ClearFailedHandles();
        assets.RequestResource("Late", key => heard.Add(assets.HasResource(key) ? "loaded" : "failed"));
        // The request after the clearing starts a real load, so nothing more is heard until the
        // next Step.
        Assert.Equal(["at once"], heard);
        Step();

        Assert.Equal(["at once", "loaded"], heard);
        Assert.Equal(2, Errors.Count);
        Assert.EndsWith("RequestResource -> RequestResource contain Late but operation status is Failed", Errors[1]);
    }

    [Fact]
    public void A_combined_load_of_local_assets_downloads_nothing_and_an_unknown_id_is_refused_with_its_query()
    {
        var assets = ManagerFactory.GetManager<AddressableManager>();
        List<string> made = [];
        // A key given twice is loaded and reported once, at its first place. The returned id is
        // what the progress questions below refer to.
        var id = assets.RequestDependency(["Rock", "Grass", "Rock"], made.Add);
        Assert.False(assets.IsOperationHandleWithDependencyDone(id));
        Step();

        Assert.Equal(["Rock", "Grass"], made);
        // With nothing to download the share is 1, although 0 of 0 bytes has no quotient; a
        // progress bar based on it shows a finished load.
        Assert.Equal(
            (0L, 0L, 1f, true),
            (
                assets.GetDownloadedBytesFor(id),
                assets.GetTotalBytesFor(id),
                assets.GetPercentDownloadedFor(id),
                assets.IsOperationHandleWithDependencyDone(id)
            )
        );
        Assert.Equal(
            new OperationHandleData(id, AssetLoadStatus.Succeeded, null, new DownloadStatus(0, 0, true)),
            assets.GetOperationHandleDataFor(id)
        );
        Assert.Empty(Errors);

        assets.RemoveOperationHandleWithDependency(id);
        // For an unknown id the numbers come back as long.MinValue, the share as the same value
        // cast to float, and the rest as false and null. The tuple is evaluated from left to
        // right, which fixes the order of the errors compared next.
        Assert.Equal(
            (long.MinValue, long.MinValue, (float)long.MinValue, false, (OperationHandleData?)null),
            (
                assets.GetDownloadedBytesFor(id),
                assets.GetTotalBytesFor(id),
                assets.GetPercentDownloadedFor(id),
                assets.IsOperationHandleWithDependencyDone(id),
                assets.GetOperationHandleDataFor(id)
            )
        );
        // Strips the common start and end of each message, so what remains is the name of the
        // method that complained. Any other wording stays in the text and fails the comparison.
        Assert.Equal(
            [
                "GetDownloadedBytesFor",
                "GetTotalBytesFor",
                "GetPercentDownloadedFor",
                "IsOperationHandleWithDependencyDone",
                "GetOperationHandleDataFor",
            ],
            Errors.Select(error =>
                error
                    .Replace("[ResourceManager] message: ", "")
                    .Replace($" -> downloadDependencyDataById do not contains data for id {id}", "")
            )
        );
    }

    /// <summary>
    /// The units change at exactly 1,000 and 1,000,000, not at powers of 1,024. Plain bytes have no
    /// decimals and no space before the unit, and 999,999 still reads as Kb.
    /// </summary>
    [Theory]
    [InlineData(999, "999b")]
    [InlineData(1_000, "1.000 Kb")]
    [InlineData(1_500, "1.500 Kb")]
    [InlineData(999_999, "999.999 Kb")]
    [InlineData(1_000_000, "1.000 Mb")]
    [InlineData(2_500_000, "2.500 Mb")]
    public void Byte_counts_read_in_decimal_units(long bytes, string text) =>
        Assert.Equal(text, PrepareMapResourcesState.ByteText(bytes));

    [Fact]
    public void A_plain_template_is_unloaded_with_its_last_copy_and_a_pooled_one_is_reused()
    {
        Load("Rock", "Log");
        // The template has no EffectView, which gives null and no error, and must not count as a
        // copy that keeps the template loaded.
        Assert.Null(resources.Spawn<EffectView>("Rock"));
        var (first, second) = (resources.Spawn<DecorView>("Rock"), resources.Spawn<DecorView>("Rock"));
        var log = resources.Spawn<ResourceObjectView>("Log");

        // Two copies exist, so the first return leaves the template loaded and the second unloads
        // it.
        resources.Despawn(first);
        Assert.True(resources.HasResource("Rock"));
        resources.Despawn(second);
        resources.Despawn(log);
        Step();

        Assert.False(resources.HasResource("Rock"));
        Assert.True(second!.IsDestroyed);
        // The pool hands out the very view that was returned.
        Assert.Same(log, resources.Spawn<ResourceObjectView>("Log"));
        Assert.Empty(Errors);
    }

    [Fact]
    public void A_material_is_shared_until_its_last_holder_gives_it_back()
    {
        List<Material> given = [];
        // Both requests join one load, and each counts as a holder. The third comes after the Step
        // and is answered at once, so three returns are needed.
        resources.SpawnMaterial("Grass", given.Add);
        resources.SpawnMaterial("Grass", given.Add);
        Step();
        resources.SpawnMaterial("Grass", given.Add);
        Assert.Equal(3, given.Count);

        resources.DespawnMaterial("Grass");
        resources.DespawnMaterial("Grass");
        Assert.True(resources.HasResource("Grass"));
        resources.DespawnMaterial("Grass");
        Assert.False(resources.HasResource("Grass"));
        Assert.Empty(Errors);

        // The last holder took it along: the next one is loaded afresh.
        resources.SpawnMaterial("Grass", given.Add);
        // The material was unloaded with its last holder, so the new request has to wait for a
        // Step.
        Assert.Equal(3, given.Count);
        Step();
        resources.DespawnMaterial("Grass");
        // One return more than there are holders, which accounts for the single error.
        resources.DespawnMaterial("Grass");

        Assert.Equal(4, given.Count);
        // Even the fourth material, given after a new load, is the same object as the first.
        Assert.All(given, material => Assert.Same(given[0], material));
        Assert.Single(Errors);
    }

    [Fact]
    public void A_release_names_what_was_never_handed_out_and_what_outlived_its_load()
    {
        var assets = ManagerFactory.GetManager<AddressableManager>();
        Load("Rock");
        // Two handouts from the same prefab, so it takes two releases to unload it.
        var (decor, behaviour) = (assets.GetPrefab<DecorView>("Rock")!, assets.GetPrefab<Behaviour>("Rock")!);
        var stranger = new Material(Color.White);

        assets.ReleasePrefab(stranger);
        assets.ReleasePrefab(behaviour);
        assets.ReleasePrefab(decor);
        Assert.False(assets.HasResource("Rock"));
        // The key of this object is still known, but its load is gone since the second release,
        // hence the message without operationData. The stranger was never handed out and has no
        // key at all.
        assets.ReleasePrefab(behaviour);

        // The messages identify an object by its identity hash code, which ignores any GetHashCode
        // override.
        var (strangerId, behaviourId) = (RuntimeHelpers.GetHashCode(stranger), RuntimeHelpers.GetHashCode(behaviour));
        Assert.Equal(
            [
                $"[ResourceManager] message: Release instance with id {strangerId} without key",
                $"[ResourceManager] message: Release instance with id {behaviourId} with key Rock without operationData",
            ],
            Errors
        );
    }

    [Fact]
    public void Templates_that_share_a_hash_code_are_each_unloaded_with_their_own_last_view()
    {
        // If the holders were counted by hash code alone, returning the lamp could release the
        // crate or leave the lamp loaded. The pair makes that collision certain instead of rare.
        var (lamp, crate) = TwoTemplatesWithOneHashCode();
        AssetCatalog.Add(lamp);
        AssetCatalog.Add(crate);
        Load(lamp.Name, crate.Name);
        var (lampView, crateView) = (resources.Spawn<DecorView>(lamp.Name), resources.Spawn<DecorView>(crate.Name));

        resources.Despawn(lampView);
        Assert.Equal((false, true), (resources.HasResource(lamp.Name), resources.HasResource(crate.Name)));
        resources.Despawn(crateView);

        Assert.False(resources.HasResource(crate.Name));
        Assert.Empty(Errors);
    }

    [Fact]
    public void An_entity_gets_its_view_once_it_is_revealed_and_its_asset_has_loaded()
    {
        var system = AddSpawner();
        // A hidden entity gets no view however many frames pass.
        var rock = World.Create("Rock").Add<C_LockableShowState_Hidden>();
        Run(frames: 3);
        Assert.False(rock.Has<C_Model>());

        rock.Remove<C_LockableShowState_Hidden>().Add<C_LockableShowState_Appearing>();
        Run(frames: 3);
        var view = rock.Get<C_Model>().View;
        // Having a view does not end the appearing; the state changes only after the show is
        // reported as complete.
        Assert.True(rock.Has<C_LockableShowState_Appearing>());

        system.EndShowing(rock);
        // The change to Shown needs one more update of the world after EndShowing.
        Run(frames: 1);
        Assert.True(rock.Has<C_LockableShowState_Shown>() && !rock.Has<C_LockableShowState_Appearing>());

        World.Dispose();
        Step();
        Assert.True(view.IsDestroyed);
        Assert.Empty(Errors);
    }

    /// <summary>
    /// "Missing" is not in the catalog and fails to load, "Log" loads but has no DecorView to
    /// spawn, and "Rock" is spawned but fails in Bind.
    /// </summary>
    [Theory]
    [InlineData("Missing")]
    [InlineData("Log")]
    [InlineData("Rock")]
    public void A_view_that_cannot_be_loaded_spawned_or_bound_is_reported_once_and_takes_the_colliders_with_it(
        string key
    )
    {
        // Set for all three cases, though only "Rock" gets as far as Bind.
        AddSpawner().FailsToBind = true;
        var deposit = World.Create(key).Add<C_LockableShowState_Shown>().Add<C_AttackableTag>();
        deposit.AddBuffer<CS_Collider>().Add(new(new(ColliderType.Circle, default, 1, 0)));
        deposit.AddBuffer<CS_InteractableColliders>().Add(new(new(ColliderType.Circle, default, 2, 0)));

        // Enough frames for a retry to show: there must still be one error, and the view whose
        // bind failed must be gone from the scene.
        Run(frames: 6);
        Assert.Single(Errors);
        Assert.Empty(Scene.FindAll<DecorView>());
        AssertWithoutColliders();

        // A state change that would make it solid again does not outlast the frame.
        deposit.SetEnabled<CS_Collider>(true).SetEnabled<CS_InteractableColliders>(true);
        Run(frames: 1);
        AssertWithoutColliders();

        // The colliders and the tag are switched off, not removed, so IsEnabled is the question to
        // ask.
        void AssertWithoutColliders() =>
            Assert.Equal(
                (false, false, false),
                (
                    deposit.IsEnabled<CS_Collider>(),
                    deposit.IsEnabled<CS_InteractableColliders>(),
                    deposit.IsEnabled<C_AttackableTag>()
                )
            );
    }

    private static void Step() => GameHost.Current.Step(0.02f);

    /// <summary>A hash code has few enough bits that some ten thousand objects are bound to share one.</summary>
    private static (Template, Template) TwoTemplatesWithOneHashCode()
    {
        Dictionary<int, Template> byHashCode = [];
        // Needs no upper bound, because it ends with the first collision. TryAdd then fails, and
        // the template stored under that hash code is returned with the new one. Their names
        // differ, so both fit in the catalog.
        for (var i = 0; ; i++)
        {
            var template = new Template<DecorView>($"Twin{i}", () => new Node().Add(new DecorView()));
            if (!byHashCode.TryAdd(RuntimeHelpers.GetHashCode(template), template))
                return (byHashCode[RuntimeHelpers.GetHashCode(template)], template);
        }
    }

    /// <summary>
    /// One Step finishes all the loads, so callers can spawn right after this.
    /// </summary>
    private void Load(params string[] keys)
    {
        Array.ForEach(keys, key => resources.RequestResource(key));
        Step();
    }

    private S_BuildModels AddSpawner()
    {
        var services = World.CreateServices();
        // Registers the manager that the tests use themselves, so that what the system loads and
        // what a test asks about are the same.
        services.Add(resources);
        services.Add<ChangesManager>();
        return World.Add(new S_BuildModels());
    }

    private void Run(int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            // The world goes first: a load that a system requests in this update is answered by
            // the Step and can be used in the next update. A view therefore takes several frames
            // to appear.
            World.Update();
            Step();
        }
    }

    private sealed record C_Model(DecorView View) : IComponent;

    /// <summary>An entity's name is its asset key.</summary>
    private sealed class S_BuildModels : ViewSpawnSystem<DecorView, C_Model>
    {
        public bool FailsToBind { get; set; }

        /// <summary>
        /// Lets only revealed entities through, which is what keeps hidden ones without a view.
        /// </summary>
        protected override EntityQuery Candidates => Revealed(World.All);

        protected override Node Parent { get; } = Scene.Add(new Node("Models"));

        /// <summary>
        /// Makes the protected end of the show callable, in place of an animation that would report
        /// it.
        /// </summary>
        public void EndShowing(Entity entity) => OnShowComplete(entity);

        protected override string KeyOf(Entity entity) => entity.Name!;

        protected override DecorView ViewOf(C_Model component) => component.View;

        /// <summary>A failing bind has begun the show already, whose end would let the hero interact.</summary>
        protected override C_Model Bind(Entity entity, DecorView view)
        {
            if (!FailsToBind)
                return new(view);
            // Comes before the exception on purpose: OnShowFinished could then switch the
            // interaction colliders on for an entity without a view, and the test checks that they
            // stay off.
            OnShowComplete(entity);
            throw new InvalidOperationException("torn");
        }

        protected override void OnShowFinished(Entity entity, bool wasAppearing)
        {
            // The rock of the plain test has no such buffer, so it is asked for first.
            if (entity.Has<CS_InteractableColliders>())
                EnableInteraction(entity);
        }
    }
}
