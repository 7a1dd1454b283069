/*
 * Plays launches, restarts and journeys between maps, and checks what the loading screen, the save
 * files, the analytics and the two worlds make of them. Most tests start GameDriver, bring about a
 * fault, a delay or a move, run frames until the client reaches some state, and then compare. A
 * callback given to GameDriver.Start runs again on a restart, so faults meant for one launch are
 * picked by a counter. Faults in a save must be in place before LaunchGame, while a broken asset
 * is set after it and before the frames that load the map.
 */
using System.Globalization;
using Zentharo.Game.Server.Persistence.Database;
using Zentharo.Game.Server.Persistence.Migrations;
using Zentharo.Platform.Analytics;

namespace Zentharo.PlayTests;

public sealed class LoadingTests
{
    private const string FailedMoveText = "level_load_fail_message";

    /// <summary>
    /// Looked up at each use, so no test holds on to a manager from an earlier launch.
    /// </summary>
    private static ClientGameManager Client => ECSGameManager.ClientGameManager;

    /// <summary>
    /// The lab's only decor is DryIvy. Breaking that one asset makes the lab impossible to load
    /// while the main map still loads, which the tests of failed journeys rely on.
    /// </summary>
    private static TestContent TwoMaps =>
        Maps.TwoHexes.WithSideMap(
            "lab",
            """
            {
              "HexField": { "woods": ["0_0"] },
              "SpawnPoints": [{ "Id": "start", "Hex": "0_0" }],
              "Decors": [{ "Type": "DryIvy", "Hex": "0_0", "At": [1, 1] }]
            }
            """
        );

    /// <summary>A map that the content does not have is no fault of the save, which is played on where it can be.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_save_on_a_map_that_the_game_does_not_have_plays_on_at_the_main_map_and_is_kept(bool isBackupToo)
    {
        var launches = 0;
        using var game = GameDriver.Start(launching =>
        {
            // The counter is compared before it goes up: the first launch sees 0 and the restart
            // sees 1. The save is therefore altered after the first launch has written it and
            // before the second one reads it.
            if (launches++ == 1)
                StrandThePlayer(launching.DataFolder, isBackupToo);
            launching.LaunchGame(Maps.TwoHexes);
            launching.WaitForMap();
        });
        game.Give(ItemType.Wood, 7);

        game.Restart();

        Assert.True(game.IsPlaying);
        // The seven wood show that the save itself was played on and only its map was replaced; a
        // fresh start would hold none.
        Assert.Equal(("planet02", 7), (game.World.MapId, game.Held(ItemType.Wood)));
        Assert.DoesNotContain(game.Texts, text => text.Contains("save", StringComparison.OrdinalIgnoreCase));
        Assert.Empty(Directory.GetFiles(game.DataFolder, "*damaged*"));
    }

    [Fact]
    public void An_older_save_that_an_upgrade_cannot_read_gives_way_to_its_backup_and_the_player_is_told()
    {
        var launches = 0;
        using var game = GameDriver.Start(launching =>
        {
            if (launches++ == 1)
            {
                // The errors come up while the game launches, so they have to be announced before
                // LaunchGame.
                launching.ExpectError("The save cannot be upgraded");
                launching.ExpectError("is damaged");
                launching.ExpectError("goes on from its backup");
                // The cloud's check reads the hero's level before the upgrade, which does not concern this save's fate.
                launching.AllowError("The sign-in broke off");
                BreakTheHeroForTheLastUpgrade(launching.DataFolder);
            }
            launching.LaunchGame(Maps.TwoHexes);
            launching.WaitForMap();
        });
        game.Give(ItemType.Wood, 7);

        game.Restart();

        Assert.True(game.IsPlaying);
        // The hero in the main save can no longer be read, so the wood can only come from the
        // backup.
        Assert.Equal(7, game.Held(ItemType.Wood));
        Assert.Single(game.Texts, text => text.StartsWith("Your save was damaged, so its backup was loaded."));
        Assert.Single(Directory.GetFiles(game.DataFolder, "GameData.damaged-*"));
    }

    /// <summary>
    /// Makes the save one of the version before the upgrade that hands out the tool tokens, with a hero whose inventory
    /// that upgrade cannot read. The backup stays as the quit left it.
    /// </summary>
    private static void BreakTheHeroForTheLastUpgrade(string folder)
    {
        // The connection is closed when the method returns, before the launch opens the same file.
        using var save = SaveDatabase.ConnectDb(Path.Combine(folder, "GameData.db"));
        var player = save.Find("Players", DocumentFilter.All).First();
        // As a program of that version wrote it: the mark of the once-only upgrades had is no further on.
        var version = new MigrationScript_460().ContentVersion - 1;
        (player["ContentVersion"], player["LastOnceUpgrade"]) = (version, version);
        var hero = save.Find("Hero", DocumentFilter.All).First();
        hero["Inventory"]["StackableItems"] = "broken";
        save.Write([SaveChange.Upsert("Players", player), SaveChange.Upsert("Hero", hero)]);
    }

