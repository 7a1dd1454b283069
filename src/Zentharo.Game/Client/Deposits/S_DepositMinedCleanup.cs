namespace Zentharo.Game.Client.Deposits;

/// <summary>Takes an emptied deposit that never grows back out of play. Its view stays, at the empty stage.</summary>
public sealed class S_DepositMinedCleanup : EntitySystem
{
    protected override void OnUpdate()
    {
        // Only once it has a view: one that is revealed later would otherwise never be given its stage.
        var deposits = World.Query<C_ActiveObjectTag, C_NonRecoverableResourceDepositTag, C_DepositView>();
        foreach (var deposit in deposits)
        {
            if (deposit.Get<C_HealthPoints>().HealthPoints <= 0)
                deposit.Remove<C_ActiveObjectTag>();
        }
    }
}
