/*
 * Plays hex unlocks on a small map and checks what the views show during and after them. Every
 * test starts its own game from the shared content, sets an unlock going, then runs the game until
 * a condition holds or for a stretch of time. Most unlocks go through the server world, while the
 * last test calls the views directly and expects a change of map to leave no trace of it.
 */
using Zentharo.Game.Server.Lockables;

namespace Zentharo.PlayTests;

public sealed class HexViewTests
{
    /// <summary>
    /// The bridge and the crust both hang on 0_0, and 2_0 waits until 1_0 is unlocked. The side map
    /// gives a test somewhere to go and come back from.
    /// </summary>
    private static readonly TestContent Coast = Maps
        .TwoHexes.WithOnMap(
            """
            {
              "HexField": {
                "beach": [
                  { "Hex": "0_1", "Tile": "Bridge", "Parent": "0_0", "Price": ["Wood 5"] },
                  { "Hex": "0_-1", "HidingType": "Spoilage", "Parent": "0_0", "Price": ["Wood 5"] },
                  { "Hex": "2_0", "ShowAfter": ["HexUnlocked 1_0"] }
                ]
              },
              "Decors": [{ "Type": "Flower", "Hex": "1_0", "Scale": [1, 2, 3] }]
            }
            """
        )
        .WithSideMap("lab", """{ "HexField": { "lab": ["0_0"] }, "SpawnPoints": [{ "Id": "start", "Hex": "0_0" }] }""");

    [Fact]
    public void New_land_pops_out_of_the_water_and_brings_what_waited_for_it()
    {
        using var game = GameDriver.Start(Coast);
        var land = ViewOf(game, "1_0");
        Assert.Null(land.Node.VisibleBounds());
        Assert.Empty(game.FindAll<DecorView>());
        Assert.False(game.Entity("2_0").Has<C_HexView>());

        Unlock(game, "1_0");
        // Only a scale strictly between 0 and 1 counts, so land that jumped straight to full size
        // would not meet this.
        game.RunUntil(() => land.Node.LocalScale.X is > 0 and < 1);
        game.RunUntil(() => game.Entity("2_0").Has<C_HexView>());
        Assert.True(game.Entity("2_0").Has<C_LockableShowState_Appearing>());
        game.RunUntil(() => game.Entity("2_0").Has<C_LockableShowState_Shown>());

        Assert.Equal((Vector3.One, Vector3.One), (land.Node.LocalScale, ViewOf(game, "2_0").Node.LocalScale));
        Assert.NotNull(land.Node.VisibleBounds());
        // The map's scale of 1, 2, 3 comes out as 2 on each axis.
        Assert.Equal(new Vector3(2), game.Find<DecorView>().Node.LocalScale);
    }

    [Fact]
    public void A_bridge_raises_its_boards_one_by_one_and_then_changes_its_light()
    {
        using var game = GameDriver.Start(Coast);
        var bridge = BridgeOf(game);

        Unlock(game, "0_1");
        var moments = new List<double>();
        foreach (var board in bridge.Parts)
        {
            game.RunUntil(() => board.ActiveSelf);
            moments.Add(GameTime.Seconds);
        }

        // Boards seen at 1.0, 1.1 and 1.2 seconds give two gaps of 0.1. Two boards rising together
        // would give a gap near 0 and fail.
        Assert.All(moments.Zip(moments.Skip(1)), pair => Assert.Equal(0.1, pair.Second - pair.First, 0.035));
        // All boards are up by now, yet the light must wait for the end of the unlock.
        Assert.Same(bridge.ClosedMaterial, bridge.LightMesh.Material);
        game.RunUntil(() => game.Entity("0_1").Has<C_LockableLockState_Unlocked>());
        AssertOpen(bridge);
    }

    [Fact]
    public void The_crust_dissolves_and_what_was_bought_is_open_after_a_restart()
    {
        using var game = GameDriver.Start(Coast);
        var crust = game.Find<SpoilageHexHidingView>();

        Unlock(game, "0_-1");
        Unlock(game, "0_1");
        game.RunUntil(() => crust.DissolveEffect.Amount > 0.5f);
        game.RunUntil(() => game.Entity("0_-1").Has<C_LockableLockState_Unlocked>());
        Assert.Empty(game.FindAll<SpoilageHexHidingView>());
        game.Restart();

        Assert.Empty(game.FindAll<SpoilageHexHidingView>());
        AssertOpen(BridgeOf(game));
    }

    [Fact]
    public void Views_that_leave_in_the_middle_of_an_unlock_come_back_as_good_as_new()
    {
        using var game = GameDriver.Start(Coast);
        var crust = game.Find<SpoilageHexHidingView>();
        var reports = 0;
        // Slower boards and an eight-second dissolve keep both unlocks unfinished after the half
        // second below.
        game.Content.Config.HexViewConfig.DelayStep = 1;
        crust.DissolveEffect.Duration = 8;
        foreach (var hex in new[] { "0_1", "0_-1" })
            ViewOf(game, hex).Unlock(isAnimated: true, isUseDelay: false, _ => reports++);
        game.Run(0.5f);

        game.MoveToMap("lab");
        game.MoveToMap("planet02");
        // Ten seconds outlast the dissolve, so an animation left over from the old views would
        // have time to report.
        game.Run(10);

        Assert.Equal(0, reports);
        Assert.DoesNotContain(BridgeOf(game).Parts, board => board.ActiveSelf);
        Assert.Equal(0, game.Find<SpoilageHexHidingView>().DissolveEffect.Amount);
        Assert.Same(AssetCatalog.Get<Material>("Tile_woods"), ViewOf(game, "0_0").HexChildView.MeshRenderer.Material);
    }

    private static AHexView ViewOf(GameDriver game, string hex) => game.Entity(hex).Get<C_HexView>().HexView;

    /// <summary>
    /// The cast holds only while the map puts a Bridge tile on 0_1.
    /// </summary>
    private static HexBridgeViewAdditionalData BridgeOf(GameDriver game) =>
        ((BridgeHexChildView)ViewOf(game, "0_1").HexChildView).AdditionalData;

    private static void Unlock(GameDriver game, string hex) => UnlockUtils.UnlockHexById(game.ServerWorld, hex);

    private static void AssertOpen(HexBridgeViewAdditionalData bridge)
    {
        Assert.Same(bridge.OpenMaterial, bridge.LightMesh.Material);
        Assert.All(
            bridge.Parts,
            board =>
                Assert.Equal(
                    (true, Vector3.Zero, Vector3.One),
                    (board.ActiveSelf, board.LocalPosition, board.LocalScale)
                )
        );
    }
}
