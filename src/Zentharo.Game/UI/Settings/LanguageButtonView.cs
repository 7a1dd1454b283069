namespace Zentharo.Game.UI.Settings;

/// <summary>One language: its flag and its own name for itself.</summary>
public sealed class LanguageButtonView : Widget, IPoolableObject
{
    private Action<int>? onClickAction;
    private int localeIdx;

    public required SoundButton Button { get; init; }
    public required Image FlagIcon { get; init; }
    public required Label LanguageName { get; init; }

    public int LocaleIndex => localeIdx;

    /// <param name="settings">Null for a language that the settings leave out; its code stands in for its name.</param>
    public void SetData(Locale locale, LocaleSettings? settings, int index, Action<int> callback)
    {
        localeIdx = index;
        FlagIcon.Sprite = settings?.Icon.ValueOrNull;
        FlagIcon.SetActive(FlagIcon.Sprite != null);
        LanguageName.Text = settings?.Name ?? locale.Code;
        onClickAction = callback;
    }

    public void OnSpawned() => Node.SetActive(true);

    public void OnDespawned()
    {
        onClickAction = null;
        Node.SetActive(false);
    }

    protected override void OnCreate() => Button.Clicked += OnClickReaction;

    private void OnClickReaction() => onClickAction?.Invoke(localeIdx);
}
