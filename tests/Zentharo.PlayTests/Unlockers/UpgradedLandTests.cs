using LiteDB;
using Zentharo.Game.Config.Maps;
using Zentharo.Game.Config.Quests;
using Zentharo.Game.DevTools.Cheats;
using Zentharo.Game.Server.Persistence.Database;
using Zentharo.Game.UI.Quests;

namespace Zentharo.PlayTests.Unlockers;

/// <summary>
/// Saves left by the version before the laboratory's door moved to the dead end beside the sword bench, the road east
/// gained its first land, some of Industrion's land lost its price, and some of Paludra's side land and the land beside
/// the fights came to wait for a token, played on in this one.
/// </summary>
public sealed class UpgradedLandTests
{
    private const string Home = TestContent.StartMap;
    private const int OldVersion = 453;

    [Fact]
    public void A_hero_who_held_the_old_door_land_comes_out_of_the_laboratory_onto_open_land_and_a_second_start_leaves_it()
    {
        using var playthrough = new Playthrough();
        var game = playthrough.Game;
        playthrough.PlayUpTo("lab_secret");
        if (game.MapId != "lab")
            game.MoveToMap("lab");
        var goal = playthrough.Goal();

        playthrough.Restart(MakeOld);
        Assert.Equal(("lab", goal), (game.MapId, playthrough.Goal()));

        game.WalkTo("exit");
        game.WaitForMap();
        var outside = game.Content.Index.Object<MapPointConfig>($"{Home}/from_lab").Position;
        Assert.Equal(Home, game.MapId);
        Assert.True(Vector3.Distance(outside, game.HeroPosition) < 0.3f);
        AssertOpenWithNoPlatform(game, "4_-3", "6_-3");
        Assert.Equal("4_-3", HexUnder(game));
        game.WalkTo(Middle(game, "5_-2"));
        Assert.Equal("5_-2", HexUnder(game));

        var deadEnd = game.Entity("4_-3").Get<C_EntityId>().EntityId;
        var upgraded = playthrough.Restart();
        Assert.DoesNotContain(
            playthrough.Platforms,
            platform => platform["MapId"] == Home && platform["LockableEntityId"] == deadEnd
        );
        playthrough.Restart();
        Assert.Equal(upgraded, playthrough.Stored);
        AssertOpenWithNoPlatform(game, "4_-3", "6_-3");
        Assert.Equal(goal, playthrough.Goal());
    }

    /// <param name="bought">The road's land that the hero buys before the save is made old.</param>
    /// <param name="oldStep">The step of the old road at which that leaves him.</param>
    [Theory]
    [InlineData(new[] { "6_-3" }, 0)]
    [InlineData(new[] { "6_-3", "7_-3" }, 2)]
    public void A_stored_ore_road_shows_the_goal_that_it_showed_before_and_its_step_finishes(
        string[] bought,
        int oldStep
    )
    {
        using var playthrough = new Playthrough();
        var game = playthrough.Game;
        playthrough.PlayUpTo("ore_road");
        foreach (var hex in bought)
            game.BuyWithItsPrice(hex);
        game.RunUntil(() => game.ActiveQuestState == QuestState.InProgress && PhaseOf(game) == oldStep + 2);
        var goal = playthrough.Goal();

        playthrough.Restart(save =>
        {
            Assert.Equal(
                1,
                SaveFileEdits.Rewrite(
                    save,
                    "Quests",
                    quest => quest["IsActiveQuest"] == true,
                    quest =>
                    {
                        quest["Phase"]["Idx"] = oldStep;
                        quest["ProgressPoints"] = quest["ProgressPoints"].AsInt32 - 1;
                        return quest;
                    }
                )
            );
            SetVersion(save, OldVersion);
        });

        Assert.Equal(("ore_road", goal), (game.ActiveQuest.NameInList, playthrough.Goal()));
        Assert.Equal(oldStep + 2, PhaseOf(game));

        // The step finishes with its land, and counts it once.
        var points = Points(game);
        game.BuyWithItsPrice(new[] { "7_-3", "8_-3" }[oldStep / 2]);
        game.RunUntil(() => PhaseOf(game) == oldStep + 4);
        Assert.Equal(points + 1, Points(game));
    }

