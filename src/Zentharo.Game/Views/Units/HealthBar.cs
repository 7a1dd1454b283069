/*
 * Fills the bar above a unit. SetData chooses the look and the range for a hero or an enemy, and
 * SetValue then moves only the slider as health changes.
 */
using System.Globalization;

namespace Zentharo.Game.Views.Units;

public enum HealthBarType
{
    HeroBar,
    EnemyBar,
}

/// <summary>The bar above a unit. Its canvas faces the camera by itself.</summary>
public sealed class HealthBar : Behaviour
{
    public required Slider InstantSlider { get; init; }
    public required Image SliderFiller { get; init; }
    public required Sprite HeroFiller { get; init; }
    public required Sprite EnemyFiller { get; init; }
    public required Node LevelIcon { get; init; }
    public required Label LevelText { get; init; }

    public float CurrentValue => InstantSlider.Value;

    public void SetData(HealthBarType barType, float maxValue, float currentValue, int level)
    {
        var isEnemy = barType == HealthBarType.EnemyBar;
        // A type other than EnemyBar gets the hero's filler and no level icon.
        SliderFiller.Sprite = isEnemy ? EnemyFiller : HeroFiller;
        LevelIcon.SetActive(isEnemy);
        LevelText.Text = level.ToString(CultureInfo.InvariantCulture);
        InstantSlider.MaxValue = maxValue;
        // Set after the maximum, so that the value is placed in this unit's range and not in the
        // one before.
        SetValue(currentValue);
    }

    public void SetValue(float value) => InstantSlider.Value = value;

    public void SetBarVisibility(bool isVisible) => Node.SetActive(isVisible);
}
