namespace Zentharo.Game.UI.Animations;

/// <summary>Plays the pops, bounces and fades that the whole interface shares, one at a time on each node.</summary>
public sealed class StandardAnimationManager : IManager, IClientResettableModule
{
    private readonly Dictionary<Node, (Sequence Sequence, bool IsCompleteWhenForceStop)> activeAnimations = [];
    private StandardAnimationTypesConfig config = null!;

    public void Init(ConfigManager configs) => config = configs.GameConfig.StandardAnimationTypesConfig;

    /// <summary>The largest value that an animation reaches, such as the most that a pop-in swells; 1 for one unknown.</summary>
    public float LargestValueOf(StandardAnimationType type) =>
        config.AnimationTypeConfigs.GetValueOrDefault(type) is { Values.Count: > 0 } animation
            ? animation.Values.Max()
            : 1;

    /// <summary>An animation that this manager does not track, for use in a larger one. Its first value applies at once.</summary>
    /// <param name="useStrictFromValue">When false, a fade starts from the alpha that it finds.</param>
    public Sequence GetStandardAnimationByType(
        StandardAnimationType type,
        Node? target,
        CanvasGroup? canvasTarget = null,
        bool useStrictFromValue = true
    )
    {
        var animation =
            config.AnimationTypeConfigs.GetValueOrDefault(type)
            ?? throw new ZentharoException($"_standardAnimationTypesConfig do not contain animation for type {type}");
        var (values, set) = (animation.Values, SetterOf(animation.SubType, target, canvasTarget));
        if (values.Count == 0)
            throw new ZentharoException("Try play null sequence in StandardAnimationManager");

        var isFade = animation.SubType == StandardAnimationSubType.Opaque;
        var sequence = new Sequence().SetLink(isFade ? canvasTarget!.Node : target!);
        for (var i = 1; i < values.Count; i++)
        {
            sequence.Append(
                isFade && !useStrictFromValue
                    ? canvasTarget!.TweenAlpha(values[i], animation.StepDuration)
                    : Tween.Value(values[i - 1], values[i], animation.StepDuration, set)
            );
        }

        if (values.Count > 1 && (useStrictFromValue || !isFade))
            set(values[0]);
        return sequence;
    }

    /// <inheritdoc cref="PlayParallelAnimationsByTypes"/>
    public void PlayStandardAnimationByType(
        StandardAnimationType type,
        Node? target,
        CanvasGroup? canvasTarget = null,
        Action<Node>? onComplete = null,
        bool isCompleteWhenForceStop = false
    ) => PlayParallelAnimationsByTypes([type], target, canvasTarget, onComplete, isCompleteWhenForceStop);

    /// <summary>Stops what runs on the target, or without one on the group's node, and plays this in its place.</summary>
    public Sequence PlayParallelAnimationsByTypes(
        ReadOnlySpan<StandardAnimationType> types,
        Node? target,
        CanvasGroup? canvasTarget = null,
        Action<Node>? onComplete = null,
        bool isCompleteWhenForceStop = false
    )
    {
        var owner =
            target
            ?? canvasTarget?.Node
            ?? throw new ZentharoException(
                "Try PlayParallelAnimationsByTypes with null canvasTarget and null transformTarget"
            );
        TryForceStop(owner);

        var sequence = new Sequence().SetLink(owner);
        foreach (var type in types)
            sequence.Insert(0, GetStandardAnimationByType(type, target, canvasTarget));
        activeAnimations[owner] = (sequence, isCompleteWhenForceStop);
        return sequence.OnComplete(Forget).OnComplete(() => onComplete?.Invoke(owner)).OnKill(Forget);

        void Forget()
        {
            if (activeAnimations.GetValueOrDefault(owner).Sequence == sequence)
                activeAnimations.Remove(owner);
        }
    }

    public void TryForceStop(Node target)
    {
        if (activeAnimations.Remove(target, out var running))
            running.Sequence.Kill(running.IsCompleteWhenForceStop);
    }

    public bool IsHaveSequenceForTarget(Node target) => activeAnimations.ContainsKey(target);

    /// <summary>The icons pop up one by one, wait for the last, then fly off in the same order and shrink away.</summary>
    public Sequence GetResourcesFlyOutSequence<TIcon>(FlyOut<TIcon> flyOut)
        where TIcon : Behaviour
    {
        // A lone icon waits as long as three would, so that it can be seen.
        var wait = flyOut.Delay * (flyOut.IconCount == 1 ? 3 : flyOut.IconCount);
        var sequence = new Sequence().InsertCallback(0, () => flyOut.OnStart?.Invoke());
        for (var i = 0; i < flyOut.IconCount; i++)
            sequence.Insert(i * flyOut.Delay, FlightOfOneIcon(flyOut, wait));
        return sequence.OnComplete(() => flyOut.OnEnd?.Invoke());
    }

    public void Reset()
    {
        foreach (var (sequence, _) in activeAnimations.Values.ToArray())
            sequence.Kill();
    }

    private static Action<float> SetterOf(StandardAnimationSubType subType, Node? target, CanvasGroup? group) =>
        (subType, target, group) switch
        {
            (StandardAnimationSubType.Scale, not null, _) => value => target.LocalScale = new Vector3(value),
            (StandardAnimationSubType.ScaleX, not null, _) => value =>
                target.LocalScale = target.LocalScale with { X = value },
            (StandardAnimationSubType.Opaque, _, not null) => value => group.Alpha = value,
            _ => throw new ZentharoException(
                $"PlayParallelAnimationsByTypes with {subType} sub type try play with null "
                    + (subType == StandardAnimationSubType.Opaque ? "canvasTarget" : "animationTarget")
            ),
        };

    private Sequence FlightOfOneIcon<TIcon>(FlyOut<TIcon> flyOut, float wait)
        where TIcon : Behaviour
    {
        var icon = flyOut.TakeIcon();
        var arrival = wait + flyOut.MoveSeconds;
        icon.Node.Position = flyOut.PickStart();
        var flight = new Sequence()
            .Insert(0, GetStandardAnimationByType(StandardAnimationType.DefaultScaleIn, icon.Node))
            .Insert(wait, icon.Node.TweenPosition(flyOut.End, flyOut.MoveSeconds))
            .Insert(arrival, GetStandardAnimationByType(StandardAnimationType.DefaultScaleOut, icon.Node))
            .InsertCallback(arrival, () => flyOut.OnIconArrived?.Invoke());
        icon.Node.LocalScale = Vector3.Zero;

        var isReturned = false;
        return flight.OnComplete(Return).OnKill(Return);

        void Return()
        {
            if (isReturned)
                return;
            isReturned = true;
            flyOut.ReturnIcon(icon);
        }
    }
}
