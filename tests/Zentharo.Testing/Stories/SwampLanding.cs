/*
 * Drives a real game through the opening quests of one planet and throws a DriverException as soon
 * as the story stalls, starts on the wrong map or takes too long. Play starts the game and calls
 * the steps in story order, each ending in Collect, which needs its quest to be the active one, so
 * steps can't be swapped or skipped. Most steps gather up to a wanted amount, then buy a hex or
 * walk to someone. No state is kept between steps but the running game itself. SwampTour shares
 * the content, the tools, Talk and Collect.
 */
using Zentharo.Testing.Driving;

namespace Zentharo.Testing.Stories;

/// <summary>
/// The swamp planet's first quests, played by walking and tapping, from a landing with the tools that the second
/// planet leaves the hero.
/// </summary>
public static class SwampLanding
{
    /// <summary>
    /// Used both to check where the game starts and, in IsEarlierAct, to pick the quest file that
    /// stays, so it must match the end of that file's name.
    /// </summary>
    public const string Map = "planet03";

    /// <summary>For the ten quests that the story plays, going straight from each goal to the next.</summary>
    private const int MostSecondsForTheFirstQuests = 300;

    /// <summary>The shipped game with the swamp planet alone, so that a new hero starts on it and on its quests.</summary>
    public static TestContent Content { get; } =
        new TestContent(TestContent.Shipped.Files.Where(path => !IsEarlierAct(path)))
            .WithConfig("""{ "FeaturesConfig": { "RaidsConfig": { "Planets": [] } } }""")
            .WithConfig(
                """
                { "PlanetsConfig": { "Planets": [
                  { "Id": "planet03", "NameKey": "planet03", "MainLocation": "planet03", "Locations": ["planet03"], "Image": "Planet_planet03" }
                ] } }
                """
            );

    /// <summary>
    /// The axe stands at 4 here, so the 5 that TemperTheAxe waits for can only come from the
    /// workbench. SwampTour's bag begins with these tools too.
    /// </summary>
    public static readonly (ItemType, int)[] ToolsOfTheSecondPlanet =
    [
        (ItemType.Axe, 4),
        (ItemType.Pickaxe, 4),
        (ItemType.Sword, 4),
    ];

    public static void Play(DriverOptions? options = null)
    {
        using var game = GameDriver.Start(Content, options, ToolsOfTheSecondPlanet);
        if (game.MapId != Map)
            throw new DriverException($"The game starts on {game.MapId}, not on {Map}.");
        game.Screenshot("swamp-1-landed");
        // The clock is read after the landing, so starting the game does not count against the
        // limit.
        var started = GameTime.Seconds;

        MeetTheFishman(game);
        ChopWillows(game);
        RaiseLand(game, "1_0", "p3_first_land");
        game.Screenshot("swamp-2-first-land");

        Gather(game, ResourceDepositType.Ore_03_02, ItemType.Ammonite, 6);
        Gather(game, ResourceDepositType.Tree_03_01, ItemType.Wood, 40);
        RaiseLand(game, "-2_0", "p3_path_west");

        // Gather takes a total to hold, not an amount to add, so what the hero has is added first:
        // with 5 slime in the bag he works on until he holds 17.
        Gather(game, ResourceDepositType.Tree_01_07, ItemType.Slime, game.Held(ItemType.Slime) + 12);
        Collect(game, "p3_pitcher_slime");
        game.Screenshot("swamp-3-village-path");

        Gather(game, ResourceDepositType.Ore_03_02, ItemType.Ammonite, 12);
        Gather(game, ResourceDepositType.Tree_03_01, ItemType.Wood, 58);
        RaiseLand(game, "-3_1", "p3_stilt_village");
        MeetTheSlug(game);
        TemperTheAxe(game);

        Gather(game, ResourceDepositType.Ore_03_02, ItemType.Ammonite, 12);
        Gather(game, ResourceDepositType.Tree_03_01, ItemType.Wood, 58);
        RaiseLand(game, "2_0", "p3_corp_shore");
        FightTheZombies(game);
        game.Screenshot("swamp-4-corporation-shore");

        // A player reads and looks about, so he needs two or three times as long as this walk.
        if (GameTime.Seconds - started > MostSecondsForTheFirstQuests)
            throw new DriverException(
                $"The first quests take {GameTime.Seconds - started:F0} s, not at most {MostSecondsForTheFirstQuests}."
            );
    }

    private static void MeetTheSlug(GameDriver game)
    {
        // Counted before the walk, so that mushrooms already held can't pass for the gift: with 3
        // in the bag, 15 are needed afterwards.
        var mushrooms = game.Held(ItemType.Mushroom);
        game.WalkTo("slug", until: () => IsTalking(game));
        Talk(game);
        Collect(game, "p3_meet_slug");
        if (game.Held(ItemType.Mushroom) < mushrooms + 12)
            throw new DriverException("The slug's gift of mushrooms did not arrive.");
    }

    /// <summary>The slug's mushrooms and a load of willow go into the village workbench, which makes the best axe.</summary>
    private static void TemperTheAxe(GameDriver game)
    {
        Gather(game, ResourceDepositType.Tree_03_01, ItemType.Wood, 90);
        game.WalkTo("axe_bench");
        var card = game.Find<ContractUIPanelView>();
        game.Click(card.StartButton);
        game.RunUntil(() => game.HeroInventory.GetLastObtainedItemTier(ItemType.Axe) == 5, seconds: 40);
        Collect(game, "p3_willow_axe");
    }

