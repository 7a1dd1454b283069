namespace Zentharo.Game.UI.Sessions;

/// <summary>
/// Fades the whole screen to and from one colour. While it is active it takes every touch. The end of a session
/// clears it, so that no screen stays covered into the next one.
/// </summary>
public sealed class FaderView : Behaviour, IUIView
{
    public const string ViewName = "FaderView";

    private Tween? fade;

    public required Image FadeImage { get; init; }

    public bool IsFaderShowed => Node.ActiveSelf && FadeImage.Alpha == 1;

    public void FadeIn(float duration, Action? onComplete, bool disableAfter) =>
        Fade(0, 1, duration, onComplete, disableAfter);

    public void FadeOut(float duration, Action? onComplete, bool disableAfter) =>
        Fade(1, 0, duration, onComplete, disableAfter);

    public void SetWorld(EntityWorld world) { }

    public void SetVisibilityPanel(bool isVisible) => Node.SetActive(isVisible);

    public void Reset() => FadeOut(0, null, disableAfter: true);

    /// <summary>Completes the running fade, and any that its callback starts.</summary>
    public void StopFade()
    {
        while (fade is { } running)
        {
            fade = null;
            running.Kill(complete: true);
        }
    }

    private void Fade(float from, float to, float duration, Action? onComplete, bool disableAfter)
    {
        // First, because the end of the running fade may hide the fader.
        StopFade();
        Node.SetActive(true);
        fade = FadeImage
            .TweenAlpha(to, duration)
            .From(from)
            .OnComplete(() =>
            {
                fade = null;
                if (disableAfter)
                    Node.SetActive(false);
                onComplete?.Invoke();
            });
    }
}
