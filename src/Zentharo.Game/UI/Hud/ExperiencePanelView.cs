namespace Zentharo.Game.UI.Hud;

/// <summary>The level on its shield, and a bar of the experience that leads to the next.</summary>
public sealed class ExperiencePanelView : Widget
{
    private StandardAnimationManager animations = null!;
    private IReadOnlyList<int> experienceByLevel = [];
    private int experience;

    public required Node LevelShield { get; init; }
    public required Label LevelText { get; init; }
    public required Slider ExpSlider { get; init; }
    public required Label CurrentExp { get; init; }
    public required Label LevelExp { get; init; }

    public void Init(StandardAnimationManager animationManager, IReadOnlyList<int> experienceLevels) =>
        (animations, experienceByLevel) = (animationManager, experienceLevels);

    public void SetLevel(int level)
    {
        // A level past the end of the list, which a hero who outgrew a shorter list holds, shows the last level's
        // amount rather than failing.
        var needed = experienceByLevel[Math.Min(level, experienceByLevel.Count - 1)];
        LevelText.Text = $"{level}";
        LevelExp.Text = $"{needed}";
        ExpSlider.MaxValue = needed;

        // The last level's bar may have been too short for it.
        ExpSlider.Value = experience;
        Bounce(LevelShield);
    }

    public void SetExperience(int value)
    {
        ExpSlider.Value = experience = value;
        CurrentExp.Text = $"{value}";
        Bounce(CurrentExp.Node);
    }

    private void Bounce(Node node) =>
        animations.PlayStandardAnimationByType(
            StandardAnimationType.DefaultScaleBounce,
            node,
            isCompleteWhenForceStop: true
        );
}
