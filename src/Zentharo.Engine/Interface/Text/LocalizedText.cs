using Zentharo.Engine.Localization;

namespace Zentharo.Engine.Interface;

/// <summary>Keeps a label's text at a fixed key in the selected language.</summary>
public sealed class LocalizedText(Label label, string table, string key) : Behaviour
{
    private Localizer? localizer;

    protected override void OnEnable()
    {
        localizer = Localizer.Current;
        localizer.SelectedChanged += Refresh;
        Refresh(localizer.Selected);
    }

    protected override void OnDisable() => localizer?.SelectedChanged -= Refresh;

    private void Refresh(Locale locale) => label.Text = Localizer.Current.Get(table, key);
}
