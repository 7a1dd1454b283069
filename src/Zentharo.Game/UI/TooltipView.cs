namespace Zentharo.Game.UI;

/// <summary>The name and picture that float over an offer in the world. The name follows the selected language.</summary>
public sealed class TooltipView : Widget
{
    private (string Table, string Key)? name;

    public required Node LockIcon { get; init; }
    public required Label Title { get; init; }
    public required Image Icon { get; init; }

    public void SetData(string table, string nameKey, Sprite? icon, bool showLock)
    {
        LockIcon.SetActive(showLock);
        name = (table, nameKey);
        Icon.Sprite = icon;
        ShowName(Localizer.Current.Selected);
    }

    protected override void OnEnable() => Localizer.Current.SelectedChanged += ShowName;

    protected override void OnDisable() => Localizer.Current.SelectedChanged -= ShowName;

    private void ShowName(Locale locale)
    {
        if (name is var (table, key))
            Title.Text = Localizer.Current.Get(table, key);
    }
}
