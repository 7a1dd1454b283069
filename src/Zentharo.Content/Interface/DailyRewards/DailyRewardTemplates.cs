/*
 * Builds the daily reward calendar window and its two popups. Window lays out the track headings
 * and an empty scroll list, and passes Day and Item along as named templates, from which rows and
 * rewards are made later. A day row offers two empty slots for items, and Item stretches to fill
 * whichever slot it is put in. Day and Item create the parts for every state at once, such as
 * passed, current and future, and hand them to views that choose what shows. Headings and rows
 * share widths and offsets, so these numbers must change together.
 */
using Zentharo.Content.Interface.Hud;
using Zentharo.Content.Interface.Icons;
using Zentharo.Game.UI.DailyRewards;

namespace Zentharo.Content.Interface.DailyRewards;

/// <summary>The calendar: a column of days, with the free reward of each on the left and the golden one on the right.</summary>
public static class DailyRewardTemplates
{
    /// <summary>
    /// A reward is 220 high, so a row of 250 leaves 15 above and below it. Half of this height,
    /// 125, is also where the two halves of a day's bar meet.
    /// </summary>
    private const float RowHeight = 250;
    private const float HeadHeight = 170;
    /// <summary>
    /// The centre line of bar and day number, measured from the row's left edge. Each part
    /// subtracts half its width: the bar starts at 90 - 18 = 72 and the number at 90 - 65 = 25.
    /// </summary>
    private const float BarX = 90;
    private static readonly Vector2 ItemSize = new(360, 220);
    private static readonly Color Ground = Color.Hex(0x2F2C70);
    private static readonly Color Passed = Palette.Green;
    private static readonly Color Ahead = Color.Hex(0x5C5A8F);

    public static DailyRewardWindow Window()
    {
        var frame = new WindowFrame("daily_reward_title", Ground);
        // As wide as a day row, 1000, so that offsets from either side mean the same in both. The
        // blue heading starts at 190, exactly where the free slot of each row starts.
        var head = frame.Body.AddRect("Tracks").At(Anchor.Top).Size(1000, HeadHeight);
        head.AddPill("Free", Palette.Blue)
            .Size(ItemSize.X, 96)
            .At(Anchor.Left, 190)
            .AddCaption("daily_reward_free", TextStyles.Button)
            .Stretch(new Edges(16, 0));
        // Is 40 wider than a slot and set 20 closer to the edge, so both share a centre: this
        // spans 590 to 990 and the paid slot 610 to 970, each centred on 790.
        var paid = head.AddRect("Paid").Size(ItemSize.X + 40, HeadHeight).At(Anchor.Right, -10);
        var activated = paid.AddPill("Activated", Palette.Gold).Size(ItemSize.X, 96).Row(10, new Edges(16, 0));
        activated.AddIcon("Check", Glyphs.Check, 60);
        activated.AddCaption("daily_reward_golden_pass", TextStyles.Button);
        // Shares its place with the pill above. The window receives them as PaidInactivated and
        // PaidActivated, and showing both would stack them.
        var activate = paid.AddTextButton("Activate", Palette.Gold, "daily_reward_get_golden_pass", Glyphs.Star)
            .Size(ItemSize.X + 20, 136);

        // The top margin equals the heading's height, so days scroll below the headings and not
        // behind them.
        var scroll = frame.Body.AddScrollView("Scroll").Stretch(new Edges(0, HeadHeight, 0, 0));
        // There is no spacing between days because each row's bar has to touch the next one to
        // look like a single line.
        scroll.Content.Column(0, new Edges(0, 10, 0, 60), Anchor.Top);
        return frame.Finish(
            new DailyRewardWindow
            {
                ActivateButton = activate,
                DaysParent = scroll.Content,
                PaidActivated = activated.Node,
                PaidInactivated = activate.Node,
                ScrollContent = scroll,
                ItemViewTemplate = new("DailyRewardItem", Item),
                DayViewTemplate = new("DailyRewardDay", Day),
            }
        );
    }

