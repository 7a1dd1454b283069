namespace Zentharo.Game.Server.Inventories;

/// <summary>Applies the queued transactions. The world has two: one before the rules and one after them.</summary>
public sealed class S_ServerReceivedTransactionRequests(ServerTransactionManager transactions) : EntitySystem
{
    protected override void OnUpdate() => transactions.ApplyTransactions();
}
