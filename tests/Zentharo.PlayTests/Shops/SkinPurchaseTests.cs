/*
 * Plays through buying, wearing and owning suits, and checks what the skins window, the suit's own
 * window and the hero's health show for it. The purchase tests click through the real windows and
 * wait on the world's C_Skins singleton, whose Ids hold the owned suits and whose SelectedId holds
 * the worn one. Two tests open SkinInfoWindow directly with data from SkinItemDataManager, to look
 * at its pooled lines or at the popup that asks for missing currency.
 * AssertEachCardShowsItsWayToObtain compares the visible cards with the config and the owned
 * suits, and so can be repeated after a purchase.
 */
using Zentharo.Game.Config.Skins;
using Zentharo.Game.UI.Shops;
using Zentharo.Game.UI.Skins;
using Zentharo.PlayTests.Monsters;

namespace Zentharo.PlayTests.Shops;

public sealed class SkinPurchaseTests
{
    [Fact]
    public void Tokens_bought_with_crystals_buy_a_suit_that_the_hero_wears_with_its_bonus_and_every_card_shows_its_own_price()
    {
        // The amounts fit exactly: 30 crystals buy one pack of 10 tokens, and 10 tokens buy suit
        // 1, so both balances must end at 0. The platform names the same suit and must be gone
        // once that suit is bought and selected.
        using var game = GameDriver.Start(
            Maps.TwoHexes.WithOnMap(
                """{ "Obstacles": [{ "Id": "platform", "Type": "SkinPlatform", "Hex": "0_0", "At": [1.5, 1.5], "AdditionalConfig": { "SkinPlatform": { "SkinId": 1 } } }] }"""
            ),
            holding: (ItemType.HardCurrency, 30)
        );
        Assert.False(game.Entity("platform").IsNull);
        game.Click("Menu/Shop");
        // Cells whose purchase button is hidden are skipped, since they cannot be clicked.
        var pack = game.FindAll<StyleTokenShopCellView>()
            .First(cell => cell.InGamePurchaseButton.Node.ActiveInHierarchy);
        game.Click(pack.InGamePurchaseButton);
        game.RunUntil(() => game.Held(ItemType.StyleToken) == 10);
        Assert.Equal(0, game.Held(ItemType.HardCurrency));
        game.Click("ShopWindow/Close");

        game.Click("Menu/Skins");
        AssertEachCardShowsItsWayToObtain(game);
        game.Click("Skin_Lumberjack/Open");
        game.Click("SkinInfoWindow/Unlock");
        game.Click("SkinInfoWindow/Select");
        game.RunUntil(() => game.World.Singleton<C_Skins>().SelectedId == 1);
        Assert.Equal(0, game.Held(ItemType.StyleToken));
        game.RunUntil(() => game.World.FindNamed(game.Content, "platform").IsNull);
        game.Click("SkinInfoWindow/Close");

        // The bought suit now sorts differently, so the pooled cards change hands.
        game.Click("SkinsWindow/Close");
        game.Click("Menu/Skins");
        AssertEachCardShowsItsWayToObtain(game);
        game.Click("SkinsWindow/Hint/Bonuses");
        Assert.Contains(game.TextsOn(game.Find("SkinBonusesSummaryInfoPopup")), text => text.Contains("+20%"));
    }

    [Fact]
    public void Closing_a_suits_window_returns_each_of_its_bonus_lines()
    {
        using var game = GameDriver.Start(Maps.TwoHexes);
        var windows = ManagerFactory.GetManager<UIManager>().WindowsManager;
        var data = game.World.Services.Get<SkinItemDataManager>().GetSkinItemDataById(1, isShowButtons: true)!;
        windows.Open<SkinInfoWindow, SkinItemData>(data);
        game.Step(2);
        // The line objects are held across the close, so that each one can be asked afterwards
        // whether its own node was switched off.
        var lines = game.FindAll<SkinBonusElementView>().ToList();
        Assert.NotEmpty(lines);

        game.Click("SkinInfoWindow/Close");
        game.Step(2);

        Assert.All(lines, line => Assert.False(line.Node.ActiveSelf));
    }

    /// <summary>
    /// The game starts without any holding, so the amount asked for must equal the whole price: 10
    /// tokens for suit 1, 250 crystals for suit 5.
    /// </summary>
    [Theory]
    [InlineData(1, "tokens", 10)]
    [InlineData(5, "crystals", 250)]
    public void A_suit_that_the_hero_cannot_pay_for_offers_the_currency_it_costs_for_its_whole_price(
        int skin,
        string currency,
        int price
    )
    {
        using var game = GameDriver.Start(Maps.TwoHexes);
        var windows = ManagerFactory.GetManager<UIManager>().WindowsManager;
        var data = game.World.Services.Get<SkinItemDataManager>().GetSkinItemDataById(skin, isShowButtons: true)!;
        windows.Open<SkinInfoWindow, SkinItemData>(data);
        game.Click("SkinInfoWindow/Unlock");
        game.Step(2);

        // Stays null when the popup for the expected currency is not open, so a wrong popup fails
        // the comparison with the price below.
        var asked =
            currency == "tokens"
                ? windows.IsOpened<GetMoreStyleTokensPopup>()
                    ? game.Find<GetMoreStyleTokensPopup>().Data
                    : null
                : windows.IsOpened<GetMoreHardCurrencyPopup>()
                    ? game.Find<GetMoreHardCurrencyPopup>().Data
                    : null;
        Assert.Equal(price, asked?.Count);
    }

