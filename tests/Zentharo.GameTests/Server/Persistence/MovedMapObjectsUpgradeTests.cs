using Zentharo.Game.Server.Persistence.Migrations;

namespace Zentharo.GameTests.Server.Persistence;

/// <summary>Saves from before unnamed deposits, monsters and obstacles moved, and so took other ids.</summary>
public sealed class MovedMapObjectsUpgradeTests : MigrationFixture
{
    // Industrion's one-life dog by the pump, unnamed on its hex before it was given a name.
    private const int PumpDog = 1187056255,
        PumpDogNow = 1028870022;

    // A soldier moved from -1_5 onto -2_5, ahead of the one there, which became the second on the hex.
    private const int MovedSoldier = 568400721,
        SoldierThere = 711080280,
        SoldierThereNow = 761413137;

    // A dog on 0_2 that was taken off the map.
    private const int GoneDog = 885824680;

    public MovedMapObjectsUpgradeTests()
    {
        Config.ContentVersion = 462;
        Put("Players", "{ ContentVersion: 461 }");
    }

    [Fact]
    public void Each_record_goes_to_its_objects_new_id_with_its_state_and_a_gone_objects_record_goes()
    {
        Put(
            "Monsters",
            Monster("Industrion", PumpDog, MonsterState.WasDead, entity: 40),
            Monster("Industrion", MovedSoldier, MonsterState.WasDead, entity: 41),
            Monster("Industrion", SoldierThere, MonsterState.Spawned, entity: 42),
            Monster("Industrion", GoneDog, MonsterState.WasDead, entity: 43),
            // The same number on another map is another object.
            Monster("planet02", PumpDog, MonsterState.WasDead, entity: 44)
        );

        Migrate();
        Migrate();

        Assert.Equal(
            [
                ("Industrion", PumpDogNow, MonsterState.WasDead, 40),
                ("Industrion", SoldierThere, MonsterState.WasDead, 41),
                ("Industrion", SoldierThereNow, MonsterState.Spawned, 42),
                ("planet02", PumpDog, MonsterState.WasDead, 44),
            ],
            Storage
                .LoadItems("Monsters")
                .Select(monster =>
                    (
                        monster["MapId"].AsString,
                        monster["Id"].AsInt32,
                        (MonsterState)monster["State"].AsInt32,
                        monster["EntityId"].AsInt32
                    )
                )
                .OrderBy(monster => monster.Item4)
        );
    }

    [Fact]
    public void A_deposit_record_of_either_kind_and_an_obstacles_follow_their_objects()
    {
        var (ore, oreNow) = (2056021054, 1474178803);
        var (moss, mossNow) = (1437242597, 83599926);
        Put("Deposits", $"{{ MapId: 'Industrion', Id: {ore}, EntityId: 50 }}");
        Put(
            "NonRecoverableDeposits",
            $"{{ MapId: 'planet03', Id: {moss}, EntityId: 51, Hp: 0, PartialDamage: 0, RemainingResourceAmount: 0 }}"
        );
        Put(
            "Obstacles",
            "{ MapId: 'lab', Id: '1518469777', EntityId: 52, IsInteractionAreaShown: true, TransformIdx: -1 }",
            "{ MapId: 'lab', Id: 'acid', EntityId: 53, IsInteractionAreaShown: true, TransformIdx: -1 }"
        );

        Migrate();

        Assert.Equal([oreNow], Storage.LoadItems("Deposits").Select(deposit => deposit["Id"].AsInt32));
        var mined = Assert.Single(Storage.LoadItems("NonRecoverableDeposits"));
        Assert.Equal((mossNow, 0.0), (mined["Id"].AsInt32, mined["Hp"].AsDouble));
        // The acid capsule was taken off the lab; the puddle is named and stays.
        Assert.Equal(["acid"], Storage.LoadItems("Obstacles").Select(obstacle => obstacle["Id"].AsString));
    }

    [Fact]
    public void A_record_that_a_later_build_wrote_under_the_new_id_is_the_objects_own()
    {
        Put(
            "Monsters",
            Monster("Industrion", PumpDog, MonsterState.WasDead, entity: 40),
            Monster("Industrion", PumpDogNow, MonsterState.Spawned, entity: 60)
        );

        Migrate();

        var dog = Assert.Single(Storage.LoadItems("Monsters"));
        Assert.Equal((PumpDogNow, 60), (dog["Id"].AsInt32, dog["EntityId"].AsInt32));
    }

    private static string Monster(string map, int id, MonsterState state, int entity) =>
        $"{{ MapId: '{map}', Id: {id}, EntityId: {entity}, State: {(int)state} }}";

    /// <summary>The rows that these tests name are those of the table.</summary>
    [Fact]
    public void The_named_rows_are_in_the_table()
    {
        var rows = MovedMapObjects.Rows.ToHashSet();
        Assert.Contains(new MovedMapObject("Industrion", "Monsters", $"{PumpDog}", $"{PumpDogNow}"), rows);
        Assert.Contains(new MovedMapObject("Industrion", "Monsters", $"{MovedSoldier}", $"{SoldierThere}"), rows);
        Assert.Contains(new MovedMapObject("Industrion", "Monsters", $"{SoldierThere}", $"{SoldierThereNow}"), rows);
        Assert.Contains(new MovedMapObject("Industrion", "Monsters", $"{GoneDog}", null), rows);
        Assert.Contains(new MovedMapObject("lab", "Obstacles", "1518469777", null), rows);
    }
}
