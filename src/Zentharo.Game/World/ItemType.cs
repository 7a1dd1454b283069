namespace Zentharo.Game.World;

/// <summary>Everything that is counted, paid, rewarded or required. The numbers are stored in saves.</summary>
public enum ItemType
{
    None = 0,
    Wood = 1,
    Coraluma = 2,
    Corall_Teaser = 3,
    Scarletite = 4,
    Magentium = 5,
    Verdelite = 6,
    Ingot = 7,
    Plank = 8,
    HeroLevel = 9,
    HexUnlocked = 10,
    Damage = 11,
    Sword = 12,
    Axe = 13,
    Pickaxe = 14,
    MineKey = 15,
    Bolt = 16,
    Sprout = 17,
    Experience = 18,
    Token = 19,
    Starfruit = 20,
    Pet_Bone = 21,
    Green_Ore_Teaser = 22,
    LockableObjectUnlocked = 23,
    Verdelite_Ingot = 24,
    LabKey = 25,
    Slime = 26,
    Diamond = 27,
    Amberium = 28,
    Cage_key = 29,
    BonusFeature = 30,
    HardCurrency = 31,
    Iron = 32,
    Cactus = 33,
    StyleToken = 34,
    Skin = 35,
    PinkOil = 36,
    Bomb = 37,
    Teleport = 38,
    Mushroom = 39,
    Ammonite = 40,
    SpiderWeb = 41,
    Fuel = 42,
    Gold = 43,
    RiftShard = 44,
}

/// <summary>The numbers equal those of <see cref="ItemType"/>.</summary>
public enum ToolType
{
    None = 0,
    Sword = 12,
    Axe = 13,
    Pickaxe = 14,
}

/// <summary>The numbers equal those of <see cref="ItemType"/>.</summary>
public enum OreType
{
    None = 0,
    Scarletite = 4,
    Magentium = 5,
    Verdelite = 6,
    Green_Ore_Teaser = 22,
    Bolt = 16,
    LabKey = 25,
    Diamond = 27,
    Iron = 32,
    StyleToken = 34,
}

/// <summary>The numbers equal those of <see cref="ItemType"/>.</summary>
public enum WoodType
{
    None = 0,
    Wood = 1,
    Coraluma = 2,
    Corall_Teaser = 3,
    Starfruit = 20,
    Slime = 26,
    Amberium = 28,
    Cactus = 33,
    PinkOil = 36,
}