    [Fact]
    public void A_suit_of_more_health_bought_while_hurt_raises_health_and_maximum_alike_and_keeps_them_in_other_suits()
    {
        using var game = GameDriver.Start(
            Arena
                .With(MonsterType.CyclopsMonster, distance: 8)
                .WithHeroHealth(40)
                .WithOnMap(
                    """{ "Obstacles": [{ "Id": "platform", "Type": "SkinPlatform", "Hex": "0_0", "At": [-3, -3], "AdditionalConfig": { "SkinPlatform": { "SkinId": 6 } } }] }"""
                ),
            holding: (ItemType.StyleToken, 90)
        );
        // Read from the config, so the test holds for whatever bonus suit 6 is given there.
        var bonus = game
            .Content.Config.SkinsConfig.Configs.Single(skin => skin.Id == 6)
            .Bonuses.Single(bonus => bonus.BonusType == BonusType.MaxHP_Absolute)
            .BonusValue;
        var full = game.Hero.Get<C_MaxHP>().Value;
        // The hero walks towards the monster to be hurt, and the monster is then slain so that no
        // further blow changes the health compared below.
        game.Walk(Vector3.UnitZ, 1);
        game.SecondsUntilHurt();
        game.Slay(game.Monster);
        var hurt = game.Hero.Get<C_HealthPoints>().HealthPoints;
        Assert.True(hurt < full);

        game.Click("Menu/Skins");
        game.Click("Skin_Knight/Open");
        game.Click("SkinInfoWindow/Unlock");
        game.RunUntil(() => game.World.Singleton<C_Skins>().Ids.Contains(6));
        // Unlocking alone must raise the maximum, before the suit is selected. The same amount
        // goes to the current health: with a maximum of 40, 25 left and a bonus of 10, the hero
        // would have 50 and 35.
        game.RunUntil(() => game.Hero.Get<C_MaxHP>().Value == full + bonus);
        Assert.Equal(hurt + bonus, game.Hero.Get<C_HealthPoints>().HealthPoints);
        game.Click("SkinInfoWindow/Select");
        game.RunUntil(() => game.World.Singleton<C_Skins>().SelectedId == 6);

        // The bonus is the suit's to own, not to wear: the first suit keeps it.
        game.Click("SkinInfoWindow/Close");
        game.Click("Skin_Explorer/Open");
        game.Click("SkinInfoWindow/Select");
        game.RunUntil(() => game.World.Singleton<C_Skins>().SelectedId == 0);
        // Leaves a second in which a bonus lost with the change of suit would show.
        game.Run(1);
        Assert.Equal(full + bonus, game.Hero.Get<C_MaxHP>().Value);

        // After a restart the bonus must be there once, neither lost nor added again to the saved
        // maximum, and the platform of the owned suit must stay away.
        game.Restart();
        Assert.Equal(full + bonus, game.Hero.Get<C_MaxHP>().Value);
        Assert.True(game.World.FindNamed(game.Content, "platform").IsNull);
    }

    /// <summary>
    /// An owned suit shows none of the three areas. One still wanted shows the price area or the
    /// real price text when its method is Default, depending on IsRealPrice, and the daily reward
    /// area when its method is DailyReward; with another method it shows none.
    /// </summary>
    private static void AssertEachCardShowsItsWayToObtain(GameDriver game)
    {
        var skins = ManagerFactory.GetManager<SkinItemDataManager>();
        var owned = game.World.Singleton<C_Skins>().Ids;
        var cards = game.FindAll<UISkinView>().Where(card => card.Node.ActiveInHierarchy).ToList();
        Assert.NotEmpty(cards);
        // Suit 0 is left out: it is the one the hero starts with and returns to, so there is no
        // way to obtain it.
        foreach (var config in game.Content.Config.SkinsConfig.Configs.Where(skin => skin.Id != 0))
        {
            var skin = skins.GetSkinItemDataById(config.Id, isShowButtons: false)!;
            // Cards are matched by node name, as pooled cards may stand for another suit after the
            // window is reopened. Single also fails when a suit has no visible card or two.
            var card = cards.Single(card => card.Node.Name == skin.SkinViewKey);
            var isWanted = !owned.Contains(config.Id);
            var isSold = isWanted && config.ObtainMethod == ObtainType.Default;
            Assert.Equal(
                (
                    isSold && !config.IsRealPrice,
                    isSold && config.IsRealPrice,
                    isWanted && config.ObtainMethod == ObtainType.DailyReward
                ),
                (card.PriceArea.Node.ActiveSelf, card.RealPriceText.Node.ActiveSelf, card.DailyRewardArea.ActiveSelf)
            );
        }
    }
}
