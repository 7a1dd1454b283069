/*
 * Compares the end of each unpaused bonus with the UTC clock on every update and hands the expired
 * ones to ServerBonusManager.
 */
namespace Zentharo.Game.Server.Bonuses;

/// <summary>Removes the running bonuses whose end has come.</summary>
public sealed class S_BonusTimeOut(ServerBonusManager bonuses) : EntitySystem
{
    protected override void OnUpdate()
    {
        foreach (var bonus in World.Query<C_BonusTag, C_TargetTime>().Without<C_Pause>())
        {
            var end = bonus.Get<C_TargetTime>().TargetTime;
            // DateTime.MinValue means no end; without this test such a bonus would expire at once.
            if (end != DateTime.MinValue && Clock.UtcNow >= end)
                bonuses.RemoveBonus(bonus);
        }
    }
}
