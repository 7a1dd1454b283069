/*
 * Plays the game at its converters, printer and workbenches and checks what their cards, signs,
 * sounds and reports show. A test starts a GameDriver on a small map, finds the machine by its id,
 * takes the UI controller from the machine's view and, where a card is wanted, walks the hero
 * there until it opens. Some tests go on by clicks and taps; others send contract messages through
 * the server adapter, or shift the card's anchor and parts of the HUD by hand, so that one change
 * can be watched alone. OpenConverterCard shares the walk among the tests that measure where a
 * card stands.
 */
using Zentharo.Game.UI.Inventories;
using Zentharo.Game.UI.Shops;
using Zentharo.Game.UI.Signs;
using Zentharo.Game.UI.Tints;
using Zentharo.Game.Views.Heroes;
using Zentharo.Platform.Ads;

namespace Zentharo.PlayTests.Contracts;

/// <summary>
/// The two contents below are shared by the tests, while the game is not: each test starts a driver
/// of its own and disposes it at the end.
/// </summary>
public sealed class MachineTests
{
    /// <summary>Planks that take long enough to be still in the making after a journey.</summary>
    private static readonly TestContent SlowPlanks = Maps.EveryKind.WithConfig(
        """
        { "GameObjectConfigs": { "Converters": [{
          "ConverterType": "WoodToPlanks",
          "Contract": { "Reward": "Plank 1", "Requirements": ["Wood 2"], "Duration": 30 },
          "Colliders": [{ "Rect": { "Width": 3, "Height": 1.4 } }],
          "InteractionAreaConfig": { "DistanceFromObjectCenter": 1.7, "Visibility": true }
        }] } }
        """
    );

    /// <summary>The printer in the converter's place, slow enough to walk away and back while it prints.</summary>
    private static readonly TestContent SlowPrinter = Maps
        .EveryKind.WithConfig(
            """
            { "GameObjectConfigs": { "Converters": [{
              "ConverterType": "Printer3D",
              "Contract": { "Reward": "Bolt 1", "Requirements": ["Iron 2"], "Duration": 12 },
              "Colliders": [{ "Rect": { "Width": 2.2, "Height": 1.4 } }],
              "InteractionAreaConfig": { "DistanceFromObjectCenter": 1.7, "Visibility": true }
            }] } }
            """
        )
        .WithOnMap(
            """{ "Converters": [{ "Id": "printer", "ConverterType": "Printer3D", "RequirementAmount": [2], "RewardAmount": 1, "Hex": "-1_0", "At": [0, -1.2] }] }"""
        );

    private static WindowsManager Windows => ManagerFactory.GetManager<UIManager>().WindowsManager;

    /// <summary>
    /// Follows one order from the card to the queue: three contracts are chosen, paid for and shown
    /// as waiting, and the count must still be there when the map is left and entered again.
    /// </summary>
    [Fact]
    public void A_converter_offers_half_of_what_the_hero_can_pay_and_shows_its_queue_also_after_a_journey()
    {
        using var game = GameDriver.Start(SlowPlanks, holding: (ItemType.Wood, 10));
        var converter = game.Entity("converter");
        var view = (ConverterView)converter.Get<C_ConverterView>().View;
        var ui = (ConverterUIController)view.UIController;
        var card = (ConverterContractUIPanelView)ui.ContractUIPanelView;

        game.WalkTo(converter);
        game.RunUntil(() => card.IsOpen);
        // Ten wood at two a contract pay for five. Half of that is 2.5, and the slider starts at
        // 3.
        Assert.Equal((3, 5), ((int)card.ContractAmountSlider.Value, (int)card.ContractAmountSlider.MaxValue));
        // The amounts are those of the whole order: three contracts take 3 × 2 = 6 wood and give 3
        // × 1 = 3 planks.
        Assert.Equal(["x6", "x3"], game.TextsOn(card.Node.Find("Recipe")!).Where(text => text.StartsWith('x')));

        var (stand, recipe) = (game.HeroPosition, (RectNode)card.Node.Find("Recipe")!);
        game.Tap(recipe.ScreenRect.Center);
        game.Run(0.5f);
        // A tap on the card's face must not be taken for a tap on the ground that sends the hero
        // off.
        Assert.Equal(stand, game.HeroPosition);

        game.Click(card.StartButton);
        game.RunUntil(() => ui.ProcessUIPanelInnerView.QueuedContractsAmount.Text == "3");
        Assert.True(view.ConveyorTreadController.Node.ActiveSelf);
        // The whole order is paid at the start, not contract by contract: 10 − 6 = 4.
        Assert.Equal(4, game.Held(ItemType.Wood));

        var home = game.MapId;
        game.MoveToMap("lab");
        game.MoveToMap(home);
        // Found anew by its id after the journey, as the view held from before it may no longer be
        // the one on the map.
        var shown = (ConverterUIController)game.Entity("converter").Get<C_ConverterView>().View.UIController;
        // Still 3, since a contract lasts 30 seconds and the journey is over before the first is
        // done.
        Assert.Equal("3", shown.ProcessUIPanelView.QueuedContractsAmount.Text);
        Assert.True(shown.ProcessUIPanelView.QueuedContractsAmount.Node.ActiveSelf);
    }

