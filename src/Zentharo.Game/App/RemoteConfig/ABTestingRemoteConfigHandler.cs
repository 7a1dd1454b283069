namespace Zentharo.Game.App.RemoteConfig;

/// <summary>A handler whose values may name an A/B test group. A device reports each group once.</summary>
internal abstract class ABTestingRemoteConfigHandler<T>(
    string key,
    ClientSaveManager clientSave,
    AnalyticsController analytics
) : RemoteConfigHandler<T>(key)
    where T : class, IABTestingFillableConfig
{
    protected sealed override void Accept(T value, ConfigManager configs)
    {
        ReportIfNew(value.GroupName);
        Apply(value, configs);
    }

    private void ReportIfNew(string group)
    {
        if (group.Length == 0 || clientSave.LoadStringList(ClientSaveType.ABTestGroupNames).Contains(group))
            return;

        clientSave.SaveToArray(ClientSaveType.ABTestGroupNames, group);
        analytics.SendEvent<ABTestGroupParamContainer>(report => report.GroupName = group);
    }
}
