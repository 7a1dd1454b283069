namespace Zentharo.Game.UI;

/// <summary>A button that sounds when it is clicked.</summary>
public class SoundButton : Button
{
    public event Action? OnNonInteractableClick;

    public SoundType SoundType { get; set; } = SoundType.ButtonPress;
    public string SoundId { get; set; } = "";

    public void PlaySound() => ManagerFactory.GetManager<SoundManager>().PlaySound(SoundType, SoundId);

    protected override void OnPointerClick()
    {
        if (IsInteractable)
            PlaySound();
        else
            Guarded.Raise(OnNonInteractableClick);
        base.OnPointerClick();
    }
}
