namespace Zentharo.Game.Server.Purchases;

/// <summary>Grants what one kind of store product stands for.</summary>
public interface IPurchaseProcessor
{
    void Process(EntityWorld world, CommandBuffer commands, string internalProductId);
}