    /// <summary>
    /// The card lies over the field on which a drag steers the hero. Its button and slider keep a
    /// drag to themselves, while its plain face lets it through.
    /// </summary>
    [Fact]
    public void A_drag_that_starts_on_a_cards_face_walks_the_hero_and_one_on_its_controls_does_not()
    {
        using var game = GameDriver.Start(SlowPlanks, holding: (ItemType.Wood, 10));
        var converter = game.Entity("converter");
        var card = (ConverterContractUIPanelView)
            ((ConverterUIController)converter.Get<C_ConverterView>().View.UIController).ContractUIPanelView;
        game.WalkTo(converter);
        game.RunUntil(() => card.IsOpen);
        game.Run(1.5f);

        // Both drags begin in the middle of the control and leave it upward, so it is the place of
        // the press that decides, not where the finger goes.
        foreach (var control in (RectNode[])[card.StartButton.RectNode, card.ContractAmountSlider.RectNode])
        {
            var stand = game.HeroPosition;
            game.Press(control.ScreenRect.Center);
            game.MoveTo(control.ScreenRect.Center + new Vector2(0, 30), frames: 5);
            game.Release();
            Assert.Equal(stand, game.HeroPosition);
        }

        var face = (RectNode)card.Node.Find("Recipe")!;
        var from = game.HeroPosition;
        game.Press(face.ScreenRect.Center);
        game.MoveTo(face.ScreenRect.Center + new Vector2(0, 120), frames: 20);
        game.Release();
        // Half a unit is well past a twitch, so the hero must really have walked.
        Assert.True(Vector3.Distance(from, game.HeroPosition) > 0.5f);
    }

    /// <summary>The camera is called away to land far off while the hero stands at the machine with its card open.</summary>
    [Fact]
    public void An_open_card_goes_with_its_machine_as_the_camera_pans_away_and_never_stays_behind_on_the_screen()
    {
        using var game = GameDriver.Start(SlowPlanks, holding: (ItemType.Wood, 10));
        var converter = game.Entity("converter");
        var card = ((ConverterUIController)converter.Get<C_ConverterView>().View.UIController).ContractUIPanelView;
        game.WalkTo(converter);
        game.RunUntil(() => card.IsOpen);
        game.Run(1);
        // The group's alpha tells whether the card can be seen; a card faded to nothing may be
        // anywhere.
        var sight = card.Node.Get<CanvasGroup>()!;
        // How far the card stands on the screen from the point where its anchor is drawn. It stays
        // nearly the same as long as the card travels with its machine.
        Vector2 Offset() =>
            card.Node.Position.AsVector2() - Camera.Main!.WorldToScreen(card.Anchor.Position).AsVector2();
        Assert.True(sight.Alpha > 0);

        // The distance is taken before the camera moves, as the measure for the frames that
        // follow.
        var (beside, panned) = (Offset(), 0);
        // Gives the camera another target, the safe, while the hero stays at the converter.
        game.Entity("safe").Add(new C_CameraTemporaryTarget { Duration = -1 }, enabled: true);
        for (var frame = 0; frame < 60 && card.IsOpen; frame++)
        {
            var from = Camera.Main!.Node.Position;
            game.Step();
            // A frame in which the camera stood still says nothing about the card's following, so
            // it does not count.
            if (Camera.Main.Node.Position == from)
                continue;
            panned++;
            // The card may lag or be nudged by up to 24 pixels while it shows; beyond that it has
            // been left behind.
            if (sight.Alpha > 0)
                Assert.True(
                    Vector2.Distance(beside, Offset()) <= 24,
                    $"frame {frame}: {Offset()} from its machine, not {beside}"
                );
        }
        // Without enough frames of real movement the loop could pass without having checked
        // anything.
        Assert.True(panned > 10);
    }

    /// <summary>
    /// Amounts are marked with an x once the player is choosing a number of contracts. At a start
    /// of one they stand plain, although a second contract could be paid for.
    /// </summary>
    [Fact]
    public void A_card_that_starts_at_one_contract_shows_plain_amounts_until_the_slider_moves()
    {
        using var game = GameDriver.Start(SlowPlanks, holding: (ItemType.Wood, 4));
        var converter = game.Entity("converter");
        var ui = (ConverterUIController)converter.Get<C_ConverterView>().View.UIController;
        var card = (ConverterContractUIPanelView)ui.ContractUIPanelView;

        game.WalkTo(converter);
        game.RunUntil(() => card.IsOpen);
        var recipe = card.Node.Find("Recipe")!;
        // Four wood pay for two contracts, and half of two is one.
        Assert.Equal((1, 2), ((int)card.ContractAmountSlider.Value, (int)card.ContractAmountSlider.MaxValue));
        Assert.DoesNotContain(game.TextsOn(recipe), text => text.StartsWith('x'));

        card.ContractAmountSlider.Value = 2;
        // Two contracts take 2 × 2 = 4 wood and give 2 planks.
        Assert.Equal(["x4", "x2"], game.TextsOn(recipe).Where(text => text.StartsWith('x')));
    }

    /// <summary>
    /// The most is the wood divided by two: 6 gives 3, 14 gives 7, 2 gives 1. The start is the
    /// share of that: 7 × 0.5 = 3.5 comes to 4, and 1 × 0.5 to 1. In the first row 3 × 0.1 would
    /// come to less than two, but a hero who can pay three starts at 2.
    /// </summary>
    [Theory]
    [InlineData(6, 0.1f, 2, 3)]
    [InlineData(14, 0.5f, 4, 7)]
    [InlineData(2, 0.5f, 1, 1)]
    public void The_slider_starts_at_a_share_of_what_the_hero_can_pay_and_at_two_when_he_can_pay_three(
        int wood,
        float share,
        int start,
        int most
    )
    {
        // With two dollar signs single braces are plain JSON and only the double ones insert the
        // share.
        using var game = GameDriver.Start(
            SlowPlanks.WithSettings($$"""{ "UISettings": { "ContractDefaultValue": {{share}} } }"""),
            holding: (ItemType.Wood, wood)
        );
        var converter = game.Entity("converter");
        var card = (ConverterContractUIPanelView)
            ((ConverterUIController)converter.Get<C_ConverterView>().View.UIController).ContractUIPanelView;

        game.WalkTo(converter);
        game.RunUntil(() => card.IsOpen);

        Assert.Equal((start, most), ((int)card.ContractAmountSlider.Value, (int)card.ContractAmountSlider.MaxValue));
        // An arrow shows where there is room to slide. At 4 of 7 both show, at 1 of 1 neither
        // does.
        Assert.Equal((start > 1, start < most), (card.SliderLeftArrow.ActiveSelf, card.SliderRightArrow.ActiveSelf));
    }

