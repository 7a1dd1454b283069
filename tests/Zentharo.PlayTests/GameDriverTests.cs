/*
 * Tests the test driver itself against a small shop that BootShop builds without the real game.
 * The boot action runs again at each restart, so what the shop shows afterwards comes from its
 * save file, written only on quitting. The tests cover clicks, restarts and the errors that must
 * fail a script.
 */
namespace Zentharo.PlayTests;

public sealed class GameDriverTests
{
    [Fact]
    public void A_click_waits_for_the_window_and_scrolls_to_its_button()
    {
        using var game = GameDriver.Start(BootShop);

        // Twenty buttons of 150 with gaps of 20 make 3380 units in a view of 800, so offer 19
        // needs a scroll down and offer 2 a scroll back up.
        game.ClickText("Offer 19");
        game.Click("Shop/Offer 2");

        Assert.Equal(["Bought 19, 2"], game.TextsOn(game.Find("Receipt")));
    }

    [Fact]
    public void A_click_on_a_covered_button_fails_and_names_the_cover()
    {
        using var game = GameDriver.Start(BootShop);
        game.Find<Canvas>().AddImage("Curtain", Sprite.White).Stretch();

        Assert.Contains("lands on Curtain", Assert.Throws<DriverException>(() => game.Click("Offer 0")).Message);
    }

    [Fact]
    public void A_restart_keeps_the_data_and_the_clock_but_a_kill_gives_no_chance_to_save()
    {
        using var game = GameDriver.Start(BootShop);
        var start = Clock.UtcNow;

        game.ClickText("Offer 1");
        game.Restart(away: TimeSpan.FromHours(3));
        game.ClickText("Offer 2");
        game.KillAndRestart();

        // The restart saved "Bought 1"; the second purchase was only in memory when the game was
        // killed.
        Assert.Equal("Bought 1", game.Find<Label>("Receipt").Text);
        // The tolerance of 0.01 hours, 36 seconds, leaves room for the time played.
        Assert.Equal(3, (Clock.UtcNow - start).TotalHours, 0.01);
    }

    [Fact]
    public void An_unexpected_error_fails_the_script_and_so_does_an_expected_one_that_never_comes()
    {
        using (var game = GameDriver.Start(_ => { }))
        {
            MainThread.Post(() => throw new InvalidOperationException("boom"));
            Assert.Contains("boom", Assert.Throws<DriverException>(() => game.Step()).Message);
        }

        var quiet = GameDriver.Start(_ => { });
        quiet.ExpectError("boom");
        // No using here, since Dispose itself must throw.
        Assert.Throws<DriverException>(quiet.Dispose);

        // The error is logged only while quitting, so Dispose has to check for errors after the
        // quit handlers have run.
        var failsToSave = GameDriver.Start(game => game.Host.Quitting += () => Log.Error("disk full"));
        Assert.Throws<DriverException>(failsToSave.Dispose);
    }

    /// <summary>A list that is locked for its first second, and a receipt that is saved on quitting.</summary>
    private static void BootShop(GameDriver game)
    {
        var save = Path.Combine(game.DataFolder, "receipt");
        var canvas = Canvas.CreateScreen("Shop");
        var receipt = canvas.AddLabel("Receipt", File.Exists(save) ? File.ReadAllText(save) : "").At(Anchor.Top);
        game.Host.Quitting += () => File.WriteAllText(save, receipt.Text);

        var list = canvas.AddScrollView("List").Size(600, 800);
        list.Content.Column(spacing: 20);
        foreach (var offer in Enumerable.Range(0, 20))
        {
            var button = list.Content.AddButton($"Offer {offer}", Sprite.White).Size(500, 150);
            button.OnClick(() => receipt.Text += receipt.Text == "" ? $"Bought {offer}" : $", {offer}");
            button.AddLabel("Text", $"Offer {offer}");
        }

        // Buttons ignore clicks until the one-second tween completes, which makes a driver that
        // does not wait fail.
        var group = canvas.Node.Add(new CanvasGroup { Interactable = false });
        group.TweenAlpha(1, seconds: 1).OnComplete(() => group.Interactable = true);
        Scene.Add(canvas.Node);
    }
}
