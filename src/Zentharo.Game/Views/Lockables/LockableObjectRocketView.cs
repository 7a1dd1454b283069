namespace Zentharo.Game.Views.Lockables;

/// <summary>A rocket that is built stage by stage, and that a scenario launches.</summary>
public sealed class LockableObjectRocketView : ChangeableViewLockableObjectView
{
    public required Exhaust Exhaust { get; init; }

    protected override DefaultAnimationSettings AnimationSettings =>
        Settings.LockableObjectsAnimationsSettings.RocketAnimationSettings;

    public void StartTakingOff(float seconds) => Exhaust.Burn(seconds);
}
