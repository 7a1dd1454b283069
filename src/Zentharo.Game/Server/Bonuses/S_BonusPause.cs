/*
 * Stops the clock of certain bonuses during an advertisement: the pause notes the steady time, and
 * the resume moves each bonus's end by the time since then. S_BonusTimeOut skips bonuses that hold
 * C_Pause.
 */
namespace Zentharo.Game.Server.Bonuses;

/// <summary>Gives the pausable bonuses back the time that an advertisement takes.</summary>
public sealed class S_BonusPause(ServerBonusManager bonuses) : S_MessageBase
{
    protected override void OnCreate()
    {
        AddSubscribeWithProcessor<BonusPauseStartNetworkMessage>(_ => Pause());
        AddSubscribeWithProcessor<BonusPauseEndNetworkMessage>(_ => Resume());
    }

    private void Pause()
    {
        // Leaving out paused bonuses keeps their first start time when a second pause message
        // comes.
        foreach (var bonus in World.Query<C_BonusTag, C_BonusData>().Without<C_Pause>())
        {
            var data = bonus.Get<C_BonusData>();
            if (StaticCaches.PausedBonusTypes.Contains((data.BonusFeatureType, data.BonusType)))
                bonus.Set(new C_Pause(Clock.Steady)).SetEnabled<C_Pause>(true);
        }
    }

    private void Resume()
    {
        foreach (var bonus in World.Query<C_BonusTag, C_Pause>())
        {
            // The start must be read before the next line clears it.
            bonuses.Prolong(bonus, Clock.Steady - bonus.Get<C_Pause>().StartedAt);
            bonus.Set(default(C_Pause)).SetEnabled<C_Pause>(false);
        }
    }
}
