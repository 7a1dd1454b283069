/*
 * Connects the settings controls to the managers that hold their state. SetWorld loads the
 * localized texts, copies the stored switches into the toggles and listens for logins, logouts and
 * language changes, each of which redraws the part it affects. The music and sound handlers serve
 * both the player's toggling and these redraws, so icons, text and stored value are set in one
 * place. OnClose removes the handlers that SetWorld attached by hand, so the two must stay paired.
 */
using R3;

namespace Zentharo.Game.UI.Settings;

/// <summary>Music and sound, the language, the games-platform account that keeps the cloud save, and the store.</summary>
public sealed class SettingsPopup : PopupInstanceBase
{
    private InGameSettingsManager inGameSettingsManager = null!;
    private RemoteStorageManager remoteStorageManager = null!;
    private ClientEventManager eventManager = null!;
    private ClientIAPManager iapManager = null!;
    private LocalizationManager localizationManager = null!;
    private SettingsManager settingsManager = null!;
    /// <summary>
    /// The four texts are copies in the current language, made by SetLocalizedStrings. The toggle
    /// handlers pick from them, so they have to be reloaded before the labels are redrawn.
    /// </summary>
    private string musicOn = "";
    private string soundOn = "";
    private string musicOff = "";
    private string soundOff = "";

    public required Image MusicOnImage { get; init; }
    public required Image MusicOffImage { get; init; }
    public required Label MusicText { get; init; }
    public required ToggleComponent MusicToggle { get; init; }
    public required Image SoundOnImage { get; init; }
    public required Image SoundOffImage { get; init; }
    public required Label SoundText { get; init; }
    public required ToggleComponent SoundToggle { get; init; }
    public required SoundButton PrivacyButton { get; init; }
    public required SoundButton TermsButton { get; init; }
    public required SoundButton RestorePurchasesButton { get; init; }
    public required SoundButton PlatformSignInButton { get; init; }
    public required SoundButton PlatformSignOutButton { get; init; }
    public required Node PlatformUserIdBlock { get; init; }
    public required Label PlatformUserId { get; init; }
    public required Button CopyButton { get; init; }
    public required LanguageButtonView LanguageButtonView { get; init; }

    [Inject]
    public void Init(
        InGameSettingsManager inGameSettings,
        DiContext container,
        ClientEventManager events,
        ClientIAPManager purchases
    )
    {
        (inGameSettingsManager, eventManager, iapManager) = (inGameSettings, events, purchases);
        // Taken from the manager factory, while the other managers come from the injected
        // arguments or the container.
        remoteStorageManager = ManagerFactory.GetManager<RemoteStorageManager>();
        localizationManager = container.Get<LocalizationManager>();
        settingsManager = container.Get<SettingsManager>();
    }

    public override void SetWorld(EntityWorld world)
    {
        base.SetWorld(world);
        // Attached at each opening and removed in OnClose. Without the removal, a reused popup
        // would open the page once more per click after each reopening.
        PrivacyButton.Clicked += OpenPrivacyPolicy;
        // Must come before SyncSettings, which writes these texts into the labels; in the other
        // order the first opening would show empty ones.
        SetLocalizedStrings();
        SyncSettings();
        // Signing in or out can finish while the popup is open, so the buttons follow these events
        // and not the click itself.
        eventManager.Subscribe<LoggedInEvent>(_ => SyncPlatformButtons()).AddTo(Subscriptions);
        eventManager.Subscribe<LoggedOutEvent>(_ => SyncPlatformButtons()).AddTo(Subscriptions);
        localizationManager.LocalChanged += OnLocalChanged;
        SetLanguageToButton();
    }

    protected override void OnCreate()
    {
        // The lambdas in this method read the manager fields when clicked, not when attached, so
        // they need Init to have run only by the time of a click.
        PlatformSignInButton.Clicked += () => remoteStorageManager.Login();
        PlatformSignOutButton.Clicked += () => remoteStorageManager.Logout();
        CopyButton.Clicked += () => Clipboard.Text = remoteStorageManager.UserId;
        RestorePurchasesButton.Clicked += () => iapManager.RestoreTransactions();
    }

