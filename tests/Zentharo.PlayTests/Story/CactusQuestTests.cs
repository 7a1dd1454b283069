using Zentharo.Game.DevTools.DebugConsole;
using Zentharo.Game.UI.Quests;
using Zentharo.Testing.Bots;
using Zentharo.Testing.Stories;

namespace Zentharo.PlayTests.Story;

public sealed class CactusQuestTests
{
    /// <summary>
    /// The cactus quest sends the hero to the cactus tile, whose platform asks for cactus. What he gathers on the
    /// desert's first tile to pay for it counts on the card from the quest's start, and paying takes none of it back.
    /// </summary>
    [Fact]
    public void The_cactus_gathered_before_the_cactus_tile_opens_counts_on_the_card()
    {
        using var game = IndustrionAct.ArriveOnIndustrion();
        // The console goes, with its toggles: the bot's quick taps on a dialog would call it up.
        DebugConsoleModule.Instance!.SetToggleHandlers();
        DebugConsoleModule.Instance.Hide();
        var bot = new CampaignBot(game);
        bot.PlayMainLine(stop: () => bot.Finished.Contains("suit_up"));
        Assert.True(bot.Stuck == null, bot.Stuck);
        game.RunUntil(() => game.ActiveQuest.NameInList == "cactus_water");
        var card = game.Find<QuestUIController>().QuestView;
        Assert.False(game.Entity("0_1").IsShownAndUnlocked());

        // What the hero holds, with what he may have paid on the way into the cactus tile's platform.
        int Gathered() =>
            game.Held(ItemType.Cactus)
            + game.Platform("0_1").Get<C_Inventory>().Inventory.GetItemAmount(ItemType.Cactus);
        var before = Gathered();
        for (var tries = 0; Gathered() - before < 8; tries++)
        {
            Assert.True(tries < 20, "The desert's first tile has cactus to gather.");
            var cactus = game
                .World.Query<C_ResourceDepositConfig, C_HealthPoints>()
                .Where(deposit => deposit.Get<C_ResourceDepositConfig>().Config.HexCoords.ToString() == "1_2")
                .Where(deposit => deposit.Get<C_HealthPoints>().HealthPoints > 0)
                .FirstOrDefault(deposit =>
                    deposit.Get<C_ResourceDepositTypeConfig>().DepositTypeConfig.GetResourceItemType()
                    == ItemType.Cactus
                );
            if (cactus.IsNull)
                game.Run(5);
            else
                game.Gather(cactus);
        }
        Assert.False(game.Entity("0_1").IsShownAndUnlocked());
        var gathered = Gathered() - before;
        game.RunUntil(() => card.ProgressText.Text == $"{gathered}/16");

        var price = game.Content.Config.GetMapConfig("Industrion").GetHexConfig("0_1").UnlockRequirements;
        foreach (var item in price)
            game.Give(item.ItemType, Math.Max(0, item.Amount - game.Held(item.ItemType)));
        game.Buy("0_1");
        game.Step(10);
        Assert.Equal($"{gathered}/16", card.ProgressText.Text);

        game.GatherUntilQuestEnds(ItemType.Cactus);
        Assert.Equal(QuestState.Completed, game.ActiveQuestState);
    }
}