    /// <summary>
    /// One wood is one short of a contract. The press must reach the report but start nothing and
    /// cost nothing.
    /// </summary>
    [Fact]
    public void A_converter_the_hero_cannot_feed_only_reports_a_press_of_its_start_button()
    {
        using var game = GameDriver.Start(SlowPlanks, holding: (ItemType.Wood, 1));
        var converter = game.Entity("converter");
        var card = (ConverterContractUIPanelView)
            ((ConverterUIController)converter.Get<C_ConverterView>().View.UIController).ContractUIPanelView;

        game.WalkTo(converter);
        game.RunUntil(() => card.IsOpen);
        // The slider's most is 1 even when nothing can be paid, so it is the two Interactable
        // flags that tell this case from a hero who can pay for one.
        Assert.Equal(
            (1, false, false),
            (
                (int)card.ContractAmountSlider.MaxValue,
                card.ContractAmountSlider.Interactable,
                card.StartButton.Interactable
            )
        );

        game.Tap(card.StartButton);
        game.Run(1);
        // The report carries an amount of 0 for a press that started no contract.
        Assert.Equal(["0"], game.Reported("converter_conversion", "conversion_amount"));
        // The one wood is still held, and no contract is under way.
        Assert.Equal((1, false), (game.Held(ItemType.Wood), converter.IsEnabled<C_ContractProcess>()));
    }

    /// <summary>
    /// Ties the opening of the card to the hero's arrival. Binding the UI again to a machine where
    /// he already stands is no arrival, so the card stays shut until he has left and come back.
    /// </summary>
    [Fact]
    public void A_card_opens_as_the_hero_arrives_and_not_to_a_hero_found_standing_at_a_machine_bound_again()
    {
        using var game = GameDriver.Start(SlowPlanks, holding: (ItemType.Wood, 10));
        var converter = game.Entity("converter");
        var ui = (ConverterUIController)converter.Get<C_ConverterView>().View.UIController;
        var card = ui.ContractUIPanelView;
        // Counts the reports of an opened card, which shows an opening even if the card were shut
        // again at once.
        int Opened() => game.Reported("converter_ui_open", "id").Count;

        game.WalkTo(converter);
        game.RunUntil(() => card.IsOpen);
        Assert.Equal(1, Opened());

        // Takes the UI off the machine and binds it to the same one, with the hero standing there
        // all the while.
        ui.Reset();
        ui.SetData(converter);
        game.Run(0.5f);
        // The interaction goes on through the new binding, so the closed card below is not due to
        // the hero having left.
        Assert.Equal(ProcessState.InProcess, converter.Get<C_Interaction>().State);
        Assert.Equal((false, 1), (card.IsOpen, Opened()));
        // The new binding must leave the canvas registered once: not lost, which would make it
        // deaf to taps, and not doubled.
        Assert.Single(ManagerFactory.GetManager<UIManager>().WorldRaycasters, canvas => canvas == ui.Canvas);

        // Walking off ends the interaction, so that the next arrival begins a new one.
        game.WalkTo(Vector3.Zero);
        game.WalkTo(converter);
        game.RunUntil(() => card.IsOpen);
        Assert.Equal(2, Opened());
        game.WalkTo(Vector3.Zero);
        Assert.False(card.IsOpen);
    }

    /// <summary>
    /// A machine on the hex that the hero pays for, turned so that its ring covers the platform: its interaction starts
    /// as its land rises round him, so its card opens to him where he stands.
    /// </summary>
    [Theory]
    [InlineData(
        """{ "Workbenches": [{ "Id": "machine", "ToolType": "Axe", "Hex": "1_0", "At": [-2.2, 1.2], "Rotation": 300 }] }"""
    )]
    [InlineData(
        """{ "Converters": [{ "Id": "machine", "ConverterType": "WoodToPlanks", "RequirementAmount": [2], "RewardAmount": 1, "Hex": "1_0", "At": [-2.2, 1.2], "Rotation": 300 }] }"""
    )]
    public void A_machine_that_rises_round_the_hero_on_its_lands_platform_opens_its_card_to_him(string machine)
    {
        // Thirty wood cover the price of the land and leave enough for the machine's card to have
        // a use.
        using var game = GameDriver.Start(Maps.TwoHexes.WithOnMap(machine), holding: (ItemType.Wood, 30));
        game.Buy("1_0");
        // Taken after the purchase and compared at the end: the card has to open without the hero
        // taking a step.
        var standing = game.HeroPosition;

        var provider = game.Entity("machine");
        // The machine's view comes only as its land rises, so it has to be awaited before its UI
        // is asked for.
        game.RunUntil(() => provider.Has<C_WorkbenchView>() || provider.Has<C_ConverterView>());
        // The same test serves both kinds of machine: a workbench is tried first, otherwise the
        // view is a converter's. Their panels meet in the type ContractUIPanelView.
        var ui = provider.TryGet(out C_WorkbenchView? bench)
            ? ((WorkbenchUIController)bench!.View.UIController).ContractUIPanelView
            : (ContractUIPanelView)
                ((ConverterUIController)provider.Get<C_ConverterView>().View.UIController).ContractUIPanelView;
        game.RunUntil(() => ui.IsOpen, seconds: 2);
        Assert.Equal(standing, game.HeroPosition);
    }

