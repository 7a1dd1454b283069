/*
 * Shows popups through the popup manager in a running game and reads back the texts, icons and
 * animation state of their views. Popups stand side by side and leave by themselves within two
 * seconds, or at once on a reset. Since views are used again, the tests also check that a reused
 * view starts whole, that a replay allocates nothing, and that texts follow the current language.
 */
namespace Zentharo.GameTests.Client.Effects;

public sealed class WorldPopupTests
{
    private static WorldPopupsManager Popups => ManagerFactory.GetManager<WorldPopupsManager>();

    [Fact]
    public void Popups_overlap_say_their_piece_and_go()
    {
        using var game = GameDriver.Start(Maps.TwoHexes);

        ShowOneOfEach();
        game.Run(0.5f);

        var popups = game.FindAll<WorldPopupView>();
        // Damage of 12.7 reads -12, so the fraction is dropped, and it is the one kind without an
        // icon. The tool popup was given level 2 and asks for level 3, one above its argument.
        Assert.Equal(
            [("-12", false), ("+3", true), ("Needs a level 3 pickaxe", true), ("Open more land first", true)],
            popups.Select(popup => (popup.Text.Text, popup.Icon.Node.ActiveSelf))
        );
        game.Run(1.5f);
        Assert.Empty(game.FindAll<WorldPopupView>());
    }

    [Fact]
    public void Every_call_shows_its_own_popup_though_the_same_text_shows_at_the_same_place()
    {
        using var game = GameDriver.Start(Maps.TwoHexes);

        // A refused swing, then the same refusal beside it, then each once more where the first stood.
        foreach (var place in (ReadOnlySpan<Vector3>)[Vector3.Zero, Vector3.UnitX, Vector3.Zero])
        {
            // Passing 1 gives the text for level 2, whereas the hero level in the next call is
            // shown as given.
            Popups.ShowWorldPopupForToolLevelTooLow(place, ToolType.Pickaxe, 1);
            Popups.ShowWorldPopupForUncompletedItemAmount(new() { ItemType = ItemType.HeroLevel, Amount = 4 }, place);
        }
        game.Run(0.5f);

        // Three rounds of two calls must leave six views, three per text. Sorting keeps the check
        // independent of the order in which views are found.
        Assert.Equal(
            [("Needs a level 2 pickaxe", 3), ("Needs level 4", 3)],
            game.FindAll<WorldPopupView>()
                .CountBy(popup => popup.Text.Text)
                .Select(texts => (texts.Key, texts.Value))
                .Order()
        );
    }

    [Fact]
    public void A_reset_clears_the_screen_and_the_views_come_back_whole()
    {
        using var game = GameDriver.Start(Maps.TwoHexes);
        ShowOneOfEach();
        // Stops a moment into the animations, so the reset catches the views partway through.
        game.Run(0.1f);

        Popups.Reset();
        Assert.Empty(game.FindAll<WorldPopupView>());

        ShowOneOfEach();
        game.Run(0.5f);
        // Alpha and scale must both be back at 1 half a second into the new popups; anything the
        // interrupted animation left behind would show here.
        Assert.All(
            game.FindAll<WorldPopupView>(),
            popup =>
                Assert.Equal(
                    (1, 1),
                    (popup.OpaqueAnimationCanvasGroup.Alpha, popup.MoveAnimationTransform.LocalScale.X)
                )
        );
    }

    /// <summary>A popup shows at every swing that lands or is refused, so its animation is made once per view.</summary>
    [Fact]
    public void A_view_plays_each_animation_again_from_its_start_without_garbage()
    {
        using var game = GameDriver.Start(Maps.TwoHexes);
        Popups.ShowWorldPopupForToolLevelTooLow(Vector3.Zero, ToolType.Pickaxe, 2);
        // The view is taken while its popup shows and kept after it ends, so that the test can
        // play animations on it directly.
        var view = game.Find<WorldPopupView>();
        game.Run(2);
        Assert.Empty(game.FindAll<WorldPopupView>());
        var ended = 0;
        // One delegate serves every play; creating it inside the measured loop would count as
        // garbage.
        Action<WorldPopupView> count = _ => ended++;
        var kinds = Enum.GetValues<WorldPopupAnimationType>();
        // Plays each kind once before measuring, so that whatever is made on first use exists
        // already. This brings ended to 3.
        foreach (var kind in kinds)
        {
            view.PlayAnimation(kind, count);
            game.Run(2);
        }

        // Past the frame-rate reports of the first half minute, which write their records once.
        game.Run(30);

        // Each plays its whole length again: none has ended a moment after it started.
        var endedSoon = new int[kinds.Length];
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < kinds.Length; i++)
        {
            view.PlayAnimation(kinds[i], count);
            game.Run(0.3f);
            // Taken 0.3 seconds into the play, before it should end, so it counts only the earlier
            // endings.
            endedSoon[i] = ended;
            game.Run(2);
        }
        var bytes = GC.GetAllocatedBytesForCurrentThread() - before;

        // The three warm-up plays give 3, then each finished play adds one. An animation that
        // resumed at its end instead of its start would give 4 first.
        Assert.Equal([3, 4, 5], endedSoon);
        Assert.Equal((2 * kinds.Length, 0L), (ended, bytes));
    }

    [Fact]
    public void A_popup_with_a_number_shows_again_without_garbage_in_the_language_of_the_moment()
    {
        using var game = GameDriver.Start(Maps.TwoHexes);
        void ShowNumbered()
        {
            Popups.ShowWorldPopupWithDamage(Vector3.Zero, 12.7f);
            Popups.ShowWorldPopupForGatherResource(Vector3.Zero, ItemType.Wood, Color.White, 3);
            Popups.ShowWorldPopupForToolLevelTooLow(Vector3.Zero, ToolType.Pickaxe, 2);
        }
        // The first showing pays for the views and texts that the measured showing has to reuse.
        ShowNumbered();
        // Past the frame-rate reports of the first half minute, which write their records once.
        game.Run(30);

        var before = GC.GetAllocatedBytesForCurrentThread();
        ShowNumbered();
        // Runs until the popups are gone, so their animation and their end are measured along with
        // the showing.
        game.Run(2);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        var texts = ManagerFactory.GetManager<LocalizationManager>();
        // SetLocale takes an index, so the language is looked up by its code.
        texts.SetLocale(texts.GetLocales().Locales.ToList().FindIndex(locale => locale.Code == "es"));
        ShowNumbered();
        game.Run(0.5f);
        // The tool popup has the same tool and level as before, so a text remembered from the
        // earlier language would fail here.
        Assert.Equal(
            ["-12", "+3", "Requiere pico de nivel 3"],
            game.FindAll<WorldPopupView>().Select(popup => popup.Text.Text)
        );
    }

    private static void ShowOneOfEach()
    {
        Popups.ShowWorldPopupWithDamage(Vector3.Zero, 12.7f);
        Popups.ShowWorldPopupForGatherResource(Vector3.Zero, ItemType.Wood, Color.White, 3);
        Popups.ShowWorldPopupForToolLevelTooLow(Vector3.Zero, ToolType.Pickaxe, 2);
        Popups.ShowWorldPopupForUncompletedItemAmount(
            new() { ItemType = ItemType.HexUnlocked, Data = "1_0" },
            Vector3.Zero
        );
    }
}
