namespace Zentharo.Game.Server.Chests;

/// <summary>Ends a chest's cooldown. The client runs the same clock, so it needs no message.</summary>
[UpdateAfter(typeof(S_ServerMakeResourcePurchase))]
public sealed class S_ServerChestCooldownUpdate : EntitySystem
{
    protected override void OnUpdate()
    {
        foreach (var chest in World.Query<C_ChestTag, C_Cooldown>())
        {
            if (chest.Get<C_Cooldown>().SecondsLeft <= 0)
                chest.SetEnabled<C_Cooldown>(false);
        }
    }
}