    /// <summary>Puts the player on a map that the game does not have, which no check of the file can tell.</summary>
    private static void StrandThePlayer(string folder, bool isBackupToo)
    {
        // A collection expression has no type of its own, so the cast on one branch gives the
        // conditional its type. With the main file alone changed, the backup still names a map
        // that exists.
        foreach (var name in isBackupToo ? ["GameData.db", "GameData_Backup.db"] : (string[])["GameData.db"])
        {
            using var save = SaveDatabase.ConnectDb(Path.Combine(folder, name));
            var player = save.Find("Players", DocumentFilter.All).First();
            player["CurrentMapId"] = "atlantis";
            save.Write([SaveChange.Upsert("Players", player)]);
        }
    }

    [Fact]
    public void A_launch_fills_the_bar_fades_to_the_map_and_reports_each_step()
    {
        string[] steps =
        [
            "LoadingScreenStarted",
            "Loading_AdMediationInit",
            "Loading_RemoteConfigFetchState",
            "Loading_RemoteStorageConfigureState",
            "Loading_AfterFetchDataState",
            "Loading_ServerPrepareWorld",
            "Loading_PrepareMapResourcesState",
            "Loading_BuildGameDataState",
            "Loading_BuildMapState",
            "Loading_InitializeWorkStateState",
            "LoadingScreenFinished",
            "GameplayStarted",
        ];
        List<string> log = [];
        using var game = GameDriver.Start(game =>
        {
            // The callback subscribes on both launches. If each launch writes its version line
            // once, the count of two checked below also needs the first handler to be gone by the
            // second launch: 1 + 1, where a leftover handler would make 1 + 2.
            Log.Written += entry => log.Add(entry.Message);
            game.LaunchGame(TestContent.Shipped);
        });
        var (screen, fader) = (game.SceneObjects.LoadingScreen, game.SceneObjects.FaderView);
        List<float> bar = [];
        var cover = 0f;

        // The condition is run frame by frame and doubles as a probe. The bar is sampled each
        // time, while cover is overwritten, so it ends up as the fader's alpha at the moment the
        // screen is found hidden.
        game.RunUntil(() =>
        {
            bar.Add(screen.Slider.Value);
            cover = fader.FadeImage.Alpha;
            return !screen.IsShowed;
        });
        game.Run(seconds: 1);
        Assert.False(fader.Node.ActiveSelf);
        AssertANewHeroAtTheSpawnPoint(game);
        AssertEverySavedObjectHasOneIdInBothWorlds(game);
        // The joystick's finger hint is looked at once the opening scenarios are over. It shows
        // for a new hero and, after the short walk and the restart below, no longer does.
        game.RunUntil(() => !ManagerFactory.GetManager<ScenarioManager>().HasActiveScenarios, seconds: 10);
        Assert.True(game.Joystick.CurrentJoystick.Finger.ActiveInHierarchy);
        var players = ManagerFactory.GetManager<StorageManager>().LoadItems("Players");
        Assert.Equal(game.Content.Config.ContentVersion, Assert.Single(players)["ContentVersion"].AsInt32);
        game.Walk(Vector3.UnitX, 0.1f);
        game.Restart();
        game.WaitForMap();
        AssertEverySavedObjectHasOneIdInBothWorlds(game);
        game.RunUntil(() => !ManagerFactory.GetManager<ScenarioManager>().HasActiveScenarios, seconds: 10);
        Assert.False(game.Joystick.CurrentJoystick.Finger.ActiveInHierarchy);

        // A list equal to its own sorted copy never goes down, so this fails if the bar slips back
        // even once.
        Assert.Equal(bar.Order(), bar);
        Assert.Equal((0, 1), (bar[0], bar[^1]));
        // The loading screen may vanish only behind a nearly opaque fader, or the player would see
        // the map pop in.
        Assert.InRange(cover, 0.9f, 1);
        // Events outside the list are dropped before comparing, so others may come in between. The
        // twelve steps must appear once per launch and in this order, 24 in all.
        Assert.Equal([.. steps, .. steps], game.Analytics.Select(record => record.Event).Where(steps.Contains));
        Assert.Equal(
            ["true", "false"],
            game.Reported("LoadingScreenFinished", "FirstStart").Select(flag => flag.ToLowerInvariant())
        );
        Assert.Empty(game.Reported("LoadingScreenExit", "LoadingType"));
        Assert.Equal(AnalyticEvents.EventGameAppStarted, game.Analytics[0].Event);
        Assert.Equal(2, game.Analytics.Count(record => record.Event == AnalyticEvents.EventGameAppStarted));
        Assert.Equal(2, log.Count(line => line.Contains("Current application version ")));
        Assert.DoesNotContain(log, line => line.Contains("already has entity"));
    }