    /// <summary>
    /// Goes through the printer's card from a refused press to a finished print. Unlike the
    /// converter's, its button takes a press when iron is short and answers with a message.
    /// </summary>
    [Fact]
    public void A_printer_short_of_iron_says_so_and_while_it_prints_opens_its_card_only_when_the_print_is_done()
    {
        using var game = GameDriver.Start(SlowPrinter, holding: (ItemType.Iron, 1));
        var printer = game.Entity("printer");
        var ui = (PrinterUIController)printer.Get<C_ConverterView>().View.UIController;
        var card = (PrinterContractUIPanelView)ui.ContractUIPanelView;
        int Opened() => game.Reported("converter_ui_open", "id").Count;

        game.WalkTo(printer);
        game.RunUntil(() => card.IsOpen);
        // A contract takes two iron and the hero has one, so the button stands grey, yet it is
        // still clicked below.
        Assert.True(card.GreyButtonBack.ActiveSelf);
        game.Click(card.StartButton);
        game.RunUntil(() => game.FindAll<TintMessageView>().Any(tint => tint.Node.ActiveInHierarchy));
        Assert.Equal("Not enough resources", game.Find<TintMessageView>().Message.Text);
        // The refused press is not reported at all, whereas the converter reports an amount of 0.
        Assert.Empty(game.Reported("converter_conversion", "conversion_amount"));

        // The second iron completes the price, and the open card must notice it without being
        // opened again.
        game.Give(ItemType.Iron, 1);
        Assert.False(card.GreyButtonBack.ActiveSelf);
        game.Click(card.StartButton);
        // The button waits under its clock as the card goes.
        Assert.True(card.WaitingSign.ActiveSelf && card.GreyButtonBack.ActiveSelf);
        // The print has to be under way before the card goes, which is why the two are awaited in
        // this order.
        game.RunUntil(() => printer.IsEnabled<C_ContractProcess>());
        game.RunUntil(() => !card.IsOpen);
        Assert.Equal(["1"], game.Reported("converter_conversion", "conversion_amount"));

        // Twelve seconds of printing leave time to walk off and come back before it ends.
        game.WalkTo(Vector3.Zero);
        Assert.False(ui.IdlePanel.Node.ActiveSelf);
        game.WalkTo(printer);
        game.Run(0.5f);
        // Proves that the closed card below is due to the print still running, and not to the
        // print having ended on the way.
        Assert.True(printer.IsEnabled<C_ContractProcess>());
        // This arrival opens no card, so the count of openings stays at the one from the first
        // visit.
        Assert.Equal((false, false, 1), (card.IsOpen, ui.IdlePanel.Node.ActiveSelf, Opened()));

        // The limit is longer than the whole print of 12 seconds, however much of it has already
        // passed.
        game.RunUntil(() => card.IsOpen, seconds: 15);
        Assert.Equal(ProcessState.JustFinished, printer.Get<C_ContractProcess>().State);
        // The card that opens by itself at the end of the print is not reported as an opening by
        // the player.
        Assert.Equal(1, Opened());
        Assert.False(card.WaitingSign.ActiveSelf);
    }

    /// <summary>
    /// One wood is too little for a contract, so the card offers to sell the product instead. The
    /// crystal button is tried first, then the ad.
    /// </summary>
    [Fact]
    public void A_converter_sells_its_product_for_an_ad_and_sends_a_hero_short_of_crystals_to_the_crystal_shop()
    {
        using var game = GameDriver.Start(Maps.EveryKind, holding: (ItemType.Wood, 1));
        var converter = game.Entity("converter");
        var buttons = ((ConverterUIController)converter.Get<C_ConverterView>().View.UIController)
            .ContractUIPanelView
            .PurchaseButtons!;

        game.WalkTo(converter);
        game.RunUntil(() => buttons.Node.ActiveInHierarchy);
        // Read before the clicks, so that the popup and the planks are held against the offer that
        // the player saw.
        var offer = converter.Get<C_ResourcePurchasing>();
        game.Click(buttons.HardCurrencyButton);
        game.RunUntil(() => Windows.IsOpened<GetMoreHardCurrencyPopup>());
        // The popup asks for the whole price, as the hero has no crystals towards it.
        Assert.Equal(offer.Price.Amount, game.Find<GetMoreHardCurrencyPopup>().Data.Count);
        Assert.Empty(game.Reported("HardCurrencySpend", "amount"));
        game.Click("GetMoreHardCurrencyPopup/Close");
        // The popup has to be gone before the ad button under it is clicked.
        game.RunUntil(() => !Windows.IsOpened<GetMoreHardCurrencyPopup>());

        var ads = PlatformServices.Current.Local.Ads;
        game.Click(buttons.AdsButton);
        // The ad is awaited twice, first until it plays and then until it is over, since the
        // planks are due only after it.
        game.RunUntil(() => ads.Playing != null);
        Assert.Equal("converter", ads.Playing!.Ad.Placement);
        game.RunUntil(() => ads.Playing == null);
        game.RunUntil(() => game.Held(ItemType.Plank) == offer.PurchaseByAds.Amount);
        Assert.Equal(["Plank"], game.Reported("Ad_Rew_Converter", "resource"));
    }

