/*
 * Builds the raid windows and popups, and the raid's panel on the HUD, out of nodes. Each public
 * method that returns a window makes a frame, fills its body, gives the window references to the
 * widgets that it drives, and returns it through Finish; AddRaidQuestPanel instead adds to a
 * parent that is already there. Reward cells, satellites and bonuses vary in number, so their
 * private builders are wrapped in static templates and passed on as prefabs. Widgets that stand
 * for different states are all built here, and choosing between them is left to the window or view
 * that receives them.
 */
using Zentharo.Content.Interface.Popups;
using Zentharo.Game.UI.Raids;

namespace Zentharo.Content.Interface.Raids;

/// <summary>The raids window, the rules, and the popups of a raid's end, its bonuses and its landing module.</summary>
public static class RaidTemplates
{
    /// <summary>
    /// The side of a square cell, shared by the grids and both cell builders. Three columns with
    /// gaps of 20 take 3 * 180 + 2 * 20 = 580, which fits the 600 left inside the rewards card of
    /// 660 with its padding of 30 a side.
    /// </summary>
    private const float RewardCell = 180;
    /// <summary>
    /// Two sets of places along one row. Eight places leave the centre free, with the nearest at
    /// -61 and 61, while seven put one at 0, so that either an even or an odd number can stand
    /// centred.
    /// </summary>
    private const int EvenPlaces = 8;
    private const int OddPlaces = 7;
    /// <summary>
    /// Places are 110 wide, so 122 from centre to centre leaves a gap of 12.
    /// </summary>
    private const float PlaceSpacing = 122;
    /// <summary>
    /// Sets the height of the start buttons and also the room that the scroll view leaves for them,
    /// so the two change together.
    /// </summary>
    private const float StartHeight = 150;

    /// <summary>
    /// The templates take the builder methods themselves, not finished cells. This one and the next
    /// serve both the raids window and the reward popup.
    /// </summary>
    private static readonly Template<RaidRewardCell> RewardCellTemplate = new("RaidRewardCell", RewardCellView);
    private static readonly Template<EmptyRaidRewardCell> EmptyCellTemplate = new("EmptyRaidRewardCell", EmptyCell);
    private static readonly Template<SatelliteButton> SatelliteTemplate = new("SatelliteButton", Satellite);
    private static readonly Template<RaidBonusElementView> BonusTemplate = new("RaidBonusElement", BonusElement);

    public static RaidsWindow Window()
    {
        var frame = new WindowFrame("raids_title", Color.Hex(0x3B2466));
        // Made without a parent, so it is put under the header by hand and then placed from the
        // header's right edge.
        var fuel = CommonWidgets.ResourceItem();
        fuel.Node.SetParent(frame.Header);
        fuel.RectNode.At(Anchor.Right, -170);

        // The start stands at the foot of the body, over the banner's strip at every size, and what is above it
        // scrolls on a screen too short for it.
        var buttons = frame.Body.AddRect("StartButtons").At(Anchor.Bottom, 0, 40).Size(900, StartHeight);
        // The bottom inset is 150 + 60 = 210. The buttons start 40 above the foot and end at 190,
        // so 20 stays free between them and the scrolled content.
        var scroll = frame.Body.AddScrollView("Scroll").Stretch(new Edges(0, 0, 0, StartHeight + 60));
        var body = scroll.Content.Column(26, new Edges(40, 30, 40, 20), Anchor.Top);
        // A slot of its own, so that nothing moves when the timer comes and goes.
        var timer = body.AddRect("RefillSlot").Size(300, 54).AddTimer("Refill", 260);
        // Fixes the slot at 380 whatever is inside. The rays of 540 stick out by 80 on each side
        // without pushing the column apart, and being added first they lie behind the planet.
        var planet = body.AddRect("Planet").Size(380);
        planet.AddRays(540, Palette.Purple.WithAlpha(0.6f));
        var picture = planet.AddIcon("Picture", null, 350);
        // Placed 170 beyond the slot's right edge, so it stands beside the planet without taking
        // room in the column.
        var rules = planet.AddIconButton("Rules", Palette.Blue, Glyphs.Question, 108).At(Anchor.TopRight, 170, 0);
        var name = body.AddCaption(null, TextStyles.Title, "PlanetName").LocalizedFont("title").Wide(900);

        var row = body.AddRect("Satellites").Size(EvenPlaces * PlaceSpacing, 120);
        // Both sets are stretched over the same row and so share its centre. They are meant to be
        // used one at a time, as their places overlap.
        var even = AddPlaces(row, "Even", EvenPlaces);
        var odd = AddPlaces(row, "Odd", OddPlaces);
        var level = body.AddCaption(null, TextStyles.Heading, "Level").Wide(900);

        var card = body.AddCard("RewardsCard").Wide(660).Column(16, new Edges(30, 24, 30, 30 + Faces.Lip));
        card.AddCaption("raid_rewards", TextStyles.Strong, "Title");
        // The grid starts empty; the view on it holds the templates for filled and empty cells.
        var rewards = card.AddRect("Rewards")
            .Grid(new(RewardCell, RewardCell), columns: 3, spacing: 20)
            .Add(
                new RaidRewardsView { RewardCellPrefab = RewardCellTemplate, EmptyRewardCellPrefab = EmptyCellTemplate }
            );

        // One group over the whole strip, so the start, locked and ads buttons can be faded or
        // blocked together.
        var group = buttons.Add(new CanvasGroup());
        // Start and Locked have the same size and no row to set them apart, so they lie on one
        // spot and only one should show at a time. Nothing is hidden here; the window gets both.
        var start = buttons.AddButtonWithPriceTag("Start", Palette.Green).Size(420, StartHeight);
        var locked = buttons.AddButtonWithPriceTag("Locked", Palette.Slate).Size(420, StartHeight);
        var ads = buttons.AddAdsButtons();
        return frame.Finish(
            new RaidsWindow
            {
                RuleButton = rules,
                PlanetIcon = picture,
                PlanetNameText = name,
                LevelText = level,
                SatelliteButtonsEvenPositions = even,
                SatelliteButtonsOddPositions = odd,
                SatelliteButtonPrefab = SatelliteTemplate,
                Rewards = rewards,
                StartButton = start,
                LockedStartButton = locked,
                AdsButtons = ads,
                FuelCounter = fuel,
                TimerPanelView = timer,
                StartButtonsCanvasGroup = group,
            }
        );
    }

