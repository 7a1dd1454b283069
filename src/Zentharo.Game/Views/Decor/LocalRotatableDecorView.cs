namespace Zentharo.Game.Views.Decor;

/// <summary>Scenery with a part that turns about its own axes.</summary>
public sealed class LocalRotatableDecorView : DecorView
{
    private Tween? rotationTween;

    public required Node RotateAnchor { get; init; }
    public required float OneTurnRotationDuration { get; init; }

    /// <summary>Times <see cref="EndValue"/>, the degrees about each axis in one turn.</summary>
    public required Vector3 RotationVector { get; init; }
    public float EndValue { get; init; } = 359;
    public Ease RotationEase { get; init; } = Ease.Linear;
    public int LoopsCount { get; init; } = Tween.Endless;
    public LoopType LoopType { get; init; }

    protected override void OnEnable() =>
        rotationTween ??= RotateAnchor
            .TweenTurnBy(RotationVector * EndValue, OneTurnRotationDuration)
            .SetEase(RotationEase)
            .SetLoops(LoopsCount, LoopType)
            .CullOutOfView();
}
