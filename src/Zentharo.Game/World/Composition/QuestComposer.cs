/*
 * Turns the saved quest position into indices in the quest tree and creates the tree, the active
 * quest and the planets from it. Compose calls Resolve first, because everything after it needs
 * the locator, and because Resolve may also correct the saved record that the later calls read.
 * The planets then get their progress by comparing their quest groups with the active group. Last,
 * a client may report the first time rift to analytics.
 */
namespace Zentharo.Game.World.Composition;

/// <summary>Makes the quest tree, the active quest, and the planets with the progress made on each.</summary>
public sealed class QuestComposer(MapEntityGeneratorParameters parameters)
{
    private readonly GameSerializable save = parameters.GameSerializable;
    private readonly QuestTreeConfig tree = parameters.GameConfig.QuestTreeConfig;

    public void Compose()
    {
        var world = parameters.World;
        // Without a saved active quest a new record is resolved instead, and what Resolve writes
        // into it is not stored in the save.
        var (quest, locator) = Resolve(save.ActiveQuest?.QuestLocator ?? new QuestLocatorSerializable());
        QuestCreationUtils.CreateQuestTree(world, tree);
        var active = QuestCreationUtils.CreateQuestEntity(
            world,
            quest,
            locator,
            save.AllQuests,
            save.ActiveQuest,
            "ActiveQuest",
            isActive: true,
            withPhase: parameters.IsServer
        );
        // The server goes on at the saved phase and does not take off again the arrows of the phases behind it.
        if (!parameters.IsServer)
        {
            var hidden = QuestUtils.GetPointersHiddenBefore(quest, save.ActiveQuest, save.AllQuests);
            active.Add(new C_HiddenQuestPointers([.. hidden.Select(pointer => pointer.Id)]));
        }
        CreatePlanets(locator);
        ReportFirstTimeRift(locator);
    }

    /// <summary>The last element of that name; the first when none has it.</summary>
    private static int IndexOf<T>(List<T> elements, Predicate<T> hasName) =>
        Math.Max(0, elements.FindLastIndex(hasName));

    /// <summary>
    /// A planet may own several groups in the line: the last one supplies the progress, the first
    /// one decides whether it is reached. With groups 2 and 5 and the active group 3, the planet is
    /// reached but has 0 done.
    /// </summary>
    private static C_PlanetProgress ProgressOn(PlanetConfig planet, QuestLineConfig line, QuestLocator active)
    {
        bool IsOnPlanet(QuestGroupConfig group) => group.EventOrPlanetName == planet.Id;

        var index = line.QuestGroups.FindLastIndex(IsOnPlanet);
        // A planet with no group in the main line gets empty progress and is not reached.
        if (index < 0)
            return default;

        var (total, doneIfActive) = QuestUtils.CalculateActiveQuestGroup(line.QuestGroups[index], active);
        // A group before the active one counts as complete, one after it as untouched, and only
        // the active group itself is counted in part.
        var done = index.CompareTo(active.GroupIdx) switch
        {
            < 0 => total,
            0 => doneIfActive,
            > 0 => 0,
        };
        var isReached = line.QuestGroups.FindIndex(IsOnPlanet) <= active.GroupIdx;
        // With 2 of 8 done and a coefficient of 100 the progress is 25. A group with a total of 0
        // gives 0 instead of dividing by it.
        return new(total, done, total == 0 ? 0 : planet.ProgressCoeff * done / total, isReached);
    }