    private static void AssertANewHeroAtTheSpawnPoint(GameDriver game)
    {
        var map = game.Content.Config.GetMapConfig(TestContent.StartMap);
        // The first planet's landing then walks the hero out of the module, so the point is checked, not the place.
        Assert.Equal(TestContent.StartMap, game.MapId);
        Assert.Equal(map.MapProperties.SpawnPoint, game.Hero.Get<C_Respawn>().SpawnPointId);
        Assert.Equal(map.MapProperties.SpawnPoint, game.ServerWorld.Single<C_HeroTag>().Get<C_Respawn>().SpawnPointId);
        Assert.Equal(
            ("1", 0f),
            (
                game.Find<ExperiencePanelView>().LevelText.Text,
                game.Find<ExperiencePanelView>().ExpSlider.NormalizedValue
            )
        );
        Assert.Equal(game.Hero.Get<C_MaxHP>().Value, game.Hero.Get<C_HealthPoints>().HealthPoints);
        Assert.Equal(game.Content.Config.SkinsConfig.DefaultSkinId, game.World.Singleton<C_Skins>().SelectedId);
        // Superset takes the expected subset first, so the tool parent may hold further children
        // as long as these three are there.
        Assert.Superset(
            new HashSet<string> { "Axe_01", "Pickaxe_01", "Sword_01" },
            game.Hero.Get<C_HeroView>().View.ToolParent.Children.Select(tool => tool.Name).ToHashSet()
        );
    }

    // The client mirrors the server's objects under the server's numbers; a clash is logged and fails the script.
    private static void AssertEverySavedObjectHasOneIdInBothWorlds(GameDriver game)
    {
        // ToDictionary throws when two server entities share a number, which already checks that
        // side. The client goes into a lookup, which accepts duplicates and leaves them for the
        // assertion to report.
        var server = game
            .ServerWorld.Query<C_EntityId>()
            .ToDictionary(entity => entity.Get<C_EntityId>().EntityId, entity => entity.Name);
        var client = game
            .World.Query<C_EntityId>()
            .ToLookup(entity => entity.Get<C_EntityId>().EntityId, entity => entity.Name);
        Assert.NotEmpty(server);
        Assert.All(client, group => Assert.Single(group));
        // A number missing from the lookup gives an empty group, so Single fails for a server
        // object without a client twin. The client may have further numbers of its own.
        Assert.All(server, pair => Assert.Equal(pair.Value, Assert.Single(client[pair.Key])));
    }

    [Fact]
    public void While_the_player_waits_the_label_counts_to_three_dots_and_giving_up_is_reported()
    {
        using var game = GameDriver.Start(game =>
        {
            // The slow remote config holds the launch under the loading screen long enough to
            // watch the label go round.
            PlatformServices.Current.Local.RemoteConfig.Conditions.Latency = 60;
            game.LaunchGame(Maps.TwoHexes);
        });
        List<string> labels = [];

        game.RunUntil(() =>
        {
            var label = game.SceneObjects.LoadingScreen.LoadingText.Text;
            // Only changes are recorded, and the empty list yields null, so the first label always
            // counts. Six entries cover the full round of four and the start of the next.
            if (labels.LastOrDefault() != label)
                labels.Add(label);
            return labels.Count == 6;
        });
        // Restarting while the screen is still up is what counts as giving up; in the launch test
        // above, a restart during play reports no exit.
        game.Restart();

        Assert.Equal(["Loading", "Loading.", "Loading..", "Loading...", "Loading", "Loading."], labels);
        Assert.Equal(["GameLaunch"], game.Reported("LoadingScreenExit", "LoadingType"));
    }

