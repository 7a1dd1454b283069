using Zentharo.Game.UI.Heroes;

namespace Zentharo.PlayTests.Monsters;

public sealed class ReviveTests
{
    [Fact]
    public void A_hero_who_dies_with_the_button_held_stays_put_and_returns_to_base_for_free()
    {
        using var game = Start(crystals: 9);
        game.Walk(Vector3.UnitZ, 1);
        game.RunUntil(() => game.Monster.State == UnitState.Attack);
        for (var frame = 0; frame < 300 && game.Hero.IsAlive; frame++)
            game.Steer(game.Monster.Placement.Position - game.HeroPosition);
        var grave = game.HeroPosition;
        game.Find<RevivePopup>();
        game.StopWalking();
        Assert.Equal(grave, game.HeroPosition);
        Assert.Equal(["CyclopsMonster"], game.Reported("Hero_died", "killer"));

        game.Run(1);
        game.Tap(new Vector2(5, Screen.Height / 2f));
        game.Run(1);
        Assert.True(game.Sees("Sword damage x2"));
        game.Click("RevivePopup/AtBase");
        WaitUntilWhole(game);

        Assert.Equal((Vector3.Zero, 4), (game.HeroPosition, game.Hero.Health));
        Assert.Equal(ToolType.Pickaxe, game.Hero.Get<C_HeroActiveTool>().E_activeTool.Get<C_ToolType>().ToolType);
        Assert.Equal(["Base"], game.Reported("Player_revived", "type"));
    }

    [Theory]
    [InlineData("ForCrystals", "Coins", 10)]
    [InlineData("ForAd", "Ad", 20)]
    public void A_double_click_revives_the_hero_once_on_the_spot(string button, string reported, int crystalsLeft)
    {
        using var game = Start(crystals: 20);
        Die(game);
        var grave = game.HeroPosition;
        var choice = game.Find<Button>($"RevivePopup/{button}");

        game.Click(choice);
        game.Tap(choice);
        WaitUntilWhole(game);

        Assert.Equal((grave, crystalsLeft), (game.HeroPosition, game.Held(ItemType.HardCurrency)));
        Assert.Equal([reported], game.Reported("Player_revived", "type"));
        Assert.True(game.Hero.IsEnabled<C_IsBusy>());
        Assert.Empty(game.FindAll<RevivePopup>());
        Assert.Equal(game.Hero.Get<C_MaxHP>().Value, game.Hero.Health);

        // The protection lasts until the hero's first blow at a monster.
        var blow = UnitDamageNetworkMessage
            .Spawn()
            .SetData(game.Monster.Get<C_EntityId>().EntityId, Constants.HeroEntityID, 1);
        NetworkAdapterFactory.Instance.ClientAdapter.ClientSendMessage(blow);
        game.RunUntil(() => !game.Hero.IsEnabled<C_IsBusy>(), seconds: 0.1f);
        Assert.Equal(crystalsLeft, game.Held(ItemType.HardCurrency));
    }

    /// <summary>
    /// Back on his feet where he fell, beside the monster that felled him, a hero who pays or watches an advert is whole and
    /// left alone long enough to turn and fight: whatever the monster's way of striking, it does not fell him again.
    /// </summary>
    [Theory]
    [InlineData("ForCrystals", MonsterType.CyclopsMonster)]
    [InlineData("ForAd", MonsterType.FactoryRobot)]
    [InlineData("ForCrystals", MonsterType.PlantMonster)]
    [InlineData("ForAd", MonsterType.Mushroom)]
    public void A_revived_hero_beside_his_killer_is_whole_and_unhurt_for_two_seconds(string button, MonsterType type)
    {
        using var game = GameDriver.Start(
            Arena.With(type, distance: 3.5f).WithHeroHealth(4),
            holding: (ItemType.HardCurrency, 10)
        );
        var (grave, lowest) = FelledAndRevived(game, away: -Vector3.UnitZ, button, watch: 2);

        Assert.True(Vector3.Distance(grave, game.HeroPosition) < 0.01f);
        Assert.True(game.Monster.IsAlive);
        Assert.True(game.Hero.IsAlive, $"felled again by the {type}");
        Assert.Equal(game.Hero.Get<C_MaxHP>().Value, lowest);
    }

