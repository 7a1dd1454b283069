/*
 * Builds the settings popup and the language popup as trees of nodes, then hands the parts that
 * change to their view components. Each popup starts from a PopupFrame, fills its body and ends
 * with Finish, which receives the component with its fields already set. The music and sound rows
 * come from one builder, and so do the button that shows the current language and the entries of
 * the language list. No state is kept here but the template for those entries.
 */
namespace Zentharo.Content.Interface.Settings;

public static class SettingsTemplates
{
    /// <summary>
    /// The text buttons below the wells take this width too. The two link buttons, at 394 each, use
    /// 788 of it and leave 28 between them.
    /// </summary>
    private const float RowWidth = 816;
    private const float RowHeight = 136;

    /// <summary>
    /// Each run of the factory starts from a new root node, so entries share no nodes. Unlike the
    /// button in the settings popup, these carry the check mark.
    /// </summary>
    private static readonly Template<LanguageButtonView> LanguageButtonPrefab = new(
        "LanguageButtonView",
        () => LanguageButton(new RectNode("LanguageButton"), isChoice: true)
    );

    public static SettingsPopup Popup()
    {
        var frame = new PopupFrame("settings_title");
        var body = frame.Body;
        var music = body.AddSwitchRow("Music", SettingsIcons.MusicOn, SettingsIcons.MusicOff);
        var sound = body.AddSwitchRow("Sound", SettingsIcons.SoundOn, SettingsIcons.SoundOff);

        var language = body.AddWell("Language").Size(RowWidth, RowHeight).Row(24, new Edges(28, 0, 16, 0));
        language.AddCaption("settings_language", TextStyles.Strong).Wide(360);
        var languageButton = LanguageButton(language.AddRect("Current"));

        // The row starts hidden, and its node goes to the popup as PlatformUserIdBlock. Its
        // contents need 28 + 150 + 16 + 470 + 16 + 104 + 16 = 800 of the 816, so a wider caption
        // or id has only 16 to spare.
        var account = body.AddWell("Account").Size(RowWidth, RowHeight).Row(16, new Edges(28, 0, 16, 0)).Hidden();
        account.AddCaption("settings_account", TextStyles.Strong, "Caption").Wide(150);
        var userId = account.AddCaption(style: TextStyles.Strong, name: "UserId").Wide(470);
        var copy = account.AddIconButton("Copy", Palette.Blue, SettingsIcons.Copy, 104);

        var signIn = body.AddTextButton("SignIn", Palette.Green, "settings_sign_in", Glyphs.Cloud).Wide(RowWidth);
        var signOut = body.AddTextButton("SignOut", Palette.Red, "settings_sign_out", Glyphs.Cloud).Wide(RowWidth);
        var restore = body.AddTextButton("Restore", Palette.Blue, "settings_restore", Glyphs.Refresh).Wide(RowWidth);
        var links = frame.AddButtonRow();
        return frame.Finish(
            new SettingsPopup
            {
                MusicOnImage = music.On,
                MusicOffImage = music.Off,
                MusicText = music.Text,
                MusicToggle = music.Toggle,
                SoundOnImage = sound.On,
                SoundOffImage = sound.Off,
                SoundText = sound.Text,
                SoundToggle = sound.Toggle,
                PrivacyButton = links.AddTextButton("Privacy", Palette.Slate, "settings_privacy").Wide(394),
                TermsButton = links.AddTextButton("Terms", Palette.Slate, "settings_terms").Wide(394),
                RestorePurchasesButton = restore,
                PlatformSignInButton = signIn,
                PlatformSignOutButton = signOut,
                PlatformUserIdBlock = account.Node,
                PlatformUserId = userId,
                CopyButton = copy,
                LanguageButtonView = languageButton,
            }
        );
    }

    public static LanguageSelectionPopup Languages()
    {
        var frame = new PopupFrame("settings_language", Palette.Purple, width: 720);
        var list = frame.Body.AddRect("List").Wide(560).Column(24);
        // The list starts empty: the popup gets the template and the container to put its entries
        // in.
        return frame.Finish(
            new LanguageSelectionPopup { ButtonPrefab = LanguageButtonPrefab, ContentContainer = list }
        );
    }

    /// <param name="isChoice">A button of the language list, which marks the language in use.</param>
    private static LanguageButtonView LanguageButton(RectNode root, bool isChoice = false)
    {
        // A choice keeps room on its right for the check of the language in use.
        var markRoom = isChoice ? 72 : 0;
        var button = root.AddButton<SoundButton>("Button", Faces.Button(Palette.Purple))
            .Stretch()
            .Row(20, new Edges(24, 6, 24 + markRoom, 6 + Faces.Lip));
        // Padding, flag, gap, name and padding make 24 + 92 + 20 + 240 + 24 = 400. A choice is 472
        // wide, and its check, 56 across and centred 48 from the right edge, stays within the 96
        // of padding there. Without isChoice there is no check and CurrentMark is null.
        root.Size(400 + markRoom, 120);
        return root.Add(
            new LanguageButtonView
            {
                Button = button,
                FlagIcon = button.AddIcon("Flag", null, 92),
                LanguageName = button.AddCaption(style: TextStyles.Button, name: "Name").Wide(240),
                CurrentMark = isChoice
                    ? button.AddIcon("Current", Glyphs.Check, 56).Floating().CenterOn(Anchor.Right, -48).Node
                    : null,
            }
        );
    }

    private static (Image On, Image Off, Label Text, ToggleComponent Toggle) AddSwitchRow(
        this IHasRect parent,
        string name,
        Sprite on,
        Sprite off
    )
    {
        var row = parent.AddWell(name).Size(RowWidth, RowHeight).Row(24, new Edges(28, 0, 24, 0));
        // Both signs lie in one square of 96, so swapping them does not move the text beside them.
        var icons = row.AddRect("Icons").Size(96);
        var onIcon = icons.AddIcon("On", on, 96);
        var offIcon = icons.AddIcon("Off", off, 96).Floating();
        var text = row.AddCaption(style: TextStyles.Strong, name: "Text").Wide(420);
        return (onIcon, offIcon, text, row.AddToggle("Toggle"));
    }

    /// <summary>
    /// Builds both states at once, each with its own pill and handle, and gives all four to the
    /// ToggleComponent. They are untouchable so that the touch lands on the button beneath, which
    /// has no face of its own.
    /// </summary>
    private static ToggleComponent AddToggle(this IHasRect parent, string name)
    {
        var button = parent.AddButton<SoundButton>(name, null).Size(176, 96);
        button.SinksIn = false;
        var onBack = button.AddImage("OnBack", Faces.Pill(Palette.Green)).Stretch().Untouchable();
        var offBack = button.AddImage("OffBack", Faces.Pill(Palette.Slate)).Stretch().Untouchable();
        return button.Node.Add(
            new ToggleComponent
            {
                Button = button,
                EnabledBackground = onBack,
                DisabledBackground = offBack,
                EnabledHandle = button.AddIcon("OnHandle", SettingsIcons.Handle, 84).At(Anchor.Right, 8).Untouchable(),
                DisabledHandle = button.AddIcon("OffHandle", SettingsIcons.Handle, 84).At(Anchor.Left, 8).Untouchable(),
            }
        );
    }
}