    /// <summary>
    /// Shows what the golden pass brings in two previews, one for the first cycle and one for later
    /// cycles. The buy button is created inside the initializer, after the previews, and so ends up
    /// below them.
    /// </summary>
    public static DailyRewardPurchasePopUp Purchase()
    {
        var frame = new PopupFrame("daily_reward_golden_pass", Palette.Gold);
        var body = frame.Body;
        body.AddShowpiece(Glyphs.Star, 220);
        body.AddParagraph("daily_reward_golden_pass_text");
        var first = AddPreview(
            body,
            "FirstCycle",
            "daily_reward_preview_first",
            ItemType.HardCurrency,
            ItemType.StyleToken,
            ItemType.Fuel
        );
        var later = AddPreview(
            body,
            "LaterCycles",
            "daily_reward_preview_later",
            ItemType.Wood,
            ItemType.Ingot,
            ItemType.Verdelite
        );
        return frame.Finish(
            new DailyRewardPurchasePopUp
            {
                BuyButton = body.AddRealMoneyButton("Buy", Palette.Gold).Wide(520),
                FirstCycleRewardsIconContainer = first,
                SecondCycleRewardsIconContainer = later,
            }
        );
    }

    /// <summary>
    /// Only informs: the window class is given no references, and title, picture and text are fixed
    /// here.
    /// </summary>
    public static DailyRewardLastDayPopUp LastDay()
    {
        var frame = new PopupFrame("daily_reward_last_day_title", Palette.Blue);
        frame.Body.AddShowpiece(MenuIcons.DailyReward, 220);
        frame.Body.AddParagraph("daily_reward_last_day_text");
        return frame.Finish(new DailyRewardLastDayPopUp());
    }

    /// <summary>
    /// Returns the whole well, caption included, so a window that hides the result hides the
    /// caption too.
    /// </summary>
    private static RectNode AddPreview(RectNode body, string name, string key, params ItemType[] items)
    {
        var well = body.AddWell(name, Color.White).StretchX().Column(16, new Edges(20, 20, 20, 24));
        well.AddParagraph(key, TextStyles.Note);
        var row = well.AddRect("Items").Row(24);
        // Each cell's amount is blanked because a preview tells the kind of reward and not how
        // much. Cells are named after their item, so listing an item twice would give two nodes
        // the same name.
        foreach (var item in items)
            row.AddItemCell(item.ToString(), ItemIcons.Of(item), 150).Text.Text = "";
        return well.RectNode;
    }

    /// <summary>
    /// Builds one row without a parent. Slots start empty, and all bars and discs start visible
    /// until the view picks the ones that fit the day.
    /// </summary>
    private static DailyRewardDayView Day()
    {
        var root = new RectNode("Day").Size(1000, RowHeight);

        // The bar runs down through every day's number: its upper half leads in, its lower half leads on.
        var bar = root.AddRect("Bar").Size(36, RowHeight).At(Anchor.Left, BarX - 18);
        // Mind the order of the tuple: End is the upper half, where the line from the day before
        // ends, and Start is the lower half, where the line to the next day begins. A first day
        // would need only Start, a last day only End.
        var (activeEnd, activeMedium, activeStart) = Bar(bar, "Active", Passed);
        var (inactiveEnd, inactiveMedium, inactiveStart) = Bar(bar, "Inactive", Ahead);

        var marks = root.AddRect("Number").Size(130).At(Anchor.Left, BarX - 65);
        // The current day's disc fills all 130, while the passed and future ones are inset by 10
        // on each side and measure 110, so today stands out by size as well as colour.
        var current = marks.AddImage("Current", Faces.Disc, Palette.Gold).Stretch().Untouchable();
        var passed = marks.AddImage("Passed", Faces.Disc, Passed).Stretch(10).Untouchable();
        var future = marks.AddImage("Future", Faces.Disc, Ahead).Stretch(10).Untouchable();
        // Added after the three discs so that the number is drawn over whichever of them shows.
        var number = marks.AddCaption(null, TextStyles.Heading, "Text").Stretch();

        var free = root.AddRect("FreeSlot").Size(ItemSize.X, ItemSize.Y).At(Anchor.Left, 190);
        var paid = root.AddRect("PaidSlot").Size(ItemSize.X, ItemSize.Y).At(Anchor.Right, -30);
        // Comes after the slots and thus darkens their content. It starts at 170, which leaves the
        // bar and the day number bright, and it lets presses through to the rewards below.
        var shadow = root.AddImage("Shadow", Sprite.White, Palette.Ink.WithAlpha(0.6f))
            .Stretch(new Edges(170, 8, 10, 8))
            .Untouchable();
        return root.Add(
            new DailyRewardDayView
            {
                Shadow = shadow.Node,
                FreeItemSlot = free,
                PaidItemSlot = paid,
                DayNumberText = number,
                CurrentDay = current.Node,
                PassedDay = passed.Node,
                FutureDay = future.Node,
                ActiveBarStart = activeStart,
                ActiveBarMedium = activeMedium,
                ActiveBarEnd = activeEnd,
                InactiveBarStart = inactiveStart,
                InactiveBarMedium = inactiveMedium,
                InactiveBarEnd = inactiveEnd,
            }
        );
    }

