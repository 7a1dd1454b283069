namespace Zentharo.EngineTests.Scenes;

/// <summary>
/// What stands far from the main camera's view keeps its time but moves nothing until it comes near. The camera looks
/// straight down from 10 m onto a half-portrait screen, so it sees 10 by 20 m, and counts 15 m to either side as near.
/// </summary>
public sealed class CullingTests : SceneTest
{
    private static readonly Vector3 Far = new(40, 0, 0);
    private static readonly Vector3 Edge = new(14, 0, 0);

    private readonly Node camera = Scene.Add(
        new Node("Camera") { Position = new(0, 10, 0), EulerAngles = new(90, 0, 0) }
    );

    public CullingTests() => camera.Add(new Camera { FieldOfView = 90 });

    [Theory]
    [InlineData(true, 0f)]
    [InlineData(false, 2f)]
    public void A_culled_model_far_off_keeps_its_events_and_transitions_and_shows_its_pose_once_near(
        bool culls,
        float heightFarOff
    )
    {
        var model = Scene.Add(new Node("Model") { Position = Far });
        var arm = model.AddChild("Arm");
        var swing = AnimationClip.Looping(1).Move("Arm", Axis.Y, 2, 2).Event<Animator>(0.5f, _ => Write("hit"));
        var graph = new AnimatorGraph()
            .State("Idle", AnimationClip.Looping(1))
            .State("Swing", swing)
            .Transition("Idle", "Swing", When.True("Angry"));
        var animator = model.Add(new Animator(graph) { CullsOutOfView = culls });

        animator.SetBool("Angry", true);
        Step(16);
        AssertNoted("hit hit");
        Assert.Equal(("Swing", heightFarOff), (animator.CurrentState, arm.LocalPosition.Y));

        model.Position = Edge;
        Step();
        Assert.Equal(2, arm.LocalPosition.Y);
    }

    [Fact]
    public void A_culled_tween_far_off_holds_still_and_goes_on_from_there_once_near()
    {
        // Past the first frame of the host, which takes no time.
        Step();
        var (fan, plain) = (Scene.Add(new Node("Fan") { Position = Far }), Scene.Add(new Node { Position = Far }));
        fan.TweenLocalPosition(Axis.Z, 10, 1).SetEase(Ease.Linear).SetLoops(Tween.Endless).CullOutOfView();
        plain.TweenLocalPosition(Axis.Z, 10, 1).SetEase(Ease.Linear).SetLoops(Tween.Endless);

        Step(3);
        Assert.Equal(0, fan.LocalPosition.Z);
        Assert.Equal(3, plain.LocalPosition.Z, 1e-4f);

        fan.Position = Edge;
        Step(3);
        Assert.Equal(3, fan.LocalPosition.Z, 1e-4f);
    }

    [Fact]
    public void A_world_canvas_far_off_is_turned_to_the_camera_once_near()
    {
        var holder = Scene.Add(new Node("Monster") { Position = Far, EulerAngles = new(0, 90, 0) });
        var bar = holder.AddChild(Canvas.CreateWorld("Bar").Node);

        Step();
        Assert.False(Faces(bar));

        holder.Position = Edge;
        Step();
        Assert.True(Faces(bar));
    }

    private bool Faces(Node node) => MathF.Abs(Quaternion.Dot(node.Rotation, camera.Rotation)) > 0.9999f;
}
