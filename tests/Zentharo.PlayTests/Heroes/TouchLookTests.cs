using Zentharo.Game.Config;
using Zentharo.Game.Config.Maps;

namespace Zentharo.PlayTests.Heroes;

/// <summary>
/// A person, a bench or a machine as the game's camera shows it: where the hero's figure is drawn against its figure,
/// from its front or from either side, he stands in its ring, or one short step from it. A player stops when he sees
/// the two touch, and waits there for the talk or the card.
/// </summary>
public sealed class TouchLookTests
{
    /// <summary>The kinds: the list of the map that holds one, the field that names it, its name, and what else it needs.</summary>
    private static readonly Kind[] Kinds =
    [
        new("Obstacles", "Type", "CapturedSettler"),
        new("Obstacles", "Type", "Agent_Sanyago"),
        new("Obstacles", "Type", "CapturedScientist"),
        new("Obstacles", "Type", "Robot"),
        new("Obstacles", "Type", "Scientist"),
        new("Obstacles", "Type", "Captain"),
        new("Obstacles", "Type", "Fishman"),
        new("Obstacles", "Type", "NPC_Slug"),
        new("Obstacles", "Type", "MainShipTerminal"),
        new("Obstacles", "Type", "p03_b06_CorpShipTerminal"),
        new("Obstacles", "Type", "p03_b06_CorpMainShipTerminal"),
        new("StateableObstacles", "Type", "ScientistReptiloid"),
        new("StateableObstacles", "Type", "BrokenRobot_p03"),
        new("Workbenches", "ToolType", "Axe"),
        new("Workbenches", "ToolType", "Pickaxe"),
        new("Workbenches", "ToolType", "Sword"),
        new("Converters", "ConverterType", "WoodToPlanks", Converted),
        new("Converters", "ConverterType", "ScarletiteToIngot", Converted),
        new("Converters", "ConverterType", "GreenGemToGreenIngot", Converted),
        new("Converters", "ConverterType", "Printer3D", Converted),
    ];

    private const string Converted = """, "RequirementAmount": [2], "RewardAmount": 1""";

    private const string WorkedFromItsFront =
        "a machine is worked from the ring before its front; a ring grown round to its sides would reach onto the "
        + "platforms and the rising land beside it, onto deposits and into monsters' notice on the shipped maps";

    /// <summary>
    /// The kinds whose ring cannot reach as far as the drawn touch without standing where no ring may: how far short
    /// of it the hero may stop, the widest heading from the front at which he must be heard, and why.
    /// </summary>
    private static readonly Dictionary<string, Excuse> Excused = new()
    {
        ["MainShipTerminal"] = new(Slack, 30, "it opens the star map, so its ring keeps off the ways past the ship"),
        ["p03_b06_CorpShipTerminal"] = new(Slack, 30, "a terminal is read from its screen"),
        ["p03_b06_CorpMainShipTerminal"] = new(Slack, 30, "a terminal is read from its screen"),
        ["Axe"] = new(Slack, 15, WorkedFromItsFront),
        ["Pickaxe"] = new(Slack, 15, WorkedFromItsFront),
        ["Sword"] = new(Slack, 15, WorkedFromItsFront),
        ["WoodToPlanks"] = new(Slack, 15, WorkedFromItsFront),
        ["ScarletiteToIngot"] = new(Slack, 15, WorkedFromItsFront),
        ["GreenGemToGreenIngot"] = new(Slack, 15, WorkedFromItsFront),
        ["Printer3D"] = new(Slack, 15, WorkedFromItsFront),
    };

    /// <summary>
    /// How far the hero may still have to walk, in metres, once the two figures touch on the screen: a fiftieth of
    /// a second's stride, which no player sees.
    /// </summary>
    private const float Slack = 0.1f;

    /// <summary>The headings of the walks, in degrees from the object's front: the front and both sides.</summary>
    private const float Widest = 90;

    private const float HeadingStep = 15;

    /// <summary>How finely each walk is followed, in metres, and how far out it starts.</summary>
    private const float Stride = 0.01f;

    private const float LongStride = 0.1f;

    private const float FarOut = 4;

