using Zentharo.Engine.Audio;
using Zentharo.Game.Config;
using Zentharo.Game.Config.Maps;
using Zentharo.Game.UI.Dialogs;
using Zentharo.Game.UI.Quests;

namespace Zentharo.PlayTests.Teleports;

public sealed class TravelTests
{
    private const int Journeys = 50;

    [Fact]
    public void Fifty_journeys_some_cut_short_leave_no_more_behind_than_the_first()
    {
        using var game = GameDriver.Start(Maps.EveryKind, holding: [(ItemType.Wood, 5000)]);
        var home = game.MapId;
        // The first planks take a counter on the HUD for good.
        CutShort(moment: 0);
        Travel(journey: 0);
        Travel(journey: 1);
        var first = Leftovers();
        var (pooled, tweensAtHalf) = (0, 0);

        for (var journey = 2; journey < Journeys; journey++)
        {
            Travel(journey);
            if (journey == Journeys / 2)
                (pooled, tweensAtHalf) = (PooledNodes(), Tween.LiveCount);
        }

        Assert.Equal(home, game.MapId);
        var last = Leftovers();
        Assert.Equal(first with { Tweens = 0 }, last with { Tweens = 0 });
        // A pooled popup keeps its animations for its next show, so they grow with the pool, and no more.
        Assert.InRange(last.Tweens, 0, Math.Max(first.Tweens, tweensAtHalf));
        // Pools may grow while they learn what a map needs at most, and not after.
        Assert.Equal(pooled, PooledNodes());

        void Travel(int journey)
        {
            if (game.MapId == home)
                CutShort(journey / 2 % 5);
            game.MoveToMap(game.MapId == home ? "lab" : home);
            // A card that was open as the map was left must not come back with its reused machine.
            Assert.All(
                game.FindAll<ContractProviderView>(),
                machine =>
                    Assert.Equal(
                        Vector3.Zero,
                        machine.UIController.Node.GetInChildren<ContractUIPanelView>()!.Node.LocalScale
                    )
            );
        }

        // Leaves at a moment when something on the map is moving.
        void CutShort(int moment)
        {
            switch (moment)
            {
                case 0:
                    game.WalkTo("converter");
                    game.Click(CardOf(game.Entity("converter")).StartButton);
                    break;
                case 1:
                    game.WalkTo("workbench");
                    break;
                case 2:
                    game.Walk(-Vector3.UnitZ, 0.5f);
                    break;
                case 3:
                    // Its look changes a second after its cloud, long after the map has gone.
                    var plant = game.Entity("plant");
                    var change = ChangeStateableObstacleStateNetworkMessage
                        .Spawn()
                        .SetData(plant.Get<C_FullIdTag>().FullIdTag, 1 - plant.Get<C_Index>().Idx);
                    NetworkAdapterFactory.Instance.ClientAdapter.ClientSendMessage(change);
                    game.RunUntil(() => game.Find<StateableObstacleView>().Vfx!.Node.ActiveSelf, seconds: 0.5f);
                    break;
            }
        }

        (int Nodes, int Tweens, int Subscriptions, int Messages, int Assets) Leftovers() =>
            (
                Scene.Roots.Sum(CountNodes) - PooledNodes(),
                Tween.LiveCount,
                ManagerFactory.GetManager<ChangesManager>().SubscriptionCount,
                Borrowables.Lent,
                AssetLoader.LoadedCount
            );

        static int PooledNodes() => Scene.Roots.Where(root => root.Name == "Pools").Sum(CountNodes);
    }

