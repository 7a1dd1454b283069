/*
 * Turns the names shared with a skin's animators into integer hashes when the class is first used,
 * so HeroView, which writes them through HeroSkinView every frame, passes ints instead of strings.
 */
namespace Zentharo.Game.Views.Heroes;

/// <summary>The parameters of <see cref="HeroAnimation"/>, hashed once.</summary>
internal static class HeroParameters
{
    public static readonly int AttackSpeedMultiplier = Animator.Hash(HeroAnimation.AttackSpeedMultiplier);
    public static readonly int MoveSpeedMultiplier = Animator.Hash(HeroAnimation.MoveSpeedMultiplier);
    public static readonly int IsRun = Animator.Hash(HeroAnimation.IsRun);
    public static readonly int HasAttackableEntitiesInFOV = Animator.Hash(HeroAnimation.HasAttackableEntitiesInFOV);
    public static readonly int HasAttackableEntitiesInFOVForCurrentTool = Animator.Hash(
        HeroAnimation.HasAttackableEntitiesInFOVForCurrentTool
    );
    public static readonly int IsAfterHit = Animator.Hash(HeroAnimation.IsAfterHit);
    public static readonly int IsDead = Animator.Hash(HeroAnimation.IsDead);
    /// <summary>
    /// Written with SetFloat although it holds a whole number, the ToolType cast to int.
    /// </summary>
    public static readonly int Tool = Animator.Hash(HeroAnimation.Tool);
}
