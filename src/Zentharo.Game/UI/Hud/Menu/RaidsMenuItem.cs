using R3;

namespace Zentharo.Game.UI.Hud.Menu;

/// <summary>Wears its badge while there is fuel for a raid.</summary>
public sealed class RaidsMenuItem : AMenuItem
{
    public override void SetWorld(EntityWorld world)
    {
        base.SetWorld(world);
        InventoryUtils
            .GetHeroInventory(world)!
            .FollowAmount(ItemType.Fuel, fuel => Counter.SetActive(fuel > 0))
            .AddTo(Subscriptions);
    }

    protected override void OnClick() => Windows.Open<Raids.RaidsWindow>();
}