    [Fact]
    public void A_bought_teleport_sets_the_hero_down_at_its_point_here_or_on_another_map_and_the_way_back_leads_home()
    {
        using var game = GameDriver.Start(
            Maps.EveryKind.WithOnMap(
                """
                {
                  "+SpawnPoints": [{ "Id": "far", "Hex": "0_4" }],
                  "+Teleports": [{ "Id": "hop", "Type": "GroundTeleport", "TargetSpawnPoint": "far", "Hex": "0_-1", "At": [-2, -1.5] }]
                }
                """
            ),
            holding: (ItemType.Wood, 3)
        );
        var home = game.MapId;
        var far = PointOf(game, game.Content.Index.Tag(game.World.Reference("far")));

        game.WalkTo("hop", until: () => game.Hero.IsEnabled<C_Respawn>());
        game.RunUntil(() =>
            Vector3.Distance(game.HeroPosition, far.Position) < 0.1f && !game.Hero.IsEnabled<C_Respawn>()
        );
        Assert.Equal(home, game.MapId);

        // Locked, it is nothing to step into.
        Assert.False(game.Entity("teleport").IsEnabled<CS_InteractableColliders>());
        game.Buy("teleport");
        game.WalkTo("teleport", until: () => !game.IsPlaying);
        game.WaitForMap();
        Assert.Equal("lab", game.MapId);

        game.WalkTo("exit", until: () => !game.IsPlaying);
        game.WaitForMap();
        Assert.Equal(home, game.MapId);
        var start = PointOf(game, game.Content.Config.GetMapConfig("lab").Teleports[0].TargetSpawnPoint);
        Assert.Equal(0, Vector3.Distance(game.HeroPosition, start.Position), 0.1);
    }

    private static readonly TestContent Gates = Arena
        .Field(hexesAround: 2)
        .WithOnMap(
            """
            {
              "LockableObjects": [
                { "Id": "first", "Type": "PowerGenerator", "Price": ["Wood 1"], "Hex": "1_0", "Rotation": 180 },
                { "Id": "second", "Type": "PowerGenerator", "Price": ["Wood 1"], "Hex": "-1_0", "Rotation": 180 },
                { "Id": "third", "Type": "PowerGenerator", "Price": ["Wood 1"], "Hex": "0_-1", "Rotation": 180 }
              ],
              "Teleports": [{
                "Id": "gates", "Type": "CorpBaseGates", "Hex": "0_1", "Rotation": 180, "TargetSpawnPoint": "start",
                "Price": ["LockableObjectUnlocked first", "LockableObjectUnlocked second", "LockableObjectUnlocked third"]
              }]
            }
            """
        );

    [Fact]
    public void Gates_light_one_lamp_for_each_object_that_guards_them_as_it_falls()
    {
        using var game = GameDriver.Start(Gates, holding: (ItemType.Wood, 3));
        var gates = game.Find<CorpBaseGatesView>();
        Assert.Equal(["denied", "denied", "denied"], Lamps());

        game.Buy("first");
        game.RunUntil(() => gates.CurrentProgress == 1);
        Assert.Equal(["granted", "denied", "denied"], Lamps());

        game.Restart();
        gates = game.Find<CorpBaseGatesView>();
        Assert.Equal(["granted", "denied", "denied"], Lamps());
        game.Buy("second");
        game.Buy("third");
        game.RunUntil(() => gates.Animator.CurrentState == CorpBaseGatesView.UnlockState);
        Assert.Equal(["granted", "granted", "granted"], Lamps());

        IEnumerable<string> Lamps() =>
            gates.Indicators.Materials.Select(lamp => lamp == gates.AccessGrantedMaterial ? "granted" : "denied");
    }

    [Fact]
    public void Gates_keep_their_view_and_lamps_beside_an_object_whose_id_is_no_number()
    {
        using var game = GameDriver.Start(game =>
        {
            game.LaunchGame(Gates);
            game
                .Content.Config.GetMapConfig(game.Content.Config.PlanetsConfig.Planets[0].MainLocation)
                .LockableObjects[2]
                .FullIdTag.Id = "third";
            game.WaitForMap();
        });

        var gates = game.Find<CorpBaseGatesView>();
        Assert.Equal((0, 3), (gates.CurrentProgress, gates.Indicators.Materials.Count()));
        Assert.True(game.Entity("gates").Has<C_TeleportView>());
    }

