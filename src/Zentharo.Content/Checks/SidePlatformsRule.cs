namespace Zentharo.Content.Checks;

/// <summary>
/// A platform takes whatever the hero carries, so no platform of land that the quest line does not ask for yet stands
/// beside a platform that it asks him to pay: the hero who steps round the one pays the other with what he brought for
/// the quest in hand. Beside means that the middles of the two lie closer than 3 metres, a
/// hero's stride clear of both edges; on one hex that takes in the platforms of the neighbouring sides, and leaves
/// those further round. The quest line is walked in its order, as the arrow rule walks it: a platform counts when it
/// shows and takes payment by the time that the quest asks for the land beside it, given the land, objects and tokens
/// that the quests before hand out; levels are taken as reached. Nor does a platform that shows and takes payment lie
/// where the hero steps on it, his circle on it, as he walks a way that the quest line leads him along, from one of its
/// arrows to the next, nor where he fetches what the land that the quest asks for costs, or the bench's upgrade to the
/// tool tier that it asks for: on the walk to the nearest deposit or converter of it, or beside every deposit of it;
/// nor on the walk back to an arrow from the spawn point of its map, over the same land, where a hero gets up after a
/// knock-out or a start; all this on every planet. Such land waits, with <c>PlatformAfter</c>, until the quest line has passed, or its
/// platform stands off the way. A platform that the quest at hand asks for is left alone on the ways: its arrow stands
/// from the quest's start, and what the hero pays it on his way is paid toward that quest. The ways of the quests after
/// the line's last request for land or goods, such as the story's closing scene, take nothing that it still needs.
/// Nor does a platform that shows and takes payment, other than one of the land that the quest at hand asks for, lie in
/// the room of a fight that the quest sends the hero into: round the home of each monster of the kind, its notice or
/// reach with his circle at its edge, and a stride back from there, where he steps as he fights and backs off to heal.
/// The fight could buy land that a later quest asks for, or side land, before its time.
/// Nor does a platform of land that the quest at hand does not ask for come to show and take payment, as the land that
/// it asks for opens, beside that land's platform, where the hero stands who has just paid it, while the line still asks
/// him for land or goods: he steps onto it with what he brought for them.
/// </summary>
public sealed class SidePlatformsRule : IContentRule
{
    public void Check(GameContent content, ContentReport report)
    {
        var config = content.Config;
        var platforms = config
            .MapConfigs.SelectMany(map => ContentQueries.PlatformsOf(map, config))
            .Where(platform => ContentQueries.HasPlatform(platform.Lockable))
            .ToList();
        var line = new QuestLineState(config);
        var askingLeft = AskingPhasesIn(config);
        foreach (var quest in config.QuestTreeConfig.QuestLines.SelectMany(line => line.Quests))
        {
            foreach (var phase in ContentQueries.PhasesIn(quest))
            {
                if (IsAsking(phase))
                    askingLeft--;
                List<LockPlatform> goals =
                [
                    .. platforms.Where(platform => Buys(platform, ContentQueries.LandAskedFor(phase))),
                ];
                var waiting = askingLeft > 0 ? WaitingBeside(goals, platforms, line) : [];
                foreach (var goal in goals)
                {
                    foreach (var side in platforms.Where(side => IsBeside(side, goal, line)))
                        report.Add(
                            side.Lockable,
                            Problem(side.What, goal, quest, ContentQueries.Distance(side.Area, goal.Area))
                        );
                    CheckGathering(
                        content,
                        config.GetMapConfig(goal.Lockable.FullIdTag.MapId),
                        ContentQueries.Ground(goal.Area.LocalTransform.Position),
                        goal.What,
                        goal.Lockable.UnlockRequirements.Select(item => item.ItemType),
                        quest,
                        [.. platforms.Where(side => IsShownSide(side, goal, line) && !IsBeside(side, goal, line))],
                        line,
                        report
                    );
                }
                if (phase is KillsQuestPhaseConfig kills)
                    CheckFightRooms(config, platforms, quest, kills.MonsterType, line, report);
                foreach (var (map, pad, price) in BenchUpgradesAskedFor(config, quest, phase, line))
                    CheckGathering(
                        content,
                        map,
                        pad,
                        $"the {ToolOf(phase)} workbench",
                        price,
                        quest,
                        [.. platforms.Where(side => TakesFromHeroOn(map.Id, side, line))],
                        line,
                        report
                    );
                line.Complete(phase);
                foreach (var (side, goal) in waiting)
                {
                    if (TakesFromHeroOn(goal.Lockable.FullIdTag.MapId, side, line) && !IsAskedBy(quest, side))
                        report.Add(side.Lockable, ShownAsOpened(side.What, goal, quest, side));
                }
            }
            line.Complete(quest);
        }
        CheckWays(content, platforms, report);
    }

