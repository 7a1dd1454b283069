namespace Zentharo.Content.Checks;

/// <summary>
/// The trees beside the quest line's ways pay for the land, tools and planks that its quests ask for in wood, so that
/// a player who chops what he passes pays each platform as he comes to it. Each planet's trees pay for its own quests,
/// as a hero may fly on with no wood left. The first planet is left out: its saplings and oaks give a few logs each
/// and stand in groves round the land that they pay for, where a player works them as they grow back, while the later
/// planets' trees give a load each and stand alone.
/// </summary>
public sealed class WoodOnTheWayRule()
    : GatheredOnTheWayRule(
        ItemType.Wood,
        "wood",
        "trees",
        "planks",
        "a player walks back to the trees behind him for the rest",
        judgesFirstPlanet: false,
        landsEmpty: true
    );
