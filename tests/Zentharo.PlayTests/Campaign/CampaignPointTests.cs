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
}
