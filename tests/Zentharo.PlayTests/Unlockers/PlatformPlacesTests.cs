using Zentharo.Game.Config;
using Zentharo.Game.UI.Raids;

namespace Zentharo.PlayTests.Unlockers;

/// <summary>
/// The first island's machines, as a new player meets them with what they ask for in hand: a platform that stands
/// beside a machine's pad takes it from a hero who only steps round the pad.
/// </summary>
public sealed class PlatformPlacesTests
{
    private const float Clearance = Zentharo.Content.Checks.ContentQueries.Room;

    [Fact]
    public void No_platform_stands_beside_the_pads_of_the_sawmill_and_the_axe_bench()
    {
        using var game = GameDriver.Start(TestContent.Shipped);
        foreach (var hex in (string[])["1_0", "0_1", "1_1", "2_-1"])
            game.BuyWithItsPrice(hex);
        game.Run(1);
        var near = Near(game);
        // The bridge's platform, which a hero who slides along the bench's back steps on, waits for the coral isle.
        if (game.Platform("3_-1").Has<C_UnlockerView>())
            near.Add("the platform of 3_-1 shows while the axe bench asks for its wood and red ore");
        BuyTheCoralIsle(game);
        game.RunUntil(() => game.Platform("3_-1").Has<C_UnlockerView>());
        near.AddRange(Near(game));

        // The platform of the land beyond the sawmill comes with the highlands' dock.
        if (game.Platform("2_0").Has<C_UnlockerView>())
            near.Add("the platform of 2_0 shows before anything asks for that land");
        foreach (var hex in (string[])["3_-1", "4_-2"])
            game.BuyWithItsPrice(hex);
        game.RunUntil(() => game.Platform("2_0").Has<C_UnlockerView>());
        near.AddRange(Near(game));

        Assert.True(near.Count == 0, string.Join("\n", near));
    }

    [Fact]
    public void Land_that_the_quests_do_not_yet_ask_for_shows_no_platform_on_the_players_way()
    {
        using var game = GameDriver.Start(TestContent.Shipped);
        foreach (var hex in (string[])["1_0", "0_1", "1_1"])
            game.BuyWithItsPrice(hex);
        game.Run(1);
        // Beside the sawmill, asking nearly what the mossy land that the quests want next costs.
        Assert.False(game.Platform("1_2").Has<C_UnlockerView>());

        game.BuyWithItsPrice("2_-1");
        BuyTheCoralIsle(game);
        foreach (var hex in (string[])["3_-1", "4_-2"])
            game.BuyWithItsPrice(hex);
        game.Run(1);
        // Nor while the red ore is carried past it to the pickaxe bench.
        Assert.False(game.Platform("1_2").Has<C_UnlockerView>());
        game.BuyWithItsPrice("5_-1");
        game.Run(1);
        // Nor on the way from the robot to the grove, which passes beside it: it waits for the grove's land.
        Assert.False(game.Platform("1_2").Has<C_UnlockerView>());
        // On the way back from the red hills, where the magenta ore is carried to the pickaxe bench.
        Assert.False(game.Platform("5_-2").Has<C_UnlockerView>());
        game.BuyWithItsPrice("6_-2");
        game.RunUntil(() => game.Platform("5_-2").Has<C_UnlockerView>());

        foreach (var hex in (string[])["-1_5", "2_5"])
            game.BuyWithItsPrice(hex);
        game.RunUntil(() => game.Platform("1_2").Has<C_UnlockerView>());
    }

    [Fact]
    public void The_land_round_the_magenta_ore_takes_none_of_what_the_pickaxes_that_the_quests_ask_for_cost()
    {
        using var game = GameDriver.Start(TestContent.Shipped);
        // The robot's quest points at 5_-1 from its start, so a player may buy it before the first pickaxe; its
        // magenta ore then lies beside the platform of 6_-2, and 6_-2's beside that of 5_-2.
        foreach (var hex in (string[])["1_0", "0_1", "1_1", "2_-1"])
            game.BuyWithItsPrice(hex);
        BuyTheCoralIsle(game);
        foreach (var hex in (string[])["3_-1", "4_-2", "5_-1"])
            game.BuyWithItsPrice(hex);
        game.Run(1);
        // It asks for the magenta ore that the second pickaxe costs, so it waits until that pickaxe is made.
        Assert.False(game.Platform("6_-2").Has<C_UnlockerView>());
        List<string> taken = [.. Shared(game, "6_-2", "Pickaxe 1")];
        game.BuyWithItsPrice("6_-2");
        game.RunUntil(() => game.Platform("5_-2").Has<C_UnlockerView>());
        taken.AddRange(Shared(game, "5_-2", "Pickaxe 2"));

        Assert.True(taken.Count == 0, string.Join("\n", taken));
    }

    /// <summary>What the lockable's platform takes of the price of the tool.</summary>
    private static IEnumerable<string> Shared(GameDriver game, string lockable, string tool)
    {
        var price = game
            .Content.Config.GameObjectConfigs.Workbenches.SelectMany(bench => bench.Contracts)
            .Single(contract => $"{contract.Reward.ItemType} {contract.Reward.Amount}" == tool)
            .Requirements.Select(item => item.ItemType);
        return game.Entity(lockable)
            .Buffer<CS_UnlockRequirements>()
            .Select(entry => entry.Requirement.ItemType)
            .Intersect(price)
            .Select(type => $"the platform of {lockable} takes {type}, which the {tool} costs");
    }

