namespace Zentharo.WindowTests;

/// <summary>Leaves a picture of each biome of the first planet, with all its land raised, and of its laboratory, going in and
/// coming out.</summary>
public sealed class VerdaraPictures
{
    private static readonly (string Name, string Hex)[] Views =
    [
        ("landing", "0_0"),
        ("beach", "1_-1"),
        ("coral", "0_4"),
        ("grove", "5_5"),
        ("grove-path", "3_5"),
        ("chief", "7_6"),
        ("lab-door", "4_-3"),
        ("ores", "9_-3"),
        ("mine", "14_-7"),
    ];

    [Fact]
    public void Each_biome_of_the_first_planet_is_shot_with_all_its_land_raised()
    {
        using var window = new DriverWindow();
        foreach (var (name, hex) in Views)
        {
            using var game = GameDriver.Start(Maps.RaisedVerdara(hex), window.Options);
            game.Run(1);
            game.Screenshot($"biome-planet02-{name}");
        }

        using var lab = GameDriver.Start(Maps.RaisedVerdara("4_-3"), window.Options);
        lab.MoveToMap("lab");
        lab.Run(1);
        lab.Screenshot("biome-planet02-lab");
        lab.MoveToMap("planet02", lab.Content.Index.Tag("planet02/from_lab"));
        lab.Run(2);
        lab.Screenshot("biome-planet02-from-lab");
    }
}
