namespace Zentharo.Game.UI.Shops;

/// <summary>A button that offers an ad, and counts down in its place until the next one is due.</summary>
public sealed class AdCooldownButton : Widget
{
    private DateTime availableAt;

    public required SoundButton Button { get; init; }
    public required Node AvailableContent { get; init; }
    public required TimerPanelView Timer { get; init; }

    public void SetAvailableAt(DateTime utcTime)
    {
        availableAt = utcTime;
        ShowState();
    }

    protected override void OnUpdate() => ShowState();

    private void ShowState()
    {
        var wait = availableAt - Clock.UtcNow;
        var isAvailable = Button.Interactable = wait <= TimeSpan.Zero;
        AvailableContent.SetActive(isAvailable);
        Timer.SetActive(!isAvailable);
        if (!isAvailable)
            Timer.SetTargetTime(wait);
    }
}
