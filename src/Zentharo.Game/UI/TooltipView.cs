namespace Zentharo.Game.UI;

/// <summary>The name and picture that float over an offer in the world.</summary>
public sealed class TooltipView : Widget
{
    public required Node LockIcon { get; init; }
    public required Label Title { get; init; }
    public required Image Icon { get; init; }

    public void SetData(string title, Sprite? icon, bool showLock)
    {
        LockIcon.SetActive(showLock);
        Title.Text = title;
        Icon.Sprite = icon;
    }
}
