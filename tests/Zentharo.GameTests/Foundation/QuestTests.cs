/*
 * Checks how quests are located, compared, restored from a save and replayed for hidden pointers.
 * A locator holds indexes into a tree of lines, groups, blocks and quests, with an optional
 * sub-quest. The entity test builds in the world of the base class and reads its error list, while
 * the others work on configs and saved records alone.
 */
namespace Zentharo.GameTests.Foundation;

public sealed class QuestTests : HostedTest
{
    [Fact]
    public void Quests_are_counted_block_by_block()
    {
        var group = new QuestGroupConfig { Name = "landing", QuestBlocks = [Block(3), Block(2), Block(4)] };
        var tree = new QuestTreeConfig
        {
            QuestLines = [new() { Name = "side" }, new() { Name = "main", QuestGroups = [group] }],
        };

        // Global indexes start at 0 and run on through the blocks: block 0 holds 0 to 2 and block
        // 1 holds 3 and 4, so index 4 is quest 1 of the block "of 2". The line is found by name,
        // since "main" comes second.
        var fifth = QuestUtils.GetQuestLocatorByGlobalIndex(tree, 4, "main");

        Assert.Equal("main--4//landing//of 2//1", fifth.ToString(tree));
        // The group has 3 + 2 + 4 = 9 quests, and 4 of them come before the fifth.
        Assert.Equal((9, 4), QuestUtils.CalculateActiveQuestGroup(group, fifth));
        // Index 9 is one past the last quest, and the answer is the zero locator, not an
        // exception.
        Assert.Equal(QuestLocator.ZeroLocator, QuestUtils.GetQuestLocatorByGlobalIndex(tree, 9, "main"));

        static QuestBlockConfig Block(int size) =>
            new() { Name = $"of {size}", Quests = [.. Enumerable.Range(0, size).Select(_ => new QuestConfig())] };
    }

    [Fact]
    public void Locators_are_ordered_within_a_line_and_ignore_the_analytics_id()
    {
        var quest = QuestLocator.ZeroLocator with { QuestIdx = 5 };
        var nextBlock = quest with { BlockIdx = 1, QuestIdx = 0 };
        var subQuest = quest with { SubQuestIdx = 0 };
        var otherLine = quest with { LineIdx = 1 };

        Assert.True(quest < nextBlock && nextBlock > quest);
        // Ordering leaves the sub-quest index out but equality counts it, so two locators can be
        // both <= and >= and still differ.
        Assert.True(quest <= subQuest && quest >= subQuest && quest != subQuest);
        // Across lines all four comparisons are false, so a failed < does not imply >=.
        Assert.False(quest < otherLine || quest > otherLine || quest <= otherLine || quest >= otherLine);
        Assert.True(quest == quest with { GlobalIdxForAnalytics = 7 });
    }

    [Fact]
    public void A_saved_quest_comes_back_with_the_sub_quests_that_are_still_there()
    {
        var config = new QuestConfig
        {
            Phases = [new(new ParallelSubQuestPhaseConfig { Quests = [new(), new(), new()] })],
        };
        QuestSerializable[] children = [new(), new(), new() { ProgressPoints = 6 }];
        // The saved quest lists three child ids, but the records passed below leave out the middle
        // one.
        var saved = new QuestSerializable { SubQuests = [.. children.Select(child => child.ObjectId)] };

        var quest = QuestCreationUtils.CreateQuestEntity(
            World,
            config,
            QuestLocator.ZeroLocator,
            [saved, children[0], children[2]],
            saved,
            "Quest",
            isActive: true
        );

        var subQuests = quest.Buffer<CS_SubQuest>().ConvertAll(element => element.SubQuest);
        Assert.True(quest.IsEnabled<CS_SubQuest>());
        // The survivors keep their configured index in name and locator, so the third child stays
        // 2 and is not renumbered to 1.
        Assert.Equal(["SubQuest_0", "SubQuest_2"], subQuests.Select(subQuest => subQuest.Name));
        Assert.Equal(
            (2, 6),
            (
                subQuests[1].Get<C_QuestLocator>().Locator.SubQuestIdx,
                subQuests[1].Get<C_QuestProgressPoints>().ProgressPoints
            )
        );
        Assert.Equal(QuestLocator.ZeroLocator, QuestUtils.GetActiveQuestLocator(World));
        // The child id without a record is logged as one error and does not stop the quest from
        // being created.
        Assert.Single(Errors);
    }

    /// <summary>
    /// A quest that takes off the arrows a and b, then c and d in one of two parallel quests and e in the other, then f.
    /// A sub-quest's phase is written as its index, with "!" once finished, or "-" for a record that is lost.
    /// </summary>
    [Theory]
    [InlineData(0, false, null, "")]
    [InlineData(1, false, null, "a")]
    [InlineData(2, false, null, "a")]
    [InlineData(2, true, null, "a b")]
    [InlineData(3, false, "1 0", "a b c")]
    [InlineData(3, false, "2! -", "a b c d")]
    [InlineData(4, false, null, "a b c d e")]
    [InlineData(5, false, null, "a b c d e f")]
    public void A_saved_quest_has_taken_off_the_arrows_of_the_phases_behind_its_own(
        int phase,
        bool isFinished,
        string? subQuestPhases,
        string hidden
    )
    {
        static QuestPhase Hide(string id) =>
            new(new HideQuestPointerQuestPhaseConfig { TargetId = new("m", ObjectType.QuestPointer, id) });
        var token = new QuestPhase(new GiveTokenQuestPhaseConfig { Token = "t" });
        var parallel = new ParallelSubQuestPhaseConfig
        {
            Quests = [new() { Phases = [Hide("c"), token, Hide("d")] }, new() { Phases = [Hide("e")] }],
        };
        // Phase indexes: 0 hides a, 1 gives a token, 2 hides b, 3 is the parallel phase, 4 hides
        // f, 5 gives a token. A saved index of 2 therefore counts a alone, and b joins once phase
        // 2 is finished.
        var config = new QuestConfig { Phases = [Hide("a"), token, Hide("b"), new(parallel), Hide("f"), token] };
        var saved = new QuestSerializable
        {
            Phase = new() { Idx = phase, IsFinished = isFinished },
        };
        List<QuestSerializable> all = [saved];
        // A null text means that no sub-quests were saved. Once the parallel phase lies behind, c,
        // d and e count as hidden even so.
        foreach (var written in subQuestPhases?.Split(' ') ?? [])
        {
            var subQuest = new QuestSerializable
            {
                Phase = new()
                {
                    Idx = written == "-" ? 0 : int.Parse(written.TrimEnd('!')),
                    IsFinished = written.EndsWith('!'),
                },
            };
            // The id is stored for a lost record too, but the record stays out of the list. In "2!
            // -" the first sub-quest gives c and d, and the lost second one adds nothing, so e is
            // absent.
            saved.SubQuests.Add(subQuest.ObjectId);
            if (written != "-")
                all.Add(subQuest);
        }

        var taken = QuestUtils.GetPointersHiddenBefore(config, saved, all).Select(pointer => pointer.Id);

        Assert.Equal(hidden, string.Join(' ', taken));
        // Without a saved quest nothing has been hidden yet.
        Assert.Empty(QuestUtils.GetPointersHiddenBefore(config, null, all));
    }
}
