using Zentharo.Game.UI.Dialogs;
using Zentharo.Game.UI.Offers;
using Zentharo.Testing.Bots;

namespace Zentharo.PlayTests.Story;

public sealed class AskingTurnTests
{
    /// <summary>
    /// From a new game to the highlands, with a restart on the way: the rating and the offers open only while
    /// no other window, no dialog and no quest's reward, taken or waiting for its tap, is on the screen.
    /// </summary>
    [Fact]
    public void The_rating_and_the_offers_ask_only_while_nothing_else_is_on_the_screen()
    {
        using var game = GameDriver.Start(TestContent.Shipped);
        List<string> asked = [];
        List<string> crowded = [];
        // A restart makes the managers anew, so each start is watched on its own.
        IDisposable Watch() =>
            ManagerFactory.GetManager<UIManager>().WindowsManager.OnOpened.Subscribe(type => Note(type));
        void Note(Type type)
        {
            if (type != typeof(RateUsPopup) && !typeof(OfferPopup).IsAssignableFrom(type))
                return;
            asked.Add(
                typeof(OfferPopup).IsAssignableFrom(type)
                    ? game.FindAll<OfferPopupBase>()
                        .Single(popup => popup.GetType() == type)
                        .Data.E_Offer.OfferConfig()
                        .InternalId
                    : type.Name
            );
            var others = game.FindAll<WindowBase>()
                .Where(window => window.Node.ActiveInHierarchy && !window.IsClosing && window.GetType() != type)
                .Select(window => window.GetType().Name)
                .ToList();
            if (game.FindAll<DialogPanelView>().Any(dialog => dialog.Node.ActiveInHierarchy))
                others.Add("a dialog");
            var quests = ManagerFactory.GetManager<ClientQuestManager>();
            if (quests.IsGettingRewardAnimationPlaying || game.ActiveQuestState == QuestState.Completed)
                others.Add("a reward");
            if (others.Count > 0)
                crowded.Add($"{type.Name} over {string.Join(", ", others)} in '{game.ActiveQuest.NameInList}'");
        }

        var bot = new CampaignBot(game);
        using (Watch())
            bot.PlayMainLine(stop: () => game.IsPlaying && game.ActiveQuest.NameInList == "highland_bridge");
        game.Restart();
        using (Watch())
        {
            game.Run(3);
            // "Supply drop" still runs, and a returning player finds it by its button, not by its popup.
            Assert.Contains(
                game.FindAll<HUDOfferButtonView>(),
                button => button.Node.ActiveInHierarchy && button.E_Offer.OfferConfig().InternalId == "offer_starter"
            );
            bot.PlayMainLine(stop: () => bot.Finished.Contains("highland_bridge"));
        }

        Assert.Empty(crowded);
        // "Supply drop" opens once, when it starts, and "Master's tools" after the restart.
        Assert.Equal(["offer_starter", nameof(RateUsPopup), "offer_tools"], asked);
    }
}
