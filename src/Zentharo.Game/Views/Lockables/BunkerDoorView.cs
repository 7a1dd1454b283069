namespace Zentharo.Game.Views.Lockables;

/// <summary>A door that sinks into the ground. It counts as open from the moment it starts to move.</summary>
public sealed class BunkerDoorView : LockableObjectView
{
    private const float SunkenHeight = -2.58f;
    private const float SinkSeconds = 1;

    public required Node Door { get; init; }

    public override void SetData(Entity lockable)
    {
        base.SetData(lockable);
        Door.SetActive(IsLocked);
    }

    public override void Unlock(bool isAnimated, bool isUseDelay, Action<Entity>? onUnlockComplete)
    {
        base.Unlock(isAnimated, isUseDelay, onUnlockComplete);
        Door.TweenPosition(Axis.Y, SunkenHeight, SinkSeconds).OnComplete(() => Door.SetActive(false));
    }
}
