namespace Zentharo.Game.Client.Sessions;

/// <summary>Shows and hides the loading screen behind the fader, and keeps the progress that its bar shows.</summary>
public sealed class LoadingScreenManager : IManager
{
    private const float BarSeconds = 0.1f;

    private readonly FaderManager fader = ManagerFactory.GetManager<FaderManager>();
    private readonly LoadingAnalyticsManager loadingAnalytics = ManagerFactory.GetManager<LoadingAnalyticsManager>();
    private UISettings uiSettings = null!;
    private LoadingType loadingType;
    private TimeSpan loadingStartAt;
    private bool inLoadingProcess;
    private PendingEnd? pendingEnd;

    public LoadingScreenView LoadingScreen { get; private set; } = null!;

    /// <summary>
    /// The steps of a load may add up to more than 1; the bar stops there. A new loading empties the bar but keeps
    /// this, which only the end of a loading clears.
    /// </summary>
    public float CurrentProgress { get; private set; }

    public void Init(SettingsManager settings, SceneObjectsRegistry scene)
    {
        uiSettings = settings.UISettings;
        LoadingScreen = scene.LoadingScreen;
    }

    /// <param name="onComplete">Runs when the loading screen is fully up.</param>
    /// <param name="onCovered">Runs before that, as soon as the game is out of sight.</param>
    public void StartLoading(LoadingType type, Action? onComplete = null, Action? onCovered = null)
    {
        inLoadingProcess = true;
        ReleasePendingEnd();
        loadingType = type;
        loadingStartAt = Clock.Steady;
        loadingAnalytics.SendStartLoading(type);

        if (LoadingScreen.IsShowed)
            Reveal(0);
        else if (fader.IsFadeIn)
            Reveal(uiSettings.FadeOutStandardDuration);
        else
            fader.FadeIn(uiSettings.FadeInStandardDuration, () => Reveal(uiSettings.FadeOutStandardDuration));

        void Reveal(float seconds)
        {
            Guarded.Raise(onCovered);
            LoadingScreen.ShowLoading();
            fader.FadeOut(seconds, onComplete);
        }
    }

    public void SetProgress(float value, float duration = BarSeconds)
    {
        if (CheckShown(nameof(SetProgress)))
            LoadingScreen.ShowCurrentProgress(CurrentProgress = value, duration);
    }

    public void AddProgress(float value, float duration = BarSeconds)
    {
        if (CheckShown(nameof(AddProgress)))
            SetProgress(CurrentProgress + value, duration);
    }

    /// <param name="text">Shown under the bar; an empty text clears it, and null leaves it as it is.</param>
    public void SetProgressText(string? text)
    {
        if (text is not null)
            LoadingScreen.SetProgressText(text);
    }

    /// <summary>Leaves it to the player to try again: the callback runs when the retry button is clicked.</summary>
    public void OfferRetry(Action retry) => LoadingScreen.ShowRetry(retry);

    /// <summary>
    /// Fills the bar and fades to the game. A loading that starts before the game is out of sight keeps the screen
    /// up; both callbacks then run at that start, so that their caller waits no longer.
    /// </summary>
    public void EndLoading(Action? onHide = null, Action? onComplete = null)
    {
        inLoadingProcess = false;
        loadingAnalytics.SendFinishLoading();
        LoadingScreen.StopDotsAnimation();
        if (!CheckShown(nameof(EndLoading)))
        {
            onHide?.Invoke();
            onComplete?.Invoke();
            return;
        }

        CurrentProgress = 1;
        // An end already under way hides the screen with this one, so its callbacks join these.
        var end = pendingEnd = new PendingEnd(pendingEnd?.OnHide + onHide, pendingEnd?.OnComplete + onComplete);
        LoadingScreen.EndLoading(BarSeconds, () => fader.FadeIn(uiSettings.FadeInStandardDuration, () => Hide(end)));
    }

    private void Hide(PendingEnd end)
    {
        if (pendingEnd != end)
            return;

        pendingEnd = null;
        CurrentProgress = 0;
        LoadingScreen.HideLoading();
        Guarded.Raise(end.OnHide);
        fader.FadeOut(uiSettings.FadeOutStandardDuration, end.OnComplete);
    }

    private void ReleasePendingEnd()
    {
        if (pendingEnd is not { } end)
            return;

        pendingEnd = null;
        Guarded.Raise(end.OnHide);
        Guarded.Raise(end.OnComplete);
    }

    /// <summary>Reports a player who gave up waiting.</summary>
    public void OnQuit()
    {
        if (!inLoadingProcess)
            return;

        using var report = LoadingScreenExitParamContainer.Spawn();
        report.LoadingDuration = (int)(Clock.Steady - loadingStartAt).TotalSeconds;
        report.LoadingType = loadingType.ToString();
        ManagerFactory.GetManager<AnalyticsController>().SendEvent(report);
    }

    /// <summary>Compared by reference: each end of a loading is its own, whatever its callbacks.</summary>
    private sealed class PendingEnd(Action? onHide, Action? onComplete)
    {
        public Action? OnHide { get; } = onHide;
        public Action? OnComplete { get; } = onComplete;
    }

    private bool CheckShown(string operation)
    {
        if (!LoadingScreen.IsShowed)
            LoggerUtils.Warning(nameof(LoadingScreenManager), $"Call {operation} on hidden loading screen");
        return LoadingScreen.IsShowed;
    }
}
