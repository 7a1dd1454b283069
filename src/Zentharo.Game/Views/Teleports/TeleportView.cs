namespace Zentharo.Game.Views.Teleports;

/// <summary>A way to another place. Once it is open, a panel marks where the hero must step.</summary>
public class TeleportView : LockableObjectView
{
    public required Node InteractionAreaTransform { get; init; }

    protected TeleportsAnimationSettings Animations => Settings.ResourceAnimationSettings.TeleportsAnimationSettings;

    public override void SetData(Entity lockable)
    {
        base.SetData(lockable);
        InteractionAreaTransform.PlaceAt(lockable.Buffer<CS_InteractableColliders>()[0].Collider.LocalTransform);
        InteractionAreaTransform.SetActive(false);
    }

    public override void Unlock(bool isAnimated, bool isUseDelay, Action<Entity>? onUnlockComplete)
    {
        base.Unlock(isAnimated, isUseDelay, onUnlockComplete);
        InteractionAreaTransform.SetActive(true);
    }
}
