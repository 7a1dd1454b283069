/*
 * Checks the inventory popup as a player meets it: each test starts a game, opens the popup
 * through the shared Open helper and reads back its texts, colours and closing state. The first
 * two tests share the Workshop content, whose workbenches differ in tool, distance and visibility,
 * while the last one needs only a plain map.
 */
using Zentharo.Game.UI.Inventories;

namespace Zentharo.PlayTests.Inventories;

public sealed class InventoryPopupTests
{
    /// <summary>
    /// The far axe bench is listed before the near one, so taking the first match instead of the
    /// nearest would fail. The pickaxe's only bench stands on a hex that waits for a token no test
    /// here gives.
    /// </summary>
    private static readonly TestContent Workshop = TestContent
        .Bare.WithMap(
            """
            {
              "HexField": { "woods": ["0_0", "1_0", "2_0", "-1_0", { "Hex": "0_1", "ShowAfter": ["Token never"] }] },
              "SpawnPoints": [{ "Id": "start", "Hex": "0_0" }],
              "Workbenches": [
                { "Id": "far", "ToolType": "Axe", "Hex": "2_0" },
                { "Id": "near", "ToolType": "Axe", "Hex": "1_0" },
                { "Id": "smithy", "ToolType": "Sword", "Hex": "-1_0" },
                { "Id": "hidden", "ToolType": "Pickaxe", "Hex": "0_1" }
              ]
            }
            """
        )
        .WithConfig(
            """
            { "GameObjectConfigs": { "+Workbenches": [{
              "ToolType": "Axe",
              "Colliders": [{ "Rect": { "Width": 1, "Height": 1 } }],
              "Contracts": [{ "Reward": "Axe 1", "Requirements": ["Wood 10", "Gold 2"], "Duration": 5 }]
            }] } }
            """
        );

    [Fact]
    public void The_open_inventory_follows_resources_costs_and_tool_levels()
    {
        using var game = GameDriver.Start(
            Workshop,
            holding: [(ItemType.Gold, 2), (ItemType.Wood, 7), (ItemType.HardCurrency, 1)]
        );
        var popup = Open(game);
        var axe = popup.ToolPanel.ToolViews[ToolType.Axe];
        Assert.Equal(["7", "2"], game.TextsOn(popup.ItemsPanel.ItemsParent));
        Assert.Equal(["Axe", "Level 1", "For level 2", "10", "2"], game.TextsOn(axe));
        Assert.Equal([false, true], CostsMet());

        game.Give(ItemType.Wood, 3);
        game.Give(ItemType.Bolt, 4);
        game.HeroInventory.RemoveItem(ItemType.Gold, 2);
        // Gold that runs out while the popup is open stays in its place as "0", and the new bolts
        // go to the end. Only reopening builds the list afresh, without gold and with bolts ahead
        // of wood.
        Assert.Equal(["10", "0", "4"], game.TextsOn(popup.ItemsPanel.ItemsParent));
        Assert.Equal([true, false], CostsMet());

        game.Give(ItemType.Axe, 1);
        Assert.Equal(["Axe", "Level 2", "Top level"], game.TextsOn(axe));

        game.Click("InventoryPopup/Close");
        Assert.Equal(["4", "10"], game.TextsOn(Open(game).ItemsPanel.ItemsParent));

        // The query is lazy and reads the colours at each call, so the same helper serves before
        // and after the amounts change.
        IEnumerable<bool> CostsMet() =>
            axe.Node.GetAllInChildren<ToolRequirementView>().Select(cost => cost.Amount.Color == cost.AvailableColor);
    }

    [Fact]
    public void A_tapped_tool_sends_the_camera_to_its_nearest_shown_workbench_unless_the_camera_is_away()
    {
        using var game = GameDriver.Start(Workshop);
        var popup = Open(game);
        game.Click("InventoryPopup/Pickaxe");
        Assert.False(popup.IsClosing || game.World.HasAnyTemporaryTargets());

        game.Click("InventoryPopup/Axe");
        Assert.True(popup.IsClosing);
        Assert.Equal([game.Entity("near")], game.World.Query<C_CameraTemporaryTarget>());

        Open(game);
        // The sword's bench is on a shown hex, so only the camera's unfinished trip to the near
        // axe bench can hold this tap back.
        game.Click("InventoryPopup/Sword");
        Assert.False(popup.IsClosing);
        Assert.Equal([game.Entity("near")], game.World.Query<C_CameraTemporaryTarget>());
    }

    [Fact]
    public void A_hit_closes_the_inventory()
    {
        using var game = GameDriver.Start(Maps.TwoHexes);
        var popup = Open(game);
        Assert.True(popup.ItemsPanel.EmptyHint.ActiveSelf);

        ManagerFactory.GetManager<ChangesManager>().AppendChanges<C_LastTakenDamage>(game.Hero);

        game.RunUntil(() => !popup.Node.ActiveSelf, seconds: 1);
    }

    private static InventoryPopup Open(GameDriver game)
    {
        game.Click("Menu/Inventory");
        return game.Find<InventoryPopup>();
    }
}