    /// <summary>
    /// Follows an upgrade from the press of the button through the work and the notice to the
    /// inventory, and checks at each stage which of the bench's panels are in sight.
    /// </summary>
    [Fact]
    public void A_workbench_shuts_while_it_upgrades_the_axe_then_gives_way_to_a_notice_of_the_new_tier()
    {
        using var game = GameDriver.Start(Maps.EveryKind, holding: [(ItemType.Wood, 15), (ItemType.Scarletite, 5)]);
        var bench = game.Entity("workbench");
        var view = bench.Get<C_WorkbenchView>().View;
        var ui = (WorkbenchUIController)view.UIController;
        // The tiers count from 0 and the texts from 1: tiers[0] is shown as 1 and tiers[1] as 2.
        var tiers = game.Content.Config.ToolsConfig.GetTool(ToolType.Axe).Tiers;

        game.WalkTo(bench);
        game.Click(ui.ContractUIPanelView.StartButton);
        game.RunUntil(() => view.WorkingVfx.ActiveSelf);
        Assert.Equal("Working", view.Animator.CurrentState);
        var progress = ui.ProcessUIPanelView.ProgressSlider;
        // An early value to compare with a second later: the bar has to move, not just be visible.
        var early = progress.Value;
        game.Run(1);
        Assert.True(ui.ProcessUIPanelView.Node.ActiveSelf && progress.Value > early);

        var notice = game.Find<ToolUpgradeNotificationView>();
        // The notice's stay is measured from here.
        var noticed = GameTime.Seconds;
        Assert.Equal(
            ["Axe upgraded!", "1", "2", $"{(int)tiers[0].Damage}", $"{(int)tiers[1].Damage}"],
            [
                notice.ToolTypeText.Text,
                notice.OldTierText.Text,
                notice.NewTierText.Text,
                notice.OldPowerText.Text,
                notice.NewPowerText.Text,
            ]
        );
        // While the notice is up, the bench shows neither its idle sign nor its bar nor its card.
        Assert.False(
            ui.IdleUIPanelView.Node.ActiveSelf || ui.ProcessUIPanelView.Node.ActiveSelf || ui.ContractUIPanelView.IsOpen
        );
        Assert.Equal(["Axe"], game.Reported("ToolUpgrade", "ToolType"));
        Assert.Equal(["2"], game.Reported("ToolUpgrade", "ToolTier"));
        // The hero's hand gets the new axe a little later than the notice comes, so it is awaited.
        game.RunUntil(() => game.ToolsInHand.Contains("Axe_02"));

        game.RunUntil(() => !notice.Node.ActiveInHierarchy, seconds: 7);
        // The notice stays for 5 seconds, give or take half a second. The wait above allows 7, so
        // that a late one fails here, with the time it took.
        Assert.Equal(5, GameTime.Seconds - noticed, 0.5);
        game.RunUntil(() => view.Animator.CurrentState == "Open");
        // Either is right, since the hero still stands at the bench and its card may open to him.
        Assert.True(ui.IdleUIPanelView.Node.ActiveSelf || ui.ContractUIPanelView.IsOpen);

        game.Click("Menu/Inventory");
        Assert.Contains("Level 2", game.TextsOn(game.Find<InventoryPopup>().ToolPanel.ToolViews[ToolType.Axe]));
    }

    /// <summary>
    /// The bench is given a single contract, so the first upgrade is also its last. The mark has to
    /// appear for a hero who stays and hold for one who walks away and returns.
    /// </summary>
    [Fact]
    public void A_workbench_that_has_made_its_last_tier_shows_the_max_mark_and_no_card_to_a_hero_who_stays_or_comes_back()
    {
        using var game = GameDriver.Start(
            Maps.EveryKind.WithConfig(
                """
                { "GameObjectConfigs": { "Workbenches": [{
                  "ToolType": "Axe",
                  "Colliders": [{ "Rect": { "Width": 2.4, "Height": 1.4 } }],
                  "InteractionAreaConfig": { "DistanceFromObjectCenter": 1.7, "Visibility": true },
                  "Contracts": [{ "Reward": "Axe 1", "Requirements": ["Wood 2"], "Duration": 1 }]
                }] } }
                """
            ),
            holding: (ItemType.Wood, 2)
        );
        var bench = game.Entity("workbench");
        var ui = (WorkbenchUIController)bench.Get<C_WorkbenchView>().View.UIController;
        Assert.False(ui.IdleUIPanelView.MaxText.ActiveSelf);

        game.WalkTo(bench);
        game.Click(ui.ContractUIPanelView.StartButton);
        // Contracts count from 0, so index 0 is the one and only contract done.
        game.RunUntil(() => bench.Get<C_LastFinishedContract>().Idx == 0);
        // Seven seconds outlast the notice, behind which the bench hides its signs.
        game.RunUntil(() => ui.IdleUIPanelView.Node.ActiveSelf, seconds: 7);
        Assert.Equal((true, false), (ui.IdleUIPanelView.MaxText.ActiveSelf, ui.ContractUIPanelView.IsOpen));

        game.WalkTo(Vector3.Zero);
        game.WalkTo(bench);
        // Leaves the card time to open wrongly, so that its absence means something.
        game.Run(0.5f);
        Assert.Equal((true, false), (ui.IdleUIPanelView.MaxText.ActiveSelf, ui.ContractUIPanelView.IsOpen));
    }

    /// <summary>
    /// The bench on this map makes axes. A notice about the sword must leave its sign alone, and
    /// one about the axe must hide it until the notice has gone.
    /// </summary>
    [Theory]
    [InlineData(ToolType.Sword, true)]
    [InlineData(ToolType.Axe, false)]
    public void An_idle_workbench_gives_way_to_the_notice_of_its_own_tool_only(ToolType upgraded, bool staysInSight)
    {
        using var game = GameDriver.Start(Maps.EveryKind);
        var ui = (WorkbenchUIController)game.Entity("workbench").Get<C_WorkbenchView>().View.UIController;
        Assert.True(ui.IdleUIPanelView.Node.ActiveSelf);

        var toast = game.World.Services.Get<NotificationManager>().ActualNotification;
        // The announcer is called directly, so that the notice comes without an upgrade and
        // nothing else at the bench changes.
        game.World.Services.CreateInject<Zentharo.Game.Client.Contracts.ToolUpgradeAnnouncer>()
            .Announce(upgraded, tier: 1);
        game.RunUntil(() => toast.IsActive);
        Assert.Equal(staysInSight, ui.IdleUIPanelView.Node.ActiveSelf);

        game.RunUntil(() => !toast.IsActive, seconds: 7);
        Assert.True(ui.IdleUIPanelView.Node.ActiveSelf);
    }