    /// <summary>
    /// Verdara ends with the ingots made at the smelter, the module mended before the camera, and the captain's words.
    /// Taken at the smelter, the ingots' reward starts the scene while the camera rests on the machine: the scene's
    /// target takes over alone. The last reward taken, the next planet's first quest stands in hand and its arrow on
    /// the module, so that the star map shows that planet open the first time the hero steps in.
    /// </summary>
    [Fact]
    public void The_first_planet_ends_before_the_module_which_then_flies_to_the_open_next_planet()
    {
        using var game = GameDriver.StartAtQuest("module_ingots");
        var reward = game.Find<QuestUIController>().RewardQuestView;
        var module = game.Entity("module");
        game.WalkTo("smelter", until: () => game.World.Query<C_CameraStaticTarget>().Any());
        game.Run(1);
        game.Give(ItemType.Ingot, 10);
        game.RunUntil(() => reward.Node.ActiveInHierarchy, seconds: 30);
        game.Click(reward.CollectButton);
        game.RunUntil(() => module.IsEnabled<C_CameraStaticTarget>(), seconds: 30);
        Assert.Equal([module], game.World.Query<C_CameraStaticTarget>().ToList());

        game.ClickThroughDialog();
        CollectAndFlyOn(game, "planet02", "module", "first_bolts", "Industrion");
    }

    /// <summary>
    /// Industrion ends with the robot's words, which the hero comes back from the corporation's base to hear. The reward
    /// taken, the swamp planet's first quest stands in hand and its arrow on the module, which flies him there.
    /// </summary>
    [Fact]
    public void The_second_planet_ends_before_the_module_which_then_flies_to_the_open_next_planet()
    {
        using var game = GameDriver.StartAtQuest("fly_onward");
        if (game.MapId != "Industrion")
        {
            // The quests before left the hero in the base, maybe in the freed scientist's scene: he hears it out, and goes.
            game.RunUntil(() => IsTalking(game) || IsFree(), seconds: 30);
            while (IsTalking(game))
            {
                game.ClickThroughDialog();
                game.RunUntil(() => IsTalking(game) || IsFree(), seconds: 30);
            }
            game.MoveToMap("Industrion");
        }

        // The card counts the talk that the robot waits for.
        Assert.Equal("0/1", game.Find<QuestUIController>().QuestView.ProgressText.Text);
        game.WalkTo("robot", until: () => IsTalking(game));
        game.ClickThroughDialog();
        CollectAndFlyOn(game, "Industrion", "terminal", "p3_meet_fishman", "planet03");

        bool IsFree() => game.HasControl && !ManagerFactory.GetManager<ScenarioManager>().HasActiveScenarios;
    }

    /// <summary>
    /// Takes the reward of a planet's last quest, and sees the next planet's first quest in hand, its arrow on the planet's
    /// way off it, and that planet open on the star map that it opens as the hero steps in; and flies there.
    /// </summary>
    /// <param name="way">The planet's way off it: its module, or on Industrion the ship's terminal.</param>
    private static void CollectAndFlyOn(GameDriver game, string planet, string way, string nextQuest, string nextPlanet)
    {
        var reward = game.Find<QuestUIController>().RewardQuestView;
        game.RunUntil(() => reward.Node.ActiveInHierarchy, seconds: 30);
        game.Click(reward.CollectButton);
        game.RunUntil(() => game.ActiveQuest.NameInList == nextQuest, seconds: 30);
        game.RunUntil(() => game.World.Query<C_QuestPointTag, C_FullIdTag>().Any());
        Assert.Equal(
            $"over_{game.Content.Index.Tag($"{planet}/{way}").Id}",
            Assert.Single(game.World.Query<C_QuestPointTag, C_FullIdTag>()).Get<C_FullIdTag>().FullIdTag.Id
        );

        game.WalkTo(way, until: () => game.FindAll<PlanetWindow>().Any());
        var next = game.Content.Config.PlanetsConfig.Planets.Single(candidate => candidate.Id == nextPlanet);
        var cell = game.Find<PlanetWindow>().Cells[next.Index];
        game.Run(1);
        Assert.True(cell.CellButton.Interactable);
        Assert.False(cell.LockedPlanetParent.ActiveSelf);
        game.Click(cell.CellButton);
        game.RunUntil(() => game.SceneObjects.LoadingScreen.IsShowed);
        game.WaitForMap();
        Assert.Equal(next.MainLocation, game.MapId);
    }

