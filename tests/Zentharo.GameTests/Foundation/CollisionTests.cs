/*
 * Checks how a circular mover is pushed out of obstacles and closed hex sides, and the overlap
 * maths beneath it. The constructor builds a small map of one home hex and its six neighbours;
 * tests then add colliders with Place, replace the units or close sides, and call Move, which
 * hands all this shared state to HexMathUtils. Every case runs on a new instance, so obstacles
 * never leak from one to the next. Positions are mostly given relative to Centre, on the ground
 * plane.
 */
namespace Zentharo.GameTests.Foundation;

public sealed class CollisionTests : HostedTest
{
    private const float Radius = 0.5f;

    private static readonly HexCoords Home = new(8, -9);
    private static readonly Vector3 Centre = Home.ToFloat3();

    private readonly Dictionary<int, Entity> hexes = [];
    /// <summary>
    /// Indexed by neighbour direction, in the same order as the neighbour buffer; false closes that
    /// side of the home hex.
    /// </summary>
    private readonly bool[] walkable = [true, true, true, true, true, true];
    private readonly Entity mover;
    /// <summary>
    /// Holds the mover itself as well, so every move also checks that the mover is not blocked by
    /// its own collider.
    /// </summary>
    private Entity[] units;

    public CollisionTests()
    {
        var neighbours = AddHex(Home).AddBuffer<CS_HexNeighbors>();
        foreach (var (direction, coords) in HexMathUtils.GetNeighbours(Home).Index())
            neighbours.Add(new(direction, AddHex(coords)));
        mover = Body(Circle(Centre, Radius));
        units = [mover];
    }

    [Fact]
    public void A_mover_ignores_itself_and_colliders_that_are_switched_off()
    {
        Place(Home, Circle(Centre, 1)).SetEnabled<CS_Collider>(false);

        Assert.Equal(Centre + At(0.1f, 0), Move(Centre, Centre + At(0.1f, 0)));
    }

    [Fact]
    public void A_mover_slides_around_a_tree_from_every_side_and_never_sticks()
    {
        Place(Home, Circle(Centre, 0.7f));

        for (var degrees = 0; degrees < 360; degrees++)
        {
            var outward = Rotations.Yaw(degrees).Rotate(Vector3.UnitZ);
            // The wanted point lies inside the tree, so the mover must end at the sum of the
            // radii, 0.7 + 0.5 = 1.2, on the side it came from.
            AssertNear(Centre + outward * 1.2f, Move(Centre + outward * 2, Centre + outward));
        }
    }

    [Fact]
    public void Other_units_and_objects_across_an_open_side_are_in_the_way()
    {
        units = [mover, Body(Circle(Centre + At(2, 0), 0.5f))];
        // This object is listed only on the neighbour in direction 1, towards +Z, so it is found
        // only if the search goes beyond the mover's own hex. Contact is at 3.5 - 1 - 0.5 = 2.
        Place(HexMathUtils.GetNeighbor(Home, 1), Circle(Centre + At(0, 3.5f), 1));

        AssertNear(Centre + At(1, 0), Move(Centre, Centre + At(1.4f, 0)));
        AssertNear(Centre + At(0, 2), Move(Centre, Centre + At(0, 2.2f)));
    }

    [Fact]
    public void A_mover_crosses_an_open_side_and_slides_along_a_closed_one()
    {
        for (var direction = 0; direction < Constants.NHexSides; direction++)
        {
            var facing = Rotations.Yaw(HexMathUtils.EngelsToNeighborSide[direction]);
            foreach (var sideways in (float[])[-0.8f, 0, 0.8f])
            {
                // The point is near enough to the side for a closed one to push the mover back,
                // while an open one must leave the wanted position exactly as it is.
                var wanted = Centre + facing.Rotate(At(sideways, 2.7f));
                Assert.Equal(wanted, Move(Centre, wanted));

                walkable[direction] = false;
                // A closed side stops the centre one radius and a thousandth short of the edge.
                // The sideways part is kept, and that is the slide.
                AssertNear(
                    Centre + facing.Rotate(At(sideways, HexMathUtils.InnerRadius - 0.501f)),
                    Move(Centre, wanted)
                );
                // Reopened so that the next step meets just one closed side at a time.
                walkable[direction] = true;
            }
        }
    }

