/*
 * Pins the rules that design data carries in its own classes: how tags and amounts are stored,
 * what a look-up answers for a doubled, missing or out-of-range key, and which computed values are
 * kept after their first reading. Most tests build their configs in memory; those on quest points,
 * tiered bonuses and tool looks load test content first. Where a class remembers an answer, the
 * order of reading and changing is itself under test, so statements in those tests cannot be
 * swapped freely. Messages logged on the way are read from Errors or through a handler on
 * Log.Written.
 */
namespace Zentharo.GameTests.Config;

public sealed class DesignDataTests : HostedTest
{
    [Fact]
    public void Tags_and_amounts_keep_their_stored_form()
    {
        // The same tag serves three checks: its text, its way back from that text, and its
        // difference from a tag with another ObjectType.
        var tag = new FullIdTag("m1", ObjectType.Chest, "3_4");

        // The text is compared whole, so it fixes the order of the properties, the type name with
        // its assembly, and the number 11 for Chest. Moving the class or renumbering the enum
        // breaks this line, and with it the reading of text already stored in this form.
        Assert.Equal(
            """{"$type":"Zentharo.Configs.ObjectLocating.FullIdTag, MainAssembly","MapId":"m1","ObjectType":11,"Id":"3_4"}""",
            tag.ToJson()
        );
        // The tag read back is a new object, so finding it in a hash set needs an equal hash code
        // as well as equality by value.
        Assert.Contains(new FullIdTag().FromJson(tag.ToJson()), new HashSet<FullIdTag> { tag });
        Assert.NotEqual(tag, new FullIdTag("m1", ObjectType.Hex, "3_4"));
        // The JSON gives the amount and nothing else: 1 becomes 7, while the type and the id set
        // in the constructor survive the reading.
        Assert.Equal(
            "[Token/7/a]",
            new ItemAmountSerializable(ItemType.Token, 1, "a").FromJson("""{"Amount":7}""").ToString()
        );
    }

    [Fact]
    public void The_later_of_two_kinds_wins_and_a_missing_one_is_named()
    {
        // Kept in a variable because both Lamp entries look alike, so that the look-up can be
        // checked by reference.
        var later = new ObstacleTypeConfig { Type = ObstacleType.Lamp };
        // The three axe deposits get levels 1, 2 and 3, with the level cast to their type as well,
        // so a filter by level can be told from one that returns the whole list.
        var kinds = new GameObjectConfigs
        {
            Obstacles = [new() { Type = ObstacleType.Lamp }, later],
            AxeResourceDeposits =
            [
                .. Enumerable
                    .Range(1, 3)
                    .Select(level => new WoodResourceDepositTypeConfig
                    {
                        Type = (ResourceDepositType)level,
                        MinToolLevel = level,
                    }),
            ],
            SwordResourceDeposits = [new() { Type = ResourceDepositType.WoodenFence }],
        };

        // Two entries of one type are no error here: the last in the list wins. A HexConfig with a
        // doubled id follows the opposite rule, as a test below shows.
        Assert.Same(later, kinds.GetObstacleTypeConfig(ObstacleType.Lamp));
        Assert.Equal(
            "Obstacle type config for type=Sign not found",
            Assert.Throws<ZentharoException>(() => kinds.GetObstacleTypeConfig(ObstacleType.Sign)).Message
        );
        // Asking for levels 2 to 2 yields the one deposit of level 2, so both ends of the range
        // are inclusive.
        Assert.Equal(2, Assert.Single(kinds.GetResourceDepositsByTool(ToolType.Axe, 2, 2)).MinToolLevel);
        // The sword list holds a fence, yet even the range 0 to 9 gives nothing for the sword.
        Assert.Empty(kinds.GetResourceDepositsByTool(ToolType.Sword, 0, 9));
        // No ToolType is set on the fence above; it still reports Sword once it is found among the
        // sword deposits.
        Assert.Equal(ToolType.Sword, kinds.GetResourceDepositType(ResourceDepositType.WoodenFence).ToolType);
    }

    [Fact]
    public void The_first_of_two_hexes_with_one_id_is_kept_and_the_second_leaves_an_empty_line()
    {
        var first = new HexConfig { FullIdTag = new("m1", ObjectType.Hex, "0_0") };
        // The map is built before the handler below is attached, so the one logged entry must come
        // from the look-up and not from filling the list.
        var map = new MapConfig { HexField = [first, new() { FullIdTag = new("m1", ObjectType.Hex, "0_0") }] };
        List<LogEntry> logged = [];
        Log.Written += logged.Add;

        Assert.Same(first, map.GetHexConfig("0_0"));
        // Read before the failing look-up that follows, so the single entry belongs to the doubled
        // id: a repeated hex is logged at Info level with an empty text and does not throw,
        // whereas an unknown id does.
        Assert.Equal(new LogEntry(LogLevel.Info, ""), Assert.Single(logged));
        Assert.Throws<KeyNotFoundException>(() => map.GetHexConfig("1_0"));
    }

