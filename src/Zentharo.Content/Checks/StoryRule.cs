/*
 * Walks the quest lines, dialogs and scenarios of the loaded content and reports the ones that
 * would leave the story stuck or a token without a source. Check is the entry: it hands each line,
 * quest and scenario to a helper, and the helpers share nothing but the report that they add to.
 * The checks of phases read them in order and carry what came before, so a phase is judged by its
 * place as well as by its own values. The token check instead gathers everything granted across
 * quests, scenarios and maps into one set and compares what the other configs wait for against it.
 */
namespace Zentharo.Content.Checks;

/// <summary>The quests can be walked and saved, and nothing in them or in a scenario waits for ever.</summary>
public sealed class StoryRule : IContentRule
{
    public void Check(GameContent content, ContentReport report)
    {
        CheckMainLine(content.Config, report);
        foreach (var line in content.Config.QuestTreeConfig.QuestLines)
        {
            CheckShape(line, report);
            foreach (var quest in line.Quests)
            {
                CheckPhases(quest, content, report);
                CheckEnd(quest, content, report);
            }
        }
        foreach (var scenario in content.Config.ScenariosConfig.Scenarios)
            CheckScenario(scenario, report);
        CheckGrantedTokens(content.Config, report);

        var speakers = content.Settings.CharactersSettings.CharacterSettings;
        foreach (var dialog in content.Config.DialogsConfig.Dialogs.Values)
        {
            // A dialog without lines is reported once here and has no speakers to look up below.
            report.Require(dialog.Nodes.Count > 0, dialog, "a dialog needs at least one line");
            // Distinct keeps a speaker with many lines in one dialog from being reported more than
            // once for it.
            foreach (var speaker in dialog.Nodes.Select(line => line.CharacterType).Distinct())
                report.Require(
                    speakers.TryGetValue(speaker, out var settings) && HasPicture(settings.Avatar.Key),
                    dialog,
                    $"there is no portrait of '{speaker}'"
                );
        }
    }

    /// <summary>Features, ads, offers and the rating wait for tokens that only the story hands out.</summary>
    private static void CheckGrantedTokens(GameConfig config, ContentReport report)
    {
        var shop = config.ShopConfig;
        var interstitials = config.DefaultInterstitialsConfig;
        // Each token is paired with the config that waits for it, so that a missing one is
        // reported at its owner; two owners of one missing token give two reports. The casts to
        // object let owners of different types share one tuple type. The no-ads offer is held
        // apart from the offer list and has to be appended to be checked.
        var awaited = config
            .FeaturesConfig.All.Select(feature => (feature.Token, (object)feature))
            .Concat([(config.AdBannerConfig.Token, config.AdBannerConfig), (interstitials.Token, interstitials)])
            .Append((shop.FreeDealsNotificationStartToken, shop))
            .Concat(config.RateUsConfig.TriggerTokens.Select(token => (token, (object)config.RateUsConfig)))
            .Concat(
                shop.Offers.Append(shop.NoAdsOfferConfig)
                    .SelectMany(offer =>
                        offer
                            .StartTriggersData.Where(trigger => trigger.TriggerType == OfferStartTriggerType.TokenAdded)
                            .Select(trigger => (trigger.Value, (object)offer))
                    )
            );

        // The map part is a lazy iterator that also adds to the report while it runs. ToHashSet
        // runs it exactly once, so its fault is neither lost nor repeated; enumerating the query a
        // second time would report it twice.
        var granted = config
            .QuestTreeConfig.QuestLines.SelectMany(line => line.Quests)
            .SelectMany(GrantedBy)
            .Concat(
                config
                    .ScenariosConfig.Scenarios.SelectMany(scenario => scenario.Phases)
                    .OfType<GiveToken_ScenarioPhaseConfig>()
                    .Select(phase => phase.Token)
            )
            .Concat(config.MapConfigs.SelectMany(map => GrantedBy(map, config, report)))
            // The game hands this one out itself, with the first interstitial.
            .Append(interstitials.FirstInterstitialTokenString)
            .ToHashSet();

        // The set keeps no order, so a token passes when anything grants it at any point of the
        // story, even long after its owner could first use it.
        foreach (var (token, owner) in awaited.Where(entry => entry.Item1 != ""))
            report.Require(granted.Contains(token), owner, $"no quest, scenario or map grants the token '{token}'");
    }

