namespace Zentharo.Game.Config.Ads;

/// <summary>The pace of interstitial advertisements. Remote configuration may change it.</summary>
public sealed class InterstitialsConfig : IFillableConfig
{
    private StageTime showPeriod;
    private StageTime additionalDelayByRewardedAd;
    private TimeSpan? additionalDelayByConditionsTimeSpan;
    private TimeSpan? additionalDelayOnErrorTimeSpan;

    public bool CanBeShown { get; set; } = true;
    public string Token { get; set; } = "";

    /// <summary>Added when an interstitial is due at a moment when it may not be shown.</summary>
    public float AdditionalDelayByConditionsInSeconds { get; set; }

    /// <summary>In seconds.</summary>
    public float AdditionalDelayOnError { get; set; } = 10;

    /// <summary>How long before an interstitial its countdown appears.</summary>
    public float ShowTimerInSeconds { get; set; } = 5;

    [TextKey("UI")]
    public string ShowTimerTemplate { get; set; } = "";
    public string FirstInterstitialTokenString { get; set; } = "first_interstitial";

    /// <summary>Sessions before this one keep to the first stage.</summary>
    public int SessionNumber { get; set; }

    /// <summary>The stages, always read in the order of their start times.</summary>
    public List<InterstitialDynamicPartConfig> InterstitialDynamicPartConfigsList
    {
        get
        {
            field.Sort((a, b) => a.StartTimeInMinutes.CompareTo(b.StartTimeInMinutes));
            return field;
        }
        set;
    } = [];

    /// <summary>Set by remote configuration. Until then the saved session number and stages apply.</summary>
    public bool WasChanged { get; set; }

    /// <summary>Worked out on the first read and kept, like the other delay.</summary>
    public TimeSpan AdditionalDelayByConditionsTimeSpan =>
        additionalDelayByConditionsTimeSpan ??= Durations.FromSeconds(AdditionalDelayByConditionsInSeconds);

    public TimeSpan AdditionalDelayOnErrorTimeSpan =>
        additionalDelayOnErrorTimeSpan ??= Durations.FromSeconds(AdditionalDelayOnError);

    /// <summary>The wait between two interstitials after so many minutes of play today.</summary>
    public TimeSpan ShowPeriodTimeSpan(int minutes, int sessionNumber) =>
        SetupTimeSpanFor(ref showPeriod, minutes, sessionNumber, stage => stage.CooldownInSeconds);

    /// <summary>The extra wait that a rewarded advertisement earns.</summary>
    public TimeSpan AdditionalDelayByRewardedAdTimeSpan(int minutes, int sessionNumber) =>
        SetupTimeSpanFor(
            ref additionalDelayByRewardedAd,
            minutes,
            sessionNumber,
            stage => stage.DelayByRewardedAdInSeconds
        );

    private TimeSpan SetupTimeSpanFor(
        ref StageTime last,
        int minutes,
        int sessionNumber,
        Func<InterstitialDynamicPartConfig, int> secondsOf
    )
    {
        var isKnown = last.Span != TimeSpan.Zero;
        if (isKnown && sessionNumber < SessionNumber)
            last.Span = TimeSpan.FromSeconds(secondsOf(InterstitialDynamicPartConfigsList[0]));
        else if (!isKnown || minutes != last.Minutes)
            last = new StageTime(minutes, TimeSpan.FromSeconds(secondsOf(StageAt(minutes))));
        return last.Span;
    }

    private InterstitialDynamicPartConfig StageAt(int minutes)
    {
        var stages = InterstitialDynamicPartConfigsList;
        var current = stages[0];
        foreach (var stage in stages)
        {
            if (stage.StartTimeInMinutes <= minutes)
                current = stage;
        }
        return current;
    }

    private record struct StageTime(int Minutes, TimeSpan Span);
}

/// <summary>The pace from some minute of the day's play on.</summary>
public sealed class InterstitialDynamicPartConfig
{
    public int StartTimeInMinutes { get; set; }
    public int CooldownInSeconds { get; set; }
    public int DelayByRewardedAdInSeconds { get; set; }
}
