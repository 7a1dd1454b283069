/*
 * Starts the shipped content as a new player and checks that the hero is painted near the middle
 * of the screen, then that he can chop the first tree.
 */
using Zentharo.Game.World;
using Zentharo.Game.World.Components;

namespace Zentharo.WindowTests;

public sealed class HeroTests
{
    [Fact]
    public void A_new_player_sees_the_hero_in_the_middle_of_the_screen_and_chops_the_first_tree()
    {
        using var window = new DriverWindow();
        using var game = GameDriver.Start(TestContent.Shipped, window.Options);
        game.Run(2);
        game.Screenshot("hero-start");

        var (view, chest) = (game.Hero.Get<C_HeroView>().View, Screen.Size / 2 + new Vector2(0, 20));
        // One pixel is compared with the hero shown and hidden, with no game step between, so the
        // difference comes from his view.
        var withHero = window.Capture()[chest];
        view.ShowOrHide(false);
        Assert.NotEqual(withHero, window.Capture()[chest]);
        view.ShowOrHide(true);

        game.WalkTo("first_tree");
        game.RunUntil(() => game.Hero.IsEnabled<C_HitTag>());
        game.Screenshot("hero-chopping");
        game.Gather("first_tree");
        Assert.True(game.Held(ItemType.Wood) > 0);
    }
}