    public static RaidRulePopup Rules()
    {
        var frame = new PopupFrame("raid_rules_title", Palette.Purple);
        // The steps are aligned to the left so that their icons form a straight line, whatever the
        // length of the texts.
        var steps = frame.Body.AddRect("Steps").Column(22, 0, Anchor.Left);
        AddStep(steps, "Fuel", ItemIcons.Of(ItemType.Fuel), "raid_rule_fuel");
        AddStep(steps, "Monsters", RaidPictures.Skull, "raid_rule_monsters");
        AddStep(steps, "Reward", RaidPictures.Chest, "raid_rule_reward");
        AddStep(steps, "Leave", RaidPictures.Capsule, "raid_rule_leave");
        var ok = frame.AddButtonRow().AddTextButton("Ok", Palette.Green, "ok");
        // Finish comes before the click is wired because the handler needs the popup that it
        // returns.
        var popup = frame.Finish(new RaidRulePopup());
        ok.Clicked += () => popup.Close();
        return popup;
    }

    public static RaidUnlockPopup Unlock()
    {
        var frame = new PopupFrame("raids_open_title", Palette.Purple);
        frame.Body.AddShowpiece(Pictures.Rocket, 260, Palette.Purple);
        frame.Body.AddParagraph("raids_open_text").Aligned(Anchor.Center);
        var explore = frame.AddButtonRow().AddTextButton("Explore", Palette.Green, "explore");
        return frame.Finish(new RaidUnlockPopup { ExploreButton = explore });
    }

    public static LeaveRaidPopup Leave()
    {
        var frame = new PopupFrame("raid_leave_title", Palette.Red);
        frame.Body.AddShowpiece(RaidPictures.Capsule, 220, Palette.Red);
        frame.Body.AddParagraph("raid_leave_text").Aligned(Anchor.Center);
        // Stay only closes the popup and is wired here, while Leave is handed over, since its
        // effect lies beyond the layout.
        var row = frame.AddButtonRow();
        var stay = row.AddTextButton("Stay", Palette.Blue, "stay");
        var leave = row.AddTextButton("Leave", Palette.Red, "leave");
        var popup = frame.Finish(new LeaveRaidPopup { LeaveButton = leave });
        stay.Clicked += () => popup.Close();
        return popup;
    }