    /// <summary>
    /// At 600,000 bytes a frame, 2,500,000 bytes show as 0, 600,000, 1,200,000, 1,800,000 and
    /// 2,400,000. The next step is capped at the total and ends the download, so no text with the
    /// full amount is expected. A download of one byte must show no text at all.
    /// </summary>
    [Theory]
    [InlineData(
        2_500_000,
        new[] { "0b/2.500 Mb", "600.000 Kb/2.500 Mb", "1.200 Mb/2.500 Mb", "1.800 Mb/2.500 Mb", "2.400 Mb/2.500 Mb" }
    )]
    [InlineData(1, new string[0])]
    public void A_download_shows_its_bytes_on_the_bar_and_then_gives_the_bar_back(long totalBytes, string[] texts)
    {
        using var game = GameDriver.Start(game =>
        {
            ManagerFactory.GetManager<AddressableManager>().DependencySource = new SlowDownload(totalBytes, 600_000);
            game.LaunchGame(Maps.TwoHexes);
        });
        var loading = ManagerFactory.GetManager<LoadingScreenManager>();
        List<(string Text, float Progress)> seen = [];
        var (before, after) = (0f, (float?)null);

        // Each frame is sorted by the client's state. Until the resources step, before keeps the
        // latest progress; during it, each changed pair of text and progress is gathered; after
        // it, only the first reading goes into after.
        game.RunUntil(() =>
        {
            var shown = (loading.LoadingScreen.ProgressText.Text, loading.CurrentProgress);
            if (Client.ClientFSM?.ActiveKey == ClientGameFSMStateTypes.PrepareMapResources)
            {
                if (seen.LastOrDefault() != shown)
                    seen.Add(shown);
            }
            else if (seen.Count == 0)
                before = loading.CurrentProgress;
            else
                after ??= loading.CurrentProgress;
            return game.IsPlaying;
        });

        Assert.Equal(texts, seen.Select(pair => pair.Text).Where(text => text != ""));
        // While bytes are shown, the bar stands for the download alone: "1.200 Mb/2.500 Mb" has to
        // go with a progress of 0.48.
        Assert.All(
            seen.Where(pair => pair.Text != ""),
            pair => Assert.Equal(BytesOf(pair.Text.Split('/')[0]) / totalBytes, pair.Progress, 0.001f)
        );
        // Lending the bar to a real download makes it fall below where it stood; the one-byte case
        // must leave it alone.
        Assert.Equal(totalBytes > 1, seen.Any(pair => pair.Progress < before));

        // Back where it was, with the tenths of the two steps here and of the four that follow in the same frame.
        Assert.Equal(before + 0.6f, after!.Value, 0.001f);

        // The longer units are tested first because "Mb" and "Kb" also end in the "b" of plain
        // bytes. "1.200 Mb" loses three characters and gives 1,200,000, while "0b" loses one and
        // gives 0.
        static float BytesOf(string text) =>
            text.EndsWith(" Mb") ? float.Parse(text[..^3], CultureInfo.InvariantCulture) * 1_000_000
            : text.EndsWith(" Kb") ? float.Parse(text[..^3], CultureInfo.InvariantCulture) * 1_000
            : float.Parse(text[..^1], CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Wraps a local load that does the actual work, and delays only what is reported about it.
    /// Time is counted in frames from the call of LoadAll, so the texts do not depend on the speed
    /// of the machine.
    /// </summary>
    private sealed class SlowDownload(long totalBytes, long bytesPerFrame) : IDependencySource
    {
        public IDependencyLoad LoadAll(IReadOnlyList<string> keys, Action<string>? onAsset) =>
            new Download(
                new LocalDependencySource().LoadAll(keys, onAsset),
                totalBytes,
                bytesPerFrame,
                GameTime.FrameCount
            );

        private sealed class Download(IDependencyLoad files, long total, long perFrame, int since) : IDependencyLoad
        {
            /// <summary>
            /// With a start at frame 100, a total of 2,500,000 and 600,000 a frame, frame 104 gives
            /// 2,400,000 and frame 105 is cut from 3,000,000 to the total.
            /// </summary>
            private long Downloaded => Math.Min(total, (GameTime.FrameCount - since) * perFrame);

            /// <summary>
            /// Once the bytes are all counted, the status of the wrapped load shows through, so it
            /// may still be unfinished or have failed at that point.
            /// </summary>
            public AssetLoadStatus Status => Downloaded < total ? AssetLoadStatus.None : files.Status;

            public Exception? Error => files.Error;

            public DownloadStatus DownloadStatus => new(total, Downloaded, Status != AssetLoadStatus.None);
        }
    }

    /// <summary>The dots count real time, long frames too, and move on once a whole second has gone by.</summary>
    [Theory]
    [InlineData(0.25f, new[] { 1, 6, 11, 16 })]
    [InlineData(0.5f, new[] { 1, 4, 7, 10 })]
    public void The_dots_change_on_the_first_frame_past_each_second(float frameSeconds, int[] changes)
    {
        using var game = GameDriver.Start(game =>
        {
            PlatformServices.Current.Local.RemoteConfig.Conditions.Latency = 60;
            game.LaunchGame(Maps.TwoHexes);
        });
        var loading = game.SceneObjects.LoadingScreen;
        game.RunUntil(() => loading.IsShowed);
        List<int> frames = [];

        // The first change comes on frame 1. After that, four frames of 0.25 s make exactly one
        // second, which is not yet past it, so the fifth changes the label: 1, 6, 11, 16. At 0.5 s
        // the third frame does it: 1, 4, 7, 10.
        loading.StartDotsAnimation();
        var label = loading.LoadingText.Text;
        for (var frame = 1; frame <= changes[^1]; frame++)
        {
            game.Host.Step(frameSeconds);
            if (loading.LoadingText.Text != label)
                frames.Add(frame);
            label = loading.LoadingText.Text;
        }

        Assert.Equal(changes, frames);
        // Four changes are one full round of the label, which must bring it back to no dots.
        Assert.Equal("Loading", label);
    }

    /// <summary>
    /// Every new client world makes its singletons again: the ads manager's and the container's without a name, the
    /// container's once the statistics and the event manager are in it.
    /// </summary>
    [Fact]
    public void Each_client_world_makes_its_singletons_in_their_order_and_its_first_system_stays_on()
    {
        using var game = GameDriver.Start(TwoMaps);
        game.MoveToMap("lab");
        var world = game.World;

        var ads = world.Query<C_ClientAdsManager>().Single();
        var container = world.Query<C_DiContext>().Single();
        // The index stands for the order of creation within the world. Single also demands that
        // exactly one entity bears the name.
        int IndexOf(string name) => world.All.Single(entity => entity.Name == name).Index;
        Assert.Equal(("", ""), (ads.Name, container.Name));
        Assert.True(ads.Index < IndexOf("Statistic Changes Container"));
        Assert.True(IndexOf("Statistic Container") < container.Index);
        Assert.True(container.Index < IndexOf("Last Purchase Time"));
        Assert.True(world.GetSystem<S_InitSingletonesForClientWorld>().Enabled);
    }

    [Fact]
    public void What_the_hero_holds_is_still_his_after_a_journey_and_a_restart()
    {
        using var game = GameDriver.Start(TwoMaps, holding: (ItemType.Wood, 7));

        game.MoveToMap("lab");
        game.Restart();

        Assert.Equal(("lab", 7), (game.MapId, game.Held(ItemType.Wood)));
        Assert.All(
            ["GameData.db", "GameData_Backup.db"],
            file => Assert.True(File.Exists(Path.Combine(game.DataFolder, file)), file)
        );
    }

    [Fact]
    public void A_round_trip_leaves_no_view_and_no_music_of_the_other_map_behind()
    {
        using var game = GameDriver.Start(TwoMaps);
        var home = game.MapId;
        // One count is kept for each parent under the map view, so a view left behind under one
        // parent cannot be hidden by one missing under another.
        var views = CountViews();
        var firstCycles = 0;
        ManagerFactory.GetManager<ClientEventManager>().Subscribe<FirstCycleFinishedEvent>(_ => firstCycles++);

        game.MoveToMap("lab");
        game.MoveToMap(home);

        Assert.Equal(views, CountViews());
        // The subscription is made once the first map is up, so the two events belong to the two
        // moves.
        Assert.Equal(2, firstCycles);
        Assert.Single(
            ManagerFactory.GetManager<SoundManager>().ActiveAudioSources,
            source => source.SoundType == SoundType.Background
        );

        int[] CountViews() => [.. game.SceneObjects.MapView.Node.Children.Select(parent => parent.Children.Count)];
    }

    [Fact]
    public void The_loading_screen_follows_the_interface_stands_clear_of_a_banner_and_keeps_its_progress_to_the_end()
    {
        using var game = GameDriver.Start(TwoMaps);
        var (view, loading) = (game.SceneObjects.LoadingScreen, ManagerFactory.GetManager<LoadingScreenManager>());
        Assert.Same(view, ManagerFactory.GetManager<UIManager>().GetView<LoadingScreenView>());
        game.GiveToken("banner_enabled");
        game.Step(2);
        var banner = PlatformServices.Current.Local.Ads.BannerHeight;

        Client.RequestToMoveToAnotherMap("lab");
        // Stops in the middle of the loading, with enough progress gathered to tell an emptied bar
        // from lost progress further down.
        game.RunUntil(() => view.IsShowed && loading.CurrentProgress >= 0.6f);
        Assert.True(PlatformServices.Current.Local.Ads.IsBannerVisible);
        // The banner takes the bottom of the screen and Y grows upwards, so the lower edge of the
        // save area has to rest on the banner's top.
        Assert.Equal(banner, view.SaveArea.RectNode.ScreenRect.Min.Y, tolerance: 1);
        Assert.All(
            [view.Slider.RectNode, view.LoadingText.RectNode, view.ProgressText.RectNode],
            rect =>
                Assert.True(rect.ScreenRect.Min.Y >= banner, $"{rect.Name} reaches down to {rect.ScreenRect.Min.Y}.")
        );

        // A loading that starts over under the screen empties the bar, but what was loaded still counts.
        var progress = loading.CurrentProgress;
        loading.StartLoading(LoadingType.MapTransition);
        Assert.Equal((0f, progress), (view.Slider.Value, loading.CurrentProgress));

        game.RunUntil(() => !view.IsShowed);
        Assert.Equal(("lab", 0f), (game.MapId, loading.CurrentProgress));
    }

    /// <summary>Overtaken while the bar fills (0.1 s) or while the fader covers the game (0.5 s).</summary>
    [Theory]
    [InlineData(0.05f)]
    [InlineData(0.3f)]
    public void A_loading_that_overtakes_an_end_keeps_the_screen_up_and_still_calls_the_end_back(float secondsLater)
    {
        using var game = GameDriver.Start(TwoMaps);
        var (view, loading) = (game.SceneObjects.LoadingScreen, ManagerFactory.GetManager<LoadingScreenManager>());
        var fader = ManagerFactory.GetManager<FaderManager>();
        var up = false;
        loading.StartLoading(LoadingType.MapTransition, () => up = true);
        game.RunUntil(() => up);
        loading.SetProgressText("3/4");
        // Null leaves the shown text as it is; only an empty string clears it.
        loading.SetProgressText(null);
        Assert.Equal("3/4", view.ProgressText.Text);
        loading.SetProgressText("");
        Assert.Equal("", view.ProgressText.Text);

        List<string> calls = [];
        loading.EndLoading(() => calls.Add("hidden"), () => calls.Add("complete"));
        game.Run(seconds: secondsLater);
        Assert.Empty(calls);
        // A new loading cancels the unfinished end but calls both of its callbacks at once and in
        // order, so that whoever waits for that end is not left waiting.
        loading.StartLoading(LoadingType.MapTransition);
        Assert.Equal(["hidden", "complete"], calls);

        // Two seconds outlast the 0.1 s of the bar and the 0.5 s of the fader, so an end that was
        // still running would have hidden the screen by now.
        game.Run(seconds: 2);
        Assert.True(view.IsShowed);
        Assert.False(fader.IsFadeIn);
        loading.EndLoading();
        game.RunUntil(() => !view.IsShowed);
        game.Run(seconds: 1);
        // The second end has no callbacks of its own, and the overtaken ones must not be called
        // again.
        Assert.Equal(["hidden", "complete"], calls);
        Assert.False(fader.IsFadeIn);
    }

    [Theory]
    [InlineData(ClientGameFSMStateTypes.UpdatingData, 0)]
    [InlineData(ClientGameFSMStateTypes.PrepareMapResources, 0)]
    [InlineData(ClientGameFSMStateTypes.GameProcess, 3)]
    [InlineData(ClientGameFSMStateTypes.GameProcess, 20)]
    public void A_move_requested_under_the_loading_screen_is_made_under_it(
        ClientGameFSMStateTypes state,
        int framesLater
    )
    {
        using var game = GameDriver.Start(TwoMaps);
        Client.RequestToMoveToAnotherMap(game.MapId);
        // The game is already in GameProcess when the move is requested. Without waiting for the
        // reset first, the next wait could be met by the old session instead of the new one.
        game.RunUntil(() => Client.ClientFSM!.ActiveKey == ClientGameFSMStateTypes.ResetCurrentGameSession);
        game.RunUntil(() => Client.ClientFSM!.ActiveKey == state);
        game.Step(framesLater);

        Client.RequestToMoveToAnotherMap("lab");
        game.RunUntil(() => !game.SceneObjects.LoadingScreen.IsShowed);

        Assert.Equal("lab", game.MapId);
        Assert.True(game.IsPlaying);
    }

    [Fact]
    public void A_move_asked_for_as_a_map_begins_to_play_is_made_before_that_map_is_shown()
    {
        using var game = GameDriver.Start(TwoMaps);
        var home = game.MapId;
        Client.RequestToMoveToAnotherMap("lab");
        game.RunUntil(() => Client.ClientFSM!.ActiveKey == ClientGameFSMStateTypes.ResetCurrentGameSession);
        game.RunUntil(() => Client.ClientFSM!.ActiveKey == ClientGameFSMStateTypes.GameProcess);

        // The play state has asked the server to run its world, and has no answer yet.
        Client.RequestToMoveToAnotherMap(home);
        game.WaitForMap();

        Assert.Equal(home, game.MapId);
        // The two entries are the launch and the return. The lab did enter its play state but must
        // not be reported as played, since the player never saw it.
        Assert.Equal([home, home], game.Reported("GameplayStarted", "MapId"));
    }

    [Fact]
    public void A_teleport_to_a_map_with_a_broken_asset_brings_the_hero_back_with_one_error()
    {
        using var game = GameDriver.Start(TwoMaps);
        var home = game.MapId;
        // Home is already loaded at this point, so the break is first met when the lab's resources
        // are prepared.
        Break(AssetKeys.Of(DecorObjectType.DryIvy));
        game.ExpectError("Prepare resources for map lab is failed");

        game.MoveToMap("lab", game.Content.Config.GetMapConfig("lab").MapProperties.SpawnPoint);

        Assert.Equal(home, game.MapId);
        Assert.Single(game.Texts, text => text == Localizer.Current.Get("UI", FailedMoveText));
        // The way back is a loading of its own kind, and there is just one: the failed journey is
        // not tried again.
        Assert.Equal(
            ["GameLaunch", "MapTransition", "RestartAfterFailedLoading"],
            game.Reported("LoadingScreenStarted", "LoadingType")
        );
        // The save must name home as well, or the next launch would head for the lab again.
        game.Restart();
        Assert.Equal(home, game.MapId);
    }

    [Fact]
    public void A_launch_on_a_map_that_cannot_be_loaded_falls_back_to_the_first_planet()
    {
        var launches = 0;
        using var game = GameDriver.Start(game =>
        {
            game.LaunchGame(TwoMaps);
            // The first launch gets a sound lab, so the hero can travel there and have it saved;
            // only the second launch finds the asset broken.
            if (++launches == 2)
                Break(AssetKeys.Of(DecorObjectType.DryIvy));
        });
        game.WaitForMap();
        var home = game.MapId;
        game.MoveToMap("lab", game.Content.Config.GetMapConfig("lab").MapProperties.SpawnPoint);
        game.ExpectError("Prepare resources for map lab is failed");

        // The save names the broken map, and no map of this launch came before it.
        game.Restart();
        game.WaitForMap();

        Assert.Equal(home, game.MapId);
    }

    [Fact]
    public void When_no_map_can_be_loaded_the_game_stops_trying_says_so_and_tries_again_when_asked()
    {
        var bridge = AssetKeys.Of(HexHidingType.Bridge);
        Template? whole = null;
        using var game = GameDriver.Start(game =>
        {
            game.LaunchGame(Maps.TwoHexes);
            // The intact template is kept so that the asset can be mended later, when the retry is
            // expected to succeed.
            whole = AssetCatalog.Get<Template>(bridge);
            Break(bridge);
        });
        game.ExpectError("is failed with message: torn");
        var retry = game.SceneObjects.LoadingScreen.RetryButton;

        game.Run(seconds: 10);
        // The launch and two further attempts make three loadings. Ten seconds leave time for
        // more, so the count also shows that the game has stopped trying by itself.
        Assert.Equal(3, game.Reported("LoadingScreenStarted", "LoadingType").Count);
        Assert.True(game.Sees(Localizer.Current.Get("UI", "game_load_fail_message")));
        Assert.True(retry.Node.ActiveInHierarchy);

        // Still broken: one attempt, and the player is asked again.
        game.Click(retry);
        game.Run(seconds: 10);
        Assert.Equal(4, game.Reported("LoadingScreenStarted", "LoadingType").Count);
        Assert.True(retry.Node.ActiveInHierarchy);

        // Adding under the same key replaces the torn template, so the next retry loads the map.
        AssetCatalog.Add(bridge, whole!);
        game.Click(retry);
        game.WaitForMap();
        Assert.True(game.IsPlaying);
        Assert.False(retry.Node.ActiveInHierarchy);
    }

    [Fact]
    public void A_time_rift_starts_over_on_the_first_map()
    {
        using var game = GameDriver.Start(TwoMaps, holding: (ItemType.Wood, 7));
        var home = game.MapId;
        game.MoveToMap("lab", game.Content.Config.GetMapConfig("lab").MapProperties.SpawnPoint);

        // A message still queued for the old world when the client lets it go must never reach the new one.
        var dispatcher = NetworkAdapterFactory.Instance.ClientNetworkMessageDispatcher;
        var ends = 0;
        using var _ = dispatcher.Subscribe<ResponseEndTimeRiftNetworkMessage>(_ =>
        {
            // The handler queues a second answer while it deals with the first. Should that one be
            // delivered after all, ends becomes 2 and the assertion fails, while the check for 0
            // keeps the handler from queueing more.
            if (ends++ == 0)
                dispatcher.Receive(ResponseEndTimeRiftNetworkMessage.Spawn());
        });
        Client.RequestPrepareToTimeRift();
        game.WaitForMap();

        Assert.Equal((home, 0, 1), (game.MapId, game.Held(ItemType.Wood), ends));
    }

    [Fact]
    public void A_launch_after_a_time_rift_cut_short_finishes_it_and_reaches_the_first_map()
    {
        using var game = GameDriver.Start(TwoMaps, holding: (ItemType.Wood, 7));
        var home = game.MapId;
        game.MoveToMap("lab");
        var storage = ManagerFactory.GetManager<StorageManager>();
        var player = storage.LoadPlayerData();
        // Writes the mark of an unfinished time rift straight into the save. The hero is still in
        // the lab with seven wood, so arriving home with none shows that the launch itself carried
        // the rift through.
        player.IsTimeRiftInProcess = true;
        storage.SavePlayerData(player);

        game.KillAndRestart();

        Assert.Equal((home, 0), (game.MapId, game.Held(ItemType.Wood)));
        // The storage manager is fetched again because the game has been restarted. A mark left
        // standing would make the next launch wipe the hero's progress once more.
        Assert.False(ManagerFactory.GetManager<StorageManager>().LoadPlayerData().IsTimeRiftInProcess);
    }

    [Fact]
    public void Statistics_counted_between_two_maps_reach_the_server()
    {
        using var game = GameDriver.Start(TwoMaps);
        Client.RequestToMoveToAnotherMap("lab");
        // Between two maps the client has no world, so a statistic counted now has to be kept
        // until the next one can pass it on.
        game.RunUntil(() => Client.ClientFSM!.Data.World is null);

        ManagerFactory.GetManager<ClientStatisticsManager>().IncrementStatistic(StatisticType.PaymentCount);
        game.WaitForMap();

        Assert.Equal(1, game.ServerWorld.SingletonBuffer<CS_Statistic>().EntryOf(StatisticType.PaymentCount).Amount);
    }

    [Fact]
    public void The_first_visit_of_a_planet_is_reported_once()
    {
        using var game = GameDriver.Start(TwoMaps);
        var home = game.MapId;
        List<AnalyticsRecord> attribution = [];
        PlatformServices.Current.Local.Attribution.Recorded += attribution.Add;
        var planets = game.Content.Config.PlanetsConfig.Planets;
        // The lab is taken from every planet that lists it and then becomes the only location of a
        // new one, so going there is the first visit of another planet.
        planets.ForEach(planet => planet.Locations.Remove("lab"));
        planets.Add(
            new()
            {
                Index = 1,
                Locations = ["lab"],
                MainLocation = "lab",
            }
        );

        // The lab is reached twice with home in between. One record in all means that neither the
        // second visit nor the return home is reported.
        foreach (var map in new[] { "lab", home, "lab" })
            game.MoveToMap(map);

        Assert.Single(attribution);
    }

    [Fact]
    public void Every_system_of_the_client_runs_in_its_world()
    {
        using var game = GameDriver.Start(Maps.TwoHexes);
        // The systems are found by reflection, so a new concrete one in the client's namespace is
        // covered without touching this test, and fails it until it is added to the world.
        // Abstract bases are left out because they cannot run themselves.
        var systems = typeof(ClientSystems)
            .Assembly.GetTypes()
            .Where(type => !type.IsAbstract && type.IsSubclassOf(typeof(EntitySystem)))
            .Where(type => type.Namespace!.StartsWith("Zentharo.Game.Client", StringComparison.Ordinal));
        var find = typeof(EntityWorld).GetMethod(nameof(EntityWorld.FindSystem))!;

        Assert.DoesNotContain(systems, type => find.MakeGenericMethod(type).Invoke(game.World, null) is null);
    }

    /// <summary>
    /// The template throws when it is built, not when it is added, so the failure comes up during
    /// loading. Its message, "torn", is what the test of the retry button looks for in the error.
    /// </summary>
    private static void Break(string key) =>
        AssetCatalog.Add(new Template(key, () => throw new InvalidOperationException("torn")));
}