    [Fact]
    public void The_next_quest_is_found_across_blocks_and_groups_until_the_line_ends()
    {
        // Numbers the quests across blocks. The spread runs the Select at once and the blocks are
        // created in written order, so they get 0 and 1, then 2, then 3.
        var count = 0;
        QuestBlockConfig Block(int quests) =>
            new()
            {
                Name = "",
                Quests = [.. Enumerable.Range(0, quests).Select(_ => new QuestConfig { GlobalIdx = count++ })],
            };
        var tree = new QuestTreeConfig
        {
            QuestLines =
            [
                new()
                {
                    QuestGroups =
                    [
                        new() { Name = "", QuestBlocks = [Block(2), Block(1)] },
                        new() { Name = "", QuestBlocks = [Block(1)] },
                    ],
                },
            ],
        };

        // The locator starts on the first quest, which is why the walk below records quest 1 first
        // and never quest 0.
        var (locator, visited) = (QuestLocator.ZeroLocator, new List<(int, int, int, int)>());
        // GetNextQuest moves the locator itself through the ref, and its false result ends the
        // loop. The locator is then already changed, which the checks after the loop rely on.
        while (tree.GetNextQuest(ref locator, out _))
            visited.Add((locator.GroupIdx, locator.BlockIdx, locator.QuestIdx, locator.GlobalIdx));

        // The steps are: next quest in the same block, first quest of the next block, first quest
        // of the next group. The last number is the quest's GlobalIdx and rises by one throughout.
        Assert.Equal([(0, 0, 1, 1), (0, 1, 0, 2), (1, 0, 0, 3)], visited);
        // At the end the line index stays 0 while group, block and quest become -1, a place for
        // which GetQuestConfig answers null and does not throw.
        Assert.Equal((0, -1, -1, -1), (locator.LineIdx, locator.GroupIdx, locator.BlockIdx, locator.QuestIdx));
        Assert.Null(tree.GetQuestConfig(locator));
    }

    /// <summary>
    /// Gathering counts by amount: 30 for the wood leaves 1 for the token and the land together.
    /// Having a tool of tier 4 is worth 1, not 4, and parallel quests add up, 3 kills and 4 planks
    /// making 7.
    /// </summary>
    [Theory]
    [InlineData("""{ "GatherResource": "Wood 30" }, { "GiveToken": "a" }, { "UnlockLockable": "planet02/1_0" }""", 31)]
    [InlineData("""{ "HasResource": "Axe 4" }""", 1)]
    [InlineData(
        """{ "Parallel": [{ "Phases": { "Kills": { "MonsterType": "Rat", "Amount": 3 } } }, { "Phases": { "GetResource": "Plank 4" } }] }""",
        7
    )]
    public void A_quest_is_worth_the_points_of_its_phases(string phases, int points)
    {
        // The phases go through the real loader, so the short forms such as "Wood 30" are parsed
        // on the way as in shipped content.
        var tree = Maps.TwoHexes.WithQuests($$"""{ "Phases": [{{phases}}] }""").Load().Config.QuestTreeConfig;

        Assert.Equal(points, tree.GetQuestConfig(QuestLocator.ZeroLocator)!.FullQuestProgress);
    }

    /// <summary>
    /// One number is asked in two senses. As an index it is clamped: -5 gives index 0 and so tier
    /// 1, 99 gives index 2 and so tier 3. As a reward tier it is searched for: 2 is found at index
    /// 1, while -5 and 99 match nothing and give the last contract, index 2.
    /// </summary>
    [Theory]
    [InlineData(-5, 1, 2)]
    [InlineData(1, 2, 0)]
    [InlineData(2, 3, 1)]
    [InlineData(99, 3, 2)]
    public void A_workbench_falls_back_to_its_nearest_or_last_contract(int asked, int tierAtIndex, int indexOfTier)
    {
        // Tiers 1 to 3 stand at indexes 0 to 2, so mixing up index and tier shifts the result by
        // one and shows.
        var bench = new WorkbenchTypeConfig
        {
            ToolType = ToolType.Axe,
            Contracts =
            [
                .. Enumerable.Range(1, 3).Select(tier => new ContractConfig { Reward = new(ItemType.Axe, tier) }),
            ],
        };

        Assert.Equal(tierAtIndex, bench.GetContract(asked).Reward.Amount);
        Assert.Same(bench.Contracts[indexOfTier], bench.GetContractForRewardTierOrLast(asked, out var index));
        Assert.Equal(indexOfTier, index);
        // A level past either end of the purchase table takes its nearest entry, as a contract index does.
        var coefficients = new WorkbenchResourcePurchaseCoefficientsConfig { Coefficients = [1, 2, 3] };
        // The coefficients equal the tiers above, which lets the same expected number serve both
        // tables.
        Assert.Equal(tierAtIndex, coefficients.GetCoefficientByLevel(asked));
    }

