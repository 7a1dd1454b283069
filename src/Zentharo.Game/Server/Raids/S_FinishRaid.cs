namespace Zentharo.Game.Server.Raids;

/// <summary>The base of the raid systems that can end a raid under way.</summary>
public abstract class S_FinishRaid(
    StorageManager storage,
    IServerAdapter adapter,
    AnalyticsController analytics,
    LocalStatisticManager statistics
) : S_MessageBase
{
    private const string LogTag = nameof(S_FinishRaid);

    protected StorageManager Storage => storage;

    protected IServerAdapter Adapter => adapter;

    protected AnalyticsController Analytics => analytics;

    protected LocalStatisticManager Statistics => statistics;

    /// <param name="withRedirect">Sends the player back to the main map; without it, this world's map already is another.</param>
    protected void FinishRaid(bool withRedirect)
    {
        foreach (var raid in World.Query<C_RaidState, C_RaidLevelConfig, C_MainMapId>())
        {
            var state = raid.Get<C_RaidState>().State;
            // A raid already finished, by a second request in the frames before the map changes, is passed over: taken
            // as one in a wrong state it would be reported a second time and send the player home twice.
            if (state == RaidState.Finished)
                continue;
            var level = raid.Get<C_RaidLevelConfig>().Config;
            if (state != RaidState.InProgress)
                ReportFinish(raid, level, state);

            storage.SaveData(raid.Set(new C_RaidState(RaidState.Finished)));
            storage.DeleteMap(level.Map.Id, belongsTo: raid);
            if (withRedirect)
            {
                adapter.ServerSendMessage(
                    ChangeMapRequestNetworkMessage.Spawn().SetData(raid.Get<C_MainMapId>().MapId)
                );
                continue;
            }

            Commands.Remove<C_RaidLevelLocator>(raid);
            Commands.Remove<C_MainMapId>(raid);
            Commands.Remove<C_RaidsRewardBonus>(raid);
            // This world goes on, so the next raid must not start as revived or with this one's bonuses.
            raid.SetEnabled<C_RaidRevived>(false).Set(new C_RaidBonuses());
            adapter.ServerSendMessage(UpdateRaidStateNetworkMessage.Spawn().SetData(RaidState.Finished));
        }
        Commands.Playback();
    }

    private void ReportFinish(Entity raid, RaidLevelConfig level, RaidState state)
    {
        var result = state switch
        {
            RaidState.Completed or RaidState.Collected => "complete",
            RaidState.Failed => "died",
            RaidState.Leaved => "left",
            _ => "",
        };
        if (result == "")
            LoggerUtils.Error(LogTag, $"Finish raid level [{level.GlobalIdx}] with wrong state {state}");

        var bonuses = raid.Get<C_RaidBonuses>();
        var revived = raid.Has<C_RaidRevived>() ? raid.Get<C_RaidRevived>().GettingType : AdsRewardGettingType.No;
        var increase = raid.TryGet(out C_RaidsRewardBonus bonus) ? bonus.GettingType : AdsRewardGettingType.No;
        analytics.SendEvent<RaidFinishParamContainer>(finish =>
        {
            finish.LevelNumber = level.GlobalIdx;
            finish.Result = result;
            (finish.BonusDamage, finish.BonusHp, finish.BonusRegen) = (
                bonuses.HasDamageBonus,
                bonuses.HasHpBonus,
                bonuses.HasRegenBonus
            );
            finish.Duration = statistics.RaidDuration;
            (finish.Revived, finish.IncreasedReward) = (revived, increase);
            finish.SessionId = statistics.SessionId;
        });
    }
}
