using Zentharo.Testing.Driving;

namespace Zentharo.Testing.Bots;

// What the bot does for each kind of phase. Each step is short, so that windows and quest changes are seen soon.
public sealed partial class CampaignBot
{
    /// <summary>Why the last step could not go on, for the report of a stuck run.</summary>
    private string Why { get; set; } = "";

    private void PlayPhase(List<IQuestPhaseConfig> phases, QuestConfig quest)
    {
        if (Defend())
            return;
        foreach (var phase in phases)
        {
            if (Act(phase))
                return;
        }

        // Nothing to do here: the goal is elsewhere, or the phase runs by itself.
        if (!FollowPointers())
            game.Step(10);
    }

    /// <returns>Whether the bot did something toward the phase.</returns>
    private bool Act(IQuestPhaseConfig phase) =>
        phase switch
        {
            GatherResourceQuestPhaseConfig gather => Obtain(gather.Resource.ItemType, int.MaxValue),
            GetResourceQuestPhaseConfig get => Obtain(get.Resource.ItemType, int.MaxValue),
            HasResourceQuestPhaseConfig has => Obtain(has.Resource.ItemType, has.Resource.Amount),
            UnlockLockableQuestPhaseConfig unlock => Open(unlock.LockableId),
            UnlockHexWithAnimationQuestPhaseConfig unlock => Open(unlock.LockableId),
            GatherNonRecoverableDepositQuestPhaseConfig deposit => GatherTagged(deposit.FullIdTag),
            WaitingInteractionWithObjectQuestPhaseConfig interaction => Visit(interaction.ObjectId),
            KillsQuestPhaseConfig kills => Hunt(kills.MonsterType),
            EquipSkinQuestPhaseConfig equip => Wear(equip.SkinId),
            _ => false,
        };

    /// <summary>Walks toward the nearest arrow: a goal on this map, or the way to another.</summary>
    private bool FollowPointers()
    {
        var pointers = Quests.GetPointersForCurrentQuest();
        // An arrow on land or an object already opened marks a step that is behind: a player looks to the others first.
        var targets = pointers.Select(tag => game.World.FindTagged(game.Content, tag)).Where(target => !target.IsNull);
        var nearest = Nearest(targets.Where(target => !IsOpenedStep(target)));
        if (nearest.IsNull)
            nearest = Nearest(targets);
        if (nearest.IsNull && CrossTowards([.. targets]))
            return true;
        if (nearest.IsNull)
        {
            Why =
                "no arrow of the quest leads anywhere that the hero can reach: "
                + string.Join(
                    ", ",
                    pointers.Select(tag =>
                        $"{tag.MapId}/{tag.Id} ({tag.ObjectType}, {(game.World.FindTagged(game.Content, tag).IsNull ? "not found" : "out of reach")})"
                    )
                );
            return false;
        }

        if (nearest.Has<C_UnlockerLink>() && !nearest.IsShownAndUnlocked() && Open(nearest))
            return true;
        var from = game.HeroPosition;
        game.WalkTo(nearest, until: IsInterrupted);
        var isWayOut = Quest?.Pointers.All(pointer => pointer.MapId != game.MapId) == true;
        if (isWayOut && Vector3.Distance(from, game.HeroPosition) < 0.3f && !IsInterrupted())
        {
            // Already at the way out: it answers only a hero who comes into it, so step out and back in.
            StepAwayFrom(nearest);
            game.WalkTo(nearest, until: IsInterrupted);
        }
        game.Step(30);
        return true;
    }

    private static bool IsOpenedStep(Entity target) =>
        (target.Has<C_HexConfig>() || target.Has<C_LockableObjectConfig>()) && target.IsShownAndUnlocked();

    private bool GatherTagged(FullIdTag tag)
    {
        var deposit = game.World.FindTagged(game.Content, tag);
        if (deposit.IsNull || !deposit.Has<C_HealthPoints>() || deposit.Get<C_HealthPoints>().HealthPoints <= 0)
            return false;
        if (!CanMine(deposit))
        {
            var kind = deposit.Get<C_ResourceDepositTypeConfig>().DepositTypeConfig;
            return Fail(
                $"the deposit {tag.Id} ({kind.Type}) needs {kind.ToolType} tier {kind.MinToolLevel}, and the hero's "
                    + $"is tier {Tier(ToolItem(kind.ToolType))}"
            );
        }
        if (!game.CanWalkTo(deposit))
            return Fail($"the deposit {tag.Id} cannot be reached");
        Gather(deposit);
        return true;
    }

    private bool Visit(FullIdTag tag)
    {
        var target = game.World.FindTagged(game.Content, tag);
        if (target.IsNull)
            return false;
        if (!game.CanWalkTo(target))
        {
            Why = $"{tag.Id} cannot be reached";
            return OpenWayTo(target);
        }
        game.WalkTo(target, until: IsInterrupted);
        // Stand still in the area for a moment: an interaction starts once the hero stops.
        game.Step(60);
        return true;
    }

    private bool Hunt(MonsterType type)
    {
        var monster = Nearest(
            game.World.Query<C_MonsterConfig>()
                .Where(monster => monster.Get<C_MonsterConfig>().Config.Type == type && monster.IsEnabled<C_IsAlive>())
        );
        if (monster.IsNull)
            return Fail($"no {type} is alive where the hero can reach");

        game.WalkTo(monster, until: () => !monster.IsEnabled<C_IsAlive>() || IsInterrupted());
        game.TryRunUntil(() => !monster.IsEnabled<C_IsAlive>() || IsInterrupted(), seconds: 5);
        // A scene that holds the joystick, as a boss's rising does, ends only while the game runs on.
        if (IsInterrupted())
            game.Step();
        return true;
    }

    /// <summary>The nearest of the candidates that the hero can walk to, or the null entity.</summary>
    private Entity Nearest(IEnumerable<Entity> candidates) =>
        candidates.OrderBy(Distance).FirstOrDefault(game.CanWalkTo);

    private float Distance(Entity target) => Vector3.Distance(target.Get<LocalTransform>().Position, game.HeroPosition);
}
