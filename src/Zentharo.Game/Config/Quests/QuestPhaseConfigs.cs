/*
 * Defines the kinds of step that a quest can consist of, each with the data its handler needs. A
 * quest's total is the sum of FullProgress over its phases, so each class decides how much its
 * step weighs. Steps that override nothing weigh 0 and leave the total unchanged, while a parallel
 * phase passes on the totals of its sub-quests.
 */
namespace Zentharo.Game.Config.Quests;

/// <summary>One step of a quest. Its class decides which server handler runs it.</summary>
public interface IQuestPhaseConfig
{
    /// <summary>The progress points that this phase adds to its quest.</summary>
    int FullProgress { get; }
}

public abstract class AQuestPhaseConfig : IQuestPhaseConfig
{
    /// <summary>
    /// The default for steps that act or wait without counting, such as giving a token or running a
    /// scenario.
    /// </summary>
    public virtual int FullProgress => 0;
}

/// <summary>
/// Shared by the three resource phases, which differ by class alone. An ordinary item with Amount
/// 20 weighs 20, while a tiered item with Amount 3 weighs 1, because reaching tier 3 is a single
/// goal.
/// </summary>
public abstract class ResourcesQuestPhaseConfig : AQuestPhaseConfig
{
    public required ItemAmountSerializable Resource { get; set; }

    // A tool's amount is a tier, not a count.
    public override int FullProgress => StaticCaches.TieredItems.Contains(Resource.ItemType) ? 1 : Resource.Amount;
}

public sealed class GatherResourceQuestPhaseConfig : ResourcesQuestPhaseConfig;

public sealed class GetResourceQuestPhaseConfig : ResourcesQuestPhaseConfig;

public sealed class HasResourceQuestPhaseConfig : ResourcesQuestPhaseConfig;

public sealed class EquipSkinQuestPhaseConfig : AQuestPhaseConfig
{
    public required int SkinId { get; set; }

    public override int FullProgress => 1;
}

public sealed class GatherNonRecoverableDepositQuestPhaseConfig : AQuestPhaseConfig
{
    [Names(ObjectType.ResourceDeposit)]
    public required FullIdTag FullIdTag { get; set; }

    public override int FullProgress => 1;
}

public sealed class KillsQuestPhaseConfig : AQuestPhaseConfig
{
    public required MonsterType MonsterType { get; set; }
    public required int Amount { get; set; }

    /// <summary>
    /// Each kill is a point: an Amount of 5 adds 5 to the quest.
    /// </summary>
    public override int FullProgress => Amount;
}

public sealed class ParallelSubQuestPhaseConfig : AQuestPhaseConfig
{
    public List<SubQuestConfig> Quests { get; set; } = [];

    /// <summary>
    /// Recurses through each sub-quest's phases, so a sub-quest must not contain itself. Sub-quests
    /// of 1 and 5 points add 6, and an empty list adds 0.
    /// </summary>
    public override int FullProgress => Quests.Sum(quest => quest.FullQuestProgress);
}

public sealed class UnlockHexWithAnimationQuestPhaseConfig : AQuestPhaseConfig
{
    /// <summary>
    /// Narrower than the tag in UnlockLockableQuestPhaseConfig, which may also name a teleport.
    /// </summary>
    [Names(ObjectType.Hex, ObjectType.LockableObject)]
    public required FullIdTag LockableId { get; set; }

    public override int FullProgress => 1;
}

public sealed class UnlockLockableQuestPhaseConfig : AQuestPhaseConfig
{
    [Names(ObjectType.Hex, ObjectType.LockableObject, ObjectType.Teleport)]
    public required FullIdTag LockableId { get; set; }

    public override int FullProgress => 1;
}

public sealed class WaitingFinishDialogQuestPhaseConfig : AQuestPhaseConfig
{
    [IdOf(IdKind.Dialog)]
    public required string DialogId { get; set; }
    /// <summary>
    /// When false, the phase still belongs to the quest but adds nothing to its total.
    /// </summary>
    public bool HasImpactToProgress { get; set; } = true;

    public override int FullProgress => HasImpactToProgress ? 1 : 0;
}

public sealed class WaitingInteractionWithObjectQuestPhaseConfig : AQuestPhaseConfig
{
    /// <summary>
    /// Carries no Names attribute, unlike the tags above, so no object type is declared for it
    /// here. The phase weighs 0 although it waits for the player.
    /// </summary>
    public required FullIdTag ObjectId { get; set; }
}

public sealed class GiveResourceFromObjectQuestPhaseConfig : AQuestPhaseConfig
{
    public List<ItemAmountSerializable> Resources { get; set; } = [];
    public required FullIdTag ObjectId { get; set; }
}

public sealed class GiveTokenQuestPhaseConfig : AQuestPhaseConfig
{
    public required string Token { get; set; }
}

public sealed class HideQuestPointerQuestPhaseConfig : AQuestPhaseConfig
{
    [Names(ObjectType.QuestPointer)]
    public required FullIdTag TargetId { get; set; }
}

public sealed class RunScenarioQuestPhaseConfig : AQuestPhaseConfig
{
    [IdOf(IdKind.Scenario)]
    public required string ScenarioId { get; set; }
}

public sealed class SetInteractionAreaVisibilityOnObjectQuestPhaseConfig : AQuestPhaseConfig
{
    public required FullIdTag ObjectFullId { get; set; }
    public bool IsVisible { get; set; }
}

public sealed class ShowDialogQuestPhaseConfig : AQuestPhaseConfig
{
    [IdOf(IdKind.Dialog)]
    public required string DialogId { get; set; }
}

public sealed class TurnoffMapObjectQuestPhaseConfig : AQuestPhaseConfig
{
    [Names(ObjectType.LockableObject, ObjectType.StateableObstacle)]
    public required FullIdTag FullIdTag { get; set; }
}
