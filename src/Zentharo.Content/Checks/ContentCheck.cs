namespace Zentharo.Content.Checks;

/// <summary>One thing that the game's code expects of content that loads.</summary>
public interface IContentRule
{
    void Check(GameContent content, ContentReport report);
}

/// <summary>Finds the mistakes in content that would otherwise show only in play. It needs a running host.</summary>
public static class ContentCheck
{
    private static readonly IContentRule[] Rules =
    [
        new TextsRule(),
        new MapsRule(),
        new TeleportsRule(),
        new TeleportWaysRule(),
        new ModuleRingWaysRule(),
        new DepositPlacesRule(),
        new HeroStartsRule(),
        new SpawnRingsRule(),
        new MonsterHomesRule(),
        new MonsterWaysRule(),
        new OneLifeFightsRule(),
        new ObstacleWaysRule(),
        new WayCrossingsRule(),
        new PlatformWindowRingsRule(),
        new HiddenPlatformsRule(),
        new SignsOverChevronsRule(),
        new ChevronsUnderHudRule(),
        new MachinePadsRule(),
        new MachineFrontsRule(),
        new RisingMachinesRule(),
        new SidePlatformsRule(),
        new RedOreOnTheWayRule(),
        new WoodOnTheWayRule(),
        new MapDesignRule(),
        new ObjectKindsRule(),
        new MonstersRule(),
        new ProgressionRule(),
        new StoryRule(),
        new ScenarioWalksRule(),
        new QuestPointersRule(),
        new TalkRingsRule(),
        new ArrowPlatformsRule(),
        new FeaturesRule(),
        new BonusesRule(),
        new ShopRule(),
        new PresentationRule(),
        new MapAssetsRule(),
        new AssetKeysRule(),
        new SaveUpgradesRule(),
    ];

    /// <summary>What the whole game must keep, and a piece of content made for a test need not.</summary>
    private static readonly IContentRule[] WholeGameRules =
    [
        new PhaseKindsRule(),
        new ViewClassesRule(),
        new NarrowGapsRule(),
    ];

    /// <summary>
    /// Every problem in the folder of a whole game. Content that cannot be loaded has just the one that stops it.
    /// </summary>
    public static IReadOnlyList<ContentProblem> Run(string folder)
    {
        try
        {
            return Run(ContentLoader.Load(ContentFiles.Read(folder)), [.. Rules, .. WholeGameRules]);
        }
        catch (ContentException broken)
        {
            return [new ContentProblem(broken.Place, broken.Problem)];
        }
    }

    /// <summary>The problems of content that may be a piece of a game, such as a test's.</summary>
    public static IReadOnlyList<ContentProblem> Run(GameContent content) => Run(content, Rules);

    public static IReadOnlyList<ContentProblem> Run(GameContent content, params IContentRule[] rules)
    {
        GameAssets.Register();
        var report = new ContentReport(content.Index);
        foreach (var rule in rules)
            rule.Check(content, report);
        return report.Problems;
    }
}