    /// <summary>
    /// The bench and the shop sell the same tiers. A tier bought in the shop must not be offered
    /// again at the bench, neither now nor after a restart.
    /// </summary>
    [Fact]
    public void A_tier_bought_in_the_shop_moves_the_idle_workbench_on_to_the_tier_after_it()
    {
        using var game = GameDriver.Start(Maps.EveryKind, holding: (ItemType.HardCurrency, 500));
        var bench = game.Entity("workbench");
        var ui = (WorkbenchUIController)bench.Get<C_WorkbenchView>().View.UIController;
        // Contract 0 makes the tier shown as 2, and contract 1 the tier shown as 3.
        Assert.Equal(0, bench.Get<C_CurrentContract>().Idx);
        Assert.Equal("2", ui.ContractUIPanelView.TierText.Text);

        game.Click("Menu/Shop");
        var axe = game.FindAll<ToolUpgradeShopCellView>().Single(cell => cell.ToolType == ToolType.Axe);
        game.Click(axe.BuyButton);
        // Tiers are counted from 0 in the inventory, so 1 is the second axe.
        game.RunUntil(() => game.HeroInventory.GetLastObtainedItemTier(ItemType.Axe) == 1);
        // The bench follows the purchase within a second, without the hero coming near it.
        game.RunUntil(() => bench.Get<C_CurrentContract>().Idx == 1, seconds: 1);
        game.Click("ShopWindow/Close");

        // The card, the idle sign and the bar show the next contract.
        var (next, icon) = (
            bench.Get<C_Contracts>().Configs[1],
            game.World.Services.Get<SettingsManager>().ToolsSettings.GetToolSettings(ToolType.Axe, 2).Icon.Value
        );
        Assert.Equal("3", ui.ContractUIPanelView.TierText.Text);
        Assert.Equal((icon, icon), (ui.IdleUIPanelView.ToolIcon.Sprite, ui.ContractUIPanelView.ContractIcon.Sprite));
        // The bar's length is the duration of the next contract; the old one would make it run too
        // short or too long.
        Assert.Equal(next.Duration, ui.ProcessUIPanelView.ProgressSlider.MaxValue);

        game.Restart();
        // After the restart the bench has to arrive at the same contract from what was saved.
        Assert.Equal(1, game.Entity("workbench").Get<C_CurrentContract>().Idx);
        Assert.Equal([0, 1], game.HeroInventory.GetTiersForItem(ItemType.Axe));
    }

    /// <summary>
    /// While the bench works on the second tier the hero does not own it yet. The shop must count
    /// it as taken all the same, or he could pay for it twice.
    /// </summary>
    [Fact]
    public void The_shop_sells_not_the_tier_that_a_workbench_is_making_but_the_one_after()
    {
        using var game = GameDriver.Start(Maps.EveryKind, holding: [(ItemType.Wood, 15), (ItemType.Scarletite, 5)]);
        var view = game.Entity("workbench").Get<C_WorkbenchView>().View;
        game.WalkTo(game.Entity("workbench"));
        game.Click(((WorkbenchUIController)view.UIController).ContractUIPanelView.StartButton);
        // The shop is opened only when the work has begun, as before that the second tier would
        // still be for sale.
        game.RunUntil(() => view.WorkingVfx.ActiveSelf);

        game.Click("Menu/Shop");
        var axe = game.FindAll<ToolUpgradeShopCellView>().Single(cell => cell.ToolType == ToolType.Axe);
        Assert.Equal("Level 3", axe.LevelText.Text);
    }

    /// <summary>
    /// Looking for a place is to happen on a change, not in every frame. Each row makes one change,
    /// or none, and compares the number of searches and the card's position with those from before.
    /// </summary>
    [Theory]
    [InlineData("nothing")]
    [InlineData("hud")]
    [InlineData("screen")]
    [InlineData("anchor")]
    public void An_open_card_is_placed_again_only_when_the_hud_the_screen_or_its_anchor_changes(string change)
    {
        using var game = GameDriver.Start(SlowPlanks, holding: (ItemType.Wood, 10));
        var card = OpenConverterCard(game);
        // The state of the settled card, taken before the change; PlaceSearches is compared as a
        // running count.
        var (searches, place, box) = (
            card.PlaceSearches,
            card.Node.Position,
            ScreenFootprint.Measure(card.Node)!.Value
        );

        // A small part of the HUD laid over the card's middle.
        var part = game
            .SceneObjects.Hud.GetAllInChildren<Graphic>()
            .First(graphic => graphic.Node.ActiveInHierarchy && graphic.RectNode.ScreenRect.Width is > 10 and < 80)
            .RectNode;
        switch (change)
        {
            case "hud":
                // Moves the part by the distance between the two middles, which lays it right over
                // the card.
                part.Position += new Vector3(box.Center - part.ScreenRect.Center, 0);
                break;
            case "screen":
                Screen.Resize(Screen.Width - 120, Screen.Height);
                break;
            case "anchor":
                card.Anchor.Position += Camera.Main!.Node.Right * 0.5f;
                break;
        }
        game.Step(30);

        var now = ScreenFootprint.Measure(card.Node)!.Value;
        // One line serves all the rows: the count must stay as it was for "nothing" and must have
        // changed for the other three.
        Assert.Equal(change == "nothing", card.PlaceSearches == searches);
        Assert.Equal(change == "nothing", card.Node.Position == place);
        // Holds for every row, but matters most for the screen made 120 pixels narrower.
        Assert.True(now.X >= 0 && now.XMax <= Screen.Width, $"{now} leaves the screen");
        if (change == "hud")
            Assert.False(ScreenFootprint.Overlap(now, part.ScreenRect), $"{now} lies on the HUD's {part.ScreenRect}");

        // Once placed, a card that stays is left where it stands, not moved away and back in every frame.
        var version = card.Node.SubtreeVersion;
        game.Step(10);
        Assert.Equal(version, card.Node.SubtreeVersion);
    }

