/*
 * Fills the places of a HudLayout with the HUD's panels. The private methods follow one pattern:
 * build a small node tree under the given place, then attach the panel component with references
 * to the nodes it drives. Add hands back the component, which lets a view be passed on to its
 * owner, while With hands back what it was called on, for chaining. Panels that depend on game
 * state start hidden, and the order of the calls sets the order within a column.
 */
using Zentharo.Content.Interface.DoubleGather;
using Zentharo.Content.Interface.Quests;
using Zentharo.Content.Interface.TimerRewards;
using Zentharo.Game.UI.Ads;
using Zentharo.Game.UI.Dialogs;
using Zentharo.Game.UI.DoubleGather;
using Zentharo.Game.UI.Hud.TopPanels;

namespace Zentharo.Content.Interface.Hud;

/// <summary>Puts every panel of the HUD in its place. Panels that share a place stand in the order listed here.</summary>
public static class HudTemplate
{
    /// <param name="dialog">The dialog's panel, which the badges down both sides give way to.</param>
    public static RectNode AddPanels(RectNode canvas, UISettings settings, Node dialog)
    {
        // Comes first because the constructor creates the safe area and the places that the calls
        // below put panels into.
        var hud = new HudLayout(canvas);
        // A separate component for each of the two sides, both watching the same dialog. The
        // quests and the resources do not get one.
        foreach (var side in (RectNode[])[hud.Offers, hud.Features])
            side.Add(new GivesWayToDialog { Dialog = dialog });
        AddExperience(hud.TopLeft);
        AddHardCurrency(hud.TopRight);
        AddSettings(hud.TopRight);

        hud.Quests.AddQuestPanel();
        // Shares the quests' column, so it stands below the quest panel added just before.
        Raids.RaidTemplates.AddRaidQuestPanel(hud.Quests);

        AddResources(hud.Resources, settings.ShowResourceCount);
        // Has to be the first in this place: HudLayout.PanelPlaces computes the gift's area as
        // directly below the resources, one gap down.
        AddTimerReward(hud.Features);
        AddReviveBonus(hud.Features);

        // Precedes the other offers, so its button heads the column once it is shown.
        AddDoubleGather(hud.Offers);
        Offers.OfferHudTemplate.AddTo(hud.Offers);

        // Goes straight onto the safe area, since it belongs to none of the columns.
        AddInterstitialTimers(hud.SafeArea);

        hud.Bottom.AddMenu();
        return canvas;
    }

    /// <summary>
    /// The shield is 144 wide with its middle 62 from the left, so it reaches to 134, while the 404
    /// wide bar starts at 500 - 404 = 96. The overlap of 38 hides the bar's left end, and the
    /// shield is added after the bar to lie over it.
    /// </summary>
    private static void AddExperience(RectNode parent)
    {
        var root = parent.AddRect("Experience").Size(500, HudLayout.TopBarHeight);
        var bar = root.AddProgressBar("Bar", Color.Hex(0x4FC8FF), 404, 64).At(Anchor.Right);
        var figures = bar.AddRect("Figures").At(8, 0).Row(4);
        // The row reads current, slash, needed. The last caption is added in the view's
        // initialiser further down, so the slash must be added before that.
        var current = figures.AddCaption(null, TextStyles.Small, "Current");
        figures.AddLabel("Slash", "/", TextStyles.Small);
        var shield = root.AddIcon("Shield", MenuIcons.LevelShield, 144).CenterOn(Anchor.Left, 62);
        var view = new ExperiencePanelView
        {
            ExpSlider = bar,
            CurrentExp = current,
            LevelExp = figures.AddCaption(null, TextStyles.Small, "Needed"),
            LevelShield = shield.Node,
            LevelText = shield.AddCaption(null, TextStyles.Heading, "Level").Stretch(new Edges(30, 0, 30, 6)),
        };
        // The inner Add runs first, so the view is already on the node when the panel that uses it
        // is attached.
        root.Add(new ExperiencePanel { View = root.Add(view) });
    }

    private static void AddHardCurrency(RectNode parent)
    {
        var button = parent.AddButton<SoundButton>("HardCurrency", null).Size(316, HudLayout.TopBarHeight);
        var counter = button.AddCounter("Counter", null, 316);
        // Keeps the figure between the icon and the plus: 316 - 66 - 78 leaves 172 for it. The
        // plus is 76 wide but pushed 4 past the right edge, so it covers 72 and the margin of 78
        // clears it.
        counter.Text.Stretch(new Edges(66, 0, 78, 0));
        counter.Icon.With(new LabelObject(StaticCaches.HUDHardCurrencyLabelStr));
        var plus = button.AddImage("More", Faces.Tag(Palette.Green)).Size(76).At(Anchor.Right, 4).Untouchable();
        plus.AddIcon("Plus", Glyphs.Plus, 50);
        button.With(
            new HardCurrencyPanel
            {
                Button = button,
                ValueText = counter.Text,
                CurrencyIcon = counter.Icon,
            }
        );
    }

