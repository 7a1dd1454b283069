/*
 * Plays fights in a real window and judges them by painted pixels, health and game time. Each test
 * opens a DriverWindow and passes its Options on; where a test also holds the driver, that is
 * declared later and so disposed first, while its window still exists. In the long mushroom test a
 * local Watch samples the hero's health as the game runs, and the private helpers turn the
 * collected blows into gaps and a failure report.
 */
using Zentharo.Engine.Entities;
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
        // Waits until the warning is off, so that the next wait catches it switching on rather
        // than one already showing.
        game.RunUntil(() => !warning.ActiveSelf);

        game.RunUntil(() => warning.ActiveSelf);
        game.Run(0.55f);

        game.Screenshot($"fight-{type}");
        // The sampled point lies under the hero, so his view is hidden first, or the pixel would
        // have his colour. Capture draws when it is called, so no game step is needed between.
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
    public void By_the_coral_bridge_the_mushroom_leaves_a_gatherer_alone_strikes_at_its_pace_and_falls_to_a_revived_hero()
    {
        using var window = new DriverWindow();
        using var game = GameDriver.Start(TestContent.Shipped, window.Options);
        var mushroom = FirstFight.LetOut(game);
        var home = mushroom.Get<LocalTransform>().Position;
        var kind = game.Content.Config.UnitsTypeConfigs.GetMonsterTypeConfigByType(MonsterType.MushroomMonster)!;
        // A cooldown of 2 s with a multiplier of 1.25 gives a pace of 1.6 s between blows.
        var pace = kind.AttackCooldown / kind.AttackSpeedMultiplier;
        List<(float At, float Lost)> blows = [];
        var health = Health(game.Hero);

        // The tree nearest the mushroom's home, chopped to its stump: the mushroom does not come for the gatherer.
        var tree = game
            .World.Query<C_DepositView, C_AttackableTag>()
            .Where(deposit => game.CanWalkTo(deposit))
            .MinBy(deposit => Vector3.Distance(deposit.Get<LocalTransform>().Position, home))!;
        game.Gather(tree);
        game.Screenshot("fight-gathering-by-the-mushroom");
        Assert.Equal(20, Health(game.Hero));

        // Up to it, then turned away and left standing: struck from behind until he falls.
        game.WalkTo(home, reach: 2.5f);
        game.Walk(game.HeroPosition - home, 0.05f);
        game.StopWalking();
        // Watch runs before the check for life, so the blow that fells him is recorded too.
        game.RunUntil(
            () =>
            {
                Watch();
                return !game.Hero.IsEnabled<C_IsAlive>();
            },
            seconds: 120
        );
        game.Screenshot("fight-knocked-out-by-the-mushroom");
        // Copied, because blows is cleared below and filled again for the second half.
        var knockedOut = blows.ToList();

        // Back on his feet where he fell, with the revive's sword, and the drag held at the mushroom.
        game.Give(ItemType.HardCurrency, 10);
        game.Run(1);
        game.Click("RevivePopup/ForCrystals");
        game.RunUntil(() => game.Hero.IsEnabled<C_IsAlive>());
        health = Health(game.Hero);
        blows.Clear();
        var before = mushroom.Get<C_HealthPoints>().HealthPoints;
        // NaN stands for no blow landed yet. NaN < 2 is false, so the last assertion also fails if
        // this is never set.
        var struckAt = float.NaN;
        var start = GameTime.Seconds;
        game.RunUntil(
            () =>
            {
                Watch();
                game.Steer(mushroom.Get<LocalTransform>().Position - game.HeroPosition);
                if (float.IsNaN(struckAt) && mushroom.Get<C_HealthPoints>().HealthPoints < before)
                    struckAt = GameTime.Seconds - start;
                return !mushroom.IsEnabled<C_IsAlive>();
            },
            seconds: 20
        );
        game.StopWalking();
        game.Screenshot("fight-revived-and-won");

        var report =
            $"knocked out by {Describe(knockedOut)}; revived, struck by {Describe(blows)}, first blow at {struckAt:F1} s";
        Assert.True(knockedOut.Count >= 20, report);
        Assert.All(knockedOut.Concat(blows), blow => Assert.True(blow.Lost <= kind.AttackConfig.Damage, report));
        // Gaps are taken within each half, so the pause for the revive is not counted. With a pace
        // of 1.6 s, a gap of 1.56 s passes and one of 1.5 s fails.
        Assert.All(Gaps(knockedOut).Concat(Gaps(blows)), gap => Assert.True(gap >= pace - 0.05f, report));
        Assert.True(struckAt < 2, report);

        // Adds an entry only when health has dropped: 20 to 19 records a loss of 1, while a rise
        // just moves the baseline.
        void Watch()
        {
            var now = Health(game.Hero);
            if (now < health)
                blows.Add((GameTime.Seconds, health - now));
            health = now;
        }
    }

    private static float Health(Entity unit) => unit.Get<C_HealthPoints>().HealthPoints;

    /// <summary>
    /// Pairs each blow with the next, so times 1, 2.5 and 4.5 give gaps of 1.5 and 2; fewer than
    /// two blows give none.
    /// </summary>
    private static IEnumerable<float> Gaps(List<(float At, float Lost)> blows) =>
        blows.Zip(blows.Skip(1), (first, next) => next.At - first.At);

    /// <summary>
    /// Min throws on an empty sequence, hence the 0 for fewer than two blows.
    /// </summary>
    private static string Describe(List<(float At, float Lost)> blows) =>
        $"{blows.Count} blows of {string.Join(",", blows.Select(blow => blow.Lost).Distinct())}, at least {(blows.Count > 1 ? Gaps(blows).Min() : 0):F2} s apart";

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

    /// <summary>
    /// Projects a world point through the main camera, which must exist, and drops the depth to get
    /// a position in a Picture.
    /// </summary>
    private static Vector2 ScreenPoint(Vector3 point)
    {
        var onScreen = Camera.Main!.WorldToScreen(point);
        return new(onScreen.X, onScreen.Y);
    }
}
