/*
 * Measures the same host twice: first with tweens alone, then with walkers added to the scene. The
 * second figure therefore includes the cost of the tweens, and the order of the two measurements
 * cannot be swapped. Both loads keep themselves going without input from outside, so the measured
 * frames stay comparable.
 */
using Zentharo.Engine.Animation;
using Zentharo.Engine.Scenes;
using Zentharo.Engine.Tweening;

namespace Zentharo.Benchmarks.Scenarios;

/// <summary>Steps frames with 1,000 endless tweens, then also with 200 six-part walkers that keep changing state.</summary>
public sealed class TweensAndAnimators : IScenario
{
    private const float Delta = 1 / 60f;

    private static readonly string[] Limbs = ["Head", "ArmL", "ArmR", "LegL", "LegR"];

    public string Name => "animation";

    public IEnumerable<Figure> Run()
    {
        using var host = new GameHost();
        // Endless loops keep the tweens from finishing and dropping out while frames are being
        // measured.
        for (var i = 0; i < 1000; i++)
            SampleTween(Scene.Add(new Node()), i).SetLoops(Tween.Endless, LoopType.Yoyo);
        var tweens = Measure.Call(() => host.Step(Delta));

        // One graph serves all 200 animators, so building it is not repeated for each walker.
        var graph = WalkerGraph();
        for (var i = 0; i < 200; i++)
            Scene.Add(Walker(graph));
        var both = Measure.Call(() => host.Step(Delta));

        yield return new("Frame with 1,000 tweens", tweens.Microseconds, "µs");
        yield return new("Frame with 200 animators as well", both.Microseconds, "µs");
        yield return new("Allocated per frame", both.Bytes, "bytes", AtMost: 0);
    }

    /// <summary>
    /// The remainder deals out four kinds in turn, 250 of each for 1000 nodes: index 5 gives 1, a
    /// turn.
    /// </summary>
    private static Tween SampleTween(Node node, int index) =>
        (index % 4) switch
        {
            0 => node.TweenPosition(Vector3.One, 1),
            1 => node.TweenTurnBy(new(0, 360, 0), 2),
            2 => node.TweenPath([new(1, 3, 0), new(2, 0, 0)], 0.7f),
            _ => new Sequence().Append(node.TweenScale(2, 0.3f)).AppendCallback(node.MarkChanged).AppendInterval(0.2f),
        };

    private static AnimatorGraph WalkerGraph()
    {
        // The clip sets its own trigger at half its length, 0.3 of 0.6 seconds. That leads to
        // Chop, which returns to Run when finished, so a walker goes round without end.
        var run = AnimationClip
            .Looping(0.6f)
            .Hop("Body", 0.1f, 2)
            .Event<Animator>(0.5f, self => self.SetTrigger("Stop"));
        var chop = AnimationClip.Once(0.5f).Squash("Body", 1, 0.8f, 1);
        foreach (var limb in Limbs)
        {
            run.Swing(limb, Axis.X, 40);
            chop.Turn(limb, Axis.X, 0, -90, 20, 0);
        }
        return new AnimatorGraph()
            .State("Run", run)
            .State("Chop", chop)
            .Transition("Run", "Chop", When.Triggered("Stop"))
            .Transition("Chop", "Run", When.Finished);
    }

    /// <summary>
    /// The node names have to match those the clips address: "Body" and the entries of Limbs.
    /// </summary>
    private static Node Walker(AnimatorGraph graph)
    {
        var root = new Node();
        var body = root.AddChild("Body");
        foreach (var limb in Limbs)
            body.AddChild(limb);
        root.Add(new Animator(graph));
        return root;
    }
}
