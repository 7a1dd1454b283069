/*
 * Builds fight maps for tests as JSON layered on bare content: first the hexes and spawn point,
 * then a monster, with the hero's health as an optional last layer.
 */
namespace Zentharo.Testing;

/// <summary>An open field for fights. The hero starts at the origin, and "monster" stands north of there.</summary>
public static class Arena
{
    /// <summary>
    /// The placement text goes in raw as further JSON members of the monster, so it needs no
    /// leading comma. Invariant formatting keeps a distance like 2.5 from becoming two array
    /// elements.
    /// </summary>
    public static TestContent With(MonsterType type, float distance, string placement = "") =>
        Field(hexesAround: 3)
            .WithOnMap(
                FormattableString.Invariant(
                    $$"""{ "Monsters": [{ "Id": "monster", "Type": "{{type}}", "Position": [0, {{distance}}], "Rotation": 180, {{placement}} }] }"""
                )
            );

    public static TestContent Field(int hexesAround)
    {
        // For 3 this gives -3 to 3; crossed with itself below, 49 ids from "-3_-3" to "3_3".
        var lines = Enumerable.Range(-hexesAround, 2 * hexesAround + 1);
        var hexes = lines.SelectMany(_ => lines, (column, row) => FormattableString.Invariant($"\"{column}_{row}\""));
        return TestContent.Bare.WithMap(
            $$"""
            {
              "HexField": { "woods": [{{string.Join(", ", hexes)}}] },
              "SpawnPoints": [{ "Id": "start", "Position": [0, 0] }]
            }
            """
        );
    }

    public static TestContent WithHeroHealth(this TestContent content, int health) =>
        content.WithConfig(FormattableString.Invariant($$"""{ "HeroConfig": { "MaxHealth": {{health}} } }"""));
}