    [Fact]
    public void A_hero_drawn_against_a_person_or_a_machine_from_its_front_or_a_side_stands_in_its_ring()
    {
        var (map, names) = OneOfEach();
        using var game = GameDriver.Start(TestContent.Bare.WithMap(map));
        game.Run(1);

        var hero = game.Hero.Buffer<CS_Collider>()[0].Collider;
        var heroView = game.Hero.Get<C_HeroView>().View.Node;
        Matrix4x4.Invert(heroView.WorldMatrix, out var toHero);
        var heroFigure = Triangles(heroView, toHero);
        Assert.NotEmpty(heroFigure);
        var camera = game.Content.Settings.CameraSettings;
        var sight = Camera.Main!.Projection;
        Assert.Equal(new Vector2(540, 960), sight.Pixels);

        List<string> faults = [];
        for (var index = 0; index < names.Count; index++)
        {
            var placed = game.Entity($"kind{index}");
            var (kind, turn) = names[index];
            var name = $"{kind} turned {turn}°";
            var view = ViewOf(placed);
            var excuse = Excused.GetValueOrDefault(kind, new(Slack, Widest, ""));
            var figure = Triangles(view, Matrix4x4.Identity);
            Assert.NotEmpty(figure);
            var place = placed.Get<LocalTransform>();
            var rings = placed.Buffer<CS_InteractableColliders>().Select(ring => ring.Collider).ToArray();
            var bodies = placed.Buffer<CS_Collider>().Select(body => body.Collider).ToArray();
            var middle = place.Position with { Y = 0 };
            for (var heading = -excuse.Widest; heading <= excuse.Widest; heading += HeadingStep)
            {
                var outward = place.Rotation.Rotate(Rotations.Yaw(heading).Rotate(Vector3.UnitZ));
                var facing = Rotations.Look(-outward);
                bool Touches(ColliderData[] shapes, float distance) =>
                    ColliderUtils.AreCollidersOverlaps(
                        hero with
                        {
                            LocalTransform = new(middle + outward * distance, facing),
                        },
                        shapes
                    );

                // He walks in until he sees the two touch, or is stopped by its body: in long strides, then back
                // one and on in short ones.
                var stop = FarOut;
                while (stop > 0 && !Touches(bodies, stop) && !Drawn(stop))
                    stop -= LongStride;
                stop += LongStride;
                while (stop > 0 && !Touches(bodies, stop) && !Drawn(stop))
                    stop -= Stride;
                var reach = stop;
                while (reach > 0 && !Touches(rings, reach) && !Touches(bodies, reach))
                    reach -= Stride;
                if (!Touches(rings, reach))
                    faults.Add(
                        $"{name} at {heading}°: seen to touch {stop:F2} from its middle, and its ring is out of reach {excuse.Note}"
                    );
                else if (stop - reach > excuse.Short)
                    faults.Add(
                        $"{name} at {heading}°: seen to touch {stop:F2} from its middle, {stop - reach:F2} short of its ring {excuse.Note}"
                    );

                bool Drawn(float distance)
                {
                    var at = middle + outward * distance;
                    var eye =
                        at + facing.Rotate(Vector3.UnitZ) * camera.CameraTargetDistanceFromHero + camera.CameraOffset;
                    var seen = sight with { Eye = eye };
                    return Silhouette
                        .Of(figure, point => seen.WorldToScreen(point))
                        .Overlaps(heroFigure, point => seen.WorldToScreen(at + facing.Rotate(point)));
                }
            }
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    /// <summary>
    /// A map of land in a row, every other hex holding one of the kinds in its middle, turned as one stands on a
    /// shipped map; a kind that stands on none faces the camera.
    /// </summary>
    private static (string Map, List<(string Kind, int Turn)> Names) OneOfEach()
    {
        var shipped = TestContent.Shipped.Load().Config.MapConfigs;
        var placings = Kinds
            .SelectMany(kind =>
                (kind.TurnsOn(shipped) is { Count: > 0 } turns ? turns : [180]).Select(turn => (kind, turn))
            )
            .ToList();
        var hexes = string.Join(", ", Enumerable.Range(0, 2 * placings.Count + 2).Select(column => $"\"{column}_0\""));
        var lists = placings
            .Select(
                (placing, index) =>
                    (
                        placing.kind.List,
                        Line: $$"""{ "Id": "kind{{index}}", "{{placing.kind.Field}}": "{{placing.kind.Name}}"{{placing.kind.Extra}}, "Hex": "{{2 * index + 2}}_0", "Rotation": {{placing.turn}}{{Shown(placing.kind.List)}} }"""
                    )
            )
            .GroupBy(line => line.List)
            .Select(list => $"\"{list.Key}\": [{string.Join(", ", list.Select(line => line.Line))}]");
        var map = $$"""
            {
              "HexField": { "woods": [{{hexes}}] },
              "SpawnPoints": [{ "Id": "start", "Hex": "0_0" }],
              {{string.Join(",\n", lists)}}
            }
            """;
        return (map, [.. placings.Select(placing => (placing.kind.Name, placing.turn))]);
    }

    /// <summary>A person's or a terminal's ring is shown by its map; a machine's always.</summary>
    private static string Shown(string list) =>
        list.EndsWith("Obstacles", StringComparison.Ordinal) ? ", \"IsInteractionAreaVisible\": true" : "";

    private static Node ViewOf(Entity placed) =>
        placed switch
        {
            _ when placed.Has<C_ObstacleView>() => placed.Get<C_ObstacleView>().View.Node,
            _ when placed.Has<C_StateableObstacleView>() => placed.Get<C_StateableObstacleView>().View.Node,
            _ when placed.Has<C_WorkbenchView>() => placed.Get<C_WorkbenchView>().View.Node,
            _ => placed.Get<C_ConverterView>().View.Node,
        };

    /// <summary>
    /// The triangles of what stands drawn, in the given space: not the ring on the ground, the tool in the hand, the
    /// sparks of work, nor a skin that is not worn.
    /// </summary>
    private static List<Triangle> Triangles(Node root, Matrix4x4 space) =>
        [
            .. from renderer in root.GetAllInChildren<MeshRenderer>()
            where renderer.Node.ActiveInHierarchy && renderer.Mesh is not null && !IsAside(renderer.Node, root)
            let matrix = renderer.Node.WorldMatrix * space
            let vertices = renderer.Mesh!.Vertices.ToArray()
            from i in Enumerable.Range(0, vertices.Length / 3)
            select new Triangle(
                Vector3.Transform(vertices[3 * i].Position, matrix),
                Vector3.Transform(vertices[3 * i + 1].Position, matrix),
                Vector3.Transform(vertices[3 * i + 2].Position, matrix)
            ),
        ];

    private static bool IsAside(Node node, Node root)
    {
        for (var part = node; part is not null && part != root; part = part.Parent)
        {
            if (
                part.Name.StartsWith("InteractionArea", StringComparison.Ordinal)
                || part.Name is "ToolParent" or "WorkingEffects"
            )
                return true;
        }
        return false;
    }

    private readonly record struct Triangle(Vector3 A, Vector3 B, Vector3 C);

    /// <param name="Short">Metres.</param>
    /// <param name="Widest">Degrees from the front, either way.</param>
    private sealed record Excuse(float Short, float Widest, string Why)
    {
        /// <summary>Said after a fault, so that whoever changes the kind reads why it was let stop short.</summary>
        public string Note =>
            Why.Length == 0 ? "" : $"(let stop {Short:F2} short, within {Widest}° of its front: {Why})";
    }

    private sealed record Kind(string List, string Field, string Name, string Extra = "")
    {
        /// <summary>The turns, in whole degrees, at which the kind stands on the given maps.</summary>
        public List<int> TurnsOn(List<MapConfig> maps) =>
            [
                .. maps.SelectMany(map => PlacedOn(map))
                    .Select(placed => (int)MathF.Round(placed.Rotation.ToEuler().Y + 360) % 360)
                    .Distinct()
                    .Order(),
            ];

        private IEnumerable<PlacedObjectConfig> PlacedOn(MapConfig map) =>
            List switch
            {
                "Obstacles" => map.Obstacles.Where(placed => placed.Type.ToString() == Name),
                "StateableObstacles" => map.StateableObstacles.Where(placed => placed.Type.ToString() == Name),
                "Workbenches" => map.ContractProviderConfigs.WorkbenchConfigs.Where(placed =>
                    placed.ToolType.ToString() == Name
                ),
                _ => map.ContractProviderConfigs.ConverterConfigs.Where(placed =>
                    placed.ConverterType.ToString() == Name
                ),
            };
    }

    /// <summary>The screen's pixels that a figure covers, by their centres.</summary>
    private sealed class Silhouette
    {
        private readonly HashSet<(int, int)> pixels = [];

        public static Silhouette Of(List<Triangle> figure, Func<Vector3, Vector3> toScreen)
        {
            var silhouette = new Silhouette();
            foreach (var triangle in figure)
                Cover(triangle, toScreen, pixel => silhouette.pixels.Add(pixel));
            return silhouette;
        }

        public bool Overlaps(List<Triangle> figure, Func<Vector3, Vector3> toScreen)
        {
            var found = false;
            foreach (var triangle in figure)
            {
                Cover(triangle, toScreen, pixel => found |= pixels.Contains(pixel));
                if (found)
                    return true;
            }
            return false;
        }

        private static void Cover(Triangle triangle, Func<Vector3, Vector3> toScreen, Action<(int, int)> visit)
        {
            var (a, b, c) = (Flat(toScreen(triangle.A)), Flat(toScreen(triangle.B)), Flat(toScreen(triangle.C)));
            var (left, right) = ((int)MathF.Floor(Min(a.X, b.X, c.X)), (int)MathF.Ceiling(Max(a.X, b.X, c.X)));
            var (bottom, top) = ((int)MathF.Floor(Min(a.Y, b.Y, c.Y)), (int)MathF.Ceiling(Max(a.Y, b.Y, c.Y)));
            for (var x = left; x <= right; x++)
            for (var y = bottom; y <= top; y++)
            {
                var centre = new Vector2(x + 0.5f, y + 0.5f);
                var (ab, bc, ca) = (Side(a, b, centre), Side(b, c, centre), Side(c, a, centre));
                if ((ab >= 0 && bc >= 0 && ca >= 0) || (ab <= 0 && bc <= 0 && ca <= 0))
                    visit((x, y));
            }
        }

        private static Vector2 Flat(Vector3 point) => new(point.X, point.Y);

        private static float Min(float a, float b, float c) => MathF.Min(a, MathF.Min(b, c));

        private static float Max(float a, float b, float c) => MathF.Max(a, MathF.Max(b, c));

        private static float Side(Vector2 from, Vector2 to, Vector2 point) =>
            (to.X - from.X) * (point.Y - from.Y) - (to.Y - from.Y) * (point.X - from.X);
    }
}
