/*
 * Breaks a sound map in one way at a time and checks what the map checker says about it. A table
 * pairs a piece of each expected message with the edit that provokes it, and one theory runs the
 * whole table. The other tests cover what must pass in silence, cycles of requirements, a check
 * that fails on a missing parent, and the position that the content check puts before a message.
 * They edit the loaded configuration in memory, so the edit must come before the check.
 */
using Zentharo.Content.Checks;
using Zentharo.Game.DevTools.MapChecks;

namespace Zentharo.GameTests.DevTools;

public sealed class MapCheckerTests : HostedTest
{
    /// <summary>
    /// Every test map must leave 9_9 free, since the expected messages name it as a hex that is not
    /// there.
    /// </summary>
    private static readonly HexCoords OffField = new(9, 9);

    // By a telling piece of the message that each mistake must get.
    private static readonly Dictionary<string, Action<MapConfig>> Mistakes = new()
    {
        ["ResourceDepositConfig used incorrect hexId 9_9"] = map => map.ResourceDeposits[0].HexCoords = OffField,
        ["DecorObjectConfig used incorrect hexId 9_9"] = map => map.Decors[0].HexCoords = OffField,
        ["TeleportConfig used incorrect hexId 9_9"] = map => map.Teleports[0].HexCoords = OffField,
        ["1_0  check Y rotation 45, should be  0 60 120 180 270 "] = map => Land(map).Rotation = 45,
        ["-1_0 RewardAmount is less than 0"] = map => Converter(map).RewardAmount = 0,
        ["less than 0 or no elements"] = map => Converter(map).RequirementAmount = [],
        ["less than 0 at index 1"] = map => Converter(map).RequirementAmount = [5, 0, 3],
        ["HexShowRequirements\n\nProblem: requirement=HeroLevel, value=-1, but it can't be negative."] = map =>
            Land(map).ShowRequirements = [new(ItemType.HeroLevel, -1)],
        ["HexUnlocked, can not be more than one"] = map => Land(map).ShowRequirements = [Hex("0_0"), Hex("0_1")],
        ["value=9_9, but requirement.Data must contain the identifier"] = map =>
            map.Teleports[0].ShowRequirements = [Hex("9_9")],
        ["Wood, can not use in show hex"] = map => Land(map).ShowRequirements = [new(ItemType.Wood, 1)],
        ["value=0_1, but can't be more than one"] = map =>
            Land(map).UnlockPlatformShowRequirements = [Hex("0_0"), Hex("0_1")],
        ["can not use in show unlock panel"] = map =>
            Land(map).UnlockPlatformShowRequirements = [new(ItemType.Wood, 1)],
        ["can not use in unlock unlocker"] = map => Land(map).UnlockPlatformUnlockRequirements = [Hex("0_0")],
        ["UnlockPlatformShowRequirements\n\nProblem: requirement=Token, value=, but"] = map =>
            Land(map).UnlockRequirements.Add(new(ItemType.Token, 0)),
        ["value=2, can not use in unlock hex"] = map => Land(map).UnlockRequirements.Add(new(ItemType.HeroLevel, 2)),
        ["value=2, each resource type can only be used once"] = map =>
            Land(map).UnlockRequirements.Add(new(ItemType.Wood, 2)),
        ["must be greater then 0"] = map => Land(map).UnlockRequirements[0].Amount = 0,
        ["for hex type Bridge hide type must be Bridge"] = map => Land(map).TileId = "Bridge",
        ["hide type Bridge  must be used only for"] = map => Land(map).HidingType = HexHidingType.Bridge,
        ["parent hex null or empty"] = map => Land(map).UnlockerPlatformParentHexId = "",
        ["value=9_9 not found on the field"] = map => map.LockableObjects[0].UnlockerPlatformParentHexId = "9_9",
        ["value=0_4 is not neighbour to 1_0 field"] = map => Land(map).UnlockerPlatformParentHexId = "0_4",
        ["but now set Chest"] = map => map.Teleports[0].TargetSpawnPoint = map.Chests[0].FullIdTag,
        ["bun locked object is not teleport"] = map =>
            Land(map).UnlockRequirements = [new(ItemType.LockableObjectUnlocked, 1)],
        ["bun not all requirement use this type"] = map =>
            map.Teleports[0].UnlockRequirements.Add(new(ItemType.LockableObjectUnlocked, 1)),
        ["hex 0_4 linked self by self"] = map => map.GetHexConfig("0_4").ShowRequirements = [Hex("0_4")],
    };

