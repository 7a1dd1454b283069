namespace Zentharo.Game.Server.Chests;

/// <summary>Ends a chest's cooldown. The client runs the same clock, so it needs no message.</summary>
[UpdateAfter(typeof(S_ServerMakeResourcePurchase))]
public sealed class S_ServerChestCooldownUpdate : EntitySystem
{
    protected override void OnUpdate()
    {
        foreach (var chest in World.Query<C_ChestTag, C_Cooldown>())
        {
            var cooldown = chest.Get<C_Cooldown>();
            if (cooldown.StartTime.AddSeconds(cooldown.DurationInSeconds) <= Clock.UtcNow)
                chest.SetEnabled<C_Cooldown>(false);
        }
    }
}
