/*
 * Checks the timed gift from its countdown on the panel, through the claim in the popup, to the
 * countdown for the next one. Both tests move the clock instead of waiting, claim through the real
 * buttons, and compare the crystals with a count taken before the claim. The timer patterns allow
 * ten seconds of play below the full 15 minutes.
 */
using Zentharo.Game.UI.Hud.TopPanels;
using Zentharo.Game.UI.TimerRewards;

namespace Zentharo.PlayTests.Rewards;

public sealed class TimerRewardPlayTests
{
    [Fact]
    public void A_ready_gift_is_claimed_from_its_popup_which_then_counts_down_to_the_next()
    {
        using var game = GameDriver.Start(Maps.TwoHexes);
        var panel = game.Find<TimerRewardPanel>();
        Assert.Matches("^14m 5[0-9]s$", panel.TimerPanelView.TimerText.Text);

        // Claimed late: the next gift counts a full period from the claim, not from when this one was ready.
        game.SkipTime(TimeSpan.FromMinutes(40));
        Assert.True(panel.ReadyMarker.ActiveInHierarchy);
        Assert.False(panel.TimerPanelView.Node.ActiveInHierarchy);

        game.Click(panel.TimerRewardPanelButton);
        var popup = game.Find<TimerRewardPopup>();
        game.Step(30);
        Assert.False(popup.TimerPanelView.Node.ActiveInHierarchy);
        // The popup cannot be closed while a gift waits in it; the button appears after the claim.
        Assert.False(popup.CloseButton!.Node.ActiveInHierarchy);
        Assert.Equal("5", popup.RewardText.Text);

        var crystals = game.Held(ItemType.HardCurrency);
        game.Click(popup.ClaimButton);
        game.RunUntil(() => popup.TimerPanelView.Node.ActiveInHierarchy);
        Assert.Equal(crystals + 5, game.Held(ItemType.HardCurrency));
        Assert.Equal("30", popup.RewardText.Text);
        Assert.Matches("^1(5m 00s|4m 5[0-9]s)$", popup.TimerPanelView.TimerText.Text);
        Assert.True(popup.CloseButton.Node.ActiveInHierarchy);
        Assert.False(popup.ClaimButton.Interactable);
        Assert.False(panel.ReadyMarker.ActiveInHierarchy);
    }

    [Fact]
    public void A_gift_claimed_under_a_clock_years_ahead_counts_a_period_from_the_next_start_under_the_right_one()
    {
        using var game = GameDriver.Start(Maps.TwoHexes);
        var years = TimeSpan.FromDays(3 * 365);
        game.SetClockForward(years);
        var panel = game.Find<TimerRewardPanel>();
        game.RunUntil(() => panel.ReadyMarker.ActiveInHierarchy);
        game.Click(panel.TimerRewardPanelButton);
        var popup = game.Find<TimerRewardPopup>();
        var crystals = game.Held(ItemType.HardCurrency);
        game.Click(popup.ClaimButton);
        // The claim has to be paid under the wrong clock before the clock goes back.
        game.RunUntil(() => game.Held(ItemType.HardCurrency) == crystals + 5);

        game.SetClockBack(years);
        game.Restart();

        // Counted from the claim, the wait would be about three years, so a timer near 15 minutes
        // shows that the period began again at the restart.
        Assert.Matches("^1(5m 00s|4m 5[0-9]s)$", game.Find<TimerRewardPanel>().TimerPanelView.TimerText.Text);
    }
}
