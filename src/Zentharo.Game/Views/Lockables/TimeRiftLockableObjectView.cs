namespace Zentharo.Game.Views.Lockables;

/// <summary>A tear in time, which grows out of nothing and shrinks away when it is mended.</summary>
public sealed class TimeRiftLockableObjectView : LockableObjectView
{
    public required Node ScalableView { get; init; }

    /// <summary>In seconds.</summary>
    public required float ScaleDuration { get; init; }

    public override void Show(bool isAnimated, Action<Entity> onShowComplete)
    {
        base.Show(isAnimated, onShowComplete);
        if (isAnimated)
            ScalableView.TweenScale(1, ScaleDuration).From(Vector3.Zero);
    }

    public override void Unlock(bool isAnimated, bool isUseDelay, Action<Entity>? onUnlockComplete)
    {
        if (isAnimated)
            ScalableView.TweenScale(0, ScaleDuration).OnComplete(Vanish);
        else
            Vanish();

        void Vanish()
        {
            ScalableView.SetActive(false);
            base.Unlock(isAnimated, isUseDelay, onUnlockComplete);
        }
    }
}
