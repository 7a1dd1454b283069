/*
 * Walks one running game past four map objects in each language and fails if a label overflows
 * while the hero stands there. The language changes in the live game, without a restart.
 */
namespace Zentharo.WindowTests;

public sealed class MapObjectTests
{
    [Fact]
    public void The_panels_of_machines_chests_and_consoles_fit_their_texts_in_every_language()
    {
        using var window = new DriverWindow();
        using var game = GameDriver.Start(
            Maps.EveryKind,
            window.Options,
            holding: [(ItemType.Wood, 30), (ItemType.Scarletite, 3)]
        );

        foreach (var locale in Localizer.Current.Locales)
        {
            Localizer.Current.Select(locale);
            foreach (var place in (string[])["converter", "workbench", "chest", "button"])
            {
                game.WalkTo(place);
                game.Run(1.5f);
                // Taken before the check, so a failing place still leaves its picture.
                game.Screenshot($"map-object-{place}-{locale.Code}");
                Assert.Empty(game.OverflowingLabels);
            }
            // Each language's round thus starts from the same spot, away from the last object.
            game.WalkTo(Vector3.Zero);
        }
    }
}
