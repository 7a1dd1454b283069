namespace Zentharo.Game.Config;

public enum StandardAnimationType
{
    DefaultScaleBounce,
    DefaultScaleIn,
    DefaultScaleOut,
    DefaultScaleBackBounce,
    DefaultFadeIn,
    DefaultFadeOut,
    GatherResourceScaleIn,
    GatherResourceScaleOut,
    DefaultScaleXBounceFrom0,
}

public enum StandardAnimationSubType
{
    Scale,
    Opaque,
    ScaleX,
}

/// <summary>Evenly spaced keyframes of one value.</summary>
public sealed class StandardAnimationConfig
{
    // Negative until worked out.
    private float stepDuration = -1;

    public float AnimationDuration { get; set; }
    public StandardAnimationSubType SubType { get; set; }
    public List<float> Values { get; set; } = [];

    /// <summary>
    /// The time from one keyframe to the next, kept once worked out. A single value takes the whole duration; with no
    /// values there is no step to take, and the result is negative and never kept.
    /// </summary>
    public float StepDuration
    {
        get
        {
            if (stepDuration < 0)
                stepDuration = AnimationDuration / (Values.Count == 1 ? 1 : Values.Count - 1);
            return stepDuration;
        }
    }
}

/// <summary>The small animations that the whole interface shares. Times are in seconds.</summary>
public sealed class StandardAnimationTypesConfig
{
    public float AnimationPromptDelayDuration { get; set; } = 1;
    public SerializableMap<StandardAnimationType, StandardAnimationConfig> AnimationTypeConfigs { get; set; } = [];
    public float AnimationDamageMoveDuration { get; set; } = 1;
    public float XSlideValue { get; set; } = 0.5f;
    public float YMoveValue { get; set; } = 2;
    public float AnimationGatherResourceFullDuration { get; set; } = 1;
    public float AnimationGatherResourceMoveUpDuration { get; set; } = 1;
    public float GatherResourceYMoveValue { get; set; } = 2;
    public float PopupAppearTime { get; set; } = 0.3f;
    public float PopupDisappearTime { get; set; } = 0.3f;
    public float ShakeAnimationDuration { get; set; } = 0.7f;
    public float ShakeAnimationFrequency { get; set; } = 5;
    public List<Vector3> ShakeAnimationRotations { get; set; } = [];
}