    [Fact]
    public void A_placed_converter_has_its_own_amounts_and_leaves_its_kind_alone()
    {
        // The kind asks 2 wood for 1 plank; the placed converter below asks 5 for 3. The numbers
        // differ so that it is visible whose amounts the built contract uses.
        var kind = new ConverterTypeConfig
        {
            ConverterType = ConverterType.WoodToPlanks,
            Contract = new()
            {
                Reward = new(ItemType.Plank, 1),
                Requirements = [new(ItemType.Wood, 2)],
                Duration = 1.1f,
            },
        };

        var contract = new ConverterConfig
        {
            ConverterType = kind.ConverterType,
            RewardAmount = 3,
            RequirementAmount = [5],
        }.BuildContract(kind);

        // The placed converter's 5 wood times 3 contracts make 15; the item type still comes from
        // the kind.
        Assert.Equal([new ItemAmount(ItemType.Wood, 15)], contract.GetRequirementsForNContracts(3));
        // What goes in is listed before what comes out.
        Assert.Equal([ItemType.Wood, ItemType.Plank], contract.GetContractItemTypes());
        Assert.Equal((3, TimeSpan.FromMilliseconds(1100)), (contract.Reward.Amount, contract.ContractDurationTimeSpan));
        // The kind is shared by the converters of its type, so BuildContract must not write the
        // placed amounts into it: its requirement is still 2 afterwards.
        Assert.Equal(2, kind.Contract.GetSingleRequirement().Amount);
    }

    [Fact]
    public void Percent_bonuses_add_their_gains_and_unlike_bonuses_do_not_add()
    {
        var wood = new BonusConfig
        {
            BonusType = BonusType.ResourceGather,
            IsPercent = true,
            BonusValue = 1.5f,
            BonusTime = 2,
            AdditionalData = For(ItemType.Wood),
        };

        // Percent values are factors whose gains add: 1.5 and 1.2 give 50% + 20% = 70%, not the
        // 80% of a product. The times add too, 2 + 2 = 4. The second bonus has its own data
        // object, so the match goes by content and not by reference.
        var sum = wood + wood with { BonusValue = 1.2f, AdditionalData = For(ItemType.Wood) };
        Assert.Equal(("+70%", 4f), (sum.GetValueString(), sum.BonusTime));
        Assert.Empty(Errors);

        // Bonuses for different items do not combine: the left operand itself comes back and one
        // error is logged. Errors was empty just before, so the single entry is due to this sum.
        Assert.Same(wood, wood + wood with { AdditionalData = For(ItemType.Iron) });
        Assert.Contains("structure mismatch", Assert.Single(Errors));

        static ResourceBonusAdditionalData For(ItemType item) => new() { ItemType = item };
    }

    [Fact]
    public void A_tiered_bonus_takes_the_value_of_its_tier_and_ends_with_the_last()
    {
        var config = TestContent.Bare.Load().Config;
        var health = config.BonusesConfig.GetTieredBonus(TieredBonusType.TimeRiftHP);

        // Tiers count from 1 while the list counts from 0, so tier 2 takes its value from entry 1.
        Assert.Equal(
            health.TieredConfig[1].TieredValue,
            config.BonusesConfig.GetTieredBonusForTier(TieredBonusType.TimeRiftHP, 2)!.BonusValue
        );
        // Checked after the look-up: the value of the tier goes into the returned bonus, and the
        // shared BonusConfig keeps its 0.
        Assert.Equal(0, health.BonusConfig.BonusValue);
        // Past the last tier there is no bonus, and the price answers with the item type None
        // where the bonus answers null, so callers test for the end in two ways.
        Assert.Null(config.BonusesConfig.GetTieredBonusForTier(TieredBonusType.TimeRiftHP, 99));
        Assert.Equal(
            ItemType.None,
            config.FeaturesConfig.TimeRiftConfig.GetPriceFor(TieredBonusType.TimeRiftHP, 99).ItemType
        );
    }

