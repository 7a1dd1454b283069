namespace Zentharo.Testing;

/// <summary>
/// Small content for tests: the shipped tables, settings, dialogs and texts, with the campaign's maps, quests,
/// scenarios and raid levels left out. Every step gives a new value, so one can be shared as a starting point.
/// </summary>
public sealed record TestContent(ContentFiles Files)
{
    /// <summary>The map that a new game starts on.</summary>
    public const string StartMap = "planet02";

    public static TestContent Shipped { get; } = new(ContentFiles.Read(ContentFiles.ShippedFolder));

    /// <summary>
    /// One open hex, and one quest that no test finishes by accident. Behind its goal it hands out the tokens that the
    /// shipped features, ads and offers wait for, as a story must.
    /// </summary>
    public static TestContent Bare { get; } =
        new TestContent(Shipped.Files.Without("quests").Without("scenarios").Where(IsNoCampaignMap))
            .WithConfig("""{ "FeaturesConfig": { "RaidsConfig": { "Planets": [] } } }""")
            .WithConfig(
                """
                { "PlanetsConfig": { "Planets": [
                  { "Id": "planet02", "NameKey": "planet02", "MainLocation": "planet02", "Locations": ["planet02"], "Image": "Planet_planet02" }
                ] } }
                """
            )
            .WithMap("""{ "HexField": { "woods": ["0_0"] }, "SpawnPoints": [{ "Id": "start", "Hex": "0_0" }] }""")
            .WithQuests(
                $$"""{ "Name": "first_wood", "Icon": "Wood", "Rewards": ["Experience 1"], "Phases": [{ "GatherResource": "Wood 9999" }, {{AwaitedTokens}}] }"""
            );

    private static string AwaitedTokens =>
        string.Join(
            ", ",
            (
                (string[])
                    [
                        "daily_rewards_enabled",
                        "double_gather_enabled",
                        "raids_enabled",
                        "time_rift_enabled",
                        "banner_enabled",
                        "interstitials_enabled",
                        "free_deals_notification_start",
                        "rate_us",
                        "offer_starter_start",
                        "offer_planet_industrion_trigger",
                        "offer_tools_2_trigger",
                        "offer_robot_trigger",
                    ]
            ).Select(token => $$"""{ "GiveToken": "{{token}}" }""")
        );

    /// <summary>Sets the start map.</summary>
    public TestContent WithMap(string json) => WithFile($"maps/{StartMap}.json", json);

    /// <summary>Adds a side map to the first planet.</summary>
    public TestContent WithSideMap(string id, string json)
    {
        var added = WithFile($"maps/{id}.json", json);
        return added with { SideMaps = [.. SideMaps, id] };
    }

    /// <summary>Changes members of the start map: a list replaces the map's own, and "+Name" adds to it.</summary>
    public TestContent WithOnMap(string json) => WithOverride($"maps/{StartMap}.json", json);

    /// <summary>Makes these quests, in one block, the whole main line.</summary>
    public TestContent WithQuests(params string[] quests) =>
        WithFile(
            "quests/MainLine/test.json",
            $$"""
            { "Name": "test", "EventOrPlanetName": "{{StartMap}}", "QuestBlocks": [{ "Name": "test", "Quests": [{{string.Join(
                ",\n",
                quests
            )}}] }] }
            """
        );

    public TestContent WithScenario(string id, string phases) =>
        WithFile($"scenarios/{id}.json", $$"""{ "{{id}}": {{phases}} }""");

    public TestContent WithDialog(string id, string lines) =>
        WithFile($"dialogs/{id}.json", $$"""{ "{{id}}": {{lines}} }""");

    /// <summary>Changes design data: objects combine, a list replaces the shipped one, and "+Name" adds to it.</summary>
    public TestContent WithConfig(string json) => WithOverride("config", json);

    /// <summary>Changes settings, as <see cref="WithConfig"/> changes design data.</summary>
    public TestContent WithSettings(string json) => WithOverride("settings", json);

    public TestContent WithFile(string path, string json) => this with { Files = Files.With(path, json) };

    /// <summary>Changes the loaded content each time it is loaded, for what is easier said in code than in files.</summary>
    public TestContent WithLoaded(Action<GameContent> change) => this with { Changes = [.. Changes, change] };

    /// <summary>A fresh copy, which the test is free to change.</summary>
    public GameContent Load()
    {
        var content = ContentLoader.Load(Files);
        content.Config.PlanetsConfig.Planets.FirstOrDefault()?.Locations.AddRange(SideMaps);
        foreach (var change in Changes)
            change(content);
        return content;
    }

    private string[] SideMaps { get; init; } = [];
    private Action<GameContent>[] Changes { get; init; } = [];

    private TestContent WithOverride(string path, string json) => this with { Files = Files.WithOverride(path, json) };

    private static bool IsNoCampaignMap(string path) => !path.StartsWith("maps/") || path == ContentLoader.MapDefaults;
}
