using Zentharo.Game.UI.Heroes;
using Zentharo.Game.World.Components;
using Zentharo.Testing.Stories;

namespace Zentharo.WindowTests;

public sealed class FightTests
{
    [Theory]
    [InlineData(MonsterType.CyclopsMonster)]
    [InlineData(MonsterType.Boss_Industrion)]
    [InlineData(MonsterType.Mushroom)]
    [InlineData(MonsterType.Lizard)]
    public void The_ground_that_an_attack_will_reach_turns_red(MonsterType type)
    {
        using var window = new DriverWindow();
        using var game = GameDriver.Start(Arena.With(type, distance: 3.8f).WithHeroHealth(100), window.Options);
        var monster = game.Entity("monster");
        var warning = monster.Get<C_MonsterViewController>().ViewController.View.Warning.Node;
        game.Walk(-Vector3.UnitZ, 0.05f);
        game.RunUntil(() => !warning.ActiveSelf);

        game.RunUntil(() => warning.ActiveSelf);
        game.Run(0.55f);

        game.Screenshot($"fight-{type}");
        game.Hero.Get<C_HeroView>().View.Node.SetActive(false);
        var ground = window.Capture()[ScreenPoint(game.HeroPosition)];
        Assert.True(ground.R > ground.G, $"The ground is {ground}.");
    }

    [Fact]
    public void The_first_fight_is_won_in_the_window_with_the_drag_held_past_the_mushroom()
    {
        using var window = new DriverWindow();
        Assert.InRange(FirstFight.Play(offDegrees: 15, lateSeconds: 1.5f, window.Options).Health, 15, 20);
    }

    [Fact]
    public void The_revive_popup_fits_its_texts_in_every_language()
    {
        using var window = new DriverWindow();
        using var game = GameDriver.Start(Arena.With(MonsterType.Golem, distance: 3).WithHeroHealth(4), window.Options);

        foreach (var locale in Localizer.Current.Locales)
        {
            Localizer.Current.Select(locale);
            game.Find<RevivePopup>();
            game.Run(1);
            game.Screenshot($"revive-{locale.Code}");
            Assert.Empty(game.OverflowingLabels);
            game.Click("RevivePopup/AtBase");
            game.Run(1);
        }
    }

    private static Vector2 ScreenPoint(Vector3 point)
    {
        var onScreen = Camera.Main!.WorldToScreen(point);
        return new(onScreen.X, onScreen.Y);
    }
}