    /// <summary>
    /// xUnit creates the class anew for each case, so this load runs again before each edit and one
    /// mistake does not pile up on another.
    /// </summary>
    private readonly MapConfig map = Maps.EveryKind.Load().Config.GetMapConfig(TestContent.StartMap);

    /// <summary>
    /// Only the keys go to the theory as data; the test looks the edit up by its key. A new row in
    /// the table is therefore a new case without further wiring.
    /// </summary>
    public static TheoryData<string> Messages => [.. Mistakes.Keys];

    [Theory]
    [MemberData(nameof(Messages))]
    public void A_map_that_breaks_one_rule_gets_that_rules_message_alone(string message)
    {
        Mistakes[message](map);

        Assert.False(ConfigChecker.CheckConfig(map));

        Assert.False(map.IsValidMap);
        // One logged error may hold several entries parted by "\n\r". Splitting it and asking for
        // a single entry proves that no second rule fired. The "\n\n" inside some messages does
        // not split them.
        var entry = Assert.Single(Assert.Single(Errors).Split("\n\r", StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith("Problem type [Error] - ", entry);
        Assert.Contains(message, entry);
    }

    [Fact]
    public void Shipped_maps_and_the_allowed_oddities_pass_in_silence()
    {
        // Each edit here sits close to one that is reported: -60 passes where 45 does not, and two
        // tokens pass because their data differ, "a" and "b", while a second Wood is refused.
        Land(map).Rotation = -60;
        Land(map).UnlockRequirements.AddRange([new(ItemType.Token, 0, "a"), new(ItemType.Token, 0, "b")]);
        // A decor off the field is reported for the map's first decor, but not for a WaterMonster.
        map.Decors.Add(new() { Type = DecorObjectType.WaterMonster, HexCoords = OffField });
        // Two requirements of this type pass together on a teleport; mixed with another type, or
        // put on a hex, they are reported.
        map.Teleports[0].UnlockRequirements =
        [
            new(ItemType.LockableObjectUnlocked, 1),
            new(ItemType.LockableObjectUnlocked, 2),
        ];

        // The edited map goes in beside an empty one, which must pass too, and all the shipped
        // maps.
        MapConfig[] maps = [map, new(), .. TestContent.Shipped.Load().Config.MapConfigs];

        Assert.All(maps, sound => Assert.True(ConfigChecker.CheckConfig(sound), string.Concat(Errors)));
        Assert.Empty(Errors);
    }

    /// <summary>
    /// 0_2 and 0_3 require each other, while 0_4 only leads into them. Each list starts at the hex
    /// being checked and follows its requirements: 0_4 needs 0_2, which needs 0_3, hence [4, 2, 3].
    /// </summary>
    [Fact]
    public void A_cycle_is_reported_for_each_hex_on_it_or_behind_it()
    {
        map.GetHexConfig("0_2").ShowRequirements = [Hex("0_3")];
        map.GetHexConfig("0_3").ShowRequirements = [Hex("0_2")];
        map.GetHexConfig("0_4").ShowRequirements = [Hex("0_2")];

        Assert.Equal(
            [
                "Cycle issue on check hex 0_2 in hexes [2, 3]",
                "Cycle issue on check hex 0_3 in hexes [3, 2]",
                "Cycle issue on check hex 0_4 in hexes [4, 2, 3]",
            ],
            ConfigChecker.Inspect(map).Problems.Select(problem => problem.Message)
        );
    }

    [Fact]
    public void A_check_that_cannot_be_finished_is_no_pass()
    {
        // The same unknown parent on a lockable object gets an ordinary message; here only the
        // failure and the mention of 9_9 are held, not the wording or the number of errors.
        map.GetHexConfig("0_0").UnlockerPlatformParentHexId = "9_9";

        Assert.False(ConfigChecker.CheckConfig(map));

        Assert.False(map.IsValidMap);
        Assert.Contains("9_9", Errors[0]);
    }

    [Fact]
    public void The_content_check_names_the_file_and_line_of_a_hex_turned_by_45_degrees()
    {
        var content = Maps.TwoHexes.Load();
        Land(content.Config.MapConfigs[0]).Rotation = 45;

        Assert.Contains(
            ContentCheck.Run(content),
            problem => problem.ToString().StartsWith("maps/planet02.json:2: 1_0  check Y rotation 45")
        );
    }

    private static HexConfig Land(MapConfig map) => map.GetHexConfig("1_0");

    private static ConverterConfig Converter(MapConfig map) => map.ContractProviderConfigs.ConverterConfigs[0];

    /// <summary>
    /// The hex is named by the third argument, the requirement's data; the amount stays 0.
    /// </summary>
    private static ItemAmountSerializable Hex(string id) => new(ItemType.HexUnlocked, 0, id);
}
