namespace Zentharo.Game.Client.Statistics;

/// <summary>The counters that exist on this device only: play time, launches, and the stay on a raid map.</summary>
public sealed class LocalStatisticManager : IManager
{
    private readonly ClientSaveManager saveManager = ManagerFactory.GetManager<ClientSaveManager>();

    // Summed in double precision: a float stops counting single frames after some days of play.
    private double inGameTime;
    private double raidMapTime;
    private bool isRaidMap;

    public LocalStatisticManager()
    {
        inGameTime = saveManager.LoadFloat(ClientSaveType.InGameTime);
        raidMapTime = saveManager.LoadFloat(ClientSaveType.RaidMapTime);
        SessionId = saveManager.LoadInt(ClientSaveType.SessionId, -1) + 1;
        saveManager.Save(ClientSaveType.SessionId, SessionId);
    }

    /// <summary>Counts the program's launches from 0.</summary>
    public int SessionId { get; }

    /// <summary>Whole seconds, over all launches.</summary>
    public int InGameTime => (int)inGameTime;

    /// <summary>Whole seconds of one stay on a raid map, which a restart does not end.</summary>
    public int RaidDuration => (int)raidMapTime;

    public void Update(float deltaTime)
    {
        inGameTime += deltaTime;
        saveManager.Save(ClientSaveType.InGameTime, (float)inGameTime);
    }

    public void SetMap(MapType mapType, string mapId)
    {
        isRaidMap = mapType == MapType.Raid;
        if (isRaidMap && mapId != saveManager.LoadString(ClientSaveType.RaidMapId))
            SetRaidMapTime(0);
        saveManager.Save(ClientSaveType.RaidMapId, isRaidMap ? mapId : "");
    }

    public void WorldUpdate(float deltaTime)
    {
        if (isRaidMap)
            SetRaidMapTime(raidMapTime + deltaTime);
    }

    private void SetRaidMapTime(double seconds)
    {
        raidMapTime = seconds;
        saveManager.Save(ClientSaveType.RaidMapTime, (float)seconds);
    }
}
