/*
 * Exercises HUD widgets in a running game: the purchase buttons, a shaking node and a timer. Each
 * test starts its own GameDriver, adds one widget under the Hud/SafeArea node, drives it by taps,
 * method calls or a change of language, and then reads its texts, active flags or transform.
 * Nothing moves until Run or Step advances the game, so a check made without either sees what the
 * call itself did.
 */
using Zentharo.Content.Interface;

namespace Zentharo.PlayTests.Hud;

public sealed class WidgetTests
{
    /// <summary>
    /// A zero amount leaves only the sign, since "#" prints no digit for zero: 5 gives "+5", while
    /// the default amount passed in the first test gives "+".
    /// </summary>
    private const string Gain = "{0:+#}";

    [Fact]
    public void Purchase_buttons_show_their_amounts_drop_a_hasty_second_tap_and_give_way_to_the_cooldown()
    {
        using var game = GameDriver.Start(Maps.TwoHexes);
        var buttons = ((RectNode)game.Find("Hud/SafeArea")).AddPurchaseButtons();
        var purchases = new List<bool>();
        buttons.OnPurchase += purchases.Add;
        buttons.SetData(new ItemAmount(ItemType.Wood, 5), default, new(ItemType.HardCurrency, 1500), Gain, Gain);
        buttons.DisplayInteractionView();
        game.Run(1);
        Assert.Equal(["+5", "1.5 K", "+", "Free"], game.TextsOn(buttons));
        Assert.False(buttons.AdsReward.PriceIcon.Node.ActiveSelf);

        game.Tap(buttons.HardCurrencyButton);
        game.Tap(buttons.HardCurrencyButton);
        game.Click(buttons.AdsButton);
        // The true comes from the hard currency button and the false from the ad button. Two quick
        // taps on the former leave a single true, so the second one was dropped.
        Assert.Equal([true, false], purchases);

        // Appearing brings back the ad button too, until its owner tells it the ads are still cooling down.
        buttons.ShowAdsCooldown(TimeSpan.FromSeconds(89.5));
        buttons.Reset();
        buttons.DisplayInteractionView();
        Assert.True(buttons.AdsButtonParent.ActiveSelf);
        buttons.ShowAdsCooldown(TimeSpan.FromSeconds(89.5));
        game.Run(1);
        // The cooldown takes the place of both the ad reward and "Free". 89.5 s reads as 90 s, and
        // the text is still 01m 30s after a second of play, so the widget does not count down by
        // itself.
        Assert.Equal(["+5", "1.5 K", "01m 30s"], game.TextsOn(buttons));
    }

    [Fact]
    public void Purchase_buttons_that_are_shown_while_hiding_finish_hiding_first()
    {
        using var game = GameDriver.Start(Maps.TwoHexes);
        var buttons = ((RectNode)game.Find("Hud/SafeArea")).AddPurchaseButtons();
        var hidings = 0;
        buttons.HideButtons(() => hidings++);
        // With nothing on show there is nothing to animate, so the callback runs within the call.
        Assert.Equal(1, hidings);

        buttons.DisplayInteractionView();
        buttons.HideButtons(() => hidings++);
        game.Step(3);
        Assert.Equal((1, AnimationStatusType.Hiding), (hidings, buttons.AnimationStatusType));
        buttons.DisplayInteractionView();
        // Showing again ends the running hide on the spot: its callback brings the count to 2
        // before any further step.
        Assert.Equal((2, AnimationStatusType.Appearing), (hidings, buttons.AnimationStatusType));

        game.Run(1);
        Assert.Equal(
            (AnimationStatusType.None, Vector3.One),
            (buttons.AnimationStatusType, buttons.ViewParent.LocalScale)
        );
        Assert.True(game.CanClick(buttons.AdsButton));
    }

    [Fact]
    public void A_shake_waits_its_start_delay_once_and_then_loops_its_turns_back_to_back()
    {
        using var game = GameDriver.Start(Maps.TwoHexes);
        var node = ((RectNode)game.Find("Hud/SafeArea")).AddRect("Shaken");
        var shake = new Shake(node, [new(0, 0, 10), Vector3.Zero], seconds: 1, startDelay: 2);

        shake.Restart();
        List<float> angles = [];
        // The seconds add up to 1.5, 2.5 and 3.25. With a 2 s delay and a 1 s loop the second
        // round starts at 3; a delay repeated for each round would still hold the angle at 0 at
        // 3.25.
        foreach (var second in (float[])[1.5f, 1, 0.75f])
        {
            game.Run(second);
            angles.Add(MathF.Round(Angle(), 0));
        }

        // At 1.5 s still waiting; at 2.5 s leaning at the top of the first turn; at 3.25 s on the way up the second.
        Assert.Equal((0f, 10f, true), (angles[0], angles[1], angles[2] is > 0 and < 10));

        // A turn about Z alone stores the sine of half its angle in the quaternion's Z, so 10
        // degrees is kept as about 0.087 and twice the arcsine restores it.
        float Angle() => 2 * MathF.Asin(node.LocalRotation.Z) * 180 / MathF.PI;
    }

    [Fact]
    public void A_timer_that_stands_still_changes_its_units_and_its_layout_with_the_language()
    {
        using var game = GameDriver.Start(Maps.TwoHexes);
        var timer = ((RectNode)game.Find("Hud/SafeArea")).AddTimer();
        timer.SetTargetTime(TimeSpan.FromMinutes(62));

        Localizer.Current.Select(Localizer.Current.Find("ja")!);
        // No game time passes after the selection, so the timer has to redo its text, icon and
        // margin on the language change itself.
        Assert.Equal(("1時間 02分", false, 33), Look());
        Localizer.Current.Select(Localizer.Current.Find("en")!);
        Assert.Equal(("1h 02m", true, 53), Look());

        (string, bool, float) Look() => (timer.TimerText.Text, timer.Icon!.ActiveSelf, timer.TimerText.Margin.Left);
    }
}