    [Fact]
    public void Land_that_lost_its_price_is_open_ground_in_a_save_that_stored_it_locked()
    {
        using var playthrough = new Playthrough();
        var game = playthrough.Game;
        game.MoveToMap(Industrion);
        string[] opened = ["5_0", "8_1", "9_2"];

        // A hero who bought all the land around it, and had paid a little on each platform of the land that is open now.
        var iron = 0;
        playthrough.Restart(save =>
        {
            iron = SaveFileEdits.HeroHolds(save, ItemType.Iron) ?? 0;
            var hexes = SaveFileEdits.Records(save, "Hexes").Where(hex => hex["MapId"] == Industrion).ToList();
            SaveFileEdits.Add(
                save,
                [
                    .. opened.Select(
                        (hex, i) =>
                            new UnlockerSerializable
                            {
                                MapId = Industrion,
                                EntityId = 90_000 + i,
                                LockableEntityId = IdOf(hexes, hex),
                                IsShown = true,
                                IsUnlocked = true,
                                Inventory = new() { StackableItems = [new() { k = ItemType.Iron, v = Paid }] },
                            }
                    ),
                ]
            );
            SaveFileEdits.Rewrite(
                save,
                "Hexes",
                hex => hex["MapId"] == Industrion,
                hex =>
                {
                    var isOpened = opened.Any(name => hex["HexId"] == HexCoords.From(name)!.Value.ToId());
                    (hex["IsShown"], hex["IsUnlocked"]) = (true, !isOpened);
                    return hex;
                }
            );
            SetVersion(save, OldVersion);
        });

        // Back from the base, at the gates, on the side that the sewer and the base lead to.
        Assert.Equal(Industrion, game.MapId);
        game.MoveToMap(Industrion, game.Content.Index.Tag($"{Industrion}/from_base"));
        Assert.Equal("9_2", HexUnder(game));
        AssertOpenWithNoPlatform(game, opened);

        // Off the gates' land with the joystick, as the way round their ore is too tight to plan, and on to the nook.
        game.Walk(Middle(game, "8_1") - game.HeroPosition, seconds: 1);
        Assert.Equal("8_1", HexUnder(game));
        game.WalkTo(Middle(game, "5_0"), reach: 1f);
        Assert.Equal("5_0", HexUnder(game));
        Assert.Equal(iron + opened.Length * Paid, game.Held(ItemType.Iron));

        playthrough.Restart();
        Assert.DoesNotContain(playthrough.Platforms, platform => platform["EntityId"].AsInt32 >= 90_000);
        Assert.Equal(iron + opened.Length * Paid, game.Held(ItemType.Iron));
    }

    [Fact]
    public void Paludra_s_side_land_that_an_older_save_shows_keeps_its_platform_and_what_was_paid_on_it_before_its_new_wait()
    {
        using var playthrough = new Playthrough();
        var game = playthrough.Game;
        playthrough.PlayUpTo("p3_bud");
        if (game.MapId != Paludra)
            game.MoveToMap(Paludra);

        // As the build before left a hero at the bud: the platforms of the bud's land and of 1_1 by the landing stood,
        // part-paid, before the token and the volcano's heart that they wait for now.
        playthrough.Restart(save =>
        {
            var hexes = SaveFileEdits.Records(save, "Hexes").Where(hex => hex["MapId"] == Paludra).ToList();
            foreach (var (hex, item) in SidePaid)
            {
                Assert.Equal(
                    1,
                    SaveFileEdits.Rewrite(
                        save,
                        "Unlockers",
                        unlocker => unlocker["MapId"] == Paludra && unlocker["LockableEntityId"] == IdOf(hexes, hex),
                        unlocker =>
                        {
                            unlocker["IsShown"] = true;
                            unlocker["Inventory"] = SaveMapper.ToValue(
                                new InventorySerializable { StackableItems = [new() { k = item, v = Paid }] }
                            );
                            return unlocker;
                        }
                    )
                );
            }
            DropToken(save, "p3_compass_given");
            SetVersion(save, 464);
        });

        Assert.Equal("p3_bud", game.ActiveQuest.NameInList);
        foreach (var (hex, item) in SidePaid)
        {
            var platform = PlatformOf(game, hex);
            Assert.True(platform.Has<C_LockableShowState_Shown>(), $"the platform of {hex} shows");
            Assert.Equal(Paid, platform.Get<C_Inventory>().Inventory.GetItemAmount(item));
        }
    }

