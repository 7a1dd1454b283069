/*
 * Builds the popups for errors, warnings, signing in, confirmation and the end of the content.
 * Each method makes a new frame, adds its widgets, gives the popup references to those that it
 * must fill or listen to, and returns it through Finish. Simple OK buttons are wired here, and the
 * other buttons are handed to the popup. Where the popup takes the corner cross as a button of its
 * own, Finish is told not to wire it.
 */
namespace Zentharo.Content.Interface.Popups;

/// <summary>The popups that serve the whole program.</summary>
public static class SystemPopups
{
    public static ErrorPopup Error()
    {
        // No title key, since the label goes to the popup as its Title, as does the empty
        // paragraph as its Text.
        var frame = new PopupFrame(null, Palette.Red);
        frame.Body.AddIcon("Picture", Glyphs.Warning, 220);
        var popup = new ErrorPopup { Title = frame.Title, Text = frame.Body.AddParagraph() };
        // The lambda captures popup, so the popup has to exist before the button is wired; Close
        // runs only on a click, after Finish.
        frame.AddButtonRow().AddTextButton("Ok", Palette.Blue, "ok").OnClick(() => popup.Close());
        return frame.Finish(popup);
    }

    public static WarningPopupWithConfirmation Warning()
    {
        var frame = new PopupFrame(null, Palette.Orange);
        var icon = frame.Body.AddIcon("Picture", null, 260);
        var text = frame.Body.AddParagraph();
        // Has no caption of its own; the popup gets the label through Caption() and can word the
        // button by warning type.
        var confirm = frame.AddButtonRow().AddTextButton("Confirm", Palette.Green, null).Wide(480);
        // The cross serves as DeclineButton, hence wiresCloseButton: false. The null-forgiving
        // mark relies on closable being left at true, as PopupFrame then assigns CloseButton.
        return frame.Finish(
            new WarningPopupWithConfirmation
            {
                Title = frame.Title,
                Text = text,
                ConfirmButton = confirm,
                ConfirmButtonText = confirm.Caption(),
                DeclineButton = frame.CloseButton!,
                MainIcon = icon,
                MainIconsByType = new()
                {
                    [WarningPopupWithConfirmationType.NoConnection] = Pictures.NoConnection,
                    [WarningPopupWithConfirmationType.ForceUpdate] = Pictures.Rocket,
                },
            },
            wiresCloseButton: false
        );
    }

    public static SignInWarningPopup SignInWarning()
    {
        var frame = new PopupFrame("sign_in_warning_title");
        var body = frame.Body;
        // Initialisers run from top to bottom, so the text, Restore and Sync enter the column in
        // this order; moving the lines would move the widgets. The cross goes to the popup as
        // DismissButton and is not wired by Finish.
        return frame.Finish(
            new SignInWarningPopup
            {
                TextTemplateKey = "sign_in_warning_text",
                Text = body.AddParagraph(),
                RestoreProgressButton = body.AddTextButton("Restore", Palette.Green, "sign_in_restore", Glyphs.Cloud)
                    .StretchX(),
                SyncCurrentProgressButton = body.AddTextButton("Sync", Palette.Blue, "sign_in_sync", Glyphs.Phone)
                    .StretchX(),
                DismissButton = frame.CloseButton!,
            },
            wiresCloseButton: false
        );
    }

    public static SignInLoadingWindow SignInLoading()
    {
        // A bare Frame instead of a PopupFrame: no card, title or cross, just a spinner and a
        // caption in a column on the lock panel. At 300 degrees per second a turn takes 1.2
        // seconds.
        var frame = new Frame();
        var column = frame.Root.AddLockPanel(Palette.Backdrop).Column(40);
        column.AddIcon("Spinner", Glyphs.Spinner, 180).With(new Spinner(degreesPerSecond: 300));
        column.AddCaption("signing_in");
        return frame.Finish(new SignInLoadingWindow());
    }

    public static ConfirmationPopup Confirmation()
    {
        var frame = new PopupFrame(null, Palette.Orange);
        var text = frame.Body.AddParagraph();
        var buttons = frame.AddButtonRow();
        // Decline is added first and so stands before Confirm in the row. The corner cross is left
        // to Finish to wire.
        return frame.Finish(
            new ConfirmationPopup
            {
                HeaderText = frame.Title,
                BodyText = text,
                DeclineButton = buttons.AddTextButton("Decline", Palette.Red, "no"),
                ConfirmButton = buttons.AddTextButton("Confirm", Palette.Green, "yes"),
            }
        );
    }

    public static ContentEndPopup ContentEnd()
    {
        var frame = new PopupFrame("content_end_title", Palette.Purple);
        var popup = new ContentEndPopup();
        frame.Body.AddShowpiece(Pictures.Rocket);
        frame.Body.AddParagraph("content_end_text");
        frame.AddButtonRow().AddTextButton("Ok", Palette.Green, "ok").OnClick(() => popup.Close());
        return frame.Finish(popup);
    }
}
