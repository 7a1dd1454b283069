/*
 * Draws an animated night sky with the progress of an AdPlayback, which alone keeps the time and
 * takes the player's wish to close. Open builds the whole card once and puts it on the overlay;
 * OnUpdate then moves the pictures and copies the playback's state to the bar and the countdown
 * each frame. The card never removes itself, so whoever holds the node that Open returns has to
 * take it down.
 */
namespace Zentharo.Platform.Screens;

/// <summary>The full-screen placeholder that stands in for an ad. No touch gets past it.</summary>
internal sealed class AdCard : Behaviour
{
    private const int StarCount = 26;

    private readonly AdPlayback playback;
    private readonly CanvasGroup fade = new() { Alpha = 0 };
    private readonly float openedAt = GameTime.Seconds;
    private readonly Image[] stars;
    private readonly Image planet;
    private readonly Image moon;
    private readonly Slider progress;
    private readonly Label countdown;
    /// <summary>
    /// Starts at a number no countdown shows, so that the first update writes the text.
    /// </summary>
    private int shownSeconds = -1;

    private AdCard(RectNode root, AdPlayback playback)
    {
        // Has to come before IsRewarded is read below.
        this.playback = playback;
        root.With(fade).AddImage("Sky", OverlayArt.Sky).Stretch();
        stars = ScatterStars(root);
        planet = root.AddImage("Planet", OverlayArt.Planet).Size(864, 528);
        moon = root.AddImage("Moon", OverlayArt.Moon);

        var tag = root.AddImage("Tag", OverlayArt.Rounded, OverlayArt.Gold).At(Anchor.TopLeft, 48, -66).Size(430, 84);
        tag.AddLabel("Text", "PLACEHOLDER AD", TextStyle.Plain(40, OverlayArt.Night)).Stretch(12).OneLine();
        root.AddButton("CloseAd", OverlayArt.Cross).CenterOn(Anchor.TopRight, -108, -108).OnClick(playback.Close);

        root.AddLabel("Title", "A short break", new TextStyle(104)).At(0, -170);
        var explanation = "An ad would play here. None is loaded,\nand nothing leaves this computer.";
        root.AddLabel("Explanation", explanation, TextStyle.Plain(44, OverlayArt.Mist)).At(0, -330);

        countdown = root.AddLabel("Countdown", style: new TextStyle(60)).CenterOn(Anchor.Bottom, 0, 330);
        progress = root.AddSlider("Progress", OverlayArt.Rounded, OverlayArt.Rounded, inset: 8)
            .CenterOn(Anchor.Bottom, 0, 230)
            .Size(820, 56);
        progress.Node.Get<Image>()!.Color = OverlayArt.Night;
        progress.Fill!.Get<Image>()!.Color = OverlayArt.Gold;
        if (IsRewarded)
            root.AddLabel("Hint", "Closing early gives no reward", TextStyle.Plain(38, OverlayArt.Mist))
                .CenterOn(Anchor.Bottom, 0, 140);
    }

    private bool IsRewarded => playback.Ad.Format == AdFormat.Rewarded;

    public static RectNode Open(AdPlayback playback)
    {
        var root = new RectNode("AdCard").Stretch();
        return Overlay.Show(root.With(new AdCard(root, playback)));
    }

    protected override void OnUpdate()
    {
        var age = GameTime.Seconds - openedAt;
        fade.Alpha = Overlay.EasedSince(openedAt, 0.25f);
        planet.At(0, 280 + 18 * MathF.Sin(age * 1.6f)).Turned(2.5f * MathF.Sin(age * 1.1f));
        // The angle falls with time, so the moon circles clockwise, once in about 22 seconds (2π /
        // 0.28). It starts at the upper left, near (-273, 576).
        var (sin, cos) = MathF.SinCos(2.3f - age * 0.28f);
        moon.At(410 * cos, 300 + 370 * sin).Turned(age * -20);
        // Each star runs 1.7 radians ahead of the one before, so they twinkle out of step, with
        // alpha between 0.15 and 0.95.
        for (var i = 0; i < stars.Length; i++)
            stars[i].Alpha = 0.55f + 0.4f * MathF.Sin(age * 2.4f + i * 1.7f);

        progress.Value = playback.Progress;
        // Rounds up, so 4.2 seconds left show as 5 and 0 appears only once the time is out.
        var seconds = (int)MathF.Ceiling(playback.SecondsLeft);
        // The text is built only when the whole second changes, not every frame.
        if (seconds == shownSeconds)
            return;
        shownSeconds = seconds;
        countdown.Text = IsRewarded ? $"Reward in {seconds}" : $"Back to the game in {seconds}";
    }

    /// <summary>Over the upper half, clear of the texts.</summary>
    private static Image[] ScatterStars(RectNode root)
    {
        var stars = new Image[StarCount];
        for (var i = 0; i < stars.Length; i++)
        {
            // Sizes run from 18 to 47 in a mixed order: star 4 gets 18 + 28 = 46, star 5 gets 18 +
            // 5 = 23.
            stars[i] = root.AddIcon("Star", OverlayArt.Star, 18 + i * 7 % 30);
            // Steps of 0.618, wrapped at 1, spread the stars across the width without visible
            // columns, while the height climbs evenly from 0.47 to about 0.88. Star 3 lands at
            // about (0.83, 0.52). These are shares of the screen, so the pattern fits any shape of
            // it.
            var spot = new Vector2(0.04f + 0.92f * (i * 0.618f % 1), 0.47f + 0.43f * i / StarCount);
            stars[i].RectNode.AnchorMin = stars[i].RectNode.AnchorMax = spot;
        }
        return stars;
    }
}
