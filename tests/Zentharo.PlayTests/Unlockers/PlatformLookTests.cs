using Zentharo.Game.Config;
using Zentharo.Game.UI.Quests;
using Zentharo.Game.Views.Quests;

namespace Zentharo.PlayTests.Unlockers;

/// <summary>
/// The platform as the game's camera shows it: where the hero's feet are drawn on any part of it, he pays. His body may
/// cover more of it, from where he stands in front; only his feet say where he stands.
/// </summary>
public sealed class PlatformLookTests
{
    /// <summary>World units above the ground: what of the hero's legs is drawn below this is his boots.</summary>
    private const float AnkleHeight = 0.15f;

    /// <summary>How far beyond the place where he would begin to pay the hero is stood.</summary>
    private const float JustTooFar = 0.01f;

    [Fact]
    public void A_hero_who_stands_just_too_far_off_to_pay_has_no_boot_drawn_on_the_platform_or_on_the_arrow_s_frame()
    {
        using var game = GameDriver.Start(TestContent.Shipped);
        game.GatherUntilQuestEnds(ItemType.Wood);
        var card = game.Find<QuestUIController>().RewardQuestView;
        game.RunUntil(() => card.Node.ActiveInHierarchy);
        game.Click(card.CollectButton);
        game.RunUntil(() => game.FindAll<QuestPointerView>().Any(pointer => pointer.HexPointerView.ActiveInHierarchy));
        game.Run(1);

        var platform = game.Platform("1_0");
        var area = platform.Buffer<CS_InteractableColliders>()[0].Collider;
        var ground = game.HeroPosition.Y;
        var eye = Camera.Main!.Node.Position;
        var frame = game.FindAll<QuestPointerView>().Single(pointer => pointer.HexPointerView.ActiveInHierarchy);
        List<Triangle> drawn =
        [
            .. from part in Triangles(platform.Get<C_UnlockerView>().View.OverlapRectParent, _ => true)
                .Concat(Triangles(frame.HexPointerView, _ => true))
            select part.Map(Seen),
        ];
        var heroView = game.Hero.Get<C_HeroView>().View.Node;
        Matrix4x4.Invert(heroView.WorldMatrix, out var toHero);
        var boots = Triangles(heroView, node => node.Name.StartsWith("Leg"), toHero)
            .Where(boot => boot.A.Y < AnkleHeight && boot.B.Y < AnkleHeight && boot.C.Y < AnkleHeight)
            .ToList();
        Assert.NotEmpty(boots);

        List<string> faults = [];
        foreach (var (local, towards) in JustOutside(area, game.Hero.Buffer<CS_Collider>()[0].Collider.WidthOrRadius))
        {
            var at = area.LocalTransform.TransformPoint(local) with { Y = ground };
            var facing = Rotations.Look(area.LocalTransform.Rotation.Rotate(towards));
            var circle = game.Hero.Buffer<CS_Collider>()[0].Collider with { LocalTransform = new(at, facing) };
            Assert.False(ColliderUtils.AreCollidersOverlaps(circle, area), $"the hero at {local} pays");

            var feet = boots.Select(boot => boot.Map(point => Seen(at + facing.Rotate(point)))).ToList();
            if (feet.Exists(foot => drawn.Exists(part => part.Overlaps(foot))))
                faults.Add($"at {local.X:F2}, {local.Z:F2} from the platform's middle his boots are drawn on it");
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));

        // Where a point is drawn on the screen, as the ground there: the camera's ray through it, down to the ground.
        Vector3 Seen(Vector3 point)
        {
            var fall = (eye.Y - ground) / (eye.Y - point.Y);
            return (eye + (point - eye) * fall) with { Y = 0 };
        }

        List<Triangle> Triangles(Node root, Func<Node, bool> isPart, Matrix4x4? space = null) =>
            [
                .. from renderer in root.GetAllInChildren<MeshRenderer>()
                where renderer.Node.ActiveInHierarchy && renderer.Mesh is not null && isPart(renderer.Node)
                let matrix = renderer.Node.WorldMatrix * (space ?? Matrix4x4.Identity)
                let vertices = renderer.Mesh!.Vertices.ToArray()
                from i in Enumerable.Range(0, vertices.Length / 3)
                select new Triangle(
                    Vector3.Transform(vertices[3 * i].Position, matrix),
                    Vector3.Transform(vertices[3 * i + 1].Position, matrix),
                    Vector3.Transform(vertices[3 * i + 2].Position, matrix)
                ),
            ];
    }

    /// <summary>
    /// Places round the payable rectangle, in its own frame, just beyond the hero's reach, each with the way to the
    /// rectangle: along the sides, and round the corners.
    /// </summary>
    private static IEnumerable<(Vector3 At, Vector3 Towards)> JustOutside(ColliderData area, float radius)
    {
        var (x, z) = (area.WidthOrRadius / 2, area.HeightOrAngle / 2);
        var reach = radius + JustTooFar;
        for (var step = 0; step <= 10; step++)
        {
            var (alongX, alongZ) = (-x + 2 * x * step / 10, -z + 2 * z * step / 10);
            yield return (new(alongX, 0, z + reach), -Vector3.UnitZ);
            yield return (new(alongX, 0, -z - reach), Vector3.UnitZ);
            yield return (new(x + reach, 0, alongZ), -Vector3.UnitX);
            yield return (new(-x - reach, 0, alongZ), Vector3.UnitX);
        }
        foreach (var (cornerX, cornerZ) in ((float, float)[])[(1, 1), (1, -1), (-1, -1), (-1, 1)])
        {
            for (var step = 1; step < 6; step++)
            {
                var angle = step * MathF.PI / 12;
                var outward = new Vector3(cornerX * MathF.Cos(angle), 0, cornerZ * MathF.Sin(angle));
                yield return (new Vector3(cornerX * x, 0, cornerZ * z) + outward * reach, -outward);
            }
        }
    }

    private readonly record struct Triangle(Vector3 A, Vector3 B, Vector3 C)
    {
        public Triangle Map(Func<Vector3, Vector3> move) => new(move(A), move(B), move(C));

        /// <summary>Whether the two share ground, seen from above.</summary>
        public bool Overlaps(Triangle other) =>
            Contains(other.A)
            || other.Contains(A)
            || Edges.Any(edge => other.Edges.Any(crossing => Cross(edge, crossing)));

        private (Vector2, Vector2)[] Edges => [(Flat(A), Flat(B)), (Flat(B), Flat(C)), (Flat(C), Flat(A))];

        private bool Contains(Vector3 point)
        {
            var (p, a, b, c) = (Flat(point), Flat(A), Flat(B), Flat(C));
            var (ab, bc, ca) = (Side(a, b, p), Side(b, c, p), Side(c, a, p));
            return (ab >= 0 && bc >= 0 && ca >= 0) || (ab <= 0 && bc <= 0 && ca <= 0);
        }

        private static bool Cross((Vector2 From, Vector2 To) one, (Vector2 From, Vector2 To) other) =>
            Side(one.From, one.To, other.From) * Side(one.From, one.To, other.To) < 0
            && Side(other.From, other.To, one.From) * Side(other.From, other.To, one.To) < 0;

        private static float Side(Vector2 from, Vector2 to, Vector2 point) =>
            (to.X - from.X) * (point.Y - from.Y) - (to.Y - from.Y) * (point.X - from.X);

        private static Vector2 Flat(Vector3 point) => new(point.X, point.Z);
    }
}