    /// <summary>
    /// The platforms beside each goal that do not take payment yet. One that does once the goal is bought shows where the
    /// hero stands who has just paid it, while the quest line still asks him for what he carries.
    /// </summary>
    private static List<(LockPlatform Side, LockPlatform Goal)> WaitingBeside(
        List<LockPlatform> goals,
        List<LockPlatform> platforms,
        QuestLineState line
    ) =>
        [
            .. goals.SelectMany(goal =>
                platforms
                    .Where(side =>
                        side.Lockable != goal.Lockable
                        && side.Lockable.FullIdTag.MapId == goal.Lockable.FullIdTag.MapId
                        && ContentQueries.Distance(side.Area, goal.Area) < ContentQueries.Room
                        && !TakesFromHeroOn(goal.Lockable.FullIdTag.MapId, side, line)
                    )
                    .Select(side => (side, goal))
            ),
        ];

    private static bool IsAskedBy(QuestConfigBase quest, LockPlatform side) =>
        ContentQueries.PhasesIn(quest).Any(phase => ContentQueries.LandAskedFor(phase) == side.Lockable.FullIdTag);

    /// <summary>Whether the phase asks the hero for land or for what he holds or gathers.</summary>
    private static bool IsAsking(IQuestPhaseConfig phase) =>
        phase is ResourcesQuestPhaseConfig || ContentQueries.LandAskedFor(phase) is not null;

    private static int AskingPhasesIn(GameConfig config) =>
        config
            .QuestTreeConfig.QuestLines.SelectMany(line => line.Quests)
            .Sum(quest => ContentQueries.PhasesIn(quest).Count(IsAsking));

    private static string ShownAsOpened(string side, LockPlatform goal, QuestConfigBase quest, LockPlatform platform) =>
        $"{side} shows as {goal.What} opens, {ContentQueries.Format(ContentQueries.Distance(platform.Area, goal.Area))} "
        + $"from it, closer than {ContentQueries.Format(ContentQueries.Room)}, while quest '{quest.NameInList}' and those "
        + "after it still ask for land or goods: the hero who stood there to pay steps onto it with what he brought for them";

    private static void CheckWays(GameContent content, List<LockPlatform> platforms, ContentReport report)
    {
        var clearance = content.Config.HeroConfig.ColliderData.Radius + ContentQueries.Margin;
        var line = new QuestLineState(content.Config);
        var past = QuestsPastTheLastAsking(content.Config);
        foreach (var way in QuestWays.Walk(content, line))
        {
            if (past.Contains(way.Quest))
                continue;
            var asked = ContentQueries
                .PhasesIn(way.Quest)
                .Select(ContentQueries.LandAskedFor)
                .OfType<FullIdTag>()
                .ToHashSet();
            var back = way.Goal is null ? null : QuestWays.BackFromSpawn(way);
            foreach (var platform in platforms.Where(platform => platform.Lockable.FullIdTag.MapId == way.Map.Id))
            {
                var arrow = MapPointConfig.PointerOver(platform.Lockable.FullIdTag);
                if (
                    arrow == way.Goal
                    || asked.Contains(platform.Lockable.FullIdTag)
                    || !line.StandsOnOpenLand(platform.Lockable)
                    || !line.ShowsPlatformOf(platform.Lockable)
                    || !line.TakesPaymentFor(platform.Lockable)
                )
                    continue;
                var gap = ContentQueries.DistanceToRect(platform.Area, way.Walk);
                if (gap < clearance && arrow != way.Source)
                    report.Add(
                        platform.Lockable,
                        $"{platform.What} lies {ContentQueries.Format(gap)} from the way between {way.From} and {way.To} that quest "
                            + $"'{way.Quest.NameInList}' leads along, closer than {ContentQueries.Format(clearance)}: a hero who walks past pays it what he brought for the quest"
                    );
                // A hero who gets up at the spawn point walks back to the arrow that he was going to: the arrow that he
                // came from is no end of that walk, so a platform under it counts there.
                if (back is not { } found)
                    continue;
                var (from, walk) = found;
                var backGap = ContentQueries.DistanceToRect(platform.Area, walk);
                if (backGap < clearance)
                    report.Add(
                        platform.Lockable,
                        $"{platform.What} lies {ContentQueries.Format(backGap)} from the way from {from} back to {way.To} that a hero who "
                            + $"gets up there walks in quest '{way.Quest.NameInList}', closer than {ContentQueries.Format(clearance)}: he pays it what he brought for the quest"
                    );
            }
        }
    }