    /// <summary>
    /// On the factory floor, with what the quest line has given him, a hero felled by the first factory robot while he
    /// looks away, as at a rock, and revived on the spot stands whole beside it, and the robot leaves him unhurt for as
    /// long as his protection lasts, though he does nothing.
    /// </summary>
    [Theory]
    [InlineData("ForAd")]
    [InlineData("ForCrystals")]
    public void A_hero_revived_beside_the_factory_robot_that_felled_him_is_left_whole(string button)
    {
        using var game = GameDriver.StartAtQuest("factory_robots");
        // The quests before end in the agent's words.
        game.HearOut();
        game.MoveToMap("Industrion", game.Content.Index.Tag("Industrion/factory"));
        var price = game.Content.Config.GetMapConfig("Industrion").GetHexConfig("8_-1").UnlockRequirements;
        foreach (var item in price)
            game.Give(item.ItemType, item.Amount);
        game.Give(ItemType.HardCurrency, game.Content.Config.RespawnConfig.RespawnPrice.Amount);
        game.Buy("8_-1");
        var robot = game.Entity("first_factory_robot");
        game.WalkTo(robot, until: () => robot.State == UnitState.Attack);
        // As long as the protection lasts: the robot strikes on a cooldown, so a shorter look may fall between blows.
        var protection = game.Content.Config.RespawnConfig.BusyTimeInSeconds;
        var (grave, lowest) = FelledAndRevived(
            game,
            away: game.HeroPosition - robot.Placement.Position,
            button,
            watch: protection
        );

        Assert.True(Vector3.Distance(grave, game.HeroPosition) < 0.01f);
        Assert.True(robot.IsAlive && Vector3.Distance(robot.Placement.Position, grave) < 3);
        Assert.True(game.Hero.IsAlive, "felled again by the factory robot");
        Assert.Equal(game.Hero.Get<C_MaxHP>().Value, lowest);
    }

    [Fact]
    public void A_hero_without_the_price_stays_down()
    {
        using var game = Start(crystals: 9);
        Die(game);

        game.Click("RevivePopup/ForCrystals");
        game.Run(2);

        Assert.False(game.Hero.IsAlive);
        Assert.Single(game.FindAll<RevivePopup>());
        Assert.Equal(10, game.Find<GetMoreHardCurrencyPopup>().Data.Count);
    }

    [Fact]
    public void With_the_ads_used_up_a_click_on_the_ad_revive_does_nothing_until_more_come()
    {
        using var game = Start(crystals: 0);
        var limit = game.Content.Config.AdsConfig.AdsLimit;
        for (var i = 0; i < limit; i++)
            NetworkAdapterFactory.Instance.ClientAdapter.ClientSendMessage<CurrentAdsLimitDecrementRequestNetworkMessage>();
        game.RunUntil(() => ManagerFactory.GetManager<ClientAdsManager>().GetCurrentLimit() == 0);
        Die(game);
        game.Run(1);

        var ad = game.Find<RevivePopup>().Buttons.AdsButton;
        game.Click(ad);
        game.Run(2);
        Assert.Equal((true, 0), (game.Find<RevivePopup>().Node.ActiveInHierarchy, game.Hero.Health));
        Assert.Empty(game.Reported("Player_revived", "type"));

        game.SkipTime(TimeSpan.FromMinutes(30));
        game.Click(ad);
        WaitUntilWhole(game);
        Assert.Equal(["Ad"], game.Reported("Player_revived", "type"));
    }

    private static GameDriver Start(int crystals) =>
        GameDriver.Start(
            Arena.With(MonsterType.CyclopsMonster, distance: 8).WithHeroHealth(4),
            holding: (ItemType.HardCurrency, crystals)
        );

    private static void Die(GameDriver game)
    {
        game.Walk(Vector3.UnitZ, 1);
        game.RunUntil(() => !game.Hero.IsAlive);
    }

    /// <summary>
    /// Turns the hero away from the monster beside him until it fells him, revives him on the spot with the button and
    /// holds that he is whole, then watches him for <paramref name="watch"/> seconds. Gives where he fell and the least
    /// health that he had while watched.
    /// </summary>
    private static (Vector3 Grave, float Lowest) FelledAndRevived(
        GameDriver game,
        Vector3 away,
        string button,
        float watch
    )
    {
        // Turned away from it, as at a tree: he does not strike back.
        game.Walk(away, 0.05f);
        game.RunUntil(() => !game.Hero.IsAlive, seconds: 60);
        var grave = game.HeroPosition;
        game.Run(1);

        game.Click($"RevivePopup/{button}");
        game.RunUntil(() => game.Hero.IsAlive);
        var revived = GameTime.Seconds;
        Assert.Equal(game.Hero.Get<C_MaxHP>().Value, game.Hero.Health);
        var lowest = game.Hero.Health;
        game.RunUntil(
            () =>
            {
                lowest = MathF.Min(lowest, game.Hero.Health);
                return GameTime.Seconds - revived >= watch;
            },
            seconds: watch + 1
        );
        return (grave, lowest);
    }

    private static void WaitUntilWhole(GameDriver game) =>
        game.RunUntil(() => game.Hero.IsAlive && !game.Hero.IsEnabled<C_Respawn>());
}
