using Zentharo.Content.Checks;

namespace Zentharo.GameTests.Content;

public sealed class OneLifeFightsRuleTests
{
    private const string Hidden = "\"Id\": \"first_spider\", \"IsHidden\": true, \"HasOnlyOneLife\": true";
    private const string Shown = "\"Id\": \"first_spider\", \"HasOnlyOneLife\": true";
    private const string Raises = "{ \"EnableMonster\": \"planet03/first_spider\" }, ";

    /// <summary>
    /// Paludra's spider of the webs stands on the hex past the caves' bridge, bought in the quest before the webs, and
    /// was felled from that hex's platform before its quest began: hidden, it rises as the quest begins.
    /// </summary>
    [Theory]
    [InlineData(Hidden, Raises, null)]
    [InlineData(
        Shown,
        Raises,
        "stands on land bought before that quest begins: felled in between, it never counts; hide it, and let a scene of the quest raise it"
    )]
    [InlineData(Hidden, "", "is hidden, and no scene of that quest raises it")]
    public void A_one_life_monster_of_a_fight_rises_as_its_quest_begins(string spider, string raises, string? problem)
    {
        var content = TestContent
            .Shipped.WithFile("maps/planet03.json", Shipped("maps").Replace(Hidden, spider, StringComparison.Ordinal))
            .WithFile(
                "scenarios/planet03.json",
                Shipped("scenarios").Replace(Raises, raises, StringComparison.Ordinal)
            );

        var found = ContentCheck.Run(content.Load(), new OneLifeFightsRule()).Select(report => report.Text);

        Assert.Equal(
            problem is null ? [] : [$"the Spider on 6_2, with one life, which quest 'p3_webs' counts, {problem}"],
            found
        );
    }

    private static string Shipped(string folder) =>
        File.ReadAllText(Path.Combine(ContentFiles.ShippedFolder, folder, "planet03.json"));
}
