/*
 * Drives the rating popup through a running game on a small map whose configuration names the
 * tokens that bring the popup up and the store addresses. A test gives a trigger token, works the
 * popup through its stars and buttons or calls its review directly, and lets game time pass so
 * that the effects arrive. Results are read outside the popup: the done token in the hero's
 * inventory, the last URL the device opened, the store's review count and the log. The last test
 * comes from the story's end instead, and checks that no rating follows a popup that was swept
 * away.
 */
using Zentharo.Game.Messaging.Inventories;
using Zentharo.Game.UI.Quests;

namespace Zentharo.PlayTests.Story;

public sealed class RateUsTests
{
    /// <summary>
    /// Two trigger tokens let a test ask again with one the hero does not hold yet, and the two
    /// addresses differ so that an assertion can tell which was opened.
    /// </summary>
    private static readonly TestContent Asking = Maps.TwoHexes.WithConfig(
        """
        {
          "RateUsConfig": { "TriggerTokens": ["rate_us", "rate_again"] },
          "DefaultApplicationVersionConfig": { "AndroidAppURL": "https://store.example/android", "AppleAppURL": "https://store.example/zentharo" }
        }
        """
    );

    private static WindowsManager Windows => ManagerFactory.GetManager<UIManager>().WindowsManager;

    [Fact]
    public void A_confirm_without_stars_only_points_at_them_and_a_low_rating_ends_the_asking_without_the_store()
    {
        using var game = GameDriver.Start(Asking);
        game.GiveToken("rate_us");
        var popup = game.Find<RateUsPopup>();

        game.Click(popup.RateButtonInactive);
        game.Run(0.3f);
        Assert.True(popup.HintImage.Alpha > 0.9f);
        // The hint is checked 0.3 seconds after the click, when it shows, and at 1.9 seconds in
        // all, when it has faded out.
        game.Run(1.6f);
        Assert.Equal(0, popup.HintImage.Alpha);
        Assert.True(Windows.IsOpened<RateUsPopup>());

        // Stars count from zero, so this is the third, which rates too low for the store; index 4
        // below is the fifth.
        game.Click(popup.Stars[2].StarButton);
        game.Click(popup.RateButtonActive);
        game.RunUntil(() => !Windows.IsOpened<RateUsPopup>());
        game.RunUntil(() =>
            game.HeroInventory.HasDataItem(ItemType.Token, TokenRegistry.GetIntToken(RateUsPopup.DoneToken))
        );
        Assert.Null(PlatformServices.Current.Local.Device.LastOpenedUrl);

        game.GiveToken("rate_again");
        game.Run(1);
        Assert.False(Windows.IsOpened<RateUsPopup>());
    }

    [Fact]
    public void A_good_rating_after_a_map_change_opens_the_store_once_and_is_told_once()
    {
        using var game = GameDriver.Start(Asking);
        game.MoveToMap(game.MapId);
        game.MoveToMap(game.MapId);
        var told = 0;
        // A token travels as its number in the amount, so only a request carrying the done token's
        // number adds one.
        NetworkAdapterFactory.Instance.ServerNetworkMessageDispatcher.Subscribe<TransactionRequestNetworkMessage>(
            request => told += request.ItemAmount.Amount == TokenRegistry.GetIntToken(RateUsPopup.DoneToken) ? 1 : 0
        );

        game.GiveToken("rate_us");
        var popup = game.Find<RateUsPopup>();
        game.Click(popup.Stars[4].StarButton);
        game.Click(popup.RateButtonActive);
        game.Run(1);

        Assert.Equal(1, told);
        Assert.Equal("https://store.example/zentharo", PlatformServices.Current.Local.Device.LastOpenedUrl?.ToString());
        Assert.False(Windows.IsOpened<RateUsPopup>());
    }

    [Theory]
    [InlineData("", "LaunchReview result: review sheet closed")]
    [InlineData("request", "RequestReviewFlow error: NetworkError")]
    [InlineData("launch", "LaunchReview error: NetworkError")]
    public void The_store_review_ends_the_asking_only_when_its_sheet_was_shown(string failing, string outcome)
    {
        using var game = GameDriver.Start(Asking);
        var store = PlatformServices.Current.Local.Store;
        List<string> lines = [];
        Log.Written += entry => lines.Add(entry.Message);
        if (failing != "")
            game.ExpectError(outcome);
        game.GiveToken("rate_us");
        var popup = game.Find<RateUsPopup>();

        store.Conditions.Latency = 1;
        store.Conditions.Fails = failing == "request";
        var review = popup.LaunchReview();
        game.Run(1.5f);
        // With a latency of 1, the request has answered by 1.5 seconds and the launch is still
        // under way, so switching here makes just one of the two steps fail.
        store.Conditions.Fails = failing == "launch";
        game.RunUntil(() => review.IsCompleted);
        game.Step(2);

        Assert.Equal(
            ["[Rate us] message: LaunchReview", $"[Rate us] message: {outcome}"],
            lines.Where(line => line.StartsWith("[Rate us]"))
        );
        Assert.Equal(failing == "" ? 1 : 0, store.Reviews);
        Assert.Equal(
            failing == "",
            game.HeroInventory.HasDataItem(ItemType.Token, TokenRegistry.GetIntToken(RateUsPopup.DoneToken))
        );
    }

    /// <summary>The story's closing popup asks for a rating as it closes, but not when the map or the game takes it away.</summary>
    [Theory]
    [InlineData("map change")]
    [InlineData("restart")]
    public void The_closing_popup_swept_away_by_a_map_change_or_a_restart_leaves_no_rating_behind(string how)
    {
        using var game = GameDriver.Start(
            Asking.WithQuests(
                """{ "Name": "last_wood", "Icon": "Wood", "Rewards": ["Experience 1"], "Phases": [{ "HasResource": "Wood 1" }] }"""
            )
        );
        game.Give(ItemType.Wood, 1);
        game.Click(game.Find<QuestUIController>().RewardQuestView.CollectButton);
        // The result is dropped: the popup must have opened before it is swept away, or the
        // closing assertions would prove nothing.
        game.Find<ContentEndPopup>();

        if (how == "restart")
            game.Restart();
        else
            game.MoveToMap(game.MapId);
        game.Run(1);

        Assert.False(Windows.IsOpened<RateUsPopup>());
        Assert.False(Windows.IsOpened<ContentEndPopup>());
    }
}
