/*
 * Plays two scripted scenes and photographs them. The landing is followed by waiting on the state
 * of the module's view, and ends when no scenario is active. The conversation is requested by its
 * id on a small map, stepped forward through the panel's button, and then checked for overflowing
 * and missing texts in each language.
 */
using Zentharo.Game.Client.Scenarios;
using Zentharo.Game.UI.Dialogs;
using Zentharo.Game.Views.Obstacles;
using Zentharo.Game.World.Components;

namespace Zentharo.WindowTests.Interface;

public sealed class StoryTests
{
    [Fact]
    public void The_module_lands_on_the_first_planet_and_the_hero_steps_out()
    {
        using var window = new DriverWindow(540, 960);
        // This start takes its own steps in place of a ready map: it launches the shipped content
        // and returns as soon as play begins, while the module is still high enough to be caught
        // falling.
        using var game = GameDriver.Start(
            game =>
            {
                game.LaunchGame(TestContent.Shipped);
                game.RunUntil(() => game.IsPlaying);
            },
            window.Options
        );
        var module = (ObstacleLandingModuleView)game.Entity("module").Get<C_ObstacleView>().View;

        // The range gives a picture in mid-air: the wait ends on the first check that finds the
        // module between 4 and 8 high.
        game.RunUntil(() => module.Node.Position.Y is > 4 and < 8);
        game.Screenshot("landing-1-falling");
        game.RunUntil(() => module.LeftDoor.LocalPosition.X > 0.6f);
        game.Screenshot("landing-2-open");
        // Waiting for the scenario manager to run dry covers the whole exit of the hero, with a
        // limit of ten seconds.
        game.RunUntil(() => !ManagerFactory.GetManager<ScenarioManager>().HasActiveScenarios, seconds: 10);
        game.Run(1);
        game.Screenshot("landing-3-out");
    }

    [Theory]
    [InlineData("en")]
    [InlineData("es")]
    [InlineData("ja")]
    public void The_captain_and_the_hero_talk_in_bubbles_that_fit(string language)
    {
        using var window = new DriverWindow(540, 960);
        using var game = GameDriver.Start(Maps.Conversation, window.Options);
        Localizer.Current.Select(Localizer.Current.Find(language)!);
        ManagerFactory.GetManager<ScenarioManager>().RequestRunScenario("chat");
        var panel = game.Find<DialogPanelView>();
        game.Run(1);
        game.Click(panel.NextNodeButton);
        game.Click(panel.NextNodeButton);
        game.Run(1.5f);
        game.Screenshot($"dialog-{language}");
        Assert.Empty(game.OverflowingLabels.Select(label => label.Text));
        Assert.Empty(Localizer.Current.MissingTexts);
    }
}
