namespace Zentharo.Game.Config.Quests;

public abstract class QuestConfigBase
{
    /// <summary>A label for the people who edit the quests.</summary>
    public string NameInList { get; set; } = "";

    [Derived]
    public int Id { get; set; }

    /// <summary>The quest's running number within its line.</summary>
    [Derived]
    public int GlobalIdx { get; set; }

    /// <summary>Done one after the other.</summary>
    public List<QuestPhase> Phases { get; set; } = [];

    public int FullQuestProgress
    {
        get
        {
            var sum = 0;
            foreach (var phase in Phases)
                sum += phase.Phase.FullProgress;
            return sum;
        }
    }
}

public sealed class QuestConfig : QuestConfigBase
{
    public AssetRef<Sprite>? Icon { get; set; }

    [TextKey("Quests")]
    public string DescriptionKey { get; set; } = "";
    public List<ItemAmountSerializable> Rewards { get; set; } = [];

    /// <summary>What the quest's arrows point at.</summary>
    [Names(ObjectType.QuestPointer)]
    public List<FullIdTag> Pointers { get; set; } = [];
}

/// <summary>Runs beside its siblings, inside one phase of a quest.</summary>
public sealed class SubQuestConfig : QuestConfigBase;

public sealed record QuestPhase(IQuestPhaseConfig Phase);
