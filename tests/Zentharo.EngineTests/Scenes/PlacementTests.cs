/*
 * Checks the geometry of nodes and cameras: Euler angles, looking, world placement, the order of
 * children and mapping to the screen. Most tests build nodes outside the scene, and only the
 * camera test adds one to it. That test relies on the 400 by 800 screen SceneTest gives its host.
 * Vectors are mostly compared by distance through AssertNear.
 */
namespace Zentharo.EngineTests.Scenes;

public sealed class PlacementTests : SceneTest
{
    /// <summary>
    /// In the last case the roll leaves forward alone, a pitch of 45 tilts it down to (0, -0.7071,
    /// 0.7071), and a yaw of 90 turns its z part onto x.
    /// </summary>
    [Theory]
    [InlineData(0, 90, 0, 1, 0, 0)]
    [InlineData(90, 0, 0, 0, -1, 0)]
    [InlineData(45, 90, 70, 0.7071f, -0.7071f, 0)]
    public void Euler_angles_roll_then_pitch_then_yaw(float pitch, float yaw, float roll, float x, float y, float z) =>
        AssertNear(new(x, y, z), new Node { EulerAngles = new(pitch, yaw, roll) }.Forward);

    /// <summary>
    /// A pitch of 120 reads back as 60 with yaw and roll turned by 180. At a pitch of 90 yaw and
    /// roll share an axis, so 50 and 20 merge into a yaw of 30.
    /// </summary>
    [Theory]
    [InlineData(-10, -90, 370, 350, 270, 10)]
    [InlineData(0, 360, 0, 0, 0, 0)]
    [InlineData(120, 0, 0, 60, 180, 180)]
    [InlineData(90, 50, 20, 90, 30, 0)]
    public void Euler_angles_read_back_within_one_turn(
        float x,
        float y,
        float z,
        float readX,
        float readY,
        float readZ
    ) => AssertNear(new(readX, readY, readZ), Rotations.Euler(x, y, z).ToEuler(), 0.01f);

    [Fact]
    public void Looking_takes_any_length_and_ignores_a_zero_or_vertical_direction()
    {
        var node = new Node();
        // Only this tiny direction takes effect, giving pitch 45 and yaw 90; the next two calls
        // must leave it unchanged.
        node.LookAt(new(1e-9f, -1e-9f, 0));
        node.LookAt(Vector3.Zero);
        node.LookAt(new(0, 5, 0));

        AssertNear(new(45, 90, 0), node.EulerAngles);
    }

    [Fact]
    public void World_placement_follows_every_ancestor_and_reparenting_keeps_either_placement()
    {
        var root = new Node();
        var arm = root.AddChild("Arm", new(0, 0, 1));
        var hand = arm.AddChild("Hand", new(0, 0, 1));
        var version = hand.WorldVersion;
        (root.Position, root.Rotation, root.LocalScale) = (new(10, 0, 0), Rotations.Yaw(90), new(2));
        // The hand lies 2 along z, doubled to 4 by the scale and turned onto x by the yaw: 10 + 4
        // = 14.
        AssertNear(new(14, 0, 0), hand.Position);
        Assert.NotEqual(version, hand.WorldVersion);

        var other = new Node
        {
            Position = new(0, 1, 0),
            Rotation = Rotations.Euler(30, 0, 0),
            LocalScale = new(4),
        };
        hand.SetParent(other, keepWorldPlacement: true);
        AssertNear(new(14, 0, 0), hand.Position);
        AssertNear(Vector3.UnitX, hand.Forward);
        AssertNear(new(2), hand.WorldScale);

        // Without keepWorldPlacement the local position stays, so the arm loses root's offset.
        arm.SetParent(null);
        AssertNear(new(0, 0, 1), arm.Position);
    }

    [Fact]
    public void Placing_a_node_under_a_parent_of_no_size_stays_finite()
    {
        var child = new Node { Position = Vector3.One };
        // A zero scale cannot be inverted, so the local values become zero instead of infinite or
        // NaN.
        child.SetParent(new Node { LocalScale = Vector3.Zero }, keepWorldPlacement: true);
        child.Position = new(3, 4, 5);

        Assert.Equal((Vector3.Zero, Vector3.Zero), (child.LocalPosition, child.LocalScale));
    }

    [Fact]
    public void Children_keep_their_order_are_found_by_path_and_cannot_form_a_cycle()
    {
        var root = new Node();
        var (left, right, head) = (root.AddChild("Left"), root.AddChild("Right"), root.AddChild("Head"));
        var (leftHand, rightHand) = (left.AddChild("Hand"), right.AddChild("Elbow").AddChild("Hand"));
        // Indexes out of range are clamped: -3 puts Head first, and 99 puts Left last.
        head.SiblingIndex = -3;
        left.SiblingIndex = 99;

        Assert.Equal([head, right, left], root.Children);
        // A bare name is searched depth first in child order. Right now precedes Left, so its
        // deeper Hand is found first.
        Assert.Equal((rightHand, leftHand, null), (root.Find("Hand"), root.Find("Left/Hand"), root.Find("Head/Hand")));
        Assert.Throws<InvalidOperationException>(() => root.SetParent(leftHand));
    }

    /// <summary>
    /// A field of view of 90 seen from 10 m gives a half height of 10 × tan 45° = 10; the
    /// orthographic size gives 5 directly. The screen is half as wide as high, hence the halved x.
    /// </summary>
    [Theory]
    [InlineData(true, 5)]
    [InlineData(false, 10)]
    public void A_camera_maps_between_the_world_and_a_screen_that_starts_bottom_left(
        bool orthographic,
        float halfHeight
    )
    {
        var camera = Scene
            .Add(new Node { Position = new(0, 10, 0), EulerAngles = new(90, 0, 0) })
            .Add(
                new Camera
                {
                    Orthographic = orthographic,
                    OrthographicSize = 5,
                    FieldOfView = 90,
                }
            );
        var topLeft = new Vector3(-halfHeight / 2, 0, halfHeight);

        AssertNear(new(0, 800, 10), camera.WorldToScreen(topLeft));
        AssertNear(topLeft, camera.ScreenPointToRay(new(0, 800)).HitGround()!.Value);
        // The point lies 1 m behind the camera, which shows as a depth of -1.
        AssertNear(new(0.5f, 0.5f, -1), camera.WorldToViewport(new(0, 11, 0)));
        Assert.Same(camera, Camera.Main);
    }
}
