namespace Zentharo.Game.Views.Deposits;

/// <summary>The animations of one deposit, of which one plays at a time.</summary>
internal sealed class DepositAnimations(ResourceDepositViewBase view, PoolManager pools, SettingsManager settings)
{
    private const float SwayDegrees = 2;
    private const float ShakeDegrees = 3;

    private Tween? current;
    private EffectView? impact;

    public bool IsComplete => current is not { IsActive: true };

    private Node Mesh => view.MeshTransform;

    private ResourceDepositAnimationSettings Timing =>
        settings.ResourceAnimationSettings.ResourceDepositAnimationSettings;

    /// <summary>Leaves the mesh upright and, unless it is about to grow in, at full size.</summary>
    public void Stop()
    {
        current?.Kill();
        current = null;
        ReleaseImpact();
        Mesh.LocalRotation = Quaternion.Identity;
        Mesh.LocalScale = view.IsGrowing ? Vector3.Zero : Vector3.One;
    }

    public void PlayMining()
    {
        var mining = Timing.ResourceDepositMiningAnimationSettings;
        var effect = settings.MapSettings.GetResourceMiningImpactPrefab(view.ResourceType).As<EffectView>();
        impact = pools.Spawn(effect, view.MiningImpactParent);
        current = new Sequence()
            .Append(
                Rock(-ShakeDegrees, mining.RotateDuration, mining.RotateLoopsCount).SetLoops(mining.RotateLoopsCount)
            )
            .Insert(0, Mesh.TweenScale(mining.MaxScale, mining.ScaleUpDuration))
            .Insert(mining.ScaleUpDuration, Mesh.TweenScale(1f, mining.ScaleBackDuration))
            .InsertCallback(impact.EffectDuration, ReleaseImpact)
            .SetLink(Mesh);
    }

    public void PlayGrowing()
    {
        var growing = Timing.ResourceDepositGrowingAnimationSettings;
        Mesh.LocalScale = growing.ScaleStartValue;
        current = Mesh.TweenGrowth(growing);
    }

    public void PlaySway()
    {
        var idle = Timing.ResourceDepositIdleAnimationSettings;
        current = Rock(SwayDegrees, idle.IdleDuration, idle.IdleLoopCount)
            .SetLoops(Tween.Endless)
            .SetLink(Mesh)
            .CullOutOfView();
    }

    /// <summary>Leans to one side and back, then to the other.</summary>
    private Sequence Rock(float degrees, float seconds, int loops) =>
        new Sequence()
            .Append(Tween.Value(0f, degrees, seconds, Lean).SetLoops(loops, LoopType.Yoyo))
            .Append(Tween.Value(0f, -degrees, seconds, Lean).SetLoops(loops, LoopType.Yoyo));

    private void Lean(float degrees) => Mesh.LocalRotation = Rotations.Euler(0, 0, degrees);

    private void ReleaseImpact()
    {
        pools.DespawnMB(impact);
        impact = null;
    }
}