    private const string Paludra = "planet03";

    /// <summary>Paludra's side land whose platform now waits for a token or for the volcano's heart, and what was paid on it.</summary>
    private static readonly (string Hex, ItemType Item)[] SidePaid =
    [
        ("6_3", ItemType.Mushroom),
        ("1_1", ItemType.Wood),
    ];

    [Fact]
    public void A_save_past_the_mine_s_golem_from_before_its_quest_handed_out_a_token_shows_the_land_beside_its_hall()
    {
        using var playthrough = new Playthrough();
        var game = playthrough.Game;
        playthrough.PlayUpTo("module_ingots");
        if (game.MapId != Home)
            game.MoveToMap(Home);

        // As a build before the golem's quest ended with the token left a hero past it, with its land beside the hall
        // not yet shown: the platforms now wait for a token that no step of his quests will hand out.
        playthrough.Restart(save =>
        {
            var hexes = SaveFileEdits.Records(save, "Hexes").Where(hex => hex["MapId"] == Home).ToList();
            foreach (var hex in BesideTheGolem)
            {
                Assert.Equal(
                    1,
                    SaveFileEdits.Rewrite(
                        save,
                        "Unlockers",
                        unlocker => unlocker["MapId"] == Home && unlocker["LockableEntityId"] == IdOf(hexes, hex),
                        unlocker =>
                        {
                            unlocker["IsShown"] = false;
                            return unlocker;
                        }
                    )
                );
            }
            DropToken(save, "mine_boss_down");
            SetVersion(save, 465);
        });

        Assert.Equal("module_ingots", game.ActiveQuest.NameInList);
        Assert.True(game.HeroInventory.HasDataItem(ItemType.Token, TokenRegistry.GetIntToken("mine_boss_down")));
        foreach (var hex in BesideTheGolem)
        {
            game.RunUntil(() => PlatformOf(game, hex).Has<C_LockableShowState_Shown>());
            Assert.True(
                game.Entity(hex).Get<C_HexConfig>().HexConfig.UnlockerPlatformParentHexId is { } parent
                    && game.Entity(parent).IsShownAndUnlocked(),
                $"the parent of {hex} is open"
            );
        }
    }

    /// <summary>The side land beside the golem's hall in Verdara's mine.</summary>
    private static readonly string[] BesideTheGolem = ["16_-8", "16_-7"];

    private static Entity PlatformOf(GameDriver game, string hex) =>
        game.World.Query<C_UnlockerTag>().Single(unlocker => unlocker.Get<C_LockableLink>().Entity == game.Entity(hex));

    private static void DropToken(string save, string token) =>
        SaveFileEdits.Rewrite(
            save,
            "Hero",
            _ => true,
            hero =>
            {
                var inventory = SaveMapper.Read<InventorySerializable>(hero["Inventory"]);
                inventory.DataItems.Find(item => item.k == ItemType.Token)?.v.Remove(TokenRegistry.GetIntToken(token));
                hero["Inventory"] = SaveMapper.ToValue(inventory);
                return hero;
            }
        );

    private const string Industrion = "Industrion";

    /// <summary>The iron delivered to each platform of the land that lost its price.</summary>
    private const int Paid = 5;

    private static int Points(GameDriver game) =>
        game.World.Single<C_ActiveQuestTag>().Get<C_QuestProgressPoints>().ProgressPoints;

    private static int PhaseOf(GameDriver game) =>
        game.ServerWorld.Single<C_ActiveQuestTag>().Get<C_ActiveQuestPhase>().Idx;

    /// <summary>As the old version left a hero past the laboratory: he held the door's old land, east of the bench,
    /// and the dead end was side land, its platform standing.</summary>
    private static void MakeOld(string save)
    {
        var hexes = SaveFileEdits.Records(save, "Hexes").Where(hex => hex["MapId"] == Home).ToList();
        var (door, deadEnd) = (IdOf(hexes, "6_-3"), IdOf(hexes, "4_-3"));
        Assert.Equal(
            1,
            SaveFileEdits.Rewrite(
                save,
                "Unlockers",
                unlocker => unlocker["MapId"] == Home && unlocker["LockableEntityId"] == door,
                unlocker =>
                {
                    unlocker["LockableEntityId"] = deadEnd;
                    (unlocker["IsShown"], unlocker["IsUnlocked"]) = (true, true);
                    return unlocker;
                }
            )
        );
        SetHex(save, Home, "6_-3", isUnlocked: true);
        SetHex(save, Home, "4_-3", isUnlocked: false);
        SetVersion(save, OldVersion);
    }