    /// <summary>Turns the saved names into indices, and leaves the result in the record for later readers.</summary>
    private (QuestConfig, QuestLocator) Resolve(QuestLocatorSerializable record)
    {
        // Each name is searched only inside the parent found before it. If the line name is
        // unknown, the first line is taken and the group and block names are then looked up there.
        var line = IndexOf(tree.QuestLines, candidate => candidate.Name == record.LineName);
        var groups = tree.QuestLines[line].QuestGroups;
        var group = IndexOf(groups, candidate => candidate.Name == record.GroupName);
        var blocks = groups[group].QuestBlocks;
        var block = IndexOf(blocks, candidate => candidate.Name == record.BlockName);
        var quests = blocks[block].Quests;
        // This check also protects ResumeWithin, where Math.Clamp would throw for an upper bound
        // of -1.
        if (quests.Count == 0)
            throw new ZentharoException($"The quest block '{blocks[block].Name}' has no quests");
        if (record.QuestIdx < 0 || record.QuestIdx >= quests.Count)
            ResumeWithin(record, blocks[block]);
        var quest = quests[record.QuestIdx];

        var analyticsId = QuestUtils.GetQuestIdForAnalytics(save.TimeRiftSerializable.RestartAmount, quest.GlobalIdx);
        // Built after any correction by ResumeWithin, so the locator and the returned quest agree
        // on the index.
        record.Locator = new(line, group, block, record.QuestIdx, record.SubQuestIdx, quest.GlobalIdx, analyticsId);
        return (quest, record.Locator);
    }

    /// <summary>
    /// A save from before its block was shortened resumes at the nearest quest that still exists, from its start:
    /// the progress kept was made on another quest.
    /// </summary>
    private void ResumeWithin(QuestLocatorSerializable record, QuestBlockConfig block)
    {
        // In a block of 3 quests, a saved index of 7 becomes 2 and a negative one becomes 0.
        var nearest = Math.Clamp(record.QuestIdx, 0, block.Quests.Count - 1);
        LoggerUtils.Warning(
            nameof(QuestComposer),
            $"The quest block '{block.Name}' has no quest {record.QuestIdx}; resuming at quest {nearest}"
        );
        // Resolve reads the index back from this record, so the correction has to be written here.
        record.QuestIdx = nearest;
        record.SubQuestIdx = -1;
        if (save.ActiveQuest is not { } active)
            return;
        active.State = QuestState.InProgress;
        active.ProgressPoints = 0;
        active.Phase = new();
        active.SubQuests = [];
    }

    /// <summary>Once for each installation, by the client.</summary>
    private void ReportFirstTimeRift(QuestLocator active)
    {
        const ClientSaveType reported = ClientSaveType.WasFirstTimeRiftSentToAnalytics;
        var services = parameters.World.Services;
        // Both services are needed: without the preferences there is no way to tell whether the
        // event was already sent.
        if (
            services.Find<ClientSaveManager>() is not { } preferences
            || services.Find<AnalyticsController>() is not { } analytics
        )
            return;
        if (save.TimeRiftSerializable.RestartAmount != 1 || preferences.LoadBool(reported))
            return;

        // The mark is stored before the event is sent, so a failure while sending does not lead to
        // a second report.
        preferences.Save(reported, true);
        analytics.SendEvent<FirstTimeRiftParamContainer>(rift => rift.QuestId = active.GlobalIdxForAnalytics);
    }

    private void CreatePlanets(QuestLocator active)
    {
        // Planet progress is measured along the main line only. If it is missing, the error is
        // logged and no planet entities are made, but composition goes on.
        if (tree.GetLine(QuestTreeConfig.MainLineName) is not { } mainLine)
        {
            LoggerUtils.Error(
                "QuestComposite",
                $"Quest line[{QuestTreeConfig.MainLineName}] was not fount in questTree"
            );
            return;
        }

        var planets = parameters.GameConfig.PlanetsConfig;
        // If the map belongs to no planet this is null, and no planet is tagged as current.
        var current = planets.GetPlanetByMap(parameters.MapConfig.Id);
        foreach (var planet in planets.Planets)
        {
            parameters
                .World.Create($"Planet_{planet.Index}_{planet.Id}")
                .Add<C_PlanetTag>()
                .Add(new C_PlanetConfig(planet))
                .Add(ProgressOn(planet, mainLine, active))
                .Add<C_CurrentPlanetTag>(enabled: planet == current);
        }
    }
}