    public static RaidRewardPopup Reward()
    {
        // Without a corner cross, Claim is the button left for going on, so the popup is not
        // dismissed past its rewards.
        var frame = new PopupFrame("raid_won_title", Palette.Gold, closable: false);
        var body = frame.Body;
        var rewards = body.AddRect("Rewards")
            .Grid(new(RewardCell, RewardCell), columns: 3, spacing: 20)
            .Add(
                new RaidRewardsView { RewardCellPrefab = RewardCellTemplate, EmptyRewardCellPrefab = EmptyCellTemplate }
            );
        // The offer's text and buttons sit in one block so that they can be hidden together. The
        // Granted well after it starts hidden and is there to take its place once the bonus is
        // taken.
        var offer = body.AddRect("Bonus").Column(12);
        offer.AddParagraph("raid_bonus_offer").Aligned(Anchor.Center).Wide(800);
        var bonusButtons = offer.AddAdsButtons();
        var granted = body.AddWell("Granted").Size(700, 96).Row(16).Hidden();
        granted.AddIcon("Check", Glyphs.Check, 64).Color = Palette.Green;
        granted.AddCaption("raid_bonus_taken", TextStyles.Strong);
        var claim = frame.AddButtonRow().AddTextButton("Claim", Palette.Green, "claim");
        // AnimationRewardSpawnParent is the grid's own node, so whatever is spawned there shares
        // the parent of the reward cells.
        return frame.Finish(
            new RaidRewardPopup
            {
                Rewards = rewards,
                BonusButtonsBlock = offer,
                BonusButtonsView = bonusButtons,
                BonusGrantedBlock = granted.Node,
                ClaimButton = claim,
                AnimationRewardSpawnParent = rewards.RectNode,
            }
        );
    }

    public static RaidFailPopup Fail()
    {
        // No corner cross here either: the choice is between reviving and Exit.
        var frame = new PopupFrame("raid_lost_title", Palette.Red, closable: false);
        frame.Body.AddShowpiece(Glyphs.Heart, 220, Palette.Red);
        // Text and buttons share a block, so the popup can take away the whole offer and leave
        // Exit standing.
        var revive = frame.Body.AddRect("Revive").Column(16);
        revive.AddParagraph("raid_revive_text").Aligned(Anchor.Center).Wide(800);
        var buttons = revive.AddAdsButtons();
        var exit = frame.AddButtonRow().AddTextButton("Exit", Palette.Blue, "raid_exit");
        return frame.Finish(
            new RaidFailPopup
            {
                ReviveButtonsBlock = revive,
                ReviveButtonsView = buttons,
                ExitButton = exit,
            }
        );
    }

    public static RaidBonusesPopup Bonuses()
    {
        var frame = new PopupFrame("raid_bonuses_title", Palette.Orange);
        // Empty until the popup adds elements made from BonusTemplate; the card grows with them.
        var list = frame.Body.AddRect("List").Column(18);
        return frame.Finish(new RaidBonusesPopup { BonusSpawnParent = list, RaidBonusPrefab = BonusTemplate });
    }

    public static RaidBonusPurchasePopup Purchase()
    {
        // The title has no key because the label is given to the popup as BonusNameText. Icon and
        // description are left empty in the same way, so one layout serves every bonus.
        var frame = new PopupFrame(null, Palette.Orange);
        var icon = frame.Body.AddShowpiece(null, 220, Palette.Orange);
        var description = frame.Body.AddParagraph(null, TextStyles.Strong, "Description").Aligned(Anchor.Center);
        var buttons = frame.Body.AddAdsButtons();
        return frame.Finish(
            new RaidBonusPurchasePopup
            {
                BonusNameText = frame.Title,
                BonusCommonDescriptionText = description,
                BonusIcon = icon,
                PurchaseButtons = buttons,
            }
        );
    }

    /// <summary>The raid's quest on the HUD, hidden off raid maps.</summary>
    public static void AddRaidQuestPanel(this IHasRect parent)
    {
        // The root is hidden as a whole. Inside it the card is on and Complete is off, so showing
        // the panel brings up the progress first.
        var root = parent.AddRect("RaidQuestPanel").Column(0, 0, Anchor.TopLeft).Hidden();
        var card = root.AddCard("Quest").Wide(620).Row(18, new Edges(22, 18, 26, 18 + Faces.Lip));
        card.AddWell("Picture").Size(120).AddIcon("Icon", RaidPictures.Skull, 96);
        var lines = card.AddRect("Lines").StretchX().Column(8, 0, Anchor.Left);
        lines.AddParagraph("raid_quest", TextStyles.Strong with { Size = 38 });
        var bar = lines.AddProgressBar("Bar", Palette.Red, 420, 48);
        // A child of the bar, so the figures stay on it wherever the column puts it.
        var figures = bar.AddCaption(null, TextStyles.Small, "Figures");
        var complete = root.AddTextButton("Complete", Palette.Green, "raid_complete", RaidPictures.Chest)
            .Wide(560)
            .Hidden();
        root.Add(
            new RaidQuestPanel
            {
                ActiveQuestPanel = card.Node,
                CompleteButton = complete,
                ProgressSlider = bar,
                ProgressText = figures,
            }
        );
    }