    private static void FightTheZombies(GameDriver game)
    {
        // The shore's zombies rise as the fight begins.
        game.RunUntil(() => game.Entity("first_zombie").IsEnabled<C_IsAlive>());
        // Starts at the hero's health before the fight and can only fall, so a moment at zero
        // still fails the story after he has recovered.
        var lowest = game.Hero.Get<C_HealthPoints>().HealthPoints;
        // Both conditions are needed: the quest may be completed but not yet collected, or another
        // may already be active.
        while (ActiveQuest(game) == "p3_zombies" && QuestState(game) != Game.World.QuestState.Completed)
        {
            // Asked anew each round, since zombies die, rise or come within reach while the hero
            // fights.
            var zombies = game
                .World.Query<C_MonsterTag, C_IsAlive>()
                .Where(monster => monster.Get<C_MonsterConfig>().Config.Type == MonsterType.Corpo_Zombie)
                .Where(game.CanWalkTo)
                .ToList();
            // The quest ends a step after its last kill.
            if (zombies.Count == 0)
            {
                // Game time has to pass here, or the loop would ask the same unchanged world for
                // ever.
                game.Run(0.2f);
                continue;
            }
            var zombie = zombies.MinBy(monster =>
                Vector3.Distance(monster.Get<LocalTransform>().Position, game.HeroPosition)
            );
            // The zombie may die while the hero is still on his way, which ends the walk early.
            game.WalkTo(zombie, until: () => !zombie.IsEnabled<C_IsAlive>());
            game.RunUntil(() =>
            {
                lowest = MathF.Min(lowest, game.Hero.Get<C_HealthPoints>().HealthPoints);
                return !zombie.IsEnabled<C_IsAlive>();
            });
        }
        if (lowest <= 0)
            throw new DriverException(
                "A hero with the second planet's sword does not survive the swamp's first zombies."
            );
        Collect(game, "p3_zombies");
    }

    public static string ActiveQuest(GameDriver game) =>
        ((QuestConfig)game.World.Single<C_ActiveQuestTag>().Get<C_QuestConfig>().Config).DescriptionKey;

    /// <summary>Waits for the quest to be done, and taps its reward card.</summary>
    public static void Collect(GameDriver game, string quest)
    {
        // The name is checked along with the state, so that another quest's completion is not
        // taken for this one's.
        game.RunUntil(() => ActiveQuest(game) == quest && QuestState(game) == Game.World.QuestState.Completed);
        game.Click("Reward/Collect");
        // Normally the next quest becomes active. The last one has no successor and stays active
        // as collected, which the second condition accepts.
        game.RunUntil(() => ActiveQuest(game) != quest || QuestState(game) == Game.World.QuestState.Collected);
    }

    /// <summary>Taps through the dialog that is open, or about to open.</summary>
    public static void Talk(GameDriver game)
    {
        // The loop alone would end at once if the dialog had not opened yet, so its button is
        // looked for first.
        game.Find("Dialog/Next");
        while (IsTalking(game))
        {
            game.Click("Dialog/Next");
            game.Run(0.4f);
        }
    }

    public static bool IsTalking(GameDriver game) => game.FindAll("Dialog/Next").Count > 0;

    private static void MeetTheFishman(GameDriver game)
    {
        game.WalkTo("fishman", until: () => IsTalking(game));
        game.Run(1);
        game.Screenshot("swamp-fishman-talks");
        Talk(game);
        Collect(game, "p3_meet_fishman");
    }

    private static void ChopWillows(GameDriver game)
    {
        game.Gather("first_willow");
        game.Screenshot("swamp-chopping");
        Gather(game, ResourceDepositType.Tree_03_01, ItemType.Wood, 40);
        Collect(game, "p3_willow_wood");
    }

    private static void RaiseLand(GameDriver game, string hex, string quest)
    {
        game.Buy(hex);
        Collect(game, quest);
    }

    /// <summary>Works the nearest deposits of a kind that the hero can reach until he holds enough, waiting for regrowth.</summary>
    private static void Gather(GameDriver game, ResourceDepositType kind, ItemType item, int wanted)
    {
        // A hero who already holds enough gathers nothing, and the last deposit may take him past
        // the wanted amount.
        while (game.Held(item) < wanted)
        {
            // Felled deposits are in this list too. An empty one therefore means that no such
            // deposit can be walked to, and waiting for regrowth would not help.
            var reachable = Reachable(game, kind);
            if (reachable.Count == 0)
                throw new DriverException($"The hero can reach no {kind}.");
            // Health is read again at each check, so a deposit that regrows during the wait is
            // noticed.
            game.RunUntil(() => reachable.Any(IsStanding), seconds: 45, awaited: $"a standing {kind}");
            game.Gather(
                reachable
                    .Where(IsStanding)
                    .MinBy(deposit => Vector3.Distance(deposit.Get<LocalTransform>().Position, game.HeroPosition))
            );
        }
    }

    private static bool IsStanding(Entity deposit) => deposit.Get<C_HealthPoints>().HealthPoints > 0;

    private static List<Entity> Reachable(GameDriver game, ResourceDepositType kind) =>
        [
            .. game
                .World.Query<C_ResourceDepositConfig, C_HealthPoints>()
                .Where(deposit =>
                    deposit.Get<C_ResourceDepositConfig>().Config.Type == kind && game.CanWalkTo(deposit)
                ),
        ];

    /// <summary>
    /// The enum is written with its namespace because this method has the same name.
    /// </summary>
    private static Game.World.QuestState QuestState(GameDriver game) =>
        game.World.Single<C_ActiveQuestTag>().Get<C_QuestState>().State;

    /// <summary>
    /// Drops "quests/MainLine/02-planet02.json" but keeps "quests/MainLine/03-planet03.json" and
    /// every path outside that folder.
    /// </summary>
    private static bool IsEarlierAct(string path) =>
        path.StartsWith("quests/MainLine/", StringComparison.Ordinal)
        && !path.EndsWith($"-{Map}.json", StringComparison.Ordinal);
}