    /// <summary>
    /// Collects tokens from three places: the quest's own phases, the quests inside a parallel
    /// phase by calling itself, and the rewards. Only a QuestConfig has rewards, so for another
    /// kind of quest the cast gives null and the empty list stands in. A quest that gives 'a' in a
    /// phase, 'b' in a parallel sub-quest and 'c' as a token reward yields a, b and c.
    /// </summary>
    private static IEnumerable<string> GrantedBy(QuestConfigBase quest) =>
        quest
            .Phases.Select(entry => entry.Phase)
            .SelectMany(phase =>
                phase switch
                {
                    GiveTokenQuestPhaseConfig give => [give.Token],
                    ParallelSubQuestPhaseConfig parallel => parallel.Quests.SelectMany(GrantedBy),
                    _ => [],
                }
            )
            .Concat(
                (quest as QuestConfig)
                    ?.Rewards.Where(reward => reward.ItemType == ItemType.Token)
                    .Select(reward => reward.Data)
                    ?? []
            );

    /// <summary>
    /// Land and objects that hand out a token when they are bought. The time rift's object stands only in a world
    /// that is composed once its feature is open, so it cannot be what opens it.
    /// </summary>
    private static IEnumerable<string> GrantedBy(MapConfig map, GameConfig config, ContentReport report)
    {
        var riftToken = config.FeaturesConfig.TimeRiftConfig.Token;
        foreach (var lockable in map.LockableObjects)
        foreach (var reward in lockable.RewardsOnUnlock.Where(reward => reward.ItemType == ItemType.Token))
        {
            // Only the rift's grant of its own feature's token is refused; other tokens from it
            // count, and so does this token from another object. As the refused one is not
            // yielded, whoever waits for it is reported too unless something else grants it.
            if (lockable.Type == LockableObjectType.TimeRift && reward.Data == riftToken)
                report.Add(
                    lockable,
                    $"the time rift's object appears only once '{riftToken}' is held, so it cannot give it"
                );
            else
                yield return reward.Data;
        }
        // Hex tokens go out unfiltered, since one that nobody waits for merely sits in the set.
        foreach (var hex in map.HexField)
            yield return hex.OnUnlockHexToken;
    }

    private static bool HasPicture(string key) => AssetCatalog.Find<Sprite>(key) is not null;

    private static void CheckMainLine(GameConfig config, ContentReport report)
    {
        // Without the main line there are no groups to count, so this one report replaces one for
        // every planet.
        if (config.QuestTreeConfig.GetLine(QuestTreeConfig.MainLineName) is not { } line)
        {
            report.Add(new Place("quests"), $"there is no line '{QuestTreeConfig.MainLineName}'");
            return;
        }

        // Both no group and a second one fail: with planets A and B and groups A, A, B, planet A
        // is reported for its count of 2. A group named after something other than a planet is not
        // counted against anyone.
        foreach (var planet in config.PlanetsConfig.Planets)
            report.Require(
                line.QuestGroups.Count(group => group.EventOrPlanetName == planet.Id) == 1,
                planet,
                $"the main line needs exactly one group for the planet '{planet.Id}'"
            );
    }

    /// <summary>Saves find their quest by the names of its group and block.</summary>
    private static void CheckShape(QuestLineConfig line, ContentReport report)
    {
        // The count runs over all groups and blocks of the line, and a line with exactly the limit
        // passes. The limit is StoryReader's own constant, so the two cannot drift apart.
        report.Require(
            line.Quests.Count() <= StoryReader.MostQuestsPerLine,
            line.QuestGroups[^1],
            "the line has too many quests"
        );
        // Group names must differ within a line, but block names only within their group: two
        // groups may each have a block 'a', because group and block together still tell them
        // apart.
        report.RequireUnique(line.QuestGroups, group => group.Name, "the group");
        foreach (var group in line.QuestGroups)
        {
            report.Require(group.QuestBlocks.Count > 0, group, "a group needs at least one block");
            report.RequireUnique(group.QuestBlocks, block => block.Name, "the block");
            foreach (var block in group.QuestBlocks)
                report.Require(block.Quests.Count > 0, block, "a block needs at least one quest");
        }
    }

