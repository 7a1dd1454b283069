using Zentharo.Engine.Scenes;
using Zentharo.Engine.Tweening;

namespace Zentharo.Engine.Animation;

/// <summary>
/// Plays a graph on the nodes below it, seen or not. A clip's events fire once per pass at any speed, and stop the
/// moment the clip is left, since a cross-fade blends from a frozen pose. Disabling the animator holds it still.
/// </summary>
/// <remarks>
/// With <see cref="CullsOutOfView"/>, a model far from the main camera's view keeps its time, transitions and events
/// but moves no node; the first frame near the view shows its pose.
/// </remarks>
public sealed partial class Animator(AnimatorGraph graph) : Behaviour
{
    private AnimatorState state = graph.States[0];
    private Rig? rig;
    private int nextEvent;
    private int entries;
    private float fadeSeconds;
    private float secondsInState;

    /// <summary>An animator that plays one clip.</summary>
    public Animator(AnimationClip clip)
        : this(new AnimatorGraph().State("Default", clip)) { }

    /// <summary>The name of the state that is playing; during a cross-fade, the new one.</summary>
    public string CurrentState => state.Name;

    /// <summary>How far the running pass is, from 0 to 1.</summary>
    public float Phase { get; private set; }

    /// <summary>Multiplies the speed of every state.</summary>
    public float Speed { get; set; } = 1;

    /// <summary>
    /// Unless this is set, deactivating the node sends the animator to its first state and clears its triggers.
    /// Bools and floats are always kept.
    /// </summary>
    public bool KeepStateWhenInactive { get; set; }

    /// <summary>
    /// Whether the pose waits while the node is far from the main camera's view. For models in the world: nothing
    /// may read a moved part's placement there.
    /// </summary>
    public bool CullsOutOfView { get; set; }

    /// <summary>Parts that the clips name and this model lacks. Their tracks are skipped.</summary>
    public IReadOnlyCollection<string> MissingParts => Rig.MissingParts;

    internal bool IsListed { get; set; }

    private Rig Rig => rig ??= new(Node, graph);

    private float PassesPerSecond
    {
        get
        {
            var factor = state.SpeedParameter is { } id ? GetFloatOr(id, 1) : 1;
            var rate = Speed * state.Speed * factor / state.Clip.Length;
            return float.IsFinite(rate) && rate > 0 ? rate : 0;
        }
    }

    /// <summary>Starts a state afresh. Events before <paramref name="phase"/> are skipped.</summary>
    public void Play(string stateName, float fade = 0, float phase = 0) => Enter(graph.Named(stateName), fade, phase);

    /// <summary>Disables the animator in the pose of its present state, even if no frame has shown that yet.</summary>
    public void Freeze()
    {
        Rig.Show(state, Phase, 1);
        Enabled = false;
    }

    protected override void OnCreate() => _ = Rig;

    protected override void OnEnable() => AnimatorRunner.Add(this);

    protected override void OnDisable()
    {
        if (Node.ActiveInHierarchy || KeepStateWhenInactive)
            return;
        Enter(graph.States[0], fade: 0);
        foreach (var trigger in triggers)
            ResetTrigger(trigger);
    }

    internal void Advance(float delta)
    {
        TryTransition();
        // What is left of the frame when a pass ends goes to the next, so the pace is the same at any frame rate.
        while (PlayPass(ref delta) && (TryTransition() || TryLoop())) { }
        // A fade goes on after a short clip has ended.
        secondsInState += delta;
        if (IsRunning && (!CullsOutOfView || Camera.IsNearMainView(Node.Position)))
            Rig.Show(
                state,
                Phase,
                secondsInState < fadeSeconds ? Ease.OutSine.Evaluate(secondsInState / fadeSeconds) : 1
            );
    }

    /// <summary>Spends time on the running pass, and says whether that brought it to its end.</summary>
    private bool PlayPass(ref float seconds)
    {
        var rate = PassesPerSecond;
        var reachesEnd = Phase < 1 && Phase + seconds * rate >= 1;
        var spent = reachesEnd ? Math.Min((1 - Phase) / rate, seconds) : seconds;
        Phase = reachesEnd ? 1 : Math.Min(Phase + seconds * rate, 1);
        secondsInState += spent;
        seconds -= spent;
        return RaiseDueEvents() && (reachesEnd || (Phase >= 1 && state.Clip.Loops));
    }

    /// <summary>False when a handler left the clip or stopped the animator.</summary>
    private bool RaiseDueEvents()
    {
        var (events, entry) = (state.Clip.Events, entries);
        while (nextEvent < events.Count && events[nextEvent].At <= Phase)
        {
            Guarded.Raise(events[nextEvent++].Raise, Node);
            if (entries != entry || !IsRunning)
                return false;
        }
        return true;
    }

    private bool TryLoop()
    {
        if (state.Clip.Loops)
            (Phase, nextEvent) = (0, 0);
        return state.Clip.Loops;
    }

    private bool TryTransition()
    {
        foreach (var transition in graph.FromAnyState)
            if (transition.To.Index != state.Index && TryTake(transition))
                return true;
        foreach (var transition in state.Transitions)
            if (TryTake(transition))
                return true;
        return false;
    }

    private bool TryTake(AnimatorTransition transition)
    {
        if (!transition.When.TryTake(this))
            return false;
        Enter(transition.To, transition.Fade);
        return true;
    }

    private void Enter(AnimatorState next, float fade, float phase = 0)
    {
        if (fade > 0)
            rig?.BeginFade(next);
        (state, fadeSeconds, secondsInState) = (next, fade, 0);
        Phase = Math.Clamp(phase, 0, 1);
        entries++;
        nextEvent = 0;
        while (nextEvent < next.Clip.Events.Count && next.Clip.Events[nextEvent].At < Phase)
            nextEvent++;
    }
}
