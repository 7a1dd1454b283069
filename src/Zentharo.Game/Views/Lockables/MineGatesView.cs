/*
 * Sets the lasers from the lock state when SetData runs; Unlock then puts them out at once,
 * whether or not it is animated.
 */
namespace Zentharo.Game.Views.Lockables;

/// <summary>A gate of lasers, which go out.</summary>
public sealed class MineGatesView : LockableObjectView
{
    public required Node Lasers { get; init; }

    public override void SetData(Entity lockable)
    {
        base.SetData(lockable);
        Lasers.SetActive(IsLocked);
    }

    public override void Unlock(bool isAnimated, bool isUseDelay, Action<Entity>? onUnlockComplete)
    {
        base.Unlock(isAnimated, isUseDelay, onUnlockComplete);
        Lasers.SetActive(false);
    }
}