    [Fact]
    public void Interstitials_follow_the_stage_of_the_day_except_in_early_sessions()
    {
        // Stages are listed out of order on purpose. Cooldown and delay are 100 and 200 plus the
        // starting minute, so a result such as 130 tells at once that the stage from minute 30 was
        // used.
        static InterstitialsConfig Pace() =>
            new()
            {
                SessionNumber = 2,
                InterstitialDynamicPartConfigsList =
                [
                    .. ((int[])[30, 0, 10]).Select(start => new InterstitialDynamicPartConfig
                    {
                        StartTimeInMinutes = start,
                        CooldownInSeconds = 100 + start,
                        DelayByRewardedAdInSeconds = 200 + start,
                    }),
                ],
            };
        // Two separate instances, because a config remembers that it has answered in an early
        // session.
        var (veteran, newcomer) = (Pace(), Pace());

        // Session 2 reaches SessionNumber, so the minutes decide: 5 falls in the stage from 0, 10
        // already in the stage from 10, and 45 in the last, from 30.
        Assert.Equal(
            [100, 110, 130],
            ((int[])[5, 10, 45]).Select(minutes => veteran.ShowPeriodTimeSpan(minutes, 2).TotalSeconds)
        );
        Assert.Equal(230, veteran.AdditionalDelayByRewardedAdTimeSpan(45, 2).TotalSeconds);
        // Only the first answer of an early session looks at the minutes.
        Assert.Equal(
            [130, 100],
            ((int[])[45, 45]).Select(minutes => newcomer.ShowPeriodTimeSpan(minutes, 1).TotalSeconds)
        );
    }

    [Fact]
    public void Times_worked_out_from_design_data_keep_their_first_reading()
    {
        var contract = new ContractConfig { Duration = 1.5f };
        var wait = new WaitingForSeconds_ScenarioPhaseConfig { DelayInSeconds = 2 };
        var reward = new TimerRewardConfig { TimeInHours = 0.5f };
        var pace = new InterstitialsConfig { AdditionalDelayByConditionsInSeconds = 3, AdditionalDelayOnError = 4 };
        var growth = new ChestAnimationSettings();
        // This first reading fixes the values; it must stand before the changes below, or the test
        // would compare the new numbers with themselves.
        var first = Read();

        contract.Duration = wait.DelayInSeconds = reward.TimeInHours = 9;
        pace.AdditionalDelayByConditionsInSeconds = pace.AdditionalDelayOnError = 9;
        // Lengthens the list from which the step duration is derived, so an uncached step would
        // come out differently in the second reading.
        growth.ScaleYSequence.Add(2);

        Assert.Equal(
            (
                TimeSpan.FromSeconds(1.5),
                TimeSpan.FromSeconds(2),
                TimeSpan.FromMinutes(30),
                TimeSpan.FromSeconds(3),
                TimeSpan.FromSeconds(4),
                0.16666667f
            ),
            first
        );
        Assert.Equal(first, Read());

        (TimeSpan, TimeSpan, TimeSpan, TimeSpan, TimeSpan, float) Read() =>
            (
                contract.ContractDurationTimeSpan,
                wait.Delay,
                reward.Time,
                pace.AdditionalDelayByConditionsTimeSpan,
                pace.AdditionalDelayOnErrorTimeSpan,
                growth.ScaleYSequenceStepDuration
            );
    }

    /// <summary>
    /// The duration 1 is split over the gaps between values: 5 values have 4 gaps, so 0.25, kept
    /// even when two more are added. One value gives 1. With no values the result is 1 / (0 - 1) =
    /// -1, which is not kept: after two are added it is worked out again as 1 / 1.
    /// </summary>
    [Theory]
    [InlineData(5, 0.25f, 0.25f)]
    [InlineData(1, 1f, 1f)]
    [InlineData(0, -1f, 1f)]
    public void A_keyframe_step_shares_out_the_duration_and_is_kept_once_known(int values, float step, float later)
    {
        var animation = new StandardAnimationConfig
        {
            AnimationDuration = 1,
            Values = [.. Enumerable.Repeat(1f, values)],
        };

        Assert.Equal(step, animation.StepDuration);
        animation.Values.AddRange([2, 3]);
        Assert.Equal(later, animation.StepDuration);
    }