    [Fact]
    public void A_wedged_mover_and_one_off_the_map_stay_where_they_started()
    {
        // The gap between the two obstacles is 1.6 - 0.5 - 0.5 = 0.6 wide, too narrow for a mover
        // of diameter 1. Pushing it out of one drives it into the other, so the move is given up.
        Place(Home, Circle(Centre + At(-0.8f, 0), 0.5f));
        Place(Home, Circle(Centre + At(0.8f, 0), 0.5f));

        Assert.Equal(Centre + At(0, -2), Move(Centre + At(0, -2), Centre));
        Assert.Empty(Errors);
        // These points lie in hex 0_0, which was never added to the map. The move returns its
        // start and logs one error.
        Assert.Equal(At(0, 1), Move(At(0, 1), At(0, 2)));
        Assert.Equal(["[HexMathUtils] message: Hex with id=0_0 is not found in hex cache"], Errors);
    }

    /// <summary>
    /// Obstacles stand at -1, -0.9 and -0.8, and contact is 1 away from each. The wanted -0.5 is
    /// pushed to 0 and then to 0.1, where two obstacles let it rest. A third would push it to 0.2,
    /// and that third push cancels the move.
    /// </summary>
    [Theory]
    [InlineData(2, 0.1f)]
    [InlineData(3, null)]
    public void A_mover_pushed_three_times_in_a_row_stays_where_it_started(int obstacles, float? endX)
    {
        // Each obstacle pushes the mover just into the next one, a tenth further along.
        for (var i = 0; i < obstacles; i++)
            Place(Home, Circle(Centre + At(-1 + i * 0.1f, 0), 0.5f));
        var start = Centre + At(1, 0);

        AssertNear(endX is { } x ? Centre + At(x, 0) : start, Move(start, Centre + At(-0.5f, 0)));
    }

    [Fact]
    public void Moving_allocates_nothing()
    {
        Place(Home, Circle(Centre, 0.7f));
        walkable[1] = false;
        // A first run gets one-time allocations, such as static initialisation, out of the way
        // before the counter is read.
        Walk();

        var before = GC.GetAllocatedBytesForCurrentThread();
        Walk();
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());