    private static void AddSettings(RectNode parent)
    {
        var button = parent.AddIconButton("Settings", Palette.Blue, Glyphs.Gear, 108);
        button.With(new SettingsPanel { SettingsButton = button });
    }

    /// <summary>
    /// Starts in the state of a reward that is not ready: the closed gift is shown and the marker
    /// is hidden. The panel gets both sprites and the marker, so it can change over without
    /// building anything.
    /// </summary>
    private static void AddTimerReward(RectNode parent)
    {
        // Taken from GiftSize, as in PanelPlaces, so the button and its computed area stay equal.
        var root = parent.AddRect("TimerReward").Size(HudLayout.GiftSize.X, HudLayout.GiftSize.Y);
        var button = root.AddButton<SoundButton>("Open", null).Stretch();
        var gift = button.AddIcon("Gift", GiftIcons.Closed, 150).At(0, 16).Untouchable();
        var ready = button.AddBadge("!").CenterOn(Anchor.TopRight, -24, -20).Hidden();
        root.Add(
            new TimerRewardPanel
            {
                TimerRewardPanelButton = button,
                GiftImage = gift,
                ReadyGift = GiftIcons.Open,
                NotReadyGift = GiftIcons.Closed,
                ReadyMarker = ready.RectNode,
                TimerPanelView = button.AddTimer("Timer", 190).At(Anchor.Bottom),
            }
        );
    }

    /// <summary>Hidden while the hero has no revive bonus.</summary>
    private static void AddReviveBonus(RectNode parent)
    {
        // The outer node stays active and carries TopRightPanelView; the inner one, with the bonus
        // itself, is what starts hidden. Putting both on one node would hide the owner along with
        // its view.
        var panel = parent.AddRect("TopRightPanel").Column();
        var root = panel.AddRect("ReviveBonus").Size(190, 200).Hidden();
        // Turned and faded by the view itself.
        var shine = root.AddIcon("Shine", Faces.Rays, 230).At(0, 16).Untouchable();
        shine.Color = Color.Hex(0xFFB3C0);
        // Has no sprite yet, because the icon depends on the bonus; the view receives the image to
        // fill.
        var icon = root.AddIcon("Icon", null, 130).At(0, 20).Untouchable();
        var factor = root.AddPill("Factor", Palette.Red).Size(112, 60).CenterOn(Anchor.TopRight, -30, -22);
        var view = root.Add(
            new ReviveBonusPanelView
            {
                EnabledShine = shine,
                TimerPanelView = root.AddTimer("Timer", 190).At(Anchor.Bottom),
                ReviveBonusIcon = icon,
                ReviveBonusValueText = factor.AddCaption(null, TextStyles.Number, "Text").Stretch(),
            }
        );
        panel.Add(new TopRightPanelView { ReviveBonusPanelView = view });
    }

    /// <summary>Hidden until double gathering opens.</summary>
    private static void AddDoubleGather(RectNode parent)
    {
        var panel = parent.AddRect("DynamicButtons").Column();
        var view = DoubleGatherTemplates.AddHudButton(panel);
        // Hidden through the view's node, as AddHudButton returns the view and not its root. The
        // panel stays on the active parent and keeps the reference for showing the button later.
        view.Node.SetActive(false);
        panel.Add(new DynamicButtonsPanel { DoubleGatherPanelView = view });
    }

    /// <summary>With room for all its counters from the start, so that nothing below it ever moves.</summary>
    private static void AddResources(RectNode parent, int count)
    {
        // The height comes from the count and not from the counters present: five counters take 5
        // * 88 = 440 even while the panel is empty. PanelPlaces uses the same product, so the two
        // must change together.
        var panel = parent
            .AddRect("ResourcePanel")
            .Size(HudLayout.ResourcesWidth, count * HudLayout.CounterHeight)
            .Column(0, 0, Anchor.TopRight);
        panel.Add(
            new ResourcePanel
            {
                PoolParent = parent.AddRect("SpareCounters").Hidden(),
                ResourceItemViewPrefab = new("ResourceItemView", CommonWidgets.ResourceItem),
            }
        );
    }

    /// <summary>
    /// Two independent displays in one column, both hidden at first. The view for the visible line
    /// sits on the root, which stays active, and gets the line's node to switch.
    /// </summary>
    private static void AddInterstitialTimers(RectNode parent)
    {
        var root = parent.AddRect("InterstitialTimer").At(0, 300).Column(12);
        // The callback replaces the usual timer view with the debug one, which takes the clock and
        // text that AddTimer creates.
        root.AddTimer(
                "Debug",
                230,
                (clock, text) => new DebugInterstitialTimerPanelView { Icon = clock, TimerText = text }
            )
            .Hidden();
        var line = root.AddImage("Line", Faces.Tag(Palette.Purple))
            .Untouchable()
            .High(88)
            .Row(16, new Edges(32, 0, 40, 0))
            .Hidden();
        // Added before the caption in the initialiser below, so the icon stands to the left of the
        // time.
        line.AddIcon("Icon", Glyphs.Ad, 68);
        root.Add(new InterstitialTimerView { Line = line.Node, TimerText = line.AddCaption(null, TextStyles.Number) });
    }
}