    [Fact]
    public void A_remote_catalogue_changes_known_products_in_place_and_reports_the_rest()
    {
        var catalogue = new IAPProductConfig
        {
            Products =
            [
                .. "abcd".Select(id => new ProductDataExtended(
                    new ProductData { InternalId = $"{id}", ProductId = $"store.{id}" }
                )),
            ],
        };
        // Fetched before the updates, so that the check on it below proves that they change this
        // very object and do not replace it.
        var held = catalogue.GetByInternalId("b")!;

        // Four updates with different outcomes: b keeps its store id, c takes the one of b, d
        // takes the one of a, and z is not in the catalogue.
        foreach (var (id, storeId) in new[] { ('b', 'b'), ('c', 'b'), ('d', 'a'), ('z', 'a') })
            catalogue.SetProductFromSource(
                new()
                {
                    InternalId = $"{id}",
                    ProductId = $"store.{storeId}",
                    IsCrossOut = true,
                }
            );
        // Runs after the updates since it compares the products as they stand then. Hence the
        // order of the errors: the unknown z during the updates, then the pairs c and b, d and a.
        catalogue.CheckForProductIdDuplicate();

        Assert.True(held.IsCrossOut);
        Assert.Collection(
            Errors,
            error => Assert.EndsWith("with id [z]", error),
            error => Assert.EndsWith("IDs c and b", error),
            error => Assert.EndsWith("IDs d and a", error)
        );
    }

    [Fact]
    public void A_map_without_music_of_its_own_plays_the_default_and_a_look_up_before_the_sounds_keeps_none_away()
    {
        var sounds = new SoundsConfig
        {
            MapSoundsByMapId =
            {
                [""] = new() { AudioClip = "calm" },
                ["lab"] = new() { AudioClip = "hum" },
            },
        };

        Assert.Equal("hum", sounds.GetSoundData(SoundType.Background, "lab")!.AudioClip.Key);
        // No entry exists for 'cave', so it gets the default clip, while 'lab' above has its own.
        Assert.Equal("calm", sounds.GetSoundData(SoundType.Background, "cave")!.AudioClip.Key);
        // A failed look-up before the sound exists; the same question succeeds once the sound is
        // added below, so a miss must not be remembered.
        Assert.False(sounds.TryGetSoundData(SoundType.Explosion, "lab", out _));

        sounds.SoundsData.Add(new() { SoundType = SoundType.Explosion, AudioClip = "boom" });
        Assert.True(sounds.TryGetSoundData(SoundType.Explosion, "lab", out var found));
        Assert.Equal("boom", found.AudioClip.Key);
    }

    /// <summary>
    /// A tool that has looks is reported with the tier when that lies below or above its range; a
    /// tool with no looks at all gets a different message.
    /// </summary>
    [Theory]
    [InlineData(ToolType.Axe, -1, "Tool type=Axe does not have prefab for tier=-1")]
    [InlineData(ToolType.Axe, 99, "Tool type=Axe does not have prefab for tier=99")]
    [InlineData(ToolType.None, 0, "Tool type=None do not have any prefabs for tier=0")]
    public void A_tool_without_a_look_is_named(ToolType tool, int tier, string message)
    {
        var looks = TestContent.Bare.Load().Settings.ToolsSettings;

        Assert.Equal(message, Assert.Throws<ZentharoException>(() => looks.GetToolSettings(tool, tier)).Message);
    }

    /// <summary>
    /// The messages are compared whole. The same Lizard appears as the number 21 when a projectile
    /// is missing and by name when a death sound is, while Boss_Industrion appears by name for a
    /// projectile.
    /// </summary>
    [Theory]
    [InlineData(MonsterType.Lizard, true, "a projectile prefab for monster type'21'")]
    [InlineData(MonsterType.Boss_Industrion, true, "a projectile prefab for monster type'Boss_Industrion'")]
    [InlineData(MonsterType.Lizard, false, "a deatah sound type for monster type'Lizard'")]
    public void A_monster_kind_without_a_look_is_named(MonsterType kind, bool isProjectile, string missing)
    {
        // The two effect prefabs are filled in and the tables by monster kind are not, so the
        // look-ups below find nothing for the kind.
        var looks = new MonstersSettings { HealEffectPrefab = "heal", TakenHitEffectPrefab = "hit" };

        var error = Assert.Throws<ZentharoException>(() =>
            isProjectile
                ? looks.GetProjectilePrefabByMonsterType(kind)
                : looks.GetMonsterDeathSoundTypeByMonsterType(kind)
        );
        Assert.Equal($"Monster setting does not contain {missing}", error.Message);
    }
}