    /// <summary>
    /// The HUD part stands still here and the card grows towards it, so it is the card's own size
    /// that has to set off a new search.
    /// </summary>
    [Fact]
    public void An_open_card_that_grows_under_a_part_of_the_hud_makes_way_for_it()
    {
        using var game = GameDriver.Start(SlowPlanks, holding: (ItemType.Wood, 10));
        var card = OpenConverterCard(game);
        var buttons = card.PurchaseButtons!;
        // Without its purchase buttons the card is lower; they are shown again later to make it
        // grow.
        buttons.SetActive(false);
        game.Step(5);
        var small = ScreenFootprint.Measure(card.Node)!.Value;

        // A small part of the HUD a little above the card's top, clear of it as it swells when it pops in.
        var part = game
            .SceneObjects.Hud.GetAllInChildren<Graphic>()
            .First(graphic => graphic.Node.ActiveInHierarchy && graphic.RectNode.ScreenRect.Width is > 10 and < 80)
            .RectNode;
        // The part's middle goes 40 pixels and half its own height above the card's top, so that
        // the gap between the two edges is 40.
        var above = new Vector2(small.Center.X, small.YMax + 40 + part.ScreenRect.Height / 2);
        part.Position += new Vector3(above - part.ScreenRect.Center, 0);
        game.Step(5);
        // The part must not have pushed the card yet, or the later move would prove nothing about
        // the growth.
        Assert.Equal(small, ScreenFootprint.Measure(card.Node));

        // As when the machine's offer of what the hero lacks comes in.
        buttons.SetActive(true);
        game.Step(5);
        var grown = ScreenFootprint.Measure(card.Node)!.Value;
        // Growing by more than the gap of 40 pixels is what brings the card into the part's way.
        Assert.True(grown.Height > small.Height + 40, $"{grown} has not grown from {small}");
        Assert.False(ScreenFootprint.Overlap(grown, part.ScreenRect), $"{grown} lies on the HUD's {part.ScreenRect}");
    }

    /// <summary>
    /// The card waits before it goes home, so that it does not flicker to and fro. Movement
    /// elsewhere in the HUD must not start that wait over again.
    /// </summary>
    [Fact]
    public void A_card_pushed_aside_comes_back_a_second_after_the_hud_left_its_room_while_the_rest_of_the_hud_moves()
    {
        using var game = GameDriver.Start(SlowPlanks, holding: (ItemType.Wood, 10));
        var card = OpenConverterCard(game);
        var (home, box) = (card.Node.Position, ScreenFootprint.Measure(card.Node)!.Value);
        var parts = game
            .SceneObjects.Hud.GetAllInChildren<Graphic>()
            .Where(graphic => graphic.Node.ActiveInHierarchy && graphic.RectNode.ScreenRect.Width is > 10 and < 80)
            .Select(graphic => graphic.RectNode)
            .ToList();
        // One part is laid over the card; the other is the one farthest from it, which can be
        // moved without touching it.
        var (part, far) = (parts[0], parts.MaxBy(other => Vector2.Distance(other.ScreenRect.Center, box.Center))!);

        var rest = part.Position;
        part.Position += new Vector3(box.Center - part.ScreenRect.Center, 0);
        game.Step(2);
        // The card has to be away from home first, or the count below would end at once.
        Assert.NotEqual(home, card.Node.Position);

        // A part far from the card moves in every frame, as a pointing finger does.
        part.Position = rest;
        var frames = 0;
        // Counts the frames until the card is within a tenth of a unit of home, and gives up at
        // 120.
        for (; Vector3.Distance(card.Node.Position, home) > 0.1f && frames < 120; frames++)
        {
            // One step right and one back in turn, so that the part changes in every frame but
            // never wanders towards the card.
            far.Position += new Vector3(frames % 2 == 0 ? 1 : -1, 0, 0);
            game.Step();
        }
        // About 60 frames, the second that the card waits, with two frames to spare either way.
        Assert.InRange(frames, 58, 62);
    }

    /// <summary>
    /// Out of sight is not the same as closed: the card stays open, but is neither drawn nor
    /// touched until its anchor is back on the screen.
    /// </summary>
    [Fact]
    public void An_open_card_goes_away_while_its_machine_is_out_of_sight_and_comes_back_over_it()
    {
        using var game = GameDriver.Start(SlowPlanks, holding: (ItemType.Wood, 10));
        var card = OpenConverterCard(game);
        var (home, box) = (card.Anchor.Position, ScreenFootprint.Measure(card.Node)!.Value);

        // As when the camera goes to the next goal while the hero stays at the machine.
        card.Anchor.Position = home + Camera.Main!.Node.Right * 30;
        game.Step(2);
        // The contract panel still counts as open, so it can come back without a new arrival of
        // the hero.
        Assert.True(card.IsOpen);
        Assert.Null(ScreenFootprint.Measure(card.Node));
        // The place where the card stood must let a tap through to what lies behind it.
        Assert.Null(Canvases.HitTest(box.Center)?.GetInParents<ContractUIPanelView>());

        card.Anchor.Position = home;
        game.Step(2);
        var back = ScreenFootprint.Measure(card.Node)!.Value;
        // Less than a pixel away from where it was, so the card has taken its old place and not a
        // new one.
        Assert.True(Vector2.Distance(box.Center, back.Center) < 1, $"back at {back}, not at {box}");
    }

    /// <summary>
    /// Three stages with the same card: a still anchor at the hero's feet, an anchor that slides
    /// past him, and one that touches him for a single frame.
    /// </summary>
    [Fact]
    public void An_open_card_steps_aside_from_the_hero_and_hides_rather_than_jump_round_him_as_the_camera_moves()
    {
        using var game = GameDriver.Start(SlowPlanks, holding: (ItemType.Wood, 10));
        var card = OpenConverterCard(game);
        var (home, hero, side) = (card.Anchor.Position, new HeroFigure(game.World), Camera.Main!.Node.Right);
        // Measured anew at each call, as the hero's figure is animated and his box on the screen
        // changes with it.
        Rect HeroBox() => hero.ScreenBox(Camera.Main!)!.Value;

        // Its point at his feet, the card would stand over him: it stands aside.
        card.Anchor.Position = game.HeroPosition;
        game.Step(30);
        var aside = ScreenFootprint.Measure(card.Node);
        Assert.True(aside is { } box && !ScreenFootprint.Overlap(box, HeroBox()), $"{aside} on the hero {HeroBox()}");

        // As when the camera slides, the point comes from beside the hero to his feet and goes back: the card hides
        // once, instead of jumping round him, and shows again a moment after it has left him.
        var (hides, wasShown) = (0, true);
        for (var step = -40; step <= 40; step++)
        {
            // The distance runs from 40 × 0.125 = 5 units beside the hero down to 0 at step 0 and
            // back to 5, an eighth of a unit each frame.
            card.Anchor.Position = game.HeroPosition + side * (Math.Abs(step) * -0.125f);
            game.Step();
            var now = ScreenFootprint.Measure(card.Node);
            // In each of the 81 frames the card is either clear of the hero or hidden, and a
            // hidden one must not catch a tap on him.
            if (now is { } drawn)
                Assert.False(ScreenFootprint.Overlap(drawn, HeroBox()), $"{drawn} on the hero {HeroBox()}");
            else
                Assert.Null(Canvases.HitTest(HeroBox().Center)?.GetInParents<ContractUIPanelView>());
            // Counts the changes from shown to hidden, not the hidden frames, so a card that
            // flickers would come to more than one.
            hides += wasShown && now is null ? 1 : 0;
            wasShown = now is not null;
        }
        Assert.Equal(1, hides);
        Assert.True(wasShown);

        // Sent onto him in a frame, and back over its machine in the next, it shows again a moment later.
        card.Anchor.Position = game.HeroPosition;
        game.Step();
        // A single frame on the hero is enough to hide the card; it does not look for a place
        // beside him first.
        Assert.Null(ScreenFootprint.Measure(card.Node));
        card.Anchor.Position = home;
        var frames = 0;
        for (; ScreenFootprint.Measure(card.Node) is null && frames < 60; frames++)
            game.Step();
        // The card waits a little before it shows again, so that one clear frame does not make it
        // flash up.
        Assert.InRange(frames, 12, 16);
    }

