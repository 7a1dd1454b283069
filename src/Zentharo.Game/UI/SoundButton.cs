namespace Zentharo.Game.UI;

/// <summary>A button that sounds when it is clicked.</summary>
public class SoundButton : Button
{
    private double lastClickTime = double.NegativeInfinity;

    public event Action? OnNonInteractableClick;

    /// <summary>For a button that spends something and stays where it is: a double click counts once.</summary>
    public bool IgnoresDoubleClick { get; set; }

    public SoundType SoundType { get; set; } = SoundType.ButtonPress;
    public string SoundId { get; set; } = "";

    public void PlaySound() => ManagerFactory.GetManager<SoundManager>().PlaySound(SoundType, SoundId);

    protected override void OnPointerClick()
    {
        if (IgnoresDoubleClick && GameTime.Seconds - lastClickTime < DoubleClickSeconds)
            return;

        if (IsInteractable)
        {
            lastClickTime = GameTime.Seconds;
            PlaySound();
        }
        else
            Guarded.Raise(OnNonInteractableClick);
        base.OnPointerClick();
    }
}
