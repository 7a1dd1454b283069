namespace Zentharo.Content.Checks;

/// <summary>
/// A way that the quest line leads to a bench, a forge or a machine comes to it from the side of the ring where the
/// hero stands to use it. A player follows the arrow straight to the machine and stops where he meets it: at its front
/// he sees the ring before him, while one who meets its back stands against it with no card and nothing to show
/// where to go, as a player did at the first planet's bench.
/// </summary>
public sealed class MachineFrontsRule : IContentRule
{
    /// <summary>The benches that a way may come to from behind, and why.</summary>
    internal static readonly Allowance[] Allowances =
    [
        new(
            "planet03",
            "axe_bench",
            "the way from the slug comes in past the platform of -3_1, and a ring that faced it would stand on that "
                + "platform, where a hero who steps round the bench pays for the land with what he brought for the axe"
        ),
        new(
            "planet03",
            "pickaxe_bench",
            "the way from 2_10 comes in between the platforms of 3_10 and 4_10, and a ring that faced it would "
                + "stand beside them, where a hero who steps round the bench pays for the land with what he brought"
        ),
    ];

    /// <summary>How finely the walk is followed toward the machine.</summary>
    private const float Step = 0.05f;

    public void Check(GameContent content, ContentReport report)
    {
        var config = content.Config;
        var hero = config.HeroConfig.ColliderData.Radius;
        var line = new QuestLineState(config);
        foreach (var way in QuestWays.Walk(content, line))
        {
            if (way.Walk.Count < 2)
                continue;
            var end = way.Walk[^1];
            foreach (var (machine, what, ring, _) in ContentQueries.PadsOn(way.Map, config))
            {
                if (
                    Vector2.Distance(ContentQueries.Ground(machine.Position), end) > 0.5f
                    || Allowance.CoversMachine(Allowances, way.Map, machine)
                )
                    continue;
                var bodies = BodiesOf(machine, config).ToList();
                var (centre, front) = (
                    ContentQueries.Ground(machine.Position),
                    ContentQueries.Ground(ring.LocalTransform.Position)
                );
                if (
                    MeetsBodyFirst(way.Walk, ring, bodies, hero) is { } met
                    && Vector2.Dot(met - centre, front - centre) < 0
                )
                    report.Add(
                        machine,
                        $"the way between {way.From} and {way.To} that quest '{way.Quest.NameInList}' leads along meets "
                            + $"the body of {what[(what.IndexOf(" of ", StringComparison.Ordinal) + 4)..]} at "
                            + $"{ContentQueries.Format(met.X)}, {ContentQueries.Format(met.Y)}, behind it, away from its ring"
                    );
            }
        }
    }

    /// <summary>Where a hero who walks the way first touches the machine's body, when he has not yet stood in its ring.</summary>
    private static Vector2? MeetsBodyFirst(
        IReadOnlyList<Vector2> walk,
        ColliderData ring,
        List<ColliderData> bodies,
        float hero
    )
    {
        var ringCentre = ContentQueries.Ground(ring.LocalTransform.Position);
        for (var corner = 1; corner < walk.Count; corner++)
        {
            var (from, to) = (walk[corner - 1], walk[corner]);
            var steps = Math.Max(1, (int)(Vector2.Distance(from, to) / Step));
            for (var step = 0; step <= steps; step++)
            {
                var at = Vector2.Lerp(from, to, step / (float)steps);
                if (Vector2.Distance(at, ringCentre) < ring.WidthOrRadius + hero)
                    return null;
                if (bodies.Any(body => ContentQueries.DistanceToRect(body, at, at) < hero))
                    return at;
            }
        }
        return null;
    }

    private static IEnumerable<ColliderData> BodiesOf(PlacedObjectConfig machine, GameConfig config) =>
        PlacedBodies
            .Of(machine, config)
            .Select(body => body.Shape)
            .Where(shape => shape.ColliderType == ColliderType.Rect);
}