    /// <summary>
    /// Runs for a quest of a line and again for each quest inside a parallel phase. Each call
    /// starts with no previous phase and no held map, so a sub-quest cannot lean on a dialog shown,
    /// or a map named, by the quest around it.
    /// </summary>
    private static void CheckPhases(QuestConfigBase quest, GameContent content, ContentReport report)
    {
        report.Require(quest.Phases.Count > 0, quest, "a quest needs at least one phase");
        if (quest is QuestConfig { Icon: { } icon })
            report.Require(HasPicture(icon.Key), quest, $"there is no picture '{icon.Key}' for the quest");
        IQuestPhaseConfig? previous = null;
        string? heldOn = null;
        foreach (var phase in quest.Phases.Select(entry => entry.Phase))
        {
            switch (phase)
            {
                case WaitingFinishDialogQuestPhaseConfig wait:
                    RequireShownJustBefore(
                        wait,
                        wait.DialogId,
                        (previous as ShowDialogQuestPhaseConfig)?.DialogId,
                        report
                    );
                    break;
                case GatherNonRecoverableDepositQuestPhaseConfig gather:
                    // Relies on the tag naming a resource deposit that the index holds.
                    var deposit = (ResourceDepositConfig)content.Index.Find(gather.FullIdTag)!;
                    // One kind of this type that grows back is enough to fail the phase.
                    var growsBack = content.Config.GameObjectConfigs.ResourceDeposits.Any(kind =>
                        kind.Type == deposit.Type && !kind.NonRecoverable
                    );
                    report.Require(!growsBack, gather, $"a {deposit.Type} grows back, so this phase would never end");
                    break;
                case EquipSkinQuestPhaseConfig equip:
                    report.Require(
                        content.Config.SkinsConfig.TryGetSkinConfig(equip.SkinId, out _),
                        equip,
                        $"there is no skin {equip.SkinId}"
                    );
                    break;
                case ParallelSubQuestPhaseConfig parallel:
                    parallel.Quests.ForEach(subQuest => CheckPhases(subQuest, content, report));
                    break;
                case KillsQuestPhaseConfig kills:
                    // Monsters on maps marked as being without main quests do not count. One
                    // monster of the type on any other map satisfies the check, whatever number of
                    // kills the phase asks for.
                    report.Require(
                        content
                            .Config.MapConfigs.Where(map =>
                                !map.MapProperties.MapBehaviorModifiers.OfType<WithoutMainQuests_MBM>().Any()
                            )
                            .SelectMany(map => map.AllMonsters())
                            .Any(monster => monster.Type == kills.MonsterType),
                        kills,
                        $"no map of the main quests has a {kills.MonsterType}, so this phase would never end"
                    );
                    break;
                case TurnoffMapObjectQuestPhaseConfig turnOff:
                    CheckTurnOff(turnOff, heldOn, report);
                    break;
            }
            previous = phase;
            // Updated only after the switch, so a turn-off is judged by the phases before it and
            // not by its own map. A phase that names no map leaves the value alone: an unlock on
            // 'm1', a dialog and then a turn-off on 'm1' pass, while a turn-off as the first phase
            // meets null and fails.
            heldOn = MapOf(phase) ?? heldOn;
        }
    }

    /// <summary>
    /// The landing module opens the star map as the hero steps in, and the map opens the next planet only once the quest
    /// before it is collected: a quest that ended with that step would show the next planet still locked.
    /// </summary>
    private static void CheckEnd(QuestConfig quest, GameContent content, ContentReport report)
    {
        // Only the last phase matters, so a step into the module with another phase after it
        // passes. A quest without phases gives null and passes here, having been reported by
        // CheckPhases.
        if (
            quest.Phases.LastOrDefault()?.Phase is WaitingInteractionWithObjectQuestPhaseConfig last
            && content.Index.Find(last.ObjectId) is ObstacleConfig { Type: ObstacleType.PlanetLandingModule }
        )
            report.Add(
                last,
                $"the quest must end before the step into the landing module '{last.ObjectId.Id}', whose star map opens while the quest is still open"
            );
    }