    private static int IdOf(List<BsonDocument> hexes, string hex) =>
        hexes.Single(record => record["HexId"] == HexCoords.From(hex)!.Value.ToId())["EntityId"].AsInt32;

    private static void SetHex(string save, string map, string hex, bool isUnlocked) =>
        Assert.Equal(
            1,
            SaveFileEdits.Rewrite(
                save,
                "Hexes",
                record => record["MapId"] == map && record["HexId"] == HexCoords.From(hex)!.Value.ToId(),
                record =>
                {
                    (record["IsShown"], record["IsUnlocked"]) = (true, isUnlocked);
                    return record;
                }
            )
        );

    private static void SetVersion(string save, int version) =>
        SaveFileEdits.Rewrite(
            save,
            "Players",
            _ => true,
            player =>
            {
                // As a program of that version wrote it: the mark of the once-only upgrades had is no further on.
                (player["ContentVersion"], player["LastOnceUpgrade"]) = (version, version);
                return player;
            }
        );

    private static void AssertOpenWithNoPlatform(GameDriver game, params string[] hexes)
    {
        foreach (var name in hexes)
        {
            var hex = game.Entity(name);
            Assert.True(hex.IsShownAndUnlocked(), $"{name} is open");
            Assert.DoesNotContain(
                game.World.Query<C_UnlockerTag>(),
                unlocker => unlocker.Get<C_LockableLink>().Entity == hex
            );
        }
    }

    private static Vector3 Middle(GameDriver game, string hex) => game.Entity(hex).Get<LocalTransform>().Position;

    private static string HexUnder(GameDriver game) => HexMathUtils.GetHexCoordsFromPoint(game.HeroPosition).ToString();

    /// <summary>The shipped game, whose save can be changed between two starts.</summary>
    private sealed class Playthrough : IDisposable
    {
        private static readonly string[] Kept = ["Hexes", "Unlockers", "Quests", "Teleports"];
        private Action<string>? edit;

        public Playthrough() =>
            Game = GameDriver.Start(driver =>
            {
                var save = Path.Combine(driver.DataFolder, "GameData.db");
                if (File.Exists(save))
                {
                    edit?.Invoke(save);
                    edit = null;
                    Stored = Kept.ToDictionary(collection => collection, collection => Dump(save, collection));
                    Platforms = SaveFileEdits.Records(save, "Unlockers");
                }
                DebugProvider.Instance.Want();
                driver.LaunchGame(TestContent.Shipped);
                driver.WaitForMap();
            });

        public GameDriver Game { get; }

        /// <summary>The records, as text, that the last start found.</summary>
        public Dictionary<string, string> Stored { get; private set; } = [];

        /// <summary>The platforms' records that the last start found.</summary>
        public List<BsonDocument> Platforms { get; private set; } = [];

        /// <summary>Quits, changes the save, and starts again.</summary>
        /// <returns>The records that the quit left.</returns>
        public Dictionary<string, string> Restart(Action<string>? change = null)
        {
            edit = change;
            Game.Restart();
            Game.Run(1);
            Game.CloseWindows();
            return Stored;
        }

        /// <summary>Plays the main line until the named quest is the one in hand.</summary>
        public void PlayUpTo(string quest) => Game.FastForwardTo(quest);

        /// <summary>What the quest card reads, once it shows and the quest has counted what the hero holds.</summary>
        public string Goal()
        {
            var card = Game.Find<QuestUIController>().QuestView;
            Game.RunUntil(() => card.Node.ActiveInHierarchy);
            Game.Run(2);
            return string.Join(" | ", Game.TextsOn(card));
        }

        public void Dispose() => Game.Dispose();

        /// <summary>The records as text, but for the time that the quest in hand has taken so far.</summary>
        private static string Dump(string save, string collection) =>
            string.Join(
                "\n",
                SaveFileEdits
                    .Records(save, collection)
                    .Select(record =>
                    {
                        record.Remove("Duration");
                        return JsonSerializer.Serialize(record);
                    })
            );
    }
}
