namespace Zentharo.Game.UI.Sessions;

/// <summary>The picture that covers the game while a map loads, with a bar and a label whose dots count up.</summary>
public sealed class LoadingScreenView : Behaviour, IUIView
{
    public const string ViewName = "LoadingScreenView";

    private const float DotsChangeTimeInSeconds = 1;
    private const int MaxDotsAmount = 3;

    private Tween? progressTween;
    private Routine? dotsRoutine;
    private int dots;
    private Action? onRetry;

    public required Node Panel { get; init; }
    public required Slider Slider { get; init; }
    public required Label LoadingText { get; init; }
    public required Label ProgressText { get; init; }

    /// <summary>Holds the bar and the texts, clear of a banner ad.</summary>
    public required SafeAreaAdapterWithAd SaveArea { get; init; }

    /// <summary>Offered when a load has failed too often to go on by itself.</summary>
    public required SoundButton RetryButton { get; init; }

    public bool IsShowed => Panel.ActiveSelf;

    /// <summary>Shows the panel with an empty bar.</summary>
    public void ShowLoading()
    {
        Panel.SetActive(true);
        StopLoading();
        HideRetry();
        StartLoading();
        StartDotsAnimation();
    }

    /// <summary>Empties the bar at once.</summary>
    public void StartLoading() => Slider.Value = 0;

    public void HideLoading()
    {
        StopLoading();
        HideRetry();
        StopDotsAnimation();
        Panel.SetActive(false);
    }

    public void StartDotsAnimation()
    {
        StopDotsAnimation();
        dotsRoutine = StartRoutine(CycleDots());
    }

    public void StopDotsAnimation() => dotsRoutine?.Stop();

    public void ShowCurrentProgress(float value, float duration)
    {
        progressTween?.Kill(complete: true);
        progressTween = Slider.TweenValue(value, duration);
    }

    public void EndLoading(float duration, Action onComplete)
    {
        StopLoading();
        progressTween = Slider.TweenValue(1, duration).OnComplete(onComplete);
    }

    public void StopLoading()
    {
        progressTween?.Kill();
        progressTween = null;
    }

    public void SetProgressText(string text) => ProgressText.Text = text;

    /// <summary>A new world may show a banner at once, so the bar is lifted clear of it now.</summary>
    public void SetWorld(EntityWorld world) => SaveArea.Refit();

    public void SetVisibilityPanel(bool isVisible) => Panel.SetActive(isVisible);

    public void Reset() => StopDotsAnimation();

    /// <summary>Puts the bar away and offers the button, which runs the callback once when clicked.</summary>
    public void ShowRetry(Action retry)
    {
        onRetry = retry;
        StopDotsAnimation();
        Slider.Node.SetActive(false);
        LoadingText.Node.SetActive(false);
        RetryButton.Node.SetActive(true);
    }

    protected override void OnCreate()
    {
        RetryButton.Clicked += Retry;
        RetryButton.Node.SetActive(false);
        Localizer.Current.SelectedChanged += _ => RefreshLabel();
        RefreshLabel();
    }

    // Not at creation: the start-up makes its managers in a fixed order, and the scene is built before it.
    protected override void OnStart() => ManagerFactory.GetManager<UIManager>().Register(ViewName, this);

    private void Retry()
    {
        var retry = onRetry;
        HideRetry();
        StartDotsAnimation();
        retry?.Invoke();
    }

    private void HideRetry()
    {
        onRetry = null;
        RetryButton.Node.SetActive(false);
        Slider.Node.SetActive(true);
        LoadingText.Node.SetActive(true);
    }

    private IEnumerable<Wait> CycleDots()
    {
        dots = 0;
        RefreshLabel();
        var timer = 0f;
        while (Node.ActiveSelf || Panel.ActiveSelf)
        {
            yield return Wait.NextFrame;

            // Real time, so that the long frames of a load do not slow the dots down.
            timer -= GameTime.RealDelta;
            if (timer >= 0)
                continue;
            timer = DotsChangeTimeInSeconds;
            dots = (dots + 1) % (MaxDotsAmount + 1);
            RefreshLabel();
        }
    }

    private void RefreshLabel() => LoadingText.Text = Localizer.Current.Get("UI", "loading") + new string('.', dots);
}
