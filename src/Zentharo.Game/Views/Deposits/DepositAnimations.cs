namespace Zentharo.Game.Views.Deposits;

/// <summary>The animations of one deposit, of which one plays at a time.</summary>
internal sealed class DepositAnimations(ResourceDepositViewBase view, PoolManager pools, SettingsManager settings)
{
    private const float SwayDegrees = 2;
    private const float ShakeDegrees = 3;

    private readonly List<Tween> followers = [];
    private Tween? current;
    private EffectView? impact;

    /// <summary>Whether the animation that plays has ended. What a mining shake sets off after its parts runs on beside it.</summary>
    public bool IsComplete => current is not { IsActive: true };

    private Node Mesh => view.MeshTransform;

    private ResourceDepositAnimationSettings Timing =>
        settings.ResourceAnimationSettings.ResourceDepositAnimationSettings;

    /// <summary>Leaves the mesh upright and, unless it is about to grow in, at full size.</summary>
    public void Stop()
    {
        current?.Kill();
        current = null;
        followers.ForEach(follower => follower.Kill());
        followers.Clear();
        ReleaseImpact();
        Mesh.LocalRotation = Quaternion.Identity;
        Mesh.LocalScale = view.IsGrowing ? Vector3.Zero : Vector3.One;
    }

    /// <summary>
    /// A lean to one side, and a swell. The lean back to the other side and the shrink back follow each as it ends,
    /// beside the shake, which ends with the longest of the lean, the swell and the impact.
    /// </summary>
    public void PlayMining()
    {
        var mining = Timing.ResourceDepositMiningAnimationSettings;
        var effect = settings.MapSettings.GetResourceMiningImpactPrefab(view.ResourceType).As<EffectView>();
        impact = pools.Spawn(effect, view.MiningImpactParent);
        var rocking = new Sequence()
            .Append(
                Tilt(-ShakeDegrees, mining.RotateDuration)
                    .SetLoops(mining.RotateLoopsCount, LoopType.Yoyo)
                    .OnComplete(() =>
                        Follow(
                            Tilt(ShakeDegrees, mining.RotateDuration).SetLoops(mining.RotateLoopsCount, LoopType.Yoyo)
                        )
                    )
            )
            .SetLoops(mining.RotateLoopsCount);
        current = new Sequence()
            .Append(rocking)
            .Insert(
                0,
                Mesh.TweenScale(mining.MaxScale, mining.ScaleUpDuration)
                    .OnComplete(() => Follow(Mesh.TweenScale(1f, mining.ScaleBackDuration)))
            )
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

    /// <summary>Turns the mesh by this much from wherever it stands, so that two tilts at once add up.</summary>
    private Tween Tilt(float degrees, float seconds)
    {
        var tilted = 0f;
        return Tween.Value(
            0f,
            degrees,
            seconds,
            angle =>
            {
                Mesh.LocalRotation *= Rotations.Euler(0, 0, angle - tilted);
                tilted = angle;
            }
        );
    }

    private void Follow(Tween follower) => followers.Add(follower.SetLink(Mesh));

    private void ReleaseImpact()
    {
        pools.DespawnMB(impact);
        impact = null;
    }
}