    /// <summary>
    /// Makes a stretched layer with places spread evenly about its centre, and returns them from
    /// left to right.
    /// </summary>
    private static List<RectNode> AddPlaces(RectNode row, string name, int count)
    {
        var places = row.AddRect(name).Stretch();
        // The first place lies half the total span left of the centre. For 8 places it is -(7 *
        // 122) / 2 = -427 and the last is 427; for 7 they run from -366 to 366 with the fourth at
        // 0. The spacing is a float, so an odd product would keep its half.
        var left = -(count - 1) * PlaceSpacing / 2;
        // The collection expression runs the query at once, so all nodes exist on return and the
        // list's index matches the number in the name.
        return
        [
            .. Enumerable
                .Range(0, count)
                .Select(i => places.AddRect($"Place{i}").Size(110).At(left + i * PlaceSpacing, 0)),
        ];
    }

    private static void AddStep(RectNode parent, string name, Sprite icon, string key)
    {
        // The icon, gap and text take 120 + 24 + 650 = 794 of the 800, so a wider text needs a
        // wider step.
        var step = parent.AddRect(name).Wide(800).Row(24, 0, Anchor.Left);
        step.AddWell("Icon").Size(120).AddIcon("Picture", icon, 96);
        step.AddParagraph(key, TextStyles.Strong with { Size = 40 }).Wide(650).Aligned(Anchor.Left);
    }

    /// <summary>
    /// Run by RewardCellTemplate. The root has no parent yet, and the bonus tag is a block of its
    /// own so that it can be hidden when there is no bonus.
    /// </summary>
    private static RaidRewardCell RewardCellView()
    {
        var root = new RectNode().Size(RewardCell);
        var cell = root.AddItemCell("Cell", null, RewardCell);
        var bonus = root.AddImage("Bonus", Faces.Tag(Palette.Green)).Untouchable().High(56).Row(0, new Edges(16, 0));
        // IgnoreLayout keeps the tag pinned 14 beyond the cell's upper right corner instead of
        // being arranged by a layout. MinWidth stops it from shrinking below 80 around a short
        // value.
        bonus.At(Anchor.TopRight, 14, 14).With(new LayoutElement { IgnoreLayout = true, MinWidth = 80 });
        var bonused = bonus.AddLabel("Value", "", TextStyles.Small).OneLine();
        return root.Add(
            new RaidRewardCell
            {
                Icon = cell.Icon,
                MainValueText = cell.Text,
                BonusValueBlock = bonus.Node,
                BonusedValueText = bonused,
            }
        );
    }

    /// <summary>
    /// Takes the same RewardCell size as a filled cell, so the grid stays even where the two are
    /// mixed.
    /// </summary>
    private static EmptyRaidRewardCell EmptyCell()
    {
        var root = new RectNode().Size(RewardCell);
        root.AddWell("Cell", Palette.Sand.Shaded(0.08f)).Stretch();
        return root.Add(new EmptyRaidRewardCell());
    }

    private static SatelliteButton Satellite()
    {
        // Stretches over its parent; the places made by AddPlaces are 110 wide as well, so the
        // button fills one exactly.
        var root = new RectNode().Size(110).Stretch();
        // Added before the moons, so the ring lies behind them. At 110 it leaves a margin round
        // even the lit moon of 88.
        var selection = root.AddIcon("Selection", RaidPictures.Ring, 110);
        selection.Color = Palette.Gold;
        return root.Add(
            new SatelliteButton
            {
                NotActiveIcon = root.AddIcon("Moon", RaidPictures.Moon, 76).Node,
                ActiveIcon = root.AddIcon("LitMoon", RaidPictures.LitMoon, 88).Node,
                SelectionIcon = selection.Node,
            }
        );
    }

    private static RaidBonusElementView BonusElement()
    {
        // The icon, text and button with two gaps take 110 + 22 + 380 + 22 + 220 = 754 of the 760
        // inside the padding.
        var row = new RectNode().Size(800, 150);
        var card = row.AddWell("Card").Stretch().Row(22, new Edges(20, 12, 20, 12));
        var icon = card.AddIcon("Icon", null, 110);
        var description = card.AddParagraph(null, TextStyles.Strong with { Size = 40 }, "Description").Wide(380);
        var get = card.AddTextButton("Get", Palette.Green, "get").Size(220, 116);
        // The same size as Get, so the row does not shift when one replaces the other. There is
        // room for only one of them at a time.
        var active = card.AddRect("Active").Size(220, 116).Row(8);
        active.AddIcon("Check", Glyphs.Check, 56).Color = Palette.Green;
        active.AddCaption("active", TextStyles.Strong with { Size = 40 });
        // The two lists tell the element what to show in each state: the check and caption when
        // activated, Get when not. Both are visible as built, so the state must be applied before
        // the row is shown.
        return row.Add(
            new RaidBonusElementView
            {
                Icon = icon,
                GetButton = get,
                DescriptionText = description,
                ObjectsForActivatedState = [active],
                ObjectsForInactivatedState = [get.Node],
            }
        );
    }
}