    /// <returns>The upper half, the whole height and the lower half.</returns>
    private static (Node End, Node Medium, Node Start) Bar(RectNode bar, string name, Color color) =>
        (
            bar.AddImage($"{name}End", Sprite.White, color)
                .Stretch(new Edges(0, 0, 0, RowHeight / 2))
                .Untouchable()
                .Node,
            bar.AddImage($"{name}Medium", Sprite.White, color).Stretch().Untouchable().Node,
            bar.AddImage($"{name}Start", Sprite.White, color)
                .Stretch(new Edges(0, RowHeight / 2, 0, 0))
                .Untouchable()
                .Node
        );

    /// <summary>
    /// One reward for either track. It begins with the free track's blue card, and the view holds
    /// both card sprites so that it can switch to gold.
    /// </summary>
    private static DailyRewardItemView Item()
    {
        var root = new RectNode("Item").Stretch();
        var background = root.AddImage("Background", Faces.Card(Palette.Blue)).Stretch();
        // The item and its amount side by side, so the collect button below hides neither.
        var top = root.AddRect("Reward").Size(ItemSize.X, 130).At(Anchor.Top, 0, -8);
        var icon = top.AddIcon("Icon", null, 116).At(Anchor.Left, 40).Untouchable();
        // Lies over the plain icon at nearly the same centre, 34 + 65 = 99 against 40 + 58 = 98. A
        // skin therefore appears where an item would, but can be pressed; the view is meant to
        // show one of the two.
        var skinButton = top.AddButton<SoundButton>("SkinInfo", null).Size(130).At(Anchor.Left, 34);
        var skin = skinButton.AddIcon("Skin", null, 124).Untouchable();
        // Starts at 360 - 24 - 170 = 166, just right of the skin button, which ends at 34 + 130 =
        // 164. A wider count would run into it.
        var count = top.AddCaption(null, TextStyles.Heading, "Count")
            .At(Anchor.Right, -24)
            .Wide(170)
            .Aligned(Anchor.Left);

        // The CanvasGroup sits on this wrapper, so the view can affect the button as a whole. The
        // initializer below fetches it with Get and relies on it being added here.
        var group = root.AddRect("Collect").Size(250, 76).At(Anchor.Bottom, 0, 14).With(new CanvasGroup());
        var collect = group.AddTextButton("Button", Palette.Green, "daily_reward_collect").Stretch();
        // The bottom inset is larger by the card's lip, so the tint covers only the face. It takes
        // no hits, so it does not itself stop a press on the buttons beneath.
        var locked = root.AddImage("Lock", Sprite.White, Palette.Ink.WithAlpha(0.35f))
            .Stretch(new Edges(6, 6, 6, 6 + Faces.Lip))
            .Untouchable();
        locked.AddIcon("Icon", Glyphs.Lock, 76).CenterOn(Anchor.TopRight, -22, -22);
        // Centred on the same corner point as the lock's icon, so the two marks are alternatives:
        // a reward is shown as either locked or collected.
        var check = root.AddImage("Check", Faces.Disc, Palette.Green)
            .Size(88)
            .CenterOn(Anchor.TopRight, -22, -22)
            .Untouchable();
        check.AddIcon("Icon", Glyphs.Check, 64);
        return root.Add(
            new DailyRewardItemView
            {
                CountText = count,
                CollectButton = collect,
                CollectGroup = group.Get<CanvasGroup>()!,
                Icon = icon,
                IconSkin = skin,
                IconSkinButton = skinButton,
                Background = background,
                LockMark = locked.Node,
                Check = check.Node,
                PaidBackgroundSprite = Faces.Card(Palette.Gold),
                FreeBackgroundSprite = Faces.Card(Palette.Blue),
            }
        );
    }
}