    /// <summary>
    /// A hero who fights a monster steps back as it comes at him and strikes, and a careful one backs off further to
    /// heal: the fight goes on where the monster notices or reaches him round its home, and a stride of
    /// <see cref="ContentQueries.Room"/> back from there, with his circle on whatever lies at its edge. A platform that
    /// shows and takes payment in that room takes what he carries for the quests to come, and may open land whose
    /// monsters join the fight, unless the quest at hand asks for it. Every monster of the kind on open land counts, as
    /// a player fights the nearest; one of the first level falls in two blows, as it comes to him.
    /// </summary>
    private static void CheckFightRooms(
        GameConfig config,
        List<LockPlatform> platforms,
        QuestConfigBase quest,
        MonsterType fought,
        QuestLineState line,
        ContentReport report
    )
    {
        var hero = config.HeroConfig.ColliderData.Radius;
        var asked = ContentQueries.PhasesIn(quest).Select(ContentQueries.LandAskedFor).OfType<FullIdTag>().ToHashSet();
        foreach (var map in config.MapConfigs.Where(ContentQueries.RunsMainQuests))
        foreach (var (monster, kind, level) in map.AllMonstersWithLevels(config.UnitsTypeConfigs))
        {
            if (
                monster.Type != fought
                || level <= MonsterHomesRule.GentleLevel
                || map.HexField.Find(hex => hex.Coords == monster.HexCoords) is not { } home
                || !line.IsBought(home)
            )
                continue;
            var room = ContentQueries.ReachOf(kind) + 2 * hero + ContentQueries.Room;
            var at = ContentQueries.Ground(monster.Position);
            foreach (var side in platforms)
            {
                if (!TakesFromHeroOn(map.Id, side, line) || asked.Contains(side.Lockable.FullIdTag))
                    continue;
                var gap = ContentQueries.DistanceToRect(side.Area, at, at);
                if (gap < room)
                    report.Add(
                        side.Lockable,
                        $"{side.What} lies {ContentQueries.Format(gap)} from the home of the {monster.Type} on {monster.HexCoords}, "
                            + $"which quest '{quest.NameInList}' sends the hero to fight, closer than {ContentQueries.Format(room)}: "
                            + "a hero who steps back as he fights pays it what he carries"
                    );
            }
        }
    }

    /// <summary>
    /// The quests after the last one of the line that asks the hero for land or for what he holds or gathers, such as a
    /// story's closing scene. There the line has asked for all that it will ask of what he carries, so a platform on
    /// their ways takes only what is his to spend. A line that asks for nothing has no such end.
    /// </summary>
    private static HashSet<QuestConfigBase> QuestsPastTheLastAsking(GameConfig config)
    {
        List<QuestConfigBase> quests = [.. config.QuestTreeConfig.QuestLines.SelectMany(line => line.Quests)];
        var last = quests.FindLastIndex(quest => ContentQueries.PhasesIn(quest).Any(IsAsking));
        return last < 0 ? [] : [.. quests.Skip(last + 1)];
    }

