/*
 * Ties each kind of lockable object to the method that builds its model. Register is the way in
 * and hands the methods over uncalled, so registering builds no model.
 */
using static Zentharo.Game.World.LockableObjectType;

namespace Zentharo.Content.Art.Lockables;

/// <summary>Which model each kind of lockable object has.</summary>
public static class LockableAssets
{
    public static void Register()
    {
        Add(PowerGenerator, LockableModels.PowerGenerator);
        Add(BunkerDoor, LockableModels.BunkerDoor);
        Add(MineGates, LockableModels.MineGates);
        Add(MineCart, LockableModels.MineCart);
        Add(Cat, LockableModels.Cat);
        Add(ChiefHut, LockableModels.ChiefHut);
        Add(CageGates, LockableModels.CageGates);
        Add(Pumpjack, LockableModels.Pumpjack);
        Add(HeadquartersLaserDoor, LockableModels.HeadquartersLaserDoor);
        Add(RocketObject, LockableModels.Rocket);
        Add(LockableObjectType.TimeRift, LockableModels.TimeRift);
    }

    /// <summary>
    /// Every model comes back as the base view, so one kind of template serves them all, whichever
    /// derived view the method made.
    /// </summary>
    private static void Add(LockableObjectType type, Func<LockableObjectView> build) =>
        AssetCatalog.Add(new Template<LockableObjectView>(AssetKeys.Of(type), build));
}
