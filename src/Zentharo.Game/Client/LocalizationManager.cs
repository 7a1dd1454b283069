/*
 * Looks up texts by table and key through the shared Localizer, and passes a change of language on
 * to the rest of the client. The unit names live in static formatting helpers, so they must be
 * rewritten whenever the language changes; TranslateUnits does this at Init and on each change.
 * GetLocalizedItem needs Init first, as it finds the item's key in the settings.
 */
namespace Zentharo.Game.Client;

/// <summary>Turns text keys into the player's language, and keeps the units of times and counts in that language.</summary>
public sealed class LocalizationManager : IManager
{
    private readonly Localizer localizer = Localizer.Current;
    private SettingsManager settings = null!;

    public LocalizationManager() => localizer.SelectedChanged += OnSelectedLocaleChanged;

    /// <summary>Raised once the new language applies, to units too.</summary>
    public event Action? LocalChanged;

    /// <summary>
    /// Compares the whole code, so only these three exact values count.
    /// </summary>
    public bool IsAsiaLocale => localizer.Selected.Code is "ja" or "ko" or "zh";

    public void Init(SettingsManager settingsManager)
    {
        settings = settingsManager;
        TranslateUnits();
    }

    public string GetUIText(string key) => GetString("UI", key);

    public string GetDialogText(string key) => GetString("Dialogs", key);

    public string GetQuestText(string key) => GetString("Quests", key);

    public string GetOfferText(string key) => GetString("Offers", key);

    public string GetString(string table, string? key) => localizer.Get(table, key);

    public string GetUILocalizedSmartString(string key, params ReadOnlySpan<object?> values) =>
        GetLocalizedSmartString("UI", key, values);

    /// <summary>The text with its {0}, {1}... filled in.</summary>
    public string GetLocalizedSmartString(string table, string key, params ReadOnlySpan<object?> values) =>
        localizer.Format(table, key, values);

    public string GetLocalizedItem(ItemType itemType)
    {
        var key = settings.ItemsSettings.GetNameKeyByType(itemType);
        // A missing key is logged but does not stop the lookup, since GetString accepts null.
        if (key is null)
            LoggerUtils.Error(nameof(LocalizationManager), $"Item with type [{itemType}] does not have settings");
        return GetString("Items", key);
    }

    /// <summary>
    /// IndexOf gives -1 when the selected locale is not in the list, and Math.Max turns that into
    /// 0, the first entry.
    /// </summary>
    public (IReadOnlyList<Locale> Locales, int SelectedIndex) GetLocales() =>
        (localizer.Locales, Math.Max(0, localizer.Locales.ToList().IndexOf(localizer.Selected)));

    public void SetLocale(int index) => localizer.Select(localizer.Locales[index]);

    private void OnSelectedLocaleChanged(Locale locale)
    {
        // Units come first, so that listeners which redraw on LocalChanged already read the new
        // ones.
        TranslateUnits();
        Guarded.Raise(LocalChanged);
    }

    private void TranslateUnits()
    {
        // The keys are copied so that the loop does not walk the dictionary while writing to it.
        // Each key is also the key of its text in the UI table.
        foreach (var key in TimeShowFormatUtil.TimeLocalizations.Keys.ToArray())
            TimeShowFormatUtil.TimeLocalizations[key] = GetUIText(key);
        ValueShowFormatUtil.Suffixes = (GetUIText("kilo"), GetUIText("mega"));
    }
}
