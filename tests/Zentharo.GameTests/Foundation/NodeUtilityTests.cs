/*
 * Checks node hierarchy helpers and vector maths. The hierarchy test needs a running host for its
 * scene, while the other two build nodes and rays without one.
 */
namespace Zentharo.GameTests.Foundation;

public sealed class NodeUtilityTests
{
    [Fact]
    public void Children_are_walked_depth_first_and_named_by_their_path()
    {
        using var host = new GameHost();
        Scene.Name = "Level";
        var a = Scene.Add(new Node("A"));
        var c = a.AddChild("B").AddChild("C");
        a.AddChild("D");

        Assert.Equal(
            ("BCD", "BD"),
            (string.Concat(a.EnumerateChildren(recursive: true)), string.Concat(a.EnumerateChildren()))
        );
        Assert.Equal("Level/A/B/C", c.GetHierarchyPath());
    }

    [Fact]
    public void Setting_one_coordinate_or_angle_keeps_the_others()
    {
        // The child starts at world (11, 12, 13), parent plus local offset, so setting y to 0 must
        // give (11, 0, 13).
        var node = new Node { Position = new(10, 10, 10) }.AddChild("Child", new(1, 2, 3));
        node.SetWorldPosition(y: 0);
        node.SetLocalRotation(-20, 45, 0);
        node.SetLocalRotationZ(30);

        Assert.Equal(new(11, 0, 13), node.Position);
        // The angle set as -20 reads back as 340, and the distance check allows for rounding in
        // the rotation.
        Assert.InRange(Vector3.Distance(new(340, 45, 30), node.LocalEulerAngles), 0, 1e-3f);
    }

    [Fact]
    public void Vector_calculations_hold_at_their_edges()
    {
        var ray = new Ray(Vector3.One, new(5, 0, 0));

        // The nearest point lies four units behind the origin, so the ray acts as an endless line,
        // and its length of 5 does not scale the result.
        Assert.Equal(new(-3, 1, 1), VectorUtils.NearestPointOnRay(ray, new(-3, 7, 0)));
        // A zero direction has no line to project on, so the origin is the answer.
        Assert.Equal(ray.Origin, VectorUtils.NearestPointOnRay(ray with { Direction = default }, new(-3, 7, 0)));
        Assert.Equal(-1, VectorUtils.GetSignRelativeToAxis(ray, Vector3.UnitZ));
        Assert.InRange(Vector2.Distance(new(0, 1), Vector2.UnitX.Rotate(90)), 0, 1e-6f);
    }
}
