namespace Zentharo.Content.Interface;

/// <summary>A cream card under a title ribbon, over a dark backdrop, clear of notches and of the ad banner. It grows with its content.</summary>
public sealed class PopupFrame : Frame
{
    private readonly LockPanel backdrop;

    /// <param name="titleKey">Of the "UI" table; null for a title that the popup sets.</param>
    /// <param name="color">Of the ribbon; blue unless told otherwise.</param>
    public PopupFrame(string? titleKey, Color? color = null, float width = 920, bool closable = true)
    {
        backdrop = Root.AddLockPanel(Palette.Backdrop).With(new CanvasGroup());
        var safeArea = Root.AddRect("SafeArea").Stretch().With(new SafeAreaAdapterWithAd());
        Body = safeArea.AddCard("Body").Wide(width).Column(32, new Edges(52, 116, 52, 60)).RectNode;
        Title = Body.AddRibbon(titleKey, color, width - 190).Floating().CenterOn(Anchor.Top, 0, -4).Text;
        if (closable)
            CloseButton = Body.AddCloseButton().Floating().CenterOn(Anchor.TopRight, -26, -14);
    }

    /// <summary>A column.</summary>
    public RectNode Body { get; }

    public Label Title { get; }

    /// <summary>A row at the end of the column, for buttons.</summary>
    public RectNode AddButtonRow() => Body.AddRect("Buttons").Row(28, new Edges(0, 12, 0, 0));

    public override T Finish<T>(T window, bool wiresCloseButton = true)
    {
        if (window is PopupBase popup)
            (popup.LockPanel, popup.Back, popup.Popup) = (backdrop, backdrop.Node.Get<CanvasGroup>(), Body);
        return base.Finish(window, wiresCloseButton);
    }
}
