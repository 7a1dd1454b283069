/*
 * Lists the game's locales as pooled buttons and switches the language when one is clicked. A
 * locale's position in the list from GetLocales identifies it throughout: SetWorld stores it in
 * the button, a click passes it to SetLocale, and ActualiseButtons compares it to find the button
 * to hold down. OnClose returns the buttons to the pool.
 */
namespace Zentharo.Game.UI.Settings;

/// <summary>Every language of the game, the one in use held down. A choice applies at once, and the list stays open.</summary>
public sealed class LanguageSelectionPopup : PopupInstanceBase
{
    private readonly List<LanguageButtonView> buttons = [];
    private PoolManager poolManager = null!;
    private LocalizationManager localizationManager = null!;
    private SettingsManager settingsManager = null!;

    public required Template<LanguageButtonView> ButtonPrefab { get; init; }
    public required RectNode ContentContainer { get; init; }

    [Inject]
    public void Init(PoolManager pools, LocalizationManager localization, SettingsManager settings) =>
        (poolManager, localizationManager, settingsManager) = (pools, localization, settings);

    public override void SetWorld(EntityWorld world)
    {
        base.SetWorld(world);
        var (locales, current) = localizationManager.GetLocales();
        foreach (var (index, locale) in locales.Index())
        {
            var button = poolManager.Spawn(ButtonPrefab, ContentContainer, world.Services);
            button.SetData(
                locale,
                settingsManager.LocalesSettings.GetLocalSettingsByCode(locale.Code),
                index,
                OnLanguageButtonClick
            );
            buttons.Add(button);
        }
        // Runs after the loop because it marks the buttons already collected in the list.
        ActualiseButtons(current);
    }

    protected override void OnClose()
    {
        foreach (var button in buttons)
            poolManager.DespawnMB(button);
        // Emptied so that the next opening starts a new list and no button is despawned twice.
        buttons.Clear();
    }

    private void ActualiseButtons(int current)
    {
        foreach (var button in buttons)
            button.SetCurrent(button.LocaleIndex == current);
    }

    private void OnLanguageButtonClick(int index)
    {
        localizationManager.SetLocale(index);
        // Marks the clicked index directly, without asking the manager for the current locale
        // again. With index 2 clicked, button 2 is held down and the others become clickable.
        ActualiseButtons(index);
    }
}
