using System.Text.RegularExpressions;
using Zentharo.Game.Config.Maps;
using Zentharo.Game.Config.Quests;
using Zentharo.Game.DevTools.Cheats;
using Zentharo.Game.DevTools.DebugConsole;

namespace Zentharo.PlayTests.Contracts;

public sealed partial class MovedBenchSaveTests
{
    /// <summary>Industrion as it was while its axe bench stood on the camp's hub.</summary>
    private static readonly TestContent OnTheHub = new(
        TestContent.Shipped.Files.With(
            "maps/Industrion.json",
            BenchLine()
                .Replace(
                    File.ReadAllText(Path.Combine(ContentFiles.ShippedFolder, "maps", "Industrion.json")),
                    """{ "Id": "axe_bench", "ToolType": "Axe", "Hex": "0_0", "At": [-0.2, -1.1], "Rotation": 120 }"""
                )
        )
    );

    /// <summary>
    /// A save written while the axe bench stood on the camp's hub, with the third tier made there and the fourth under
    /// way, opens with the bench on the cactus patch: the save knows it by its name, so the hero keeps the tier made,
    /// the running one is his by the restart, and the bench goes on to the fifth.
    /// </summary>
    [Fact]
    public void A_save_from_when_the_axe_bench_stood_on_the_camp_s_hub_opens_with_its_upgrades()
    {
        var folder = Directory.CreateTempSubdirectory("zentharo-").FullName;
        try
        {
            var options = new DriverOptions { DataFolder = folder };
            using (var before = AtTheAxeQuest(OnTheHub, options))
            {
                var bench = before.Entity("axe_bench");
                Assert.Equal(new HexCoords(0, 0), bench.Get<C_WorkbenchConfig>().Config.HexCoords);
                Upgrade(before, bench);
                before.RunUntil(() => before.HeroInventory.GetLastObtainedItemTier(ItemType.Axe) == 3, seconds: 40);
                before.RunUntil(() => bench.Get<C_CurrentContract>().Config.Reward.Amount == 4);
                Upgrade(before, bench);
                Assert.Equal(3, before.HeroInventory.GetLastObtainedItemTier(ItemType.Axe));
            }

            using var after = GameDriver.Start(
                driver =>
                {
                    driver.LaunchGame(TestContent.Shipped);
                    driver.WaitForMap();
                },
                options
            );
            Assert.Equal("Industrion", after.MapId);
            var moved = after.Entity("axe_bench");
            Assert.Equal(new HexCoords(0, 1), moved.Get<C_WorkbenchConfig>().Config.HexCoords);
            after.RunUntil(() => after.HeroInventory.GetLastObtainedItemTier(ItemType.Axe) == 4, seconds: 10);
            after.RunUntil(() => moved.Get<C_CurrentContract>().Config.Reward.Amount == 5);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>On Industrion at the quest that first asks for the bench, with the second axe and the price of two more.</summary>
    private static GameDriver AtTheAxeQuest(TestContent content, DriverOptions options)
    {
        var game = GameDriver.Start(
            driver =>
            {
                DebugProvider.Instance.Want();
                driver.LaunchGame(content);
                driver.WaitForMap();
            },
            options
        );
        var line = game.Content.Config.QuestTreeConfig.GetLine(QuestTreeConfig.MainLineName)!;
        var quests = line.Quests.ToList();
        var updater = DebugProvider.Instance.ProgressUpdater;
        updater.UpdateProgress(
            new ProgressUpdateConfig
            {
                LastCollectedQuestId = quests[quests.FindIndex(quest => quest.NameInList == "camp_axe") - 1].GlobalIdx,
                AxeLevel = 2,
                PickaxeLevel = 2,
                SwordLevel = 2,
            }
        );
        game.RunUntil(() => !updater.IsRunning, seconds: 120);
        game.WaitForMap();
        DebugConsoleModule.Instance?.SetToggleHandlers();
        if (game.MapId != "Industrion")
            game.MoveToMap("Industrion");
        game.CloseWindows();
        foreach (
            var (type, amount) in (ReadOnlySpan<(ItemType, int)>)
                [(ItemType.Wood, 35), (ItemType.Bolt, 15), (ItemType.Cactus, 24)]
        )
            game.Give(type, Math.Max(0, amount - game.Held(type)));
        return game;
    }

    private static void Upgrade(GameDriver game, Entity bench)
    {
        var view = bench.Get<C_WorkbenchView>().View;
        game.WalkTo(bench);
        game.Click(((WorkbenchUIController)view.UIController).ContractUIPanelView.StartButton);
        game.RunUntil(() => view.WorkingVfx.ActiveSelf);
    }

    [GeneratedRegex("""\{ "Id": "axe_bench".*\}""")]
    private static partial Regex BenchLine();
}
