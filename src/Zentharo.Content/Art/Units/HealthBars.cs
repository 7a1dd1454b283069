/*
 * Builds the health bar that floats over a unit: a world canvas with a slider and a level badge,
 * wired into a HealthBar component. The three pill sprites are drawn once and shared by all bars.
 * Each bar starts with the hero's fill and also carries the enemy's, for HealthBar to choose from.
 */
using SkiaSharp;

namespace Zentharo.Content.Art.Units;

public static class HealthBars
{
    /// <summary>
    /// The fills are 24 high because the slider insets them by 6 on each side of the 36 high track.
    /// </summary>
    private static readonly Sprite Track = Pill("HealthTrack", 0xFF232A45, height: 36);
    private static readonly Sprite HeroFill = Pill("HealthHero", 0xFF5BE06A, height: 24);
    private static readonly Sprite EnemyFill = Pill("HealthEnemy", 0xFFFF5247, height: 24);

    /// <summary>Hangs a bar, hidden, above a unit.</summary>
    public static HealthBar AddHealthBar(this Node unit, float height)
    {
        var root = Canvas
            .CreateWorld("HealthBar")
            .RectNode.With(new CanvasGroup { BlocksHits = false })
            .With(new WorldSign { Rank = SignRank.Status })
            .Hidden();
        unit.AddChild(root).LocalPosition = new(0, height, 0);

        var slider = root.AddSlider("Health", Track, HeroFill, inset: 6).Size(170, 36);
        var badge = root.AddImage("Level", Track).Size(68, 60).At(-108, 0);
        // The fill image is found by its sprite. Single throws unless exactly one image in the
        // slider uses HeroFill, so the slider must be made with that sprite.
        return root.Add(
            new HealthBar
            {
                InstantSlider = slider,
                SliderFiller = slider.Node.GetAllInChildren<Image>().Single(image => image.Sprite == HeroFill),
                HeroFiller = HeroFill,
                EnemyFiller = EnemyFill,
                LevelIcon = badge.Node,
                LevelText = badge.AddLabel("Number", style: new TextStyle(46)).Stretch(2).OneLine(),
            }
        );
    }

    private static Sprite Pill(string name, SKColor color, int height) =>
        new(
            name,
            2 * height,
            height,
            canvas =>
            {
                using var paint = new SKPaint { Color = color, IsAntialias = true };
                canvas.DrawRoundRect(0, 0, 2 * height, height, height / 2f, height / 2f, paint);
            }
        )
        {
            // One less than the radius, so that a strip is left to stretch between the borders: 36
            // - 2 * 17 = 2.
            Border = height / 2 - 1,
        };
}
