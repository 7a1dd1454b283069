using System.Globalization;

namespace Zentharo.Content.Checks;

/// <summary>
/// A platform takes whatever the hero carries, so no platform of land that the quest line does not ask for yet stands
/// beside a platform that it asks him to pay: the hero who steps round the one pays the other with what he brought for
/// the quest in hand. Beside means that the middles of the two lie closer than <see cref="MachinePadsRule.Room"/>, a
/// hero's stride clear of both edges; on one hex that takes in the platforms of the neighbouring sides, and leaves
/// those further round. The quest line is walked in its order, as the arrow rule walks it: a platform counts when it
/// shows and takes payment by the time that the quest asks for the land beside it, given the land, objects and tokens
/// that the quests before hand out; levels are taken as reached. Nor does a platform that shows and takes payment lie
/// where the hero steps on it, his circle on it, as he walks a way that the quest line leads him along, from one of its
/// arrows to the next, on any planet. Such land waits, with <c>PlatformAfter</c>, until the quest line has passed, or
/// its platform stands off the way. A platform that the quest at hand asks for is left alone: its arrow stands from the
/// quest's start, and what the hero pays it on his way is paid toward that quest.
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
        foreach (var quest in config.QuestTreeConfig.QuestLines.SelectMany(line => line.Quests))
        {
            foreach (var phase in ContentQueries.PhasesIn(quest))
            {
                foreach (var goal in platforms.Where(platform => Buys(platform, ContentQueries.LandAskedFor(phase))))
                foreach (var side in platforms.Where(side => IsBeside(side, goal, line)))
                    report.Add(
                        side.Lockable,
                        Problem(side.What, goal, quest, ContentQueries.Distance(side.Area, goal.Area))
                    );
                line.Complete(phase);
            }
            line.Complete(quest);
        }
        CheckWays(content, platforms, report);
    }

    private static void CheckWays(GameContent content, List<LockPlatform> platforms, ContentReport report)
    {
        var clearance = content.Config.HeroConfig.ColliderData.Radius + TeleportWaysRule.Margin;
        var line = new QuestLineState(content.Config);
        foreach (var way in QuestWays.Walk(content, line))
        {
            var asked = ContentQueries
                .PhasesIn(way.Quest)
                .Select(ContentQueries.LandAskedFor)
                .OfType<FullIdTag>()
                .ToHashSet();
            foreach (var platform in platforms.Where(platform => platform.Lockable.FullIdTag.MapId == way.Map.Id))
            {
                var arrow = MapPointConfig.PointerOver(platform.Lockable.FullIdTag);
                if (
                    arrow == way.Goal
                    || arrow == way.Source
                    || asked.Contains(platform.Lockable.FullIdTag)
                    || !line.StandsOnOpenLand(platform.Lockable)
                    || !line.ShowsPlatformOf(platform.Lockable)
                    || !line.TakesPaymentFor(platform.Lockable)
                )
                    continue;
                var gap = ContentQueries.DistanceToRect(platform.Area, way.Walk);
                if (gap < clearance)
                    report.Add(
                        platform.Lockable,
                        $"{platform.What} lies {Format(gap)} from the way between {way.From} and {way.To} that quest "
                            + $"'{way.Quest.NameInList}' leads along, closer than {Format(clearance)}: a hero who walks past pays it what he brought for the quest"
                    );
            }
        }
    }

    private static string Format(float value) => value.ToString("0.0", CultureInfo.InvariantCulture);

    private static bool Buys(LockPlatform platform, FullIdTag? land) =>
        platform.Buys is not null && platform.Lockable.FullIdTag == land;

    /// <summary>Whether the platform stands, shown and taking payment, beside the goal while the quest asks for it.</summary>
    private static bool IsBeside(LockPlatform side, LockPlatform goal, QuestLineState line) =>
        side.Lockable != goal.Lockable
        && side.Lockable.FullIdTag.MapId == goal.Lockable.FullIdTag.MapId
        && ContentQueries.Distance(side.Area, goal.Area) < MachinePadsRule.Room
        && line.ShowsPlatformOf(goal.Lockable)
        && line.StandsOnOpenLand(side.Lockable)
        && line.ShowsPlatformOf(side.Lockable)
        && line.TakesPaymentFor(side.Lockable);

    private static string Problem(string side, LockPlatform goal, QuestConfigBase quest, float distance) =>
        $"{side} stands {distance.ToString("0.0", CultureInfo.InvariantCulture)} from {goal.What}, which quest "
        + $"'{quest.NameInList}' asks for while this one shows, closer than "
        + $"{MachinePadsRule.Room.ToString(CultureInfo.InvariantCulture)}: it would take what the hero brings there";
}
