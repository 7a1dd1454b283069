/*
 * Running after S_BuildHexes, this tells ViewSpawnSystem which revealed deposits want a view and
 * under which key and parent, then binds the view and sets the collider from the deposit's health
 * and type.
 */
namespace Zentharo.Game.Client.Deposits;

/// <summary>Gives each revealed deposit its view, and makes it block the way unless it is used up for good.</summary>
[UpdateAfter(typeof(Hexes.S_BuildHexes))]
public sealed class S_BuildDeposits(PoolManager pools, SettingsManager settings)
    : ViewSpawnSystem<ResourceDepositViewBase, C_DepositView>
{
    protected override EntityQuery Candidates => Revealed(World.Query<C_ResourceDepositConfig, LocalTransform>());

    protected override Node Parent => MapView.ResourceDepositsParent;

    protected override string KeyOf(Entity deposit) => AssetKeys.Of(deposit.Get<C_ResourceDepositConfig>().Config.Type);

    protected override ResourceDepositViewBase ViewOf(C_DepositView component) => component.View;

    protected override C_DepositView Bind(Entity deposit, ResourceDepositViewBase view)
    {
        var kind = deposit.Get<C_ResourceDepositTypeConfig>().DepositTypeConfig;
        var place = deposit.Get<LocalTransform>();
        view.SetAndBindData(pools, settings, place.Position, place.Rotation, kind.NeedUseIdleAnimation);

        var isUsedUp = kind.NonRecoverable && deposit.Get<C_HealthPoints>().HealthPoints <= 0;
        // A non-recoverable deposit at 0 health loses its collider unless its type has
        // AlwaysHasCollider; a recoverable one at 0 keeps it enabled here.
        deposit.SetEnabled<CS_Collider>(!isUsedUp || kind.AlwaysHasCollider);
        // S_DepositView queries for this component, so it picks a deposit's stage only after this.
        deposit.Add(C_DepositShownHealth.None);
        return new(view);
    }
}