    [Fact]
    public void The_side_land_of_the_coral_isle_and_the_grove_keeps_off_the_ways_to_the_smelter_and_the_chief()
    {
        using var game = GameDriver.Start(TestContent.Shipped);
        foreach (var hex in (string[])["1_0", "0_1", "1_1", "0_2", "0_3"])
            game.BuyWithItsPrice(hex);
        game.Click("RaidUnlockPopup/Close");
        foreach (var hex in (string[])["0_4", "-1_5", "1_5"])
            game.BuyWithItsPrice(hex);
        game.Run(1);
        // Beside the only giant bud before the grove, it waits until the grove's first rot is bought, after the axe.
        Assert.False(game.Platform("0_5").Has<C_UnlockerView>());
        foreach (var hex in (string[])["2_5", "3_5"])
            game.BuyWithItsPrice(hex);
        game.RunUntil(() => game.Platform("0_5").Has<C_UnlockerView>());
        // Paid from the western isle, not on the crossing from the bridge to the smelter.
        Assert.Equal("-1_5", HexOf(game.Platform("0_5")));

        foreach (var hex in (string[])["4_5", "5_6"])
            game.BuyWithItsPrice(hex);
        game.Run(1);
        // Beside the platforms to the chief's hut, asking for the wood and the sprouts that they take.
        Assert.False(game.Platform("4_4").Has<C_UnlockerView>());
        Assert.False(game.Platform("5_5").Has<C_UnlockerView>());
        game.BuyWithItsPrice("6_6");
        game.RunUntil(() => game.Platform("4_4").Has<C_UnlockerView>());
        // Beside the way back from the chief's hut, it waits until the ore road has begun.
        Assert.False(game.Platform("5_5").Has<C_UnlockerView>());
    }

    /// <summary>The land from 0_2 over the bridge to the smelter's hex, which the bridge to the highlands waits for.</summary>
    private static void BuyTheCoralIsle(GameDriver game)
    {
        foreach (var hex in (string[])["0_2", "0_3"])
            game.BuyWithItsPrice(hex);
        game.RunUntil(() => game.FindAll<RaidUnlockPopup>().Count > 0);
        game.Click("RaidUnlockPopup/Close");
        foreach (var hex in (string[])["0_4", "1_5"])
            game.BuyWithItsPrice(hex);
    }

    private static string HexOf(Entity platform) =>
        HexMathUtils
            .GetHexCoordsFromPoint(platform.Buffer<CS_InteractableColliders>()[0].Collider.LocalTransform.Position)
            .ToString();

    private static List<string> Near(GameDriver game) =>
        [
            .. from machine in (string[])["sawmill", "axe_bench"]
            let pad = Ground(game.Entity(machine).Buffer<CS_InteractableColliders>()[0].Collider)
            from lockable in game.World.Query<C_UnlockerLink>()
            let platform = lockable.Get<C_UnlockerLink>().UnlockerEntity
            where platform.Has<C_UnlockerView>()
            let distance = Vector2.Distance(pad, Ground(platform.Buffer<CS_InteractableColliders>()[0].Collider))
            where distance < Clearance
            select $"the platform of {lockable.Get<C_FullIdTag>().FullIdTag.Id} stands {distance:F2} from the pad of {machine}",
        ];

    [Fact]
    public void The_drag_held_straight_at_a_pad_from_where_the_land_was_bought_reaches_it_and_pays_no_platform()
    {
        using var game = GameDriver.Start(TestContent.Shipped);
        foreach (var hex in (string[])["1_0", "0_1", "1_1"])
            game.BuyWithItsPrice(hex);
        // The price of the better axe, and a little more, as the player who found this carried it.
        game.Give(ItemType.Wood, 22);
        game.Give(ItemType.Scarletite, 7);
        List<string> faults = [];

        DragTo("sawmill", "from the new land to the sawmill");
        game.Give(ItemType.Wood, 15);
        game.Give(ItemType.Scarletite, 10);
        game.Buy("2_-1");
        DragTo("axe_bench", "from the new land to the axe bench");
        DragTo("sawmill", "from the axe bench to the sawmill");
        DragTo("axe_bench", "from the sawmill to the axe bench");
        Assert.True(faults.Count == 0, string.Join("\n", faults));

        void DragTo(string machine, string way)
        {
            var pad = Ground(game.Entity(machine).Buffer<CS_InteractableColliders>()[0].Collider);
            var before = Paid();
            game.RunUntil(
                () =>
                {
                    game.Steer(new Vector3(pad.X, 0, pad.Y) - game.HeroPosition);
                    return Vector2.Distance(new(game.HeroPosition.X, game.HeroPosition.Z), pad) < 0.5f;
                },
                seconds: 15
            );
            game.StopWalking();
            game.Run(1);
            foreach (var (platform, amount) in Paid().Where(paid => paid.Value != before.GetValueOrDefault(paid.Key)))
                faults.Add($"{way}: the platform of {platform} took {amount - before.GetValueOrDefault(platform)}");
        }

        // What each shown platform holds, by the land that it buys.
        Dictionary<string, int> Paid() =>
            game
                .World.Query<C_UnlockerLink>()
                .Where(lockable => lockable.Get<C_UnlockerLink>().UnlockerEntity.Has<C_UnlockerView>())
                .ToDictionary(
                    lockable => lockable.Get<C_FullIdTag>().FullIdTag.Id,
                    lockable =>
                    {
                        var delivered = lockable.Get<C_UnlockerLink>().UnlockerEntity.Get<C_Inventory>().Inventory;
                        return delivered.GetItemAmount(ItemType.Wood) + delivered.GetItemAmount(ItemType.Scarletite);
                    }
                );
    }

    private static Vector2 Ground(ColliderData area) =>
        new(area.LocalTransform.Position.X, area.LocalTransform.Position.Z);
}