    /// <summary>
    /// A quest turns off only a lockable object, and only one of the world that is loaded: the map of the phase
    /// before, which waited there for the hero.
    /// </summary>
    private static void CheckTurnOff(TurnoffMapObjectQuestPhaseConfig turnOff, string? heldOn, ContentReport report)
    {
        // The two requirements are independent, so a target of the wrong type on the wrong map is
        // reported twice.
        var target = turnOff.FullIdTag;
        report.Require(
            target.ObjectType == ObjectType.LockableObject,
            turnOff,
            $"a quest can turn off only a lockable object, not a {target.ObjectType}"
        );
        report.Require(
            heldOn == target.MapId,
            turnOff,
            $"an earlier phase of the quest must keep the hero on '{target.MapId}', where the object is turned off"
        );
    }

    /// <summary>The map that a phase waits on the hero to stand in, if it names one.</summary>
    private static string? MapOf(IQuestPhaseConfig phase) =>
        phase switch
        {
            UnlockLockableQuestPhaseConfig unlock => unlock.LockableId.MapId,
            UnlockHexWithAnimationQuestPhaseConfig unlock => unlock.LockableId.MapId,
            WaitingInteractionWithObjectQuestPhaseConfig interaction => interaction.ObjectId.MapId,
            TurnoffMapObjectQuestPhaseConfig turnOff => turnOff.FullIdTag.MapId,
            _ => null,
        };

    private static void CheckScenario(ScenarioConfig scenario, ContentReport report)
    {
        IScenarioPhaseConfig? previous = null;
        foreach (var phase in scenario.Phases)
        {
            if (phase is WaitingFinishDialog_ScenarioPhaseConfig wait)
                RequireShownJustBefore(
                    wait,
                    wait.DialogId,
                    (previous as ShowDialog_ScenarioPhaseConfig)?.DialogId,
                    report
                );
            // The height must be exactly 0; a point at 0.01 is reported.
            if (phase is WalkHeroTo_ScenarioPhaseConfig walk)
                report.Require(walk.Position.Y == 0, walk, "the hero can only walk to a point at height 0");
            previous = phase;
        }

        // Nothing else brings these back, so a scenario that takes one away must give it back before its end.
        foreach (var (what, lastSet) in LastStageSettings(scenario.Phases))
            report.Require(lastSet, scenario, $"the scenario must end with {what} back as it found it");
    }

    /// <summary>
    /// Later phases overwrite earlier ones, so only the last state of each setting counts, and a
    /// setting that the scenario does not touch has no entry and is not asked for. Input off, HUD
    /// off, input on gives true for the input and false for the HUD, hence one report.
    /// </summary>
    private static IEnumerable<(string What, bool IsRestored)> LastStageSettings(List<IScenarioPhaseConfig> phases)
    {
        var last = new Dictionary<string, bool>();
        foreach (var phase in phases)
        {
            // The flag must mean "given back" in each arm. Fade is therefore negated: FadeIn takes
            // the screen away, and a fade with it false returns it.
            var (what, isRestored) = phase switch
            {
                SetUserInputEnabled_ScenarioPhaseConfig input => ("the player's input", input.IsEnabled),
                SetHUDVisibility_ScenarioPhaseConfig hud => ("the HUD", hud.IsVisible),
                Fade_ScenarioPhaseConfig fade => ("the screen", !fade.FadeIn),
                SetHeroAttackable_ScenarioPhaseConfig busy => ("the hero's attackability", busy.IsAttackable),
                _ => ("", true),
            };
            if (what != "")
                last[what] = isRestored;
        }
        return last.Select(entry => (entry.Key, entry.Value));
    }

    /// <summary>
    /// Serves quests and scenarios alike. The caller passes null when the phase directly before is
    /// not a ShowDialog, and null matches no named dialog. Showing 'a' and waiting for 'b' fails,
    /// and so does showing 'a', giving a token and then waiting for 'a'.
    /// </summary>
    private static void RequireShownJustBefore(object wait, string dialogId, string? shownId, ContentReport report) =>
        report.Require(
            dialogId == shownId,
            wait,
            $"the wait for the dialog '{dialogId}' must directly follow its 'ShowDialog'"
        );
}
