/*
 * Lifts a rocket from height 0 to YTo in a scenario. Play animates it, with Fly signalling
 * completion when the tween ends, while ApplyResult places the rocket at its end height at once.
 * Both need FindView to return a rocket view; otherwise the base class logs an error.
 */
using Zentharo.Game.Views.Lockables;

namespace Zentharo.Game.Client.Scenarios.Scripts;

public sealed class RocketTakeOff_ScenarioScript : ScenarioScript<LockableObjectRocketView>
{
    /// <summary>The height that the rocket rises to.</summary>
    public float YTo { get; set; }

    /// <summary>In seconds.</summary>
    public float Duration { get; set; }
    public Ease Ease { get; set; }

    protected override string Subject => "Rocket";

    protected override string ApplyLogTag => LogTag;

    /// <summary>
    /// With no rocket found, ApplyScriptResult also signals OnComplete, which the base leaves out
    /// by default.
    /// </summary>
    protected override bool CompletesWithoutObject => true;

    protected override LockableObjectRocketView? FindView(EntityWorld world) =>
        world.FindObjectByFullIdTag<C_LockableObjectTag>(FullIdTag).TryGet(out C_LockableObjectView? rocket)
            ? rocket.View as LockableObjectRocketView
            : null;

    protected override void Play(LockableObjectRocketView view, EntityWorld world)
    {
        view.StartTakingOff(Duration);
        Fly(view, world, (0, YTo), Duration, Ease);
    }

    protected override void ApplyResult(LockableObjectRocketView view)
    {
        view.StartTakingOff(0);
        view.Node.SetWorldY(YTo);
    }
}
