namespace Zentharo.Game.Views.Monsters;

/// <summary>A monster's model, bar and anchors. A <see cref="MonsterViewController"/> drives it and hears its events.</summary>
public sealed class MonsterView : MonoPoolableObject
{
    private const float FlinchSeconds = 0.25f;

    private MeshRenderer[] skin = [];
    private Tween? flinch;

    public event Action<MonsterViewEvent>? Raised;

    public required Animator Animator { get; init; }
    public required HealthBar HealthBar { get; init; }

    /// <summary>Sits on the model's node, which no clip may scale.</summary>
    public required DissolveEffect Dissolver { get; init; }
    public required AttackWarning Warning { get; init; }
    public required Node WorldPopupPosition { get; init; }
    public required Node HealEffectParent { get; init; }
    public required Node HitEffectParent { get; init; }

    /// <summary>Where the loot flies from.</summary>
    public required Node ResourceAnimationPosition { get; init; }
    public required Node ProjectileParent { get; init; }

    /// <summary>Flames or sparks that are on from the start of a swing to its end.</summary>
    public Node? Vfx { get; init; }

    public bool IsDissolverWorking => Dissolver.IsPlaying;

    /// <summary>Called by the model's clips.</summary>
    public void Raise(MonsterViewEvent moment)
    {
        if (
            moment is MonsterViewEvent.SwingStart or MonsterViewEvent.SwingEnd or MonsterViewEvent.DeathAnimationStarted
        )
            Vfx?.SetActive(moment == MonsterViewEvent.SwingStart);
        Raised?.Invoke(moment);
    }

    public void SetData(MonsterTypeConfig kind)
    {
        Animator.SetFloat(MonsterParameters.MoveSpeed, kind.AnimationMoveSpeedMultiplier);
        Animator.SetFloat(MonsterParameters.AttackSpeed, kind.AttackSpeedMultiplier);
        Warning.SetData(kind);
    }

    public void Dissolve() =>
        Dissolver.Dissolve(() =>
        {
            Node.SetActive(false);
            Raise(MonsterViewEvent.DissolveFinished);
        });

    public void Respawn(Action? onFinished = null)
    {
        // The flag outlasts the body, and would have the monster fall again.
        Animator.SetBool(MonsterParameters.IsDead, false);
        Node.SetActive(true);
        Dissolver.Materialize(() =>
        {
            Raise(MonsterViewEvent.RespawnFinished);
            onFinished?.Invoke();
        });
    }

    /// <summary>Flashes and squashes the model, as a blow lands.</summary>
    public void Flinch()
    {
        flinch?.Kill();
        flinch = Tween.Value(1f, 0f, FlinchSeconds, ShowFlinch).SetLink(Node);
    }

    public override void OnDespawned()
    {
        flinch?.Kill(complete: true);
        Vfx?.SetActive(false);
        Dissolver.MaterializeImmediately();
        base.OnDespawned();
    }

    protected override void OnCreate() => skin = [.. Dissolver.Node.GetAllInChildren<MeshRenderer>()];

    private void ShowFlinch(float strength)
    {
        Dissolver.Node.LocalScale = Vector3.One + new Vector3(0.14f, -0.16f, 0.14f) * strength;
        foreach (var part in skin)
            part.Flash = Color.White.WithAlpha(0.8f * strength);
    }
}
