namespace Zentharo.Game.UI.Widgets;

/// <summary>A remaining time beside a clock. It may be set in every frame: the text is made only when it changes.</summary>
public class TimerPanelView : Widget
{
    private const int TimeParts = 2;
    private const float MarginWithIcon = 53;
    private const float MarginWithoutIcon = 33;

    private float? shownSeconds;

    public Node? Icon { get; init; }
    public required Label TimerText { get; init; }

    /// <summary>Whether the clock gives way to the wider units of Asian languages.</summary>
    public bool AutoFormat { get; init; } = true;

    private static LocalizationManager Localization => ManagerFactory.GetManager<LocalizationManager>();

    public void SetTargetTime(TimeSpan remaining) => SetTargetTime((float)remaining.TotalSeconds);

    public void SetTargetTime(float seconds)
    {
        if (shownSeconds == MathF.Ceiling(seconds))
            return;

        shownSeconds = MathF.Ceiling(seconds);
        WriteTime();
    }

    protected override void OnEnable()
    {
        Localization.LocalChanged += FollowLanguage;
        FollowLanguage();
    }

    protected override void OnDisable() => Localization.LocalChanged -= FollowLanguage;

    private void FollowLanguage()
    {
        WriteTime();
        if (!AutoFormat)
            return;

        var hasIcon = !Localization.IsAsiaLocale;
        Icon?.SetActive(hasIcon);
        TimerText.Margin = TimerText.Margin with { Left = hasIcon ? MarginWithIcon : MarginWithoutIcon };
    }

    private void WriteTime()
    {
        if (shownSeconds is not { } seconds)
            return;
        Span<char> text = stackalloc char[TimeShowFormatUtil.LongestText];
        TimerText.SetText(text[..TimeShowFormatUtil.WriteTime(text, seconds, TimeParts)]);
    }
}
