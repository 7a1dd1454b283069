namespace Zentharo.Content.Interface.Hud;

/// <summary>
/// Divides the screen among the HUD's panels. They keep to its edges, so the hero's surroundings stay free at any
/// shape of screen. Each place is a column that takes no room while it is empty.
/// </summary>
public sealed class HudLayout
{
    public const float TopBarHeight = 124;

    /// <summary>The room of the quests' place, for its panels.</summary>
    public static readonly Vector2 QuestsRoom = new(720, 300);

    /// <summary>The room of one button in the offers' place, which keeps room for <see cref="OfferButtons"/>.</summary>
    public static readonly Vector2 OfferButtonRoom = new(190, 200);

    public const int OfferButtons = 4;

    public const float ResourcesWidth = 250;

    /// <summary>The height of one counter of the resource panel.</summary>
    public const float CounterHeight = 88;

    /// <summary>The timer reward's gift and its timer, first below the resources.</summary>
    public static readonly Vector2 GiftSize = new(190, 200);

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

    /// <summary>From the top of the safe area to the top of the places down both sides.</summary>
    private const float SidesTop = Margin + TopBarHeight + Gap;

    /// <summary>
    /// The places that the panels over the world take on a screen without notches or banner, in pixels from its
    /// bottom left: the quest card, the offers below it wherever a shorter card leaves them, the resource panel with
    /// room for all its counters, and the timer reward's gift below it.
    /// </summary>
    public static IReadOnlyList<(string Name, Rect Area)> PanelPlaces(Vector2 screen, int resourceCounters)
    {
        var scale = MathF.Min(screen.X / Canvas.PortraitSize.X, screen.Y / Canvas.PortraitSize.Y);
        var width = screen.X / scale;
        var resources = resourceCounters * CounterHeight;
        var offers = OfferButtons * OfferButtonRoom.Y + (OfferButtons - 1) * Gap;
        return
        [
            ("the quest card", Place(Margin, SidesTop, QuestsRoom.X, QuestsRoom.Y)),
            ("the offers", Place(Margin, SidesTop, OfferButtonRoom.X, QuestsRoom.Y + Gap + offers)),
            ("the resource panel", Place(width - Margin - ResourcesWidth, SidesTop, ResourcesWidth, resources)),
            ("the gift", Place(width - Margin - GiftSize.X, SidesTop + resources + Gap, GiftSize.X, GiftSize.Y)),
        ];

        // From canvas units down from the top left to pixels up from the bottom left.
        Rect Place(float left, float top, float across, float down) =>
            new(left * scale, screen.Y - (top + down) * scale, across * scale, down * scale);
    }

    private RectNode AddSide(string name, Anchor corner, float x) =>
        SafeArea.AddRect(name).At(corner, x, -SidesTop).Column(Gap, 0, corner);
}
