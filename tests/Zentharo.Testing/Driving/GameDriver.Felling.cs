using Zentharo.Game.DevTools.Cheats;

namespace Zentharo.Testing.Driving;

// The developer fast-forward completes a quest's kill step without a blow, so the monsters of one life that the step
// asked for would still stand on a save that a player had played to that point. The driver fells them with a lethal
// blow from the hero, which the server applies and records as it does any kill.
public sealed partial class GameDriver
{
    /// <summary>
    /// Runs the fast-forward that has just been started until it is over, felling the one-life monsters of every
    /// quest that it leaves behind while the hero is still on their map.
    /// </summary>
    public void RunFastForward(float seconds)
    {
        var updater = DebugProvider.Instance.ProgressUpdater;
        var fights = AskedFights();
        HashSet<(string, int)> struck = [];
        RunUntil(
            () =>
            {
                FellFightsBehind(fights, struck);
                return !updater.IsRunning;
            },
            seconds
        );
        AwaitFightsBehind(fights, struck);
    }

    /// <summary>The one-life monsters that each kill step of the main line asks for, by quest.</summary>
    private List<Fight> AskedFights()
    {
        var config = Content.Config;
        List<Fight> fights = [];
        foreach (var quest in config.QuestTreeConfig.GetLine(QuestTreeConfig.MainLineName)!.Quests)
        {
            var maps = quest.Pointers.Select(pointer => pointer.MapId).Distinct().ToList();
            foreach (var kills in QuestSteps.Kills(quest.Phases))
            {
                foreach (var map in maps)
                {
                    var monsters = config
                        .GetMapConfig(map)
                        .Units.Monsters.Where(monster => monster.HasOnlyOneLife && monster.Type == kills.MonsterType)
                        .Take(kills.Amount)
                        .Select(monster => monster.Id)
                        .ToList();
                    if (monsters.Count > 0)
                        fights.Add(new(quest.GlobalIdx, map, monsters));
                }
            }
        }
        return fights;
    }

    /// <summary>Strikes, once each, the standing monsters of the fights behind the active quest that are on this map.</summary>
    private void FellFightsBehind(List<Fight> fights, HashSet<(string, int)> struck)
    {
        if (ManagerFactory.GetManager<SessionManager>().CurrentSession?.World is not { } server)
            return;
        if (server.Query<C_ActiveQuestTag>().FirstOrDefault() is not { IsNull: false } quest)
            return;
        // The client that hears of the death must know the monster, which it does not while it builds the map.
        var map = server.Singleton<C_CurrentMapConfig>().MapConfig.Id;
        if (Client?.Data.World is not { } client || client.MapId != map)
            return;
        var behind = Behind(fights, quest.Get<C_QuestLocator>().Locator.GlobalIdx, quest.Get<C_QuestState>().State);
        foreach (var monster in server.Query<C_MonsterConfig, C_IsAlive>())
        {
            var id = monster.Get<C_MonsterConfig>().Config.Id;
            if (!behind.Exists(fight => fight.MapId == map && fight.Monsters.Contains(id)) || !IsKnown(client, id))
                continue;
            if (!struck.Add((map, id)))
                continue;
            var blow = UnitDamageNetworkMessage
                .Spawn()
                .SetData(
                    monster.Get<C_EntityId>().EntityId,
                    Constants.HeroEntityID,
                    monster.Get<C_HealthPoints>().HealthPoints
                );
            NetworkAdapterFactory.Instance.ClientAdapter.ClientSendMessage(blow);
        }
    }

    private static bool IsKnown(EntityWorld client, int monster)
    {
        foreach (var known in client.Query<C_MonsterConfig>())
        {
            if (known.Get<C_MonsterConfig>().Config.Id == monster)
                return true;
        }
        return false;
    }

    /// <summary>The fights of the quests before the active one, and of the active one once it is done.</summary>
    private static List<Fight> Behind(List<Fight> fights, int active, QuestState state) =>
        fights.FindAll(fight => fight.Quest < active || (fight.Quest == active && state >= QuestState.Completed));

    /// <summary>Waits until the save keeps every monster of the fights behind as fallen, and names those that stand.</summary>
    private void AwaitFightsBehind(List<Fight> fights, HashSet<(string, int)> struck)
    {
        var storage = ManagerFactory.GetManager<StorageManager>();
        var behind = Behind(fights, QuestUtils.GetActiveQuestLocator(World).GlobalIdx, ActiveQuestState);
        List<string> Standing() =>
            [
                .. behind.SelectMany(fight =>
                    fight
                        .Monsters.Where(id => storage.LoadMonster(fight.MapId, id)?.State != MonsterState.WasDead)
                        .Select(id => $"{fight.MapId}/{id}")
                ),
            ];
        var felled = TryRunUntil(
            () =>
            {
                FellFightsBehind(fights, struck);
                return Standing().Count == 0;
            },
            seconds: 5
        );
        if (!felled)
            throw new DriverException(
                $"The fast-forward left monsters of the fights behind it standing on {MapId}: "
                    + string.Join(", ", Standing())
            );
    }

    /// <param name="Quest">The global index of the quest whose kill step asks for the monsters.</param>
    /// <param name="Monsters">Their configuration ids on the map.</param>
    private sealed record Fight(int Quest, string MapId, List<int> Monsters);
}
