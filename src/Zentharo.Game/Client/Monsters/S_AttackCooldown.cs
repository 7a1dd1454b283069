namespace Zentharo.Game.Client.Monsters;

/// <summary>Ends the attack cooldowns whose time has passed.</summary>
public sealed class S_AttackCooldown : EntitySystem
{
    protected override void OnUpdate()
    {
        foreach (var unit in World.Query<C_AttackCooldown>())
        {
            if (unit.Get<C_AttackCooldown>().Wait.SecondsLeft < 0)
                unit.SetEnabled<C_AttackCooldown>(false);
        }
    }
}
