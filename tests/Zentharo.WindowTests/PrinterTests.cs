/*
 * Plays one print from start to finish on a map given its own printer, and follows the contract
 * card through it: open, waiting, closed, open again. The test reads the card's state from the
 * live view and presses its real button.
 */
using Zentharo.Game.UI.Contracts;
using Zentharo.Game.World.Components;

namespace Zentharo.WindowTests;

public sealed class PrinterTests
{
    /// <summary>
    /// The first part defines the printer kind, the second places one under the id the test looks
    /// up. One print turns 2 iron into 1 bolt, so the 10 iron held at the start are more than
    /// enough.
    /// </summary>
    private static readonly TestContent Printer = Maps
        .EveryKind.WithConfig(
            """
            { "GameObjectConfigs": { "Converters": [{
              "ConverterType": "Printer3D",
              "Contract": { "Reward": "Bolt 1", "Requirements": ["Iron 2"], "Duration": 2 },
              "Colliders": [{ "Rect": { "Width": 2.2, "Height": 1.4 } }],
              "InteractionAreaConfig": { "DistanceFromObjectCenter": 1.7, "Visibility": true }
            }] } }
            """
        )
        .WithOnMap(
            """{ "Converters": [{ "Id": "printer", "ConverterType": "Printer3D", "RequirementAmount": [2], "RewardAmount": 1, "Hex": "-1_0", "At": [0, -1.2] }] }"""
        );

    /// <summary>The print button, pressed, waits under a clock as the card goes; the card comes back once the bolt is out.</summary>
    [Fact]
    public void The_print_button_shows_that_it_waits_for_the_print()
    {
        using var window = new DriverWindow();
        using var game = GameDriver.Start(Printer, window.Options, holding: (ItemType.Iron, 10));
        var printer = game.Entity("printer");
        var ui = (PrinterUIController)printer.Get<C_ConverterView>().View.UIController;
        var card = (PrinterContractUIPanelView)ui.ContractUIPanelView;
        game.WalkTo(printer);
        game.RunUntil(() => card.IsOpen);
        game.Run(0.5f);
        game.Screenshot("printer-0-open");
        game.Click(card.StartButton);
        // One step lets the game take the click; the waiting sign has to be checked before the
        // card closes.
        game.Step();
        game.Screenshot("printer-1-waiting");
        Assert.True(card.WaitingSign.ActiveInHierarchy);
        // Waiting for the close first matters: the card is still open here, so the next wait would
        // otherwise end at once, before the print. Its limit of 5 leaves room for the duration of
        // 2.
        game.RunUntil(() => !card.IsOpen);
        game.RunUntil(() => card.IsOpen, seconds: 5);
        game.Run(0.5f);
        game.Screenshot("printer-2-printed");
        Assert.Equal(1, game.Held(ItemType.Bolt));
    }
}
