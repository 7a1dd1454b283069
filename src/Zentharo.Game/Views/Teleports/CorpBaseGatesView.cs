namespace Zentharo.Game.Views.Teleports;

/// <summary>Gates with three lights, which turn green as the objects that guard them fall.</summary>
public sealed class CorpBaseGatesView : TeleportWithUnlockProgressView
{
    public const string UnlockState = "CorpBaseGatesUnlockAnimation";

    private static readonly float[] Thresholds = [0.33f, 0.66f, 1];

    /// <summary>Has one material slot for each light.</summary>
    public required MeshRenderer Indicators { get; init; }
    public required Material AccessDeniedMaterial { get; init; }
    public required Material AccessGrantedMaterial { get; init; }
    public required Animator Animator { get; init; }

    public override void Unlock(bool isAnimated, bool isUseDelay, Action<Entity>? onUnlockComplete)
    {
        Animator.Play(UnlockState);
        onUnlockComplete?.Invoke(Lockable);
    }

    protected override void OnProgressChange() =>
        Indicators.Materials = [
            .. Thresholds.Select(threshold => Progress < threshold ? AccessDeniedMaterial : AccessGrantedMaterial),
        ];
}
