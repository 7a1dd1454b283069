namespace Zentharo.Testing.Driving;

public sealed partial class GameDriver
{
    /// <summary>What a platform's panel reads.</summary>
    public IReadOnlyList<string> TextsOn(Entity platform) => TextsOn(platform.Get<C_UnlockerView>().View);

    /// <summary>Has the server grant the hero something, and waits until the client knows.</summary>
    public void Give(ItemType type, int amount)
    {
        ManagerFactory.GetManager<ServerTransactionManager>().QueueReward(new(type, amount));
        Step(RoundTripFrames);
    }

    public void GiveToken(string token) => Give(ItemType.Token, TokenRegistry.GetIntToken(token));

    /// <summary>Stands on the platform of a hex or an object until it has opened. The hero must hold the price.</summary>
    public void Buy(string lockable)
    {
        var bought = Entity(lockable);
        WalkTo(Platform(lockable));
        RunUntil(() => bought.IsShownAndUnlocked());
    }
}