    /// <summary>
    /// The ring of each bench that a tool quest points at, with the price of the bench's contract that makes the tier
    /// asked for: the one that it offers while the hero holds the tier below, as the quest card shows it. A bench on
    /// land not yet bought offers nothing.
    /// </summary>
    private static IEnumerable<(MapConfig Map, Vector2 Pad, IEnumerable<ItemType> Price)> BenchUpgradesAskedFor(
        GameConfig config,
        QuestConfigBase quest,
        IQuestPhaseConfig phase,
        QuestLineState line
    )
    {
        if (
            ToolOf(phase) is not { } tool
            || config.GameObjectConfigs.Workbenches.Find(kind => kind.ToolType == tool) is not { } kind
            || phase is not HasResourceQuestPhaseConfig { Resource.Amount: var tier }
            || tier < 1
            || tier > kind.ContractsCount
            || quest is not QuestConfig { Pointers: var pointers }
        )
            yield break;
        var price = kind.GetContract(tier - 1).Requirements.Select(item => item.ItemType);
        foreach (var map in config.MapConfigs)
        foreach (var bench in map.ContractProviderConfigs.WorkbenchConfigs)
        {
            if (
                bench.ToolType == tool
                && pointers.Contains(MapPointConfig.PointerOver(bench.FullIdTag))
                && map.HexField.Find(hex => hex.Coords == bench.HexCoords) is { } hex
                && line.IsBought(hex)
            )
                yield return (
                    map,
                    ContentQueries.Ground(
                        ContentQueries.Ring(bench, kind.InteractionAreaConfig).LocalTransform.Position
                    ),
                    price
                );
        }
    }

    /// <summary>The tool that a phase asks the hero to hold, if it asks for one.</summary>
    private static ToolType? ToolOf(IQuestPhaseConfig phase) =>
        phase is HasResourceQuestPhaseConfig { Resource.ItemType: var type }
        && Enum.IsDefined((ToolType)type)
        && (ToolType)type != ToolType.None
            ? (ToolType)type
            : null;

    /// <summary>
    /// The hero gathers what the place asks for at the deposits of it on open land. When he steps on a side platform at
    /// every one of them, as he walks round it with his circle against its body, that platform takes what he has
    /// brought for this quest or the next.
    /// </summary>
    private static void CheckGathering(
        GameContent content,
        MapConfig map,
        Vector2 from,
        string what,
        IEnumerable<ItemType> price,
        QuestConfigBase quest,
        List<LockPlatform> sides,
        QuestLineState line,
        ContentReport report
    )
    {
        var config = content.Config;
        var hero = config.HeroConfig.ColliderData.Radius;
        var land = LandWalker.Over(content, map, line);
        foreach (var resource in price.Distinct())
        {
            var spots = (
                from deposit in map.ResourceDeposits
                let kind = config.GameObjectConfigs.ResourceDeposits.FirstOrDefault(known => known.Type == deposit.Type)
                where
                    kind?.ResourceType == resource
                    && map.HexField.Find(hex => hex.Coords == deposit.HexCoords) is { } hex
                    && line.IsBought(hex)
                let reach = kind.ColliderData.Radius + 2 * hero + ContentQueries.Margin
                let point = ContentQueries.Ground(deposit.Position)
                select (
                    Deposit: deposit,
                    Point: point,
                    Crowding: sides
                        .Select(side => (Side: side, Gap: ContentQueries.DistanceToRect(side.Area, point, point)))
                        .Where(near => near.Gap < reach)
                        .ToList()
                )
            ).ToList();
            var machines =
                from converter in map.ContractProviderConfigs.ConverterConfigs
                let kind = config.GameObjectConfigs.Converters.Find(known =>
                    known.ConverterType == converter.ConverterType
                )
                where
                    kind?.Contract.Reward?.ItemType == resource
                    && map.HexField.Find(hex => hex.Coords == converter.HexCoords) is { } hex
                    && line.IsBought(hex)
                select (
                    $"the {converter.ConverterType} converter on {converter.HexCoords}",
                    ContentQueries.Ground(
                        ContentQueries.Ring(converter, kind.InteractionAreaConfig).LocalTransform.Position
                    )
                );
            CheckWayToFetch(
                from,
                what,
                quest,
                resource,
                spots
                    .Select(spot => ($"the {spot.Deposit.Type} on {spot.Deposit.HexCoords}", spot.Point))
                    .Concat(machines),
                sides,
                land,
                report,
                hero
            );
            if (spots.Count == 0 || spots.Exists(spot => spot.Crowding.Count == 0))
                continue;
            foreach (var (deposit, _, crowding) in spots)
            foreach (var (side, gap) in crowding)
                report.Add(
                    side.Lockable,
                    $"{side.What} lies {ContentQueries.Format(gap)} from the {deposit.Type} on {deposit.HexCoords}, where the hero "
                        + $"gathers the {resource} that {what} asks for in quest '{quest.NameInList}', and no "
                        + "deposit of it on open land stands clear of a platform: he pays it as he walks round"
                );
        }
    }

