namespace Zentharo.Content.Checks;

/// <summary>The red ore beside the quest line's ways pays for the land, tools and ingots that its quests ask for.</summary>
public sealed class RedOreOnTheWayRule()
    : GatheredOnTheWayRule(
        ItemType.Scarletite,
        "red ore",
        "rocks",
        "ingots",
        "a player goes back and forth between islands for the rest",
        judgesFirstPlanet: true,
        landsEmpty: false
    );
