/*
 * Builds the story records from the files of the dialogs, scenarios and quests folders. Dialogs
 * and scenarios are keyed by id and put together by hand, so their places and text uses are noted
 * here, while quest groups go through RecordReader, which notes its own. ReadScenarios also fills
 * the reader's Scenarios, so it has to run before anything that names a scenario is read.
 */
namespace Zentharo.Content.Loading;

/// <summary>Reads the dialogs, the scenarios and the quests.</summary>
internal sealed class StoryReader(ContentFiles files, RecordReader reader, ContentIndex index)
{
    /// <summary>Keeps the quest ids of different lines apart; analytics ids leave room for this many.</summary>
    public const int MostQuestsPerLine = 10000;

    public DialogsConfig ReadDialogs()
    {
        var config = new DialogsConfig();
        foreach (var (id, lines) in Entries("dialogs"))
        {
            var dialog = new DialogConfig { Id = id, Nodes = [.. lines.Items.Select(ReadDialogLine)] };
            index.Places[dialog] = lines.Place;
            config.Dialogs.Add(id, dialog);
        }
        return config;
    }

    public ScenariosConfig ReadScenarios()
    {
        foreach (var (id, phases) in Entries("scenarios"))
        {
            var scenario = new ScenarioConfig { Id = id, Phases = reader.ReadList<IScenarioPhaseConfig>(phases) };
            index.Places[scenario] = phases.Place;
            // Added only after its phases are read, so a scenario cannot name itself or a later
            // one.
            reader.Scenarios.Add(id, scenario);
        }
        return new ScenariosConfig { Scenarios = [.. reader.Scenarios.Values] };
    }

    /// <summary>A line is a folder, and its groups are that folder's files in order. The main line comes first.</summary>
    public List<QuestLineConfig> ReadQuestLines()
    {
        // False sorts before true, which puts the main line first. The sort is stable, so the
        // other lines stay in the order in which their first files come.
        List<QuestLineConfig> lines =
        [
            .. from file in files.In("quests")
            group reader.Read<QuestGroupConfig>(file) by file.Subfolder("quests/<line>/<group>.json") into line
            orderby line.Key != QuestTreeConfig.MainLineName
            select new QuestLineConfig { Name = line.Key, QuestGroups = [.. line] },
        ];
        // Ids follow from position: quest 5 of the first line gets 5, and quest 5 of the second
        // gets 10005. Inserting a quest shifts the ids of those after it in its line.
        foreach (var (lineIdx, line) in lines.Index())
        foreach (var (globalIdx, quest) in line.Quests.Index())
        {
            (quest.GlobalIdx, quest.Id) = (globalIdx, lineIdx * MostQuestsPerLine + globalIdx);
            DescribeByName(quest);
        }
        return lines;
    }

    private void DescribeByName(QuestConfig quest)
    {
        if (quest is not { DescriptionKey: "", NameInList: not "" })
            return;

        // The reader records only texts that the content sets, so this borrowed key needs its own
        // entry, at the place that Fill noted for the quest.
        quest.DescriptionKey = quest.NameInList;
        index.TextUses.Add(new TextUse("Quests", quest.DescriptionKey, index.PlaceOf(quest)));
    }

    private DialogNodeConfig ReadDialogLine(ContentNode node)
    {
        if (node.Members.Count != 1)
            throw node.Expected("a speaker and a text key, such as { \"Hero\": \"landing_1\" }");

        var (speaker, key) = node.Members.GetAt(0);
        var line = new DialogNodeConfig
        {
            CharacterType = (DialogCharacterType)node.AsEnum(typeof(DialogCharacterType), speaker),
            TextKey = key.Text,
        };
        index.Places[line] = node.Place;
        index.TextUses.Add(new TextUse("Dialogs", line.TextKey, node.Place));
        return line;
    }

    /// <summary>The members of all files of a folder. Unlike a table's lists, two entries of one id do not join.</summary>
    private OrderedDictionary<string, ContentNode> Entries(string folder)
    {
        // Keeps insertion order, so records come out in the order of the files and of the members
        // in them.
        var entries = new OrderedDictionary<string, ContentNode>();
        foreach (var (id, entry) in files.In(folder).SelectMany(file => file.Members))
        {
            if (!entries.TryAdd(id, entry))
                throw entry.Error($"'{id}' is already set at {entries[id].Place}");
        }
        return entries;
    }
}
