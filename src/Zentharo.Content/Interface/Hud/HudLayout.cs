namespace Zentharo.Content.Interface.Hud;

/// <summary>
/// Divides the screen among the HUD's panels. They keep to its edges, so the hero's surroundings stay free at any
/// shape of screen. Each place is a column that takes no room while it is empty.
/// </summary>
public sealed class HudLayout
{
    public const float TopBarHeight = 124;

    /// <summary>What the bottom bar takes from the bottom of the safe area, its margin and badges included.</summary>
    public const float BottomBarHeight = 210;
    private const float Margin = 24;
    private const float Gap = 20;

    public HudLayout(RectNode canvas)
    {
        SafeArea = canvas.AddRect("SafeArea").Stretch().With(new SafeAreaAdapterWithAd());
        TopLeft = SafeArea.AddRect("TopLeft").At(Anchor.TopLeft, Margin, -Margin).High(TopBarHeight).Row(Gap);
        TopRight = SafeArea.AddRect("TopRight").At(Anchor.TopRight, -Margin, -Margin).High(TopBarHeight).Row(Gap);

        var left = AddSide("Left", Anchor.TopLeft, Margin);
        Quests = left.AddRect("Quests").Column(Gap, 0, Anchor.TopLeft);
        Offers = left.AddRect("Offers").Column(Gap, 0, Anchor.TopLeft);

        var right = AddSide("Right", Anchor.TopRight, -Margin);
        Resources = right.AddRect("Resources").Column(0, 0, Anchor.TopRight);
        Features = right.AddRect("Features").Column(Gap, 0, Anchor.TopRight);

        Bottom = SafeArea.AddRect("Bottom").At(Anchor.Bottom, 0, Margin).Column();
    }

    /// <summary>The whole screen, less its notches and the ad banner.</summary>
    public RectNode SafeArea { get; }
    public RectNode TopLeft { get; }
    public RectNode TopRight { get; }

    /// <summary>Below the experience bar, for panels of up to 720 by 300.</summary>
    public RectNode Quests { get; }

    /// <summary>Down the left edge below the quests, for four buttons of up to 190 by 200.</summary>
    public RectNode Offers { get; }
    public RectNode Resources { get; }

    /// <summary>Down the right edge below the resources, for three buttons or timers of up to 230 by 220.</summary>
    public RectNode Features { get; }
    public RectNode Bottom { get; }

    private RectNode AddSide(string name, Anchor corner, float x) =>
        SafeArea.AddRect(name).At(corner, x, -(Margin + TopBarHeight + Gap)).Column(Gap, 0, corner);
}
