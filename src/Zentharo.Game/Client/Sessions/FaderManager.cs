namespace Zentharo.Game.Client.Sessions;

/// <summary>The full-screen fade of loadings and scenarios. A new fade completes the running one first.</summary>
public sealed class FaderManager : IManager
{
    private FaderView faderView = null!;

    /// <summary>Whether the screen is fully covered.</summary>
    public bool IsFadeIn => faderView.IsFaderShowed;

    public void Init(SceneObjectsRegistry scene) => faderView = scene.FaderView;

    public void FadeIn(float duration, Action? onComplete = null, bool disableAfter = true) =>
        faderView.FadeIn(duration, onComplete, disableAfter);

    public void FadeOut(float duration, Action? onComplete = null, bool disableAfter = true) =>
        faderView.FadeOut(duration, onComplete, disableAfter);

    public void StopFade() => faderView.StopFade();
}