    /// <summary>
    /// With 0 the end of one contract and the start of the next are sent with no frame between
    /// them, with 1 there is a frame. The late end must not wipe out the new start in either case.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void A_contract_that_starts_as_the_last_one_ends_shows_the_machine_at_work(int framesApart)
    {
        using var game = GameDriver.Start(Maps.EveryKind);
        var converter = game.Entity("converter");
        var id = converter.Get<C_EntityId>().EntityId;
        var server = NetworkAdapterFactory.Instance.ServerAdapter;

        // The messages are sent by hand as the server would send them, so that their distance in
        // frames can be set exactly; no materials are paid.
        server.ServerSendMessage(ContractStartNetworkMessage.Spawn().SetData(id, 0, Clock.UtcNow));
        game.Step(3);
        server.ServerSendMessage(ContractFinishNetworkMessage.Spawn().SetData(id, 0, isLast: false));
        game.Step(framesApart);
        server.ServerSendMessage(ContractStartNetworkMessage.Spawn().SetData(id, 0, Clock.UtcNow));
        game.Step(3);

        Assert.True(converter.IsEnabled<C_ContractProcess>());
        // InProcess, not just enabled: a machine stuck at the finish of the first contract would
        // have the process but the wrong state.
        Assert.Equal(ProcessState.InProcess, converter.Get<C_ContractProcess>().State);
    }

    /// <summary>Walks to the converter and lets its card open and settle.</summary>
    private static ContractUIPanelView OpenConverterCard(GameDriver game)
    {
        var converter = game.Entity("converter");
        var card = ((ConverterUIController)converter.Get<C_ConverterView>().View.UIController).ContractUIPanelView;
        game.WalkTo(converter);
        game.RunUntil(() => card.IsOpen);
        // The card pops in with a swell. The callers take its place and box right after this, so
        // it has to stand still by then.
        game.Run(1);
        return card;
    }

    /// <summary>
    /// The sound belongs to the whole run of contracts. A further start must not add a second hum,
    /// and an end that is not the last must not cut it off.
    /// </summary>
    [Fact]
    public void A_converter_hums_once_through_its_runs_and_falls_silent_after_the_last()
    {
        using var game = GameDriver.Start(Maps.EveryKind);
        var converter = game.Entity("converter");
        var id = converter.Get<C_EntityId>().EntityId;
        var hum = converter.Get<C_ContractProvider>().PlaySoundType;
        var sounds = game.World.Services.Get<SoundManager>().ActiveAudioSources;
        var server = NetworkAdapterFactory.Instance.ServerAdapter;
        // Counts by sound and by the machine's id, so that the same sound from another machine
        // would not be taken for this one's.
        int Humming() => sounds.Count(sound => sound.SoundType == hum && sound.SoundId == id.ToString());

        server.ServerSendMessage(ContractStartNetworkMessage.Spawn().SetData(id, 0, Clock.UtcNow));
        game.Step(2);
        // A second start without an end in between, which is where a second hum could be laid over
        // the first.
        server.ServerSendMessage(ContractStartNetworkMessage.Spawn().SetData(id, 0, Clock.UtcNow));
        game.Step(2);
        Assert.Equal(1, Humming());

        server.ServerSendMessage(ContractFinishNetworkMessage.Spawn().SetData(id, 0, isLast: false));
        game.Step(2);
        Assert.Equal(1, Humming());

        // Only the message marked as the last ends the hum.
        server.ServerSendMessage(ContractFinishNetworkMessage.Spawn().SetData(id, 0, isLast: true));
        game.Step(2);
        Assert.Equal(0, Humming());
    }

    /// <summary>
    /// Checks by time that the tokens a conversion puts on the machine are cleared away together:
    /// two are there at 5.3 seconds and none at 5.8.
    /// </summary>
    [Fact]
    public void The_swallowed_token_leaves_with_the_product_once_it_has_landed()
    {
        using var game = GameDriver.Start(Maps.EveryKind);
        var converter = game.Entity("converter");
        var machine = converter.Get<C_ConverterView>().View.Node;
        // Counts only tokens hung directly on the machine, so that those elsewhere in the scene
        // are left out.
        int Tokens() => game.FindAll<ResourceObjectView>().Count(token => token.Node.Parent == machine);

        NetworkAdapterFactory.Instance.ServerAdapter.ServerSendMessage(
            ContractStartNetworkMessage.Spawn().SetData(converter.Get<C_EntityId>().EntityId, 0, Clock.UtcNow)
        );
        game.Run(5.3f);
        Assert.Equal(2, Tokens());
        game.Run(0.5f);
        Assert.Equal(0, Tokens());
    }
}
