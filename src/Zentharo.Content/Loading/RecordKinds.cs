/*
 * Maps the short kind names used in content to the classes they create. Kinds is built once, from
 * a few names written out by hand and from Families, where the name is the class name without its
 * suffix. Find and Of both narrow that list to the classes that fit the type of the field being
 * read, so a name has a meaning only together with a family. A class that is missing from these
 * tables cannot be found by name, even if it would fit the field.
 */
using Zentharo.Game.Client.Scenarios.Scripts;

namespace Zentharo.Content.Loading;

/// <summary>The only classes that content may ask for where a field can hold records of several kinds.</summary>
internal static class RecordKinds
{
    /// <summary>
    /// To add a kind, put its class under the suffix that its name ends with: CircleColliderData
    /// without "ColliderData" becomes "Circle". The cut goes by the length of the suffix and does
    /// not compare the letters, so a class under the wrong suffix gets a garbled name. Renaming a
    /// class changes the name that content files must use. This field must also stay above Kinds,
    /// whose initializer reads it; static fields are set in the order they are written, and
    /// Families would still be null.
    /// </summary>
    private static readonly (string Suffix, Type[] Classes)[] Families =
    [
        ("ColliderData", [typeof(CircleColliderData), typeof(RectColliderData)]),
        (
            "_MBM",
            [
                typeof(WithoutRespawnMonsters_MBM),
                typeof(HeroHealthRecoverOnlyWithBonus_MBM),
                typeof(WithoutMainQuests_MBM),
            ]
        ),
        ("AttackConfig", [typeof(DefaultAttackConfig), typeof(DamageDealerAttackConfig), typeof(CasterAttackConfig)]),
        ("MonsterTypeConfigAdditionalData", [typeof(RangeMonsterTypeConfigAdditionalData)]),
        ("BonusAdditionalData", [typeof(ResourceBonusAdditionalData)]),
        ("LockableAdditionalConfig", [typeof(MonsterSpawnerLockableAdditionalConfig)]),
        (
            "QuestPhaseConfig",
            [
                typeof(EquipSkinQuestPhaseConfig),
                typeof(GatherNonRecoverableDepositQuestPhaseConfig),
                typeof(GatherResourceQuestPhaseConfig),
                typeof(GetResourceQuestPhaseConfig),
                typeof(GiveResourceFromObjectQuestPhaseConfig),
                typeof(GiveTokenQuestPhaseConfig),
                typeof(HasResourceQuestPhaseConfig),
                typeof(HideQuestPointerQuestPhaseConfig),
                typeof(KillsQuestPhaseConfig),
                typeof(RunScenarioQuestPhaseConfig),
                typeof(SetInteractionAreaVisibilityOnObjectQuestPhaseConfig),
                typeof(ShowDialogQuestPhaseConfig),
                typeof(TurnoffMapObjectQuestPhaseConfig),
                typeof(UnlockHexWithAnimationQuestPhaseConfig),
                typeof(UnlockLockableQuestPhaseConfig),
                typeof(WaitingFinishDialogQuestPhaseConfig),
                typeof(WaitingInteractionWithObjectQuestPhaseConfig),
            ]
        ),
        (
            "_ScenarioScript",
            [
                typeof(DoorLandingModuleControl_ScenarioScript),
                typeof(LandModule_ScenarioScript),
                typeof(RocketTakeOff_ScenarioScript),
            ]
        ),
        (
            "_ScenarioPhaseConfig",
            [
                typeof(ChangeObstaclePosition_ScenarioPhaseConfig),
                typeof(ChangeStateableObstacleState_ScenarioPhaseConfig),
                typeof(EnableMonster_ScenarioPhaseConfig),
                typeof(Fade_ScenarioPhaseConfig),
                typeof(GiveToken_ScenarioPhaseConfig),
                typeof(RunScenarioScript_ScenarioPhaseConfig),
                typeof(SetCameraStaticTargetActivity_ScenarioPhaseConfig),
                typeof(SetCollidersActivity_ScenarioPhaseConfig),
                typeof(SetHUDVisibility_ScenarioPhaseConfig),
                typeof(SetHeroAttackable_ScenarioPhaseConfig),
                typeof(SetHeroPoint_ScenarioPhaseConfig),
                typeof(SetHeroVisibility_ScenarioPhaseConfig),
                typeof(SetInteractionAreaVisibilityOnObject_ScenarioPhaseConfig),
                typeof(SetUserInputEnabled_ScenarioPhaseConfig),
                typeof(ShowDialog_ScenarioPhaseConfig),
                typeof(TurnoffMapObject_ScenarioPhaseConfig),
                typeof(WaitingFinishDialog_ScenarioPhaseConfig),
                typeof(WaitingForSeconds_ScenarioPhaseConfig),
                typeof(WaitingLockableUnlock_ScenarioPhaseConfig),
                typeof(WalkHeroTo_ScenarioPhaseConfig),
            ]
        ),
    ];

    /// <summary>A kind is named like its class without the family's suffix, or as listed here.</summary>
    private static readonly (string Name, Type Class)[] Kinds =
    [
        ("Damage", typeof(InteractableObjectDamageConfig)),
        ("Bonus", typeof(ObstacleBonusAdditionalConfig)),
        ("Sign", typeof(SignObstacleAdditionalConfig)),
        ("SkinPlatform", typeof(SkinPlatformAdditionalConfig)),
        ("Transforms", typeof(TransformsAdditionalConfig)),
        ("RunScenario", typeof(InteractionAreaRunScenarioForLockableObject)),
        ("Parallel", typeof(ParallelSubQuestPhaseConfig)),
        .. Families.SelectMany(family => family.Classes.Select(type => (type.Name[..^family.Suffix.Length], type))),
    ];

    /// <summary>
    /// The name must match exactly, including its case. The family may be a base class, an
    /// interface or the class itself, as IsAssignableTo accepts all three.
    /// </summary>
    public static Type? Find(Type family, string name)
    {
        // The names written out by hand come before those from Families, so they win if two
        // classes share a name and both fit the field.
        foreach (var kind in Kinds)
        {
            // The name alone is not enough, because families share some. "ShowDialog" stands for
            // both ShowDialogQuestPhaseConfig and ShowDialog_ScenarioPhaseConfig, and
            // "RunScenario" for an interaction area as well as a quest phase. The type of the
            // field picks between them.
            if (kind.Name == name && kind.Class.IsAssignableTo(family))
                return kind.Class;
        }
        // An unknown name and a name that belongs to another family look the same to the caller,
        // who has to handle the null.
        return null;
    }

    /// <summary>
    /// Uses the same type test as Find, so each name listed here is one that Find accepts for that
    /// family.
    /// </summary>
    public static IEnumerable<string> NamesOf(Type family) => Of(family).Select(kind => kind.Name);

    /// <summary>The kinds that a field of the family can hold, by name.</summary>
    public static IEnumerable<(string Name, Type Class)> Of(Type family) =>
        Kinds.Where(kind => kind.Class.IsAssignableTo(family));
}
