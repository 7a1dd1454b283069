namespace Zentharo.Game.Views.Lockables;

/// <summary>A cart that is full once its load has been paid in.</summary>
public sealed class MineCartLockableObjectView : LockableObjectView
{
    public required Node Filled { get; init; }

    public override void Unlock(bool isAnimated, bool isUseDelay, Action<Entity>? onUnlockComplete)
    {
        base.Unlock(isAnimated, isUseDelay, onUnlockComplete);
        Filled.SetActive(true);
    }

    protected override void OnCreate() => Filled.SetActive(false);
}
