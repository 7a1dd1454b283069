using Zentharo.Content.Checks;
using Zentharo.Game.Config;
using Zentharo.Game.Config.Maps;
using Zentharo.Game.Config.Monsters;
using Zentharo.Game.Config.Quests;

namespace Zentharo.PlayTests.Monsters;

/// <summary>
/// Monsters that notice one hero at once, where the quest line has him walk or stand: <paramref name="Offsets"/> are
/// their homes seen from where he stands, <paramref name="Where"/> says where that is.
/// </summary>
internal sealed record MonsterGroup(
    string Map,
    string Where,
    QuestHero Hero,
    IReadOnlyList<MonsterConfig> Monsters,
    IReadOnlyList<Vector2> Offsets
)
{
    public string Kinds => string.Join(" + ", Monsters.Select(monster => $"{monster.Type} on {monster.HexCoords}"));

    /// <summary>How far apart the points are that a walk is looked at from, in metres.</summary>
    private const float Step = 0.25f;

    /// <summary>
    /// Every set of monsters that notices the hero at once on a way of the quest line, at its ends or on the pad of a
    /// machine that an arrow leads him to, with none that is part of a larger set met by a hero no stronger. A monster
    /// notices him once his circle reaches its attention range round its home. It stands once its land is open; one
    /// that stays hidden until a scenario wakes it stands only in a quest that sends him to fight its kind, and one
    /// with a single life is gone after such a quest.
    /// </summary>
    public static List<MonsterGroup> OnTheQuestLine(GameContent content)
    {
        var config = content.Config;
        var radius = config.HeroConfig.ColliderData.Radius;
        var heroes = QuestHero.BeforeEachQuest(config);
        var foughtBefore = ContentQueries.FoughtBefore(config);
        var found = new Dictionary<string, MonsterGroup>();
        var line = new QuestLineState(config);
        foreach (var way in QuestWays.Walk(content, line))
        {
            var fights = ContentQueries.Fights(way.Quest).ToHashSet();
            var standing = way
                .Map.AllMonstersWithLevels(config.UnitsTypeConfigs)
                .Where(monster =>
                    way.Land.IsOpen(Home(monster.Monster))
                    && !(monster.Monster.IsHidden && !fights.Contains(monster.Monster.Type))
                    && !(monster.Monster.HasOnlyOneLife && foughtBefore[way.Quest].Contains(monster.Monster.Type))
                )
                .ToList();
            var where = $"quest '{way.Quest.NameInList}', between {way.From} and {way.To}";
            foreach (var point in PointsOf(way, config))
            {
                var noticing = standing
                    .Where(monster =>
                        Vector2.Distance(Home(monster.Monster), point) < monster.Kind.AttentionRange + radius
                    )
                    .Select(monster => monster.Monster)
                    .ToList();
                if (noticing.Count == 0)
                    continue;
                var hero = heroes[way.Quest];
                var key = $"{way.Map.Id} {hero.Health} {string.Join(",", noticing.Select(Home))}";
                found.TryAdd(
                    key,
                    new(way.Map.Id, where, hero, noticing, [.. noticing.Select(monster => Home(monster) - point)])
                );
            }
        }
        var groups = found.Values.ToList();
        return groups.FindAll(group => !groups.Exists(other => other != group && other.Covers(group)));
    }

    /// <summary>Whether this group holds every monster of the other, on the same map, met by a hero no stronger.</summary>
    private bool Covers(MonsterGroup other) =>
        Map == other.Map
        && Hero.Health <= other.Hero.Health
        && Monsters.Count > other.Monsters.Count
        && other.Monsters.All(Monsters.Contains);

    /// <summary>The walk, a point each step, its ends, and the middle of the pad of a machine that its arrow points at.</summary>
    private static IEnumerable<Vector2> PointsOf(QuestWay way, GameConfig config)
    {
        var walk = way.Walk;
        yield return walk[0];
        for (var corner = 1; corner < walk.Count; corner++)
        {
            var length = Vector2.Distance(walk[corner - 1], walk[corner]);
            for (var along = Step; along < length; along += Step)
                yield return Vector2.Lerp(walk[corner - 1], walk[corner], along / length);
            yield return walk[corner];
        }
        foreach (var pad in ContentQueries.PadsOn(way.Map, config))
        {
            if (
                way.Goal is { } goal
                && pad.Machine is TaggedObjectConfig tagged
                && MapPointConfig.PointerOver(tagged.FullIdTag) == goal
            )
                yield return ContentQueries.Ground(pad.Area.LocalTransform.Position);
        }
    }

    private static Vector2 Home(MonsterConfig monster) => ContentQueries.Ground(monster.Position);
}
