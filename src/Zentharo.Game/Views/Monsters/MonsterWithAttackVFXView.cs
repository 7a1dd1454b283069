namespace Zentharo.Game.Views.Monsters;

/// <summary>A monster that gives off flames or sparks for as long as its swing lasts.</summary>
public sealed class MonsterWithAttackVFXView : MonsterView
{
    /// <summary>Its node is inactive between swings.</summary>
    public required Node Vfx { get; init; }

    public override void Raise(MonsterViewEvent moment)
    {
        if (
            moment is MonsterViewEvent.SwingStart or MonsterViewEvent.SwingEnd or MonsterViewEvent.DeathAnimationStarted
        )
            Vfx.SetActive(moment == MonsterViewEvent.SwingStart);
        base.Raise(moment);
    }

    public override void OnDespawned()
    {
        Vfx.SetActive(false);
        base.OnDespawned();
    }
}
