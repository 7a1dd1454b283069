using Zentharo.Engine.Localization;

namespace Zentharo.Engine.Interface;

/// <summary>
/// Gives a label the font that its language wants: the "Fonts" table names it per language, under a key of the
/// label's role. A language whose letters read better in another weight gets it there.
/// </summary>
public sealed class LocalizedFontAsset(Label text, string fontKey) : Behaviour
{
    public const string Table = "Fonts";

    private Localizer? localizer;

    public Label Text => text;

    protected override void OnEnable()
    {
        localizer = Localizer.Current;
        localizer.SelectedChanged += OnLocaleChanged;
        OnLocaleChanged(localizer.Selected);
    }

    protected override void OnDisable() => localizer?.SelectedChanged -= OnLocaleChanged;

    public void UpdateFont(Font font) => text.Font = font;

    private void OnLocaleChanged(Locale locale)
    {
        var name = Localizer.Current.Get(Table, fontKey);
        if (Font.Named(name) is { } font)
            UpdateFont(font);
        else
            Log.Warning($"The font '{name}' for '{fontKey}' in '{locale.Code}' is unknown; the label keeps its own.");
    }
}
