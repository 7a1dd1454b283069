/*
 * Hashes each parameter name once, so that the calls made every frame pass an int instead of a
 * string. The text comes from nameof, so renaming a field also changes the parameter it addresses
 * in the animator.
 */
namespace Zentharo.Game.Views.Monsters;

/// <summary>The parameters of a monster's animator. A graph names them with <c>nameof</c>.</summary>
public static class MonsterParameters
{
    public static readonly int IsWalking = Animator.Hash(nameof(IsWalking));
    public static readonly int IsDead = Animator.Hash(nameof(IsDead));
    public static readonly int IsAttacking = Animator.Hash(nameof(IsAttacking));
    public static readonly int IsAim = Animator.Hash(nameof(IsAim));
    public static readonly int IsTargetLocked = Animator.Hash(nameof(IsTargetLocked));
    public static readonly int MoveSpeed = Animator.Hash(nameof(MoveSpeed));
    public static readonly int AttackSpeed = Animator.Hash(nameof(AttackSpeed));
}