    protected override void OnClose()
    {
        PrivacyButton.Clicked -= OpenPrivacyPolicy;
        localizationManager.LocalChanged -= OnLocalChanged;
    }

    private void OpenPrivacyPolicy() =>
        PlatformServices.Current.Device.OpenUrl(settingsManager.UISettings.PrivacyPolicyAddress);

    private void SetLocalizedStrings()
    {
        musicOn = localizationManager.GetUIText("settings_music_on");
        soundOn = localizationManager.GetUIText("settings_sound_on");
        musicOff = localizationManager.GetUIText("settings_music_off");
        soundOff = localizationManager.GetUIText("settings_sound_off");
    }

    /// <summary>Shows the stored switches, and writes them back unchanged.</summary>
    private void SyncSettings()
    {
        MusicToggle.SetData(inGameSettingsManager.GetMusicSettings(), OnMusicSettingsChanged);
        // Called directly so that the icons and the text match the stored value at once, without
        // depending on SetData to invoke the callback.
        OnMusicSettingsChanged(inGameSettingsManager.GetMusicSettings());
        SoundToggle.SetData(inGameSettingsManager.GetSoundSettings(), OnSoundSettingsChanged);
        OnSoundSettingsChanged(inGameSettingsManager.GetSoundSettings());
        SyncPlatformButtons();
    }

    /// <summary>
    /// Stores the value, then shows exactly one of the two icons with the matching text. It must
    /// not call SyncSettings, which calls it in turn.
    /// </summary>
    private void OnMusicSettingsChanged(bool isEnabled)
    {
        inGameSettingsManager.SetMusicSettings(isEnabled);
        MusicOnImage.SetActive(isEnabled);
        MusicOffImage.SetActive(!isEnabled);
        MusicText.Text = isEnabled ? musicOn : musicOff;
    }

    private void OnSoundSettingsChanged(bool isEnabled)
    {
        inGameSettingsManager.SetSoundSettings(isEnabled);
        SoundOnImage.SetActive(isEnabled);
        SoundOffImage.SetActive(!isEnabled);
        SoundText.Text = isEnabled ? soundOn : soundOff;
    }

    /// <summary>
    /// Shows either sign-in or sign-out, never both. The user id is written only while signed in;
    /// otherwise its block is hidden and the old text is left in place.
    /// </summary>
    private void SyncPlatformButtons()
    {
        var isSignedIn = remoteStorageManager.CurrentlyLoggedIn;
        PlatformSignOutButton.SetActive(isSignedIn);
        PlatformSignInButton.SetActive(!isSignedIn);
        PlatformUserIdBlock.SetActive(isSignedIn);
        if (isSignedIn)
            PlatformUserId.Text = remoteStorageManager.UserId;
    }

    private void SetLanguageToButton()
    {
        var (locales, current) = localizationManager.GetLocales();
        // The second value from GetLocales is a position in the first, so it selects the locale
        // here and is also the index given to the button.
        var locale = locales[current];
        LanguageButtonView.SetData(
            locale,
            settingsManager.LocalesSettings.GetLocalSettingsByCode(locale.Code),
            current,
            OpenLanguageSelectionPopup
        );
    }

    /// <summary>
    /// The labels hold plain copies of the texts, so a new language needs them written again. The
    /// strings are reloaded first, because SyncSettings would otherwise put the old language back.
    /// </summary>
    private void OnLocalChanged()
    {
        SetLocalizedStrings();
        SyncSettings();
        SetLanguageToButton();
    }

    /// <summary>
    /// The button reports its locale index to any callback, but it is not needed here: the list
    /// finds the current locale itself when it opens.
    /// </summary>
    private void OpenLanguageSelectionPopup(int index) => WindowsManager.Open<LanguageSelectionPopup>();
}
