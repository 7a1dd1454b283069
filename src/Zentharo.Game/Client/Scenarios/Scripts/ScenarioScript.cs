using R3;

namespace Zentharo.Game.Client.Scenarios.Scripts;

/// <summary>Animates the view of one map object. A run whose object is missing ends at once.</summary>
public abstract class ScenarioScript<TView> : IScenarioScript
    where TView : Behaviour
{
    private readonly Subject<Unit> completed = new();
    private Tween? moveAnimation;

    /// <summary>Left empty in a template scenario, which fills it in.</summary>
    public FullIdTag FullIdTag { get; set; } = new();

    public Observable<Unit> OnComplete => completed;

    /// <summary>What the log calls the object.</summary>
    protected abstract string Subject { get; }

    /// <summary>What a run's failures are logged under.</summary>
    protected virtual string LogTag => GetType().Name;

    /// <summary>What the failures of <see cref="ApplyScriptResult"/> are logged under.</summary>
    protected virtual string ApplyLogTag => $"{LogTag}.ApplyScriptResult";

    /// <summary>Whether a result applied without its object still ends the run.</summary>
    protected virtual bool CompletesWithoutObject => false;

    public void StartScript(EntityWorld world)
    {
        if (FindOrReport(world, LogTag) is { } view)
            Play(view, world);
        else
            Complete();
    }

    public void ApplyScriptResult(EntityWorld world)
    {
        moveAnimation?.Kill(complete: true);
        if (FindOrReport(world, ApplyLogTag) is { } view)
            ApplyResult(view);
        else if (CompletesWithoutObject)
            Complete();
    }

    protected abstract TView? FindView(EntityWorld world);

    protected abstract void Play(TView view, EntityWorld world);

    protected abstract void ApplyResult(TView view);

    protected void Complete() => completed.OnNext(Unit.Default);

    /// <summary>Takes the view from one height to another with its engines roaring, and then completes the run.</summary>
    protected void Fly(TView view, EntityWorld world, (float From, float To) heights, float seconds, Ease ease)
    {
        world.Services.Get<SoundManager>().PlaySound(SoundType.landing_Module_Fire, view.Node);
        moveAnimation?.Kill();
        view.Node.SetWorldY(heights.From);
        moveAnimation = view.Node.TweenPosition(Axis.Y, heights.To, seconds).SetEase(ease).OnComplete(Complete);
    }

    private TView? FindOrReport(EntityWorld world, string logTag)
    {
        var view = FindView(world);
        if (view is null)
            LoggerUtils.Error(logTag, $"{Subject} [{FullIdTag}] was not found in [{world.Name}]");
        return view;
    }
}
