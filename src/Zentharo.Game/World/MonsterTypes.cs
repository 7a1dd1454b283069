/*
 * Numbers the monsters, their attacks and their saved presence. MeleeMonsterType and
 * RangeMonsterType divide MonsterType between them: each number from 0 to 23 is in exactly one of
 * the two, so a cast by number keeps the same monster. A new monster needs the same name and
 * number in MonsterType and in one of the two subsets.
 */
namespace Zentharo.Game.World;

/// <summary>The names are parts of asset keys.</summary>
public enum MonsterType
{
    MushroomMonster = 0,
    FlowerCrabMonster = 1,
    CyclopsMonster = 2,
    RobotMonster = 3,
    PlantMonster = 4,
    Rat = 5,
    CorpBoss = 6,
    Soldiar = 7,
    Golem = 8,
    Ratman = 9,
    Robodog = 10,
    FactoryRobot = 11,
    WarehouseGuard = 12,
    Boss_Industrion = 13,
    Dinosaur = 14,
    Spider = 15,
    SpiderBoss = 16,
    RockSpider = 17,
    Crocodile = 18,
    ZombieBoss = 19,
    Corpo_Zombie = 20,
    Lizard = 21,
    Mushroom = 22,
    RiftMonster = 23,
}

/// <summary>The numbers equal those of <see cref="MonsterType"/>.</summary>
public enum MeleeMonsterType
{
    MushroomMonster = 0,
    FlowerCrabMonster = 1,
    CyclopsMonster = 2,
    RobotMonster = 3,
    PlantMonster = 4,
    Rat = 5,
    CorpBoss = 6,
    Soldiar = 7,
    Golem = 8,
    Ratman = 9,
    Robodog = 10,
    FactoryRobot = 11,
    WarehouseGuard = 12,
    Dinosaur = 14,
    Spider = 15,
    SpiderBoss = 16,
    RockSpider = 17,
    Crocodile = 18,
    ZombieBoss = 19,
    Corpo_Zombie = 20,
    Lizard = 21,
    Mushroom = 22,
    RiftMonster = 23,
}

/// <summary>The numbers equal those of <see cref="MonsterType"/>.</summary>
public enum RangeMonsterType
{
    /// <summary>
    /// This is the number that MeleeMonsterType leaves out between WarehouseGuard and Dinosaur.
    /// </summary>
    Boss_Industrion = 13,
}

public enum MonsterAttackType
{
    Melee = 0,
    Ranged = 1,
    Cast = 2,
    Deal = 3,
}

public enum MonsterCastedEffectType
{
    MushroomCastedEffect = 0,
}

/// <summary>A monster's saved presence.</summary>
public enum MonsterState
{
    /// <summary>
    /// Being 0, this is also the value of a field that was never set.
    /// </summary>
    Hidden = 0,
    Spawned = 1,
    WasDead = 2,
}