    private static bool IsTalking(GameDriver game) =>
        game.FindAll<DialogPanelView>().Any(panel => panel.Node.ActiveInHierarchy);

    [Fact]
    public void The_landing_module_flies_to_another_open_planet_with_its_own_music_and_marks_it_with_the_ship()
    {
        const string Module =
            """{ "Id": "module", "Type": "PlanetLandingModule", "Hex": "0_0", "At": [0, 2.5], "Rotation": 180, "IsInteractionAreaVisible": true }""";
        using var game = GameDriver.Start(
            Arena
                .Field(hexesAround: 1)
                .WithOnMap($$"""{ "Obstacles": [{{Module}}] }""")
                .WithFile(
                    "maps/moon.json",
                    $$"""
                    {
                      "HexField": { "woods": ["0_0", "1_0"] },
                      "SpawnPoints": [{ "Id": "start", "Hex": "0_0" }],
                      "Obstacles": [{{Module.Replace("0_0", "1_0")}}]
                    }
                    """
                )
                .WithConfig(
                    """
                    { "PlanetsConfig": { "+Planets": [
                      { "Id": "moon", "NameKey": "Industrion", "MainLocation": "moon", "Locations": ["moon"], "Image": "Planet_Industrion" }
                    ] } }
                    """
                )
        );
        var moon = game
            .World.Query<C_PlanetConfig>()
            .Single(planet => planet.Get<C_PlanetConfig>().Config.Id == "moon");
        moon.Set(moon.Get<C_PlanetProgress>() with { IsActive = true });
        Assert.Equal(Tune("planet02"), Music());

        game.WalkTo("module", until: () => game.FindAll<PlanetWindow>().Any());
        var cells = game.Find<PlanetWindow>().Cells;
        Assert.Equal((true, false), (cells[0].ShipParent.ActiveSelf, cells[1].ShipParent.ActiveSelf));
        game.Click(cells[1].CellButton);
        game.RunUntil(() => game.SceneObjects.LoadingScreen.IsShowed);
        game.WaitForMap();

        Assert.Equal("moon", game.MapId);
        Assert.Equal(2, game.FindAll<AHexView>().Count);
        Assert.Single(game.FindAll<ObstacleLandingModuleView>());
        Assert.Equal(Tune(""), Music());

        game.WalkTo("module", until: () => game.FindAll<PlanetWindow>().Any());
        cells = game.Find<PlanetWindow>().Cells;
        Assert.Equal((false, true), (cells[0].ShipParent.ActiveSelf, cells[1].ShipParent.ActiveSelf));

        SoundClip? Tune(string mapId) => game.Content.Config.SoundsConfig.MapSoundsByMapId[mapId].AudioClip.Value;

        static SoundClip? Music() =>
            Assert
                .Single(
                    ManagerFactory.GetManager<SoundManager>().ActiveAudioSources,
                    source => source.SoundType == SoundType.Background
                )
                .AudioSource.Clip;
    }

    private static MapPointConfig PointOf(GameDriver game, FullIdTag tag) =>
        (MapPointConfig)game.Content.Index.Find(tag)!;

    private static ContractUIPanelView CardOf(Entity converter) =>
        ((BaseConverterUIController)converter.Get<C_ConverterView>().View.UIController).ContractUIPanelView;

    private static int CountNodes(Node node) => 1 + node.Children.Sum(CountNodes);
}
