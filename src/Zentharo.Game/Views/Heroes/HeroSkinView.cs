namespace Zentharo.Game.Views.Heroes;

/// <summary>One of the hero's looks. Arms and legs have an animator each, so that the hero can swing on the run.</summary>
public sealed class HeroSkinView : MonoPoolableObject
{
    public required Animator Animator { get; init; }
    public required Animator LegsAnimator { get; init; }
    public required Node ToolParent { get; init; }
    public required DissolveEffect DissolveEffect { get; init; }

    public bool IsSwinging =>
        Animator.CurrentState.StartsWith(HeroAnimation.MeleeAttackStart, StringComparison.Ordinal)
        || Animator.CurrentState.StartsWith(HeroAnimation.MeleeAttackEnd, StringComparison.Ordinal);

    public void SetBool(int parameter, bool value)
    {
        Animator.SetBool(parameter, value);
        LegsAnimator.SetBool(parameter, value);
    }

    public void SetFloat(int parameter, float value)
    {
        Animator.SetFloat(parameter, value);
        LegsAnimator.SetFloat(parameter, value);
    }

    /// <summary>Makes a statue of the figure, until it goes back to its pool.</summary>
    public void Freeze()
    {
        Animator.Freeze();
        LegsAnimator.Freeze();
    }

    /// <summary>The next wearer may be a preview, which expects a skin that stands still and is whole.</summary>
    public override void OnDespawned()
    {
        SetBool(HeroParameters.IsRun, false);
        SetBool(HeroParameters.IsDead, false);
        SetBool(HeroParameters.HasAttackableEntitiesInFOVForCurrentTool, false);
        DissolveEffect.MaterializeImmediately();
        ToolParent.SetActive(true);
        Animator.Enabled = LegsAnimator.Enabled = true;
        Node.SetLayerRecursively(0);
        base.OnDespawned();
    }
}
