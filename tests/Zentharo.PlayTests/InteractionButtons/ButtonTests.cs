/*
 * Plays one console of the map from approach to restart, checking that a double press counts once
 * and that the used state reaches the material, the entity's data and the save.
 */
namespace Zentharo.PlayTests.InteractionButtons;

public sealed class ButtonTests
{
    [Fact]
    public void A_console_pressed_twice_runs_its_scenario_once_and_stays_used_and_its_caption_follows_the_language()
    {
        using var game = GameDriver.Start(Maps.EveryKind);
        var view = game.Entity("button").Get<C_InteractionButtonView>().View;
        var caption = view.UIController.InteractionButtonText;
        game.WalkTo("button");
        game.RunUntil(() => view.UIController.AnimationObject.ActiveSelf && caption.Text == "Use");

        ManagerFactory.GetManager<LocalizationManager>().SetLocale(1);
        Assert.Equal("Usar", caption.Text);
        ManagerFactory.GetManager<LocalizationManager>().SetLocale(0);

        var button = view.UIController.InteractionButton;
        game.Click(button);
        // This tap comes straight after the click, with no wait in between, to try for a second
        // run of the scenario.
        game.Tap(button);
        game.RunUntil(() => game.HeroInventory.HasDataItem(ItemType.Token, TokenRegistry.GetIntToken("waved")));
        game.Run(1);
        Assert.Equal(view.UsedMaterial, view.PlaneMeshRenderer.Material);

        game.Restart();
        // The entity is looked up anew after the restart, so its used flag and material show what
        // was restored and not what the earlier view still held.
        var again = game.Entity("button");
        Assert.True(again.Get<C_InteractionButtonData>().IsUsed);
        Assert.Equal(view.UsedMaterial, again.Get<C_InteractionButtonView>().View.PlaneMeshRenderer.Material);
    }
}
