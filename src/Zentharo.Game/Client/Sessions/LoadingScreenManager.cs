namespace Zentharo.Game.Client.Sessions;

/// <summary>Shows and hides the loading screen behind the fader, and keeps the progress that its bar shows.</summary>
public sealed class LoadingScreenManager : IManager
{
    private const float BarSeconds = 0.1f;

    private readonly FaderManager fader = ManagerFactory.GetManager<FaderManager>();
    private readonly LoadingAnalyticsManager loadingAnalytics = ManagerFactory.GetManager<LoadingAnalyticsManager>();
    private UISettings uiSettings = null!;
    private LoadingType loadingType;
    private DateTime loadingStartAt;
    private bool inLoadingProcess;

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
        loadingType = type;
        loadingStartAt = Clock.UtcNow;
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

    public void SetProgressText(string text) => LoadingScreen.SetProgressText(text);

    /// <summary>Leaves it to the player to try again: the callback runs when the retry button is clicked.</summary>
    public void OfferRetry(Action retry) => LoadingScreen.ShowRetry(retry);

    /// <summary>Fills the bar and fades to the game. Neither callback runs if a new loading starts before the fade.</summary>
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
        LoadingScreen.EndLoading(BarSeconds, () => fader.FadeIn(uiSettings.FadeInStandardDuration, Hide));

        void Hide()
        {
            if (inLoadingProcess)
                return;

            CurrentProgress = 0;
            LoadingScreen.HideLoading();
            onHide?.Invoke();
            fader.FadeOut(uiSettings.FadeOutStandardDuration, onComplete);
        }
    }

    /// <summary>Reports a player who gave up waiting.</summary>
    public void OnQuit()
    {
        if (!inLoadingProcess)
            return;

        using var report = LoadingScreenExitParamContainer.Spawn();
        report.LoadingDuration = (int)(Clock.UtcNow - loadingStartAt).TotalSeconds;
        report.LoadingType = loadingType.ToString();
        ManagerFactory.GetManager<AnalyticsController>().SendEvent(report);
    }

    private bool CheckShown(string operation)
    {
        if (!LoadingScreen.IsShowed)
            LoggerUtils.Warning(nameof(LoadingScreenManager), $"Call {operation} on hidden loading screen");
        return LoadingScreen.IsShowed;
    }
}