        void Walk()
        {
            // The first move runs into the tree and the second into the closed side, so both kinds
            // of push are measured.
            Move(Centre + At(0, 2), Centre + At(0, 1));
            Move(Centre + At(0, 2), Centre + At(0, 2.7f));
            HexMathUtils.GetNeighborIndex(Home, HexMathUtils.GetHexCoordsFromPoint(Centre + At(3.2f, 0.5f)));
        }
    }

    /// <summary>
    /// The rectangle is 4 by 2, so its edges lie at 2 and 1 from its centre. A circle centre inside
    /// leaves by the nearest edge; one outside ends 0.501 from the nearest point. For the corner
    /// case, (2.15, -1.2) is offset from the corner by (0.15, -0.2), direction (0.6, -0.8), which
    /// gives (2.3006, -1.4008). Null means no overlap.
    /// </summary>
    [Theory]
    [InlineData(1.8f, 0f, 2.5f, 0f)]
    [InlineData(0.5f, -0.9f, 0.5f, -1.5f)]
    [InlineData(1f, 1.2f, 1f, 1.501f)]
    [InlineData(-2.3f, 0.4f, -2.501f, 0.4f)]
    [InlineData(2.15f, -1.2f, 2.3006f, -1.4008f)]
    [InlineData(2.4f, 1.4f, null, null)]
    [InlineData(0f, -1.6f, null, null)]
    public void A_rectangle_pushes_a_circle_out_by_the_shortest_way(float x, float z, float? pushedX, float? pushedZ)
    {
        // A moved and turned rectangle shows that the push is worked out in its own space and
        // converted back to the world.
        var rect = new LocalTransform(At(10, -4), Rotations.Yaw(30));

        var pushed = HexMathUtils.GetResCircleCenterIfCircleOverlapsRect(
            rect,
            rect.TransformPoint(At(x, z)),
            Radius,
            4,
            2
        );

        if (pushedX is null || pushedZ is null)
            Assert.Null(pushed);
        else
            AssertNear(rect.TransformPoint(At(pushedX.Value, pushedZ.Value)), pushed);
    }

    [Fact]
    public void Shapes_follow_their_object_and_lie_on_the_ground()
    {
        var owner = new LocalTransform(new(10, 3, 0), Rotations.Yaw(90));

        // The owner's yaw of 90 turns the local offset of 2 along Z into +X, giving x = 12, and
        // both heights are dropped. The two yaws add up to 180, so the wall's length of 6 runs
        // along X, from 9 to 15.
        var wall = ColliderUtils.GetColliderData(new RectColliderData(new(0, 5, 2), 90, 6, 1), owner);
        var area = ColliderUtils.GetInteractionAreaColliderData(
            owner,
            new() { Angle = 90, DistanceFromObjectCenter = 2 }
        );

        AssertNear(At(12, 0), wall.LocalTransform.Position);
        AssertNear(At(10, -2), area.LocalTransform.Position);
        Assert.True(ColliderUtils.AreCollidersOverlaps(Circle(At(15.2f, 0), Radius), [area, wall]));
        Assert.True(ColliderUtils.AreCollidersOverlaps(Circle(At(10, -3.2f), Radius), [wall, area]));
        // The wall reaches only 0.5 to this side, leaving 0.7 to the circle's centre. Had the wall
        // ignored either yaw, its long side would cover this point.
        Assert.False(ColliderUtils.AreCollidersOverlaps(Circle(At(12, 1.2f), Radius), [wall, area]));
    }

    /// <summary>
    /// The view is 90 degrees wide, 45 to each side, and 20 long. Touching counts, so 21 - 1 = 20
    /// is seen. A circle centred behind the viewer is not seen, even when it covers the viewer.
    /// From (10, 1) the slanted edge is 9 / √2 = 6.36 away, which separates radius 6.3 from 6.4.
    /// </summary>
    [Theory]
    [InlineData(0f, 21f, 1f, true)]
    [InlineData(0f, 21.1f, 1f, false)]
    [InlineData(0f, -1f, 5f, false)]
    [InlineData(1f, 10f, 0.1f, true)]
    [InlineData(10f, 1f, 6.3f, false)]
    [InlineData(-10f, 1f, 6.4f, true)]
    public void The_field_of_view_sees_a_circle_that_touches_it(float x, float z, float radius, bool isSeen) =>
        Assert.Equal(
            isSeen,
            FieldOfViewMathUtils.DoesCircleOverlapSector(At(x, z), radius, LocalTransform.Identity, 90, 20)
        );

    private static Vector3 At(float x, float z) => new(x, 0, z);

    private static ColliderData Circle(Vector3 position, float radius) =>
        new(ColliderType.Circle, LocalTransform.FromPosition(position), radius, 0);

    private Vector3 Move(Vector3 start, Vector3 wanted) =>
        HexMathUtils.CalculateCirclePositionRelativeToLockedNeighborsOrObstacles(
            hexes,
            mover,
            units,
            walkable,
            start,
            wanted,
            Radius
        );

    /// <summary>
    /// Registers the hex under its id and gives it the child buffer that Place fills, so a hex must
    /// be added before anything is placed on it.
    /// </summary>
    private Entity AddHex(HexCoords coords)
    {
        var hex = hexes[coords.ToId()] = World.Create();
        hex.AddBuffer<CS_HexChildrenGO>();
        return hex;
    }

    private Entity Body(ColliderData collider)
    {
        var body = World.Create();
        body.AddBuffer<CS_Collider>().Add(new(collider));
        return body;
    }

    private Entity Place(HexCoords hex, ColliderData collider)
    {
        var body = Body(collider);
        hexes[hex.ToId()].Buffer<CS_HexChildrenGO>().Add(new(body));
        return body;
    }
}
