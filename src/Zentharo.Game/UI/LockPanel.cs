using R3;

namespace Zentharo.Game.UI;

/// <summary>A button over the whole screen: the backdrop of a popup, or a shield against input.</summary>
public sealed class LockPanel : Widget
{
    public required Button Button { get; init; }

    public Observable<Unit> OnLockClicked => Button.Clicks;

    public void SetVisible(bool isVisible) => Node.SetActive(isVisible);

    public void ShowAndSubscribe(Action onClick)
    {
        SetVisible(true);
        Button.Clicked += onClick;
    }

    public void HideAndUnsubscribe(Action onClick)
    {
        SetVisible(false);
        Button.Clicked -= onClick;
    }
}