    /// <summary>
    /// The hero fetches what the place asks for from the deposit or the converter of it that is the shortest walk away,
    /// and comes back: a side platform on that walk takes it from him on his way back.
    /// </summary>
    private static void CheckWayToFetch(
        Vector2 from,
        string what,
        QuestConfigBase quest,
        ItemType resource,
        IEnumerable<(string What, Vector2 Point)> sources,
        List<LockPlatform> sides,
        LandWalker land,
        ContentReport report,
        float hero
    )
    {
        var reached = sources
            .Select(source => (source.What, Walk: land.Walk(from, source.Point)))
            .Where(source => source.Walk is not null)
            .ToList();
        if (reached.Count == 0)
            return;
        var nearest = reached.MinBy(source => Length(source.Walk!));
        var walk = nearest.Walk!;
        var clearance = hero + ContentQueries.Margin;
        foreach (var side in sides)
        {
            var gap = ContentQueries.DistanceToRect(side.Area, walk);
            if (gap < clearance)
                report.Add(
                    side.Lockable,
                    $"{side.What} lies {ContentQueries.Format(gap)} from the way between {what} and the nearest source of the "
                        + $"{resource} that it asks for in quest '{quest.NameInList}', {nearest.What}, closer than "
                        + $"{ContentQueries.Format(clearance)}: the hero pays it on his way back"
                );
        }
    }

    private static float Length(List<Vector2> walk)
    {
        var length = 0f;
        for (var corner = 1; corner < walk.Count; corner++)
            length += Vector2.Distance(walk[corner - 1], walk[corner]);
        return length;
    }

    private static bool Buys(LockPlatform platform, FullIdTag? land) =>
        platform.Buys is not null && platform.Lockable.FullIdTag == land;

    /// <summary>Whether the platform stands, shown and taking payment, beside the goal while the quest asks for it.</summary>
    private static bool IsBeside(LockPlatform side, LockPlatform goal, QuestLineState line) =>
        IsShownSide(side, goal, line) && ContentQueries.Distance(side.Area, goal.Area) < ContentQueries.Room;

    /// <summary>Whether another platform of the goal's map shows and takes payment while the quest asks for the goal.</summary>
    private static bool IsShownSide(LockPlatform side, LockPlatform goal, QuestLineState line) =>
        side.Lockable != goal.Lockable
        && line.ShowsPlatformOf(goal.Lockable)
        && TakesFromHeroOn(goal.Lockable.FullIdTag.MapId, side, line);

    /// <summary>Whether the platform shows on the map, on open land, and takes what the hero carries.</summary>
    private static bool TakesFromHeroOn(string map, LockPlatform side, QuestLineState line) =>
        side.Lockable.FullIdTag.MapId == map
        && line.StandsOnOpenLand(side.Lockable)
        && line.ShowsPlatformOf(side.Lockable)
        && line.TakesPaymentFor(side.Lockable);

    private static string Problem(string side, LockPlatform goal, QuestConfigBase quest, float distance) =>
        $"{side} stands {ContentQueries.Format(distance)} from {goal.What}, which quest "
        + $"'{quest.NameInList}' asks for while this one shows, closer than "
        + $"{ContentQueries.Format(ContentQueries.Room)}: it would take what the hero brings there";
}
