/*
 * Recalculates planet progress whenever the server sets the active quest, using the main line's
 * quest group that the quest belongs to. Planets neither reached before nor named by that group
 * are left untouched.
 */
namespace Zentharo.Game.Client.Maps;

/// <summary>Works out from the active quest how much of each planet's story has been played.</summary>
public sealed class S_ClientPlanetUpdater(ChangesManager changes, ConfigManager configs) : S_MessageBase
{
    protected override void OnCreate() =>
        AddSubscribeWithProcessor<SetActiveQuestNetworkMessage>(message => UpdatePlanets(message.QuestLocator));

    private void UpdatePlanets(QuestLocator active)
    {
        var group = configs.GameConfig.QuestTreeConfig.GetLine(QuestTreeConfig.MainLineName)!.QuestGroups[
            active.GroupIdx
        ];
        foreach (var planet in World.Query<C_PlanetProgress, C_PlanetConfig>())
        {
            var config = planet.Get<C_PlanetConfig>().Config;
            var (total, _, _, wasReached) = planet.Get<C_PlanetProgress>();
            var holdsQuest = group.EventOrPlanetName == config.Id;
            if (!wasReached && !holdsQuest)
                continue;

            // A planet reached only now starts at 0, one holding the quest counts its completed
            // quests, and one reached earlier counts as full.
            var done =
                !wasReached ? 0
                : holdsQuest ? QuestUtils.CalculateActiveQuestGroup(group, active).CompletedCount
                : total;
            // With a coefficient of 100, 2 done and a total of 8, progress is 100 * 2 / 8 = 25.
            planet.Set(new C_PlanetProgress(total, done, config.ProgressCoeff * done / total, IsActive: true));
            changes.AppendChanges<C_PlanetProgress>(planet);
        }
    }
}
