namespace Zentharo.Content.Interface;

/// <summary>What every window's tree has. Add the content, then hand the window to <see cref="Finish"/>.</summary>
public class Frame
{
    public RectNode Root { get; } =
        new RectNode().Stretch().With(new Canvas { OverrideSorting = true }).With(new CanvasGroup());

    /// <summary>Null in a frame that the player cannot close.</summary>
    public SoundButton? CloseButton { get; protected init; }

    /// <summary>Puts the window on the root, and gives it the frame's parts.</summary>
    /// <param name="wiresCloseButton">False for a window that handles the close button itself.</param>
    public virtual T Finish<T>(T window, bool wiresCloseButton = true)
        where T : WindowBase
    {
        window.CloseButton = wiresCloseButton ? CloseButton : null;
        return Root.Add(window);
    }
}
