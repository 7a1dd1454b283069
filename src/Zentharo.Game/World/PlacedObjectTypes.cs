namespace Zentharo.Game.World;

public enum LockableObjectType
{
    PowerGenerator = 0,
    BunkerDoor = 1,
    MineGates = 2,
    MineCart = 3,
    Cat = 4,
    ChiefHut = 5,
    CageGates = 6,
    Pumpjack = 7,
    HeadquartersLaserDoor = 8,
    RocketObject = 9,
    TimeRift = 10,
}

public enum InteractionButtonType
{
    ComputerButton_1 = 0,
}

public enum OfferObjectType
{
    None = 0,
    Safe = 1,
}

public enum ConverterType
{
    WoodToPlanks = 0,
    ScarletiteToIngot = 1,
    GreenGemToGreenIngot = 2,
    Printer3D = 3,
}

/// <summary>Whether a provider offers one contract, or one after another by tool tier.</summary>
public enum ContractKind
{
    Single = 0,
    TierSequence = 1,
}
