using static Zentharo.Game.Config.StandardAnimationType;

namespace Zentharo.Game.Views.Effects;

public enum WorldPopupAnimationType
{
    Prompt,
    Damage,
    GatherResource,
}

/// <summary>A text with an icon that shows briefly over a place in the world.</summary>
/// <remarks>
/// Each kind of animation is built once for the view and kept, then restarted at each show, because a popup shows at
/// every swing that lands or is refused.
/// </remarks>
public sealed class WorldPopupView : MonoPoolableObject
{
    private readonly Sequence?[] built = new Sequence?[Enum.GetValues<WorldPopupAnimationType>().Length];
    private StandardAnimationTypesConfig config = null!;
    private StandardAnimationTypesConfig? builtFor;
    private StandardAnimationManager animations = null!;
    private Sequence? sequence;
    private Action<WorldPopupView>? onComplete;

    /// <summary>Moves and scales, in world units.</summary>
    public required Node MoveAnimationTransform { get; init; }
    public required CanvasGroup OpaqueAnimationCanvasGroup { get; init; }
    public required Image Icon { get; init; }
    public required Label Text { get; init; }

    public void Initialize(StandardAnimationTypesConfig config, StandardAnimationManager animations) =>
        (this.config, this.animations) = (config, animations);

    public void SetData(Sprite? icon, string text, Color color)
    {
        Icon.Node.SetActive(icon is not null);
        Icon.Sprite = icon;
        Text.Text = text;
        Text.Color = color;
    }

    public void PlayAnimation(WorldPopupAnimationType type, Action<WorldPopupView> onComplete)
    {
        this.onComplete = onComplete;
        if (type == WorldPopupAnimationType.Damage)
            MoveAnimationTransform.LocalPosition = new(Rng.Range(-config.XSlideValue, config.XSlideValue), 0, 0);
        sequence = AnimationOf(type);
        sequence.Restart();
    }

    /// <summary>Ends the animation at once, as if it had run out.</summary>
    public void Stop() => sequence?.Complete();

    private Sequence AnimationOf(WorldPopupAnimationType type)
    {
        // Settings come with the configuration, which a new one replaces.
        if (builtFor != config)
        {
            foreach (var old in built)
                old?.Kill();
            Array.Clear(built);
            builtFor = config;
        }
        ref var kept = ref built[(int)type];
        if (kept is not { IsActive: true })
        {
            var made = type switch
            {
                WorldPopupAnimationType.Prompt => Prompt(),
                WorldPopupAnimationType.Damage => Damage(),
                _ => GatherResource(),
            };
            kept = made.SetLink(Node).Keep().Pause().OnComplete(Finish);
        }
        return kept;
    }

    private void Finish()
    {
        var callback = onComplete;
        (sequence, onComplete) = (null, null);
        callback?.Invoke(this);
    }

    public override void OnDespawned()
    {
        base.OnDespawned();
        MoveAnimationTransform.LocalPosition = Vector3.Zero;
        MoveAnimationTransform.LocalScale = Vector3.One;
        OpaqueAnimationCanvasGroup.Alpha = 1;
    }

    // A standard animation applies its first value as it is built, so the way out is always built before the way in.
    private Sequence Prompt()
    {
        var fadeOut = Standard(DefaultFadeOut);
        return new Sequence()
            .Append(Standard(DefaultScaleIn))
            .Join(Standard(DefaultFadeIn))
            .AppendInterval(config.AnimationPromptDelayDuration)
            .Append(fadeOut);
    }

    private Sequence Damage() =>
        new Sequence()
            .Append(Rise(config.YMoveValue, config.AnimationDamageMoveDuration))
            .Append(Standard(DefaultFadeOut));

    private Sequence GatherResource()
    {
        var gather = new Sequence().Append(
            Rise(config.GatherResourceYMoveValue, config.AnimationGatherResourceMoveUpDuration)
        );
        foreach (var ending in (ReadOnlySpan<StandardAnimationType>)[GatherResourceScaleOut, DefaultFadeOut])
        {
            if (config.AnimationTypeConfigs.TryGetValue(ending, out var animation))
                gather.Insert(
                    config.AnimationGatherResourceFullDuration - animation.AnimationDuration,
                    Standard(ending)
                );
        }
        return gather.Insert(0, Standard(DefaultFadeIn)).Insert(0, Standard(GatherResourceScaleIn));
    }

    private Tween Rise(float height, float seconds) =>
        MoveAnimationTransform.TweenLocalPosition(Axis.Y, height, seconds);

    private Sequence Standard(StandardAnimationType type) =>
        animations.GetStandardAnimationByType(type, MoveAnimationTransform, OpaqueAnimationCanvasGroup);
}
