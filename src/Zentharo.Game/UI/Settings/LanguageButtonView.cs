namespace Zentharo.Game.UI.Settings;

/// <summary>One language: its flag and its own name for itself.</summary>
public sealed class LanguageButtonView : Widget, IPoolableObject
{
    private Action<int>? onClickAction;
    private int localeIdx;

    public required SoundButton Button { get; init; }
    public required Image FlagIcon { get; init; }
    public required Label LanguageName { get; init; }

    /// <summary>Shown on the language in use, so that it does not stand out by its colour alone.</summary>
    public Node? CurrentMark { get; init; }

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

    /// <summary>The language in use is held down and marked; the others can be chosen.</summary>
    public void SetCurrent(bool isCurrent)
    {
        Button.Interactable = !isCurrent;
        CurrentMark?.SetActive(isCurrent);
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
