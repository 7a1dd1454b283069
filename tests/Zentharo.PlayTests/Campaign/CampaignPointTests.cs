using System.Diagnostics;
using Zentharo.Testing.Stories;

namespace Zentharo.PlayTests.Campaign;

/// <summary>The saves that the stories start from hold what a player who had played up to there would hold.</summary>
public sealed class CampaignPointTests
{
    /// <summary>
    /// Every monster of one life that a fight before the point asked for has fallen, as a real kill leaves it: its
    /// record says so, and the map does not make it again. Every other one still stands, hidden or not.
    /// </summary>
    /// <param name="felled">Map and monster type of each fight passed, the one-life monsters of which are gone.</param>
    [Theory]
    [InlineData(CampaignPoint.MidFirstPlanet, "planet02/MushroomMonster")]
    [InlineData(CampaignPoint.FirstPlanet, "planet02/MushroomMonster planet02/PlantMonster")]
    [InlineData(CampaignPoint.Junkyard, "planet02/MushroomMonster planet02/PlantMonster")]
    [InlineData(
        CampaignPoint.Factory,
        "planet02/MushroomMonster planet02/PlantMonster Industrion/Rat Industrion/Robodog Industrion/FactoryRobot"
    )]
    [InlineData(
        CampaignPoint.CorpBase,
        "planet02/MushroomMonster planet02/PlantMonster Industrion/Rat Industrion/Robodog Industrion/FactoryRobot"
            + " Industrion/Boss_Industrion"
    )]
    [InlineData(
        CampaignPoint.Swamp,
        "planet02/MushroomMonster planet02/PlantMonster Industrion/Rat Industrion/Robodog Industrion/FactoryRobot"
            + " Industrion/Boss_Industrion CorpBase/CorpBoss"
    )]
    [InlineData(
        CampaignPoint.Caves,
        "planet02/MushroomMonster planet02/PlantMonster Industrion/Rat Industrion/Robodog Industrion/FactoryRobot"
            + " Industrion/Boss_Industrion CorpBase/CorpBoss planet03/Corpo_Zombie planet03/Spider"
    )]
    [InlineData(
        CampaignPoint.Volcano,
        "planet02/MushroomMonster planet02/PlantMonster Industrion/Rat Industrion/Robodog Industrion/FactoryRobot"
            + " Industrion/Boss_Industrion CorpBase/CorpBoss planet03/Corpo_Zombie planet03/Spider planet03/ZombieBoss"
    )]
    public void A_campaign_point_has_felled_the_one_life_monsters_of_the_fights_before_it_and_no_others(
        CampaignPoint point,
        string felled
    )
    {
        using var game = Monkey.Start(point, seed: 1);
        var fights = felled.Split(' ');
        var storage = ManagerFactory.GetManager<StorageManager>();
        var here = game.World.Query<C_MonsterConfig>().Select(monster => monster.Get<C_MonsterConfig>().Config.Id);
        List<string> wrong = [];
        foreach (var map in game.Content.Config.MapConfigs)
        {
            foreach (var monster in map.Units.Monsters.Where(monster => monster.HasOnlyOneLife))
            {
                var mustHaveFallen = fights.Contains($"{map.Id}/{monster.Type}");
                var hasFallen = storage.LoadMonster(map.Id, monster.Id)?.State == MonsterState.WasDead;
                var isMadeHere = map.Id == game.MapId && here.Contains(monster.Id);
                if (hasFallen != mustHaveFallen || (map.Id == game.MapId && isMadeHere == mustHaveFallen))
                    wrong.Add($"{monster.FullIdTag} ({monster.Type}): {(hasFallen ? "fallen" : "standing")}");
            }
        }
        Assert.True(wrong.Count == 0, $"At {point}, on {game.MapId}: {string.Join("; ", wrong)}");
    }

    /// <summary>
    /// A point that leaves a tool at the tier the hero starts with, as the first planet's halfway point does the
    /// pickaxe's, still lets each bench of that tool offer the hero's next tier: none says that every tier is made.
    /// </summary>
    [Theory]
    [InlineData(CampaignPoint.MidFirstPlanet)]
    [InlineData(CampaignPoint.FirstPlanet)]
    public void A_campaign_points_benches_offer_the_heros_next_tier(CampaignPoint point)
    {
        using var game = Monkey.Start(point, seed: 1);
        List<string> wrong = [];
        foreach (var bench in game.World.Query<C_WorkbenchTag, C_WorkbenchConfig>())
        {
            var tool = (ItemType)bench.Get<C_WorkbenchConfig>().Config.ToolType;
            var next = game.HeroInventory.GetLastObtainedItemTier(tool) + 1;
            var (offered, finished) = (bench.Contract.Reward.Amount, bench.Get<C_LastFinishedContract>().Idx);
            if (offered != next || finished >= bench.ContractIdx)
                wrong.Add(
                    $"{tool}: offers tier {offered} for {next}, contract {bench.ContractIdx}, {finished} finished"
                );
        }
        Assert.True(wrong.Count == 0, $"At {point}: {string.Join("; ", wrong)}");
    }

    /// <summary>
    /// The soak program writes a point's save into a folder for the desktop game, dated by the machine's clock and not
    /// by the driver's fixed one, so that a player who opens it reads its timers as they are; a folder that already
    /// holds a game is left as it is.
    /// </summary>
    [Fact]
    public void The_soak_program_writes_a_points_save_dated_now_and_keeps_a_game_already_there()
    {
        var folder = Directory.CreateTempSubdirectory("zentharo-").FullName;
        try
        {
            var before = TimeProvider.System.GetUtcNow();
            Assert.Equal(0, Soak("save", "Junkyard", folder));
            var save = Path.Combine(folder, "GameData.db");
            var player = Assert.Single(SaveFileEdits.Records(save, "Players"));
            Assert.Equal("Industrion", player["CurrentMapId"].AsString);
            Assert.InRange(
                new DateTimeOffset(player["SaveDate"].AsDateTime.ToUniversalTime()),
                before.AddMinutes(-5),
                TimeProvider.System.GetUtcNow()
            );

            var written = File.ReadAllBytes(save);
            Assert.Equal(1, Soak("save", "Factory", folder));
            Assert.Equal(written, File.ReadAllBytes(save));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private static int Soak(params string[] arguments)
    {
        var program = Path.Combine(AppContext.BaseDirectory, "Zentharo.Soak.dll");
        using var soak = Process.Start(
            Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet",
            [program, .. arguments]
        );
        soak.WaitForExit();
        return soak.ExitCode;
    }
}
